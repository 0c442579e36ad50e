using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The cards of all main activities, in order of their state. Its statics hold the card whose details were asked for last,
/// which the banners and the shop read.
/// </summary>
public sealed class ViewActivityCenterAdapter : ListViewAdapter
{
    private const string PictureFolder = "default/Game/Activity/";

    public static int activityId;
    public static ActivitySummaryInfo? activityInfo;

    public Action? onDestroyAction;
    public List<ActivitySummaryInfo> activityList = [];
    public string finalUrl = "";

    /// <summary>Orders the model's own list by state, keeping the order of equal states; the tabs show that order afterwards.</summary>
    public override void Initialize()
    {
        finalUrl = ViewRechargeShopLogicY.ImageUrl;
        activityList = ANetModulesDataAtlas.activityInfo.activitySummaryInfoList;
        CellOrder.StableSort(activityList, summary => (int)summary.activityState);
    }

    public override int GetCount() => activityList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        if (item.GetComponent<ViewActivityCenterCellMapper>() is not { icon: not null, cellName: not null, desc: not null, timer: not null } card)
        {
            ADebug.LogWarning("some component is miss");
            return;
        }

        if (cellindex >= activityList.Count)
            return;
        var summary = activityList[cellindex];
        card.cellName.Text = summary.name.ToI18NString();
        card.desc.Text = summary.desc.ToI18NString();
        ShowPicture(card, summary.iconId);
        card.panelHaveReward?.SetActive(summary.rewardCount > 0);
        for (var state = 0; state < card.tagArray.Length; state++)
            card.tagArray[state]?.SetActive((int)summary.activityState == state);
        ShowCountdown(card, summary);
        card.panelProcess?.SetActive(summary.process.Length > 0);
        card.clickAction = () => OpenDetails(cellindex);
        AGameTools.AddListener(card.btnGetDetail, card.clickAction);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    protected override void OnDestroy()
    {
        onDestroyAction?.Invoke();
        onDestroyAction = null;
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDestroy();
    }

    private void OpenDetails(int cellindex)
    {
        if (cellindex >= activityList.Count)
            return;
        var summary = activityList[cellindex];
        (activityInfo, activityId) = (summary, summary.id);
        ViewMainActivityCenterLogic.activityType = summary.type;

        // The list's answer moves the details to the selected activity, so the card's becomes the selected one first.
        ViewMainActivityCenterLogic.myType = summary.hudIndex;
        ViewMainActivityCenterLogic.Select(summary);
        ViewMainActivityCenterLogic.GetActivityDetailInfo(summary.id, needSummaryList: true);
    }

    /// <summary>
    /// A packaged picture when there is one; a listed picture that is not packaged is downloaded; else the icon of the
    /// activity's tab.
    /// </summary>
    private void ShowPicture(ViewActivityCenterCellMapper card, string iconId)
    {
        var spinner = card.Node.FindDescendant("SpinnerSun");
        spinner?.SetActive(true);
        var name = netFileMapper.TryGetValue(iconId, out var file) ? file.fileName.Split('.')[0] : iconId;
        if (!SafeFile.IsPlainName(name))
        {
            ADebug.LogWarning("The picture \"{0}\" of an activity is not a plain name, and is not shown.", name);
            spinner?.SetActive(false);
            return;
        }

        if (AResource.TryLoad<Sprite>(PictureFolder + name) is { } sprite)
        {
            spinner?.SetActive(false);
            card.icon!.Sprite = sprite;
        }
        else if (file is not null)
        {
            card.icon!.SetNetImage(finalUrl, name, () => spinner?.SetActive(false));
        }
        else
        {
            spinner?.SetActive(false);
            if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId) is { } tabIcon)
                AGameTools.SetImageSprite(card.icon, tabIcon);
        }
    }

    private void ShowCountdown(ViewActivityCenterCellMapper card, ActivitySummaryInfo summary)
    {
        card.panelTimer?.SetActive(false);
        if (summary.activityState == ActivityState.end || TimerManager.GetTimerWithType(summary.timer.type) is not { } countdown)
            return;
        card.panelTimer?.SetActive(true);
        Timer.DoFixedIntervalHandler tick = (elapsed, total) => card.ShowTime(summary.activityState, (long)(total - elapsed));
        Timer.DoTimerDone done = () => ViewActivityCenterLogic.instance.Live()?.RefreshDialog();
        countdown.AddFixedIntervalEvent(tick);
        countdown.AddTimerDoneEvent(done);
        onDestroyAction += () =>
        {
            countdown.RemoveFixedIntervalEvent(tick);
            countdown.RemoveTimerDoneEvent(done);
        };
    }
}
