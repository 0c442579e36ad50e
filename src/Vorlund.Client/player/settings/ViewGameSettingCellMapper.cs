using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>A row of the settings dialog. A switch that is off shows its mark.</summary>
public sealed class ViewGameSettingCellMapper : ListViewCell
{
    private const string WebsitePath = "/vorlund/";

    public Node? soundEffectTag, bgmTag, turnOffPushTag, buildNameTag;

    /// <summary>The address of the game's page, made from the maker's site in the client's settings.</summary>
    public static string WebsiteAddress => AppConfig.GetValue(AppConfig.Key.MakerWebsite).TrimEnd('/') + WebsitePath;

    public void ShowSwitches()
    {
        bgmTag?.SetActive(Settings.GetInt(ViewGameSettingLogic.MusicKey, 1) == 0);
        soundEffectTag?.SetActive(Settings.GetInt(ViewGameSettingLogic.SoundKey, 1) != 1);
        buildNameTag?.SetActive(gameSetting.displayBuildName != 1);
        turnOffPushTag?.SetActive(gameSetting.turnOffPush == 1);
    }

    protected override void StartBegin()
    {
        (soundEffectTag, bgmTag, buildNameTag, turnOffPushTag) =
            (GetDataBind("ban_sound")?.Node, GetDataBind("ban_music")?.Node, GetDataBind("ban_buildname")?.Node,
                GetDataBind("turnOffPushTag")?.Node);
        GetDataBind("btn_restart")?.OnClick(() => ACommonDialogUtils.Instance.ShowYesOrNoDialog(
            "ViewGameSettingCellMapper", "ok", "cancel", Global.instance.GoBackLogin));
        GetDataBind("panel_website")?.OnClick(() => ACustomExpression.OpenOfficialWebsite());
        ShowSwitches();
    }
}
