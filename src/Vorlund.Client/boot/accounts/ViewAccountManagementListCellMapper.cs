/*
 * Fills the role list of the account view from the shared currentFBInfo. The adapter puts the
 * offer of a new role, if there is one, in front of the sorted roles and hands each cell its role,
 * or null for the offer. A cell listens to its role's countdown until it gets another role or is
 * destroyed.
 */
namespace Vorlund.Client.Boot;

/// <summary>The account's roles, strongest first, after the offer of a new one.</summary>
public sealed class ViewAccountManagementListAdapter : ListViewAdapter
{
    private static List<AcconutInfo> AcconutsInfo => ViewAccountManagementLogic.currentFBInfo.roleInfos;
    private static int Offers => ViewAccountManagementLogic.currentFBInfo.canCreate == 1 ? 1 : 0;

    /// <summary>
    /// This reorders the shared list itself, so the indexes used by FillItemData follow the sorted
    /// order.
    /// </summary>
    public override void Initialize() => AcconutsInfo.Sort((left, right) => right.fightInfo.CompareTo(left.fightInfo));

    public override int GetCount() => AcconutsInfo.Count + Offers;

    /// <summary>
    /// With an offer, row 0 looks up index -1 and gets null, which draws the offer, and row 1 gets
    /// role 0. Without one, row 0 gets role 0.
    /// </summary>
    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewAccountManagementListCellMapper>().Show(AcconutsInfo.ElementAtOrDefault(cellindex - Offers));
}

/// <summary>A role that can be switched to, or the offer of a new one.</summary>
public sealed class ViewAccountManagementListCellMapper : ViewAccountScheduleCellMapper
{
    private AcconutInfo? currentRole;

    public void Show(AcconutInfo? role)
    {
        // The cell may have shown another role before; without this its ticks would still
        // overwrite the text here.
        currentRole?.everySecondEvent -= EverySecondCountDown;
        currentRole = role;
        this["Panel_createNewRoles"].SetActive(role is null);
        this["Panel_roleinfo"].SetActive(role is not null);
        this["btn_createNewRoles"].OnClick(() => AUIManager.OpenDialog(AUIManager.ViewFolder + "accountManaSerListView"));
        if (role is null)
            return;

        FillData(role, cellIndex);
        var isCurrent = role.uid == ANetModulesDataAtlas.userInfo.tavId;
        this["Panel_current"].SetActive(isCurrent);
        this["Panel_other"].SetActive(!isCurrent);
        this["btn_toggle_roles"].OnClick(() => ViewAccountTipstoggleRoleslogic.OpenDialog(
            () => AccountSwitch.ToServer(role.shortID, role.serverId, role.serverIndex, role), role));
        // The present state is drawn by hand, since the next tick may be a second away or, with no
        // cool-down, never come.
        EverySecondCountDown(role.CoolTimeDownLong < 1 ? AcconutInfo.Over : VLTime.SecondsAsFormattedString(role.CoolTimeDownLong));
        role.everySecondEvent += EverySecondCountDown;
    }

    protected override void StartBegin() => WhenDestroyed(() => currentRole?.everySecondEvent -= EverySecondCountDown);

    private void EverySecondCountDown(string text)
    {
        this["info_CD_name"].Node.Parent!.SetActive(text != AcconutInfo.Over);
        this["info_CD_name"].SetText(text);
    }
}
