/*
 * Lists the alliance's battles on two tabs, both filtered from the shared
 * UnionInfo.battleInfoList. StartBegin prepares the lists, tabs and event handlers; StartEnd then
 * draws what is already held and requests a new list. RefreshUI is the one place that redraws,
 * reached from a tab change, from the update event and on opening. Between redraws, frame handlers
 * write the countdowns straight into the cells of the current list, matched by timer id.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's wars: the rallies and attacks in which it attacks or defends, on the war tab those on cities and monsters,
/// and on the activity tab those of the events.
/// </summary>
public sealed class ViewAllianceWarLogic : UIViewDataBind
{
    public const string ViewId = "AllianceWarView";
    private const string HaveWar = "haveWar", NoWar = "noWar";

    public static ViewAllianceWarLogic? instance;

    private AListView[] listViewArray = [];

    public int CurrentPageId { get; private set; }

    public static ViewAllianceWarLogic? Instance => instance.Live();

    /// <summary>
    /// Usable only after StartBegin has filled the array; the page id doubles as the index into it.
    /// </summary>
    private AListView CurrentList => listViewArray[CurrentPageId];

    /// <summary>The battles of a tab, in the order of the server's list.</summary>
    public static List<UnionBattleInfo> GetDataSource(int pageId) =>
        UnionInfo.battleInfoList.FindAll(battle => pageId == 0 ? battle.targetMember.type <= 2 : battle.targetMember.type is >= 3 and <= 5);

    public void SelectPage(int index)
    {
        // Another index would fall outside the two lists, so it is ignored and the current page
        // stays.
        if (index is not (0 or 1))
            return;
        CurrentPageId = index;
        RefreshUI();
    }

    public void RefreshUI()
    {
        this["war_list"].SetActive(CurrentPageId == 0);
        this["activity_list"].SetActive(CurrentPageId == 1);
        if (UnionInfo.battleInfoList.Count > 0)
        {
            Dialog.SetDialogState(HaveWar);
            // A page gets its adapter the first time it is shown while battles exist, and later
            // only a data refresh. Both adapters read CurrentPageId, so only the current list may
            // be refreshed; the other would draw this tab's battles.
            if (CurrentList.Adapter is null)
                CurrentList.Adapter = CurrentList.Node.AddComponent(new ViewAllianceWarAdapter());
            else
                CurrentList.RefreshData();
        }
        else
        {
            Dialog.SetDialogState(NoWar);
            // With no battle left, an open detail would show a rally that is gone from the list.
            AUIManager.CloseDialog(ViewAllianceWarDetailLogic.DialogName);
        }
        // The badges count per tab, whichever is open: battles with target types 0, 2 and 4 give 2
        // on the war tab and 1 on the activity tab.
        ShowBadge("tag_war", GetDataSource(0).Count);
        ShowBadge("tag_act", GetDataSource(1).Count);
        // The other tab may hold battles while this one has none.
        this["war_tabEmpty"].SetActive(GetDataSource(CurrentPageId).Count == 0);
    }

    protected override void StartBegin()
    {
        instance = this;
        listViewArray = [this["war_list"].Inside<AListView>(), this["activity_list"].Inside<AListView>()];
        CurrentPageId = 0;
        this["tab_war"].Toggle.OnValueChanged.Add(isOn => { if (isOn) SelectPage(0); });
        this["tab_activity"].Toggle.OnValueChanged.Add(isOn => { if (isOn) SelectPage(1); });
        UnionInfo.OnUserUnionBattleInfoUpdate += RefreshUI;
        // A changed number only requests the list again; the redraw waits for the update event.
        UnionInfo.OnBattleNumChange += UnionInfo.SendGetUnionBattleInfoListMessage;
        // The events belong to UnionInfo and outlive this view. Handlers left on them would keep
        // the destroyed view referenced and call RefreshUI on it.
        WhenDestroyed(() =>
        {
            UnionInfo.OnUserUnionBattleInfoUpdate -= RefreshUI;
            UnionInfo.OnBattleNumChange -= UnionInfo.SendGetUnionBattleInfoListMessage;
        });
    }

    protected override void StartEnd()
    {
        RefreshUI();
        UnionInfo.SendGetUnionBattleInfoListMessage();
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFrameDelegateFunc(GameTimerType.AllianceJiJie, UpdateJiJieEveryFrame);
        GameTimerManager.AddFrameDelegateFunc(GameTimerType.AllianceJiJie3, UpdateJiJieEveryFrameDefense);
    }

    /// <summary>
    /// Looks for the one cell with the timer's id, whether rally or single attack, and stops there.
    /// Only cells of the current tab are searched, so a battle on the other tab gets no text until
    /// that tab is chosen.
    /// </summary>
    private static bool UpdateJiJieEveryFrame(GameTimer timer)
    {
        if (Instance is not { } view)
            return false;
        var text = VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds));
        foreach (var child in view.CurrentList.Node.Children)
        {
            if (child.GetComponent<AllianceWarCellMapper>() is { } rally)
            {
                if (rally.gameTimerID != timer.databaseId)
                    continue;
                rally.ShowCountdown(text);
                break;
            }
            if (child.GetComponent<AllianceWarSingleCellMapper>() is { } single && single.gameTimerID == timer.databaseId)
            {
                single.ShowCountdown(text);
                break;
            }
        }
        return false;
    }

    /// <summary>
    /// Unlike the handler above, it goes on after a match and updates each rally cell with this id.
    /// A child without the rally mapper yields null, which equals no id and is passed over.
    /// </summary>
    private static bool UpdateJiJieEveryFrameDefense(GameTimer timer)
    {
        if (Instance is not { } view)
            return false;
        var text = VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds));
        foreach (var rally in view.CurrentList.Node.Children.Select(child => child.GetComponent<AllianceWarCellMapper>()))
        {
            if (rally?.gameTimerID == timer.databaseId)
                rally.ShowDefenceCountdown(text);
        }
        return false;
    }

    /// <summary>
    /// Relies on the layout naming the number after its badge, as "tag_war" and "tag_war_num". A
    /// count of zero hides the badge.
    /// </summary>
    private void ShowBadge(string key, int count)
    {
        this[key].SetActive(count > 0);
        this[key + "_num"].SetText(count);
    }
}
