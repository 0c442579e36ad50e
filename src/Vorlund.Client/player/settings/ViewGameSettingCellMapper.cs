using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>A row of the settings dialog. A switch shows whether its setting is on; the whole row flips it.</summary>
public sealed class ViewGameSettingCellMapper : ListViewCell
{
    private const string WebsitePath = "/vorlund/";

    public Toggle? soundSwitch, musicSwitch, pushSwitch, buildNameSwitch;

    /// <summary>The address of the game's page, made from the maker's site in the client's settings.</summary>
    public static string WebsiteAddress => AppConfig.GetValue(AppConfig.Key.MakerWebsite).TrimEnd('/') + WebsitePath;

    public void ShowSwitches()
    {
        musicSwitch?.SetWithoutNotify(Settings.GetInt(ViewGameSettingLogic.MusicKey, 1) != 0);
        soundSwitch?.SetWithoutNotify(Settings.GetInt(ViewGameSettingLogic.SoundKey, 1) == 1);
        buildNameSwitch?.SetWithoutNotify(gameSetting.displayBuildName == 1);
        pushSwitch?.SetWithoutNotify(gameSetting.turnOffPush == 1);
    }

    protected override void StartBegin()
    {
        (soundSwitch, musicSwitch, buildNameSwitch, pushSwitch) =
            (GetDataBind("switch_sound")?.Toggle, GetDataBind("switch_music")?.Toggle, GetDataBind("switch_buildname")?.Toggle,
                GetDataBind("switch_push")?.Toggle);
        GetDataBind("btn_restart")?.OnClick(() => ACommonDialogUtils.Instance.ShowYesOrNoDialog(
            "ViewGameSettingCellMapper", "ok", "cancel", Global.instance.GoBackLogin));
        GetDataBind("panel_website")?.OnClick(() => ACustomExpression.OpenOfficialWebsite());
        ShowSwitches();
    }
}
