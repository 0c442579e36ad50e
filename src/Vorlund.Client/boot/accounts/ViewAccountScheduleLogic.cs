namespace Vorlund.Client.Boot;

/// <summary>The sign-in already owns roles: the player keeps the present game, or takes those over.</summary>
public sealed class ViewAccountScheduleLogic : UIViewDataBind
{
    public static List<AcconutInfo> roleInfos = [];

    public ListView playerList = null!;

    public static void OpenDialog(Action onKeep, Action onTakeOver, List<AcconutInfo> roles)
    {
        roleInfos = roles;
        var view = AUIManager.Open<ViewAccountScheduleLogic>("accounttips_gameSchedule");
        view["btn_new_gameSchedule"].OnClick(() => view.CloseAnd(onKeep));
        view["btn_old_gameSchedule"].OnClick(() =>
            ACommonDialogUtils.Confirm("tips_gameSchedule", onTakeOver, FacebookHelper.Instance.LogOut));
    }

    protected override void StartEnd()
    {
        var isSocial = !SDKConfig.Instance.BindTypeIsMail() && !SDKConfig.Instance.BindTypeIsGoogle();
        this["title_gameSchedule"].SetLocalized(isSocial ? "title_gameSchedule" : "AccountSchedule_text1");
        this["tips_gameSchedule"].SetLocalized(isSocial ? "new_acctips_yn2" : "tips_toggle_roles");
        playerList.Show<ViewAccountScheduleListAdapter>();
        WhenDestroyed(FacebookHelper.Instance.LogOut);
    }
}

/// <summary>The strongest few roles of the sign-in.</summary>
public sealed class ViewAccountScheduleListAdapter : ItemsAdapter<AcconutInfo>
{
    private const int MostShown = 3;

    protected override IEnumerable<AcconutInfo> LoadItems() =>
        ViewAccountScheduleLogic.roleInfos.OrderByDescending(role => role.fightInfo).Take(MostShown);
}

/// <summary>A role in a list.</summary>
public class ViewAccountScheduleCellMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var role = (AcconutInfo)data;
        this["info_player_name"].SetText(role.playerName);
        this["info_server_name"].SetText(role.serverName);
        this["info_fight_name"].SetText($"{role.fightInfo}");
        this["info_castle_level"].SetText($"{role.cityLevel}");
        AGameTools.GetHeadIcon(this["player_head"].Image, role.icon, UserInfo.IconByNumber);
    }
}
