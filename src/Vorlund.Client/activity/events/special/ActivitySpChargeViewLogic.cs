using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The special charge: what the activity is, a track of treasures that open as the activity's score grows, and the offers
/// whose purchases add to the score. Each completed fill of the track scrolls it to the treasures just reached.
/// </summary>
public sealed class ActivitySpChargeViewLogic : UIViewDataBind, IActivityPanel
{
    private const int ShownBeforeReached = 2;

    public static ActivitySpChargeViewLogic? instance;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public ListView? listview;
    public ActivitySpChargeRewardAdapter? adapter;
    public Node? spChargeReward;
    public Label? activityInfoText;
    public Label? title;

    /// <summary>The activity's score so far, which the track shows only as its fill.</summary>
    public Label? scoreText;

    /// <summary>The special charge's record, or null before its details have come.</summary>
    public static SpecialCharge? SpChargeInfo =>
        activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.cumulateSpecial) as SpecialCharge;

    /// <summary>
    /// The treasure to scroll to: two before the last that the score has reached, or the first. It is worked out afresh
    /// at each fill, so that a second fill does not scroll past the treasures that the first one showed.
    /// </summary>
    public static int DistanceOf(IEnumerable<SpecialChargeTreasure> treasures, float totalScore) =>
        Math.Max(0, treasures.Count(treasure => treasure.score <= totalScore) - ShownBeforeReached);

    public void RefreshDialog()
    {
        var record = SpChargeInfo;
        spChargeReward?.SetActive(record is not null);
        raceInfo?.Node.SetActive(record is not null);
        if (record is null)
            return;
        ShowTexts(record);
        adapter?.Initialize();
        listview?.RefreshData();
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        raceInfo?.RefreshData(RaceInfoType.isTarget);
    }

    /// <summary>Scrolls the track to the treasures just reached.</summary>
    public void setCurrentSpChargeReward()
    {
        if (adapter.Live() is { } treasures && listview.Exists())
            listview.GotoIndex(treasures.SetDistance());
    }

    /// <summary>Asks for the list and the details again once a purchase is paid: an offer's purchase adds to the score.</summary>
    public void AskAgainAfterPurchase()
    {
        if (SpChargeInfo is { } record)
            ViewMainActivityCenterLogic.GetActivityDetailInfo(record.id, needSummaryList: true);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        EventDispatcher.AddEventListener(VX3EventName.ServerPaySuccess, AskAgainAfterPurchase);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(VX3EventName.ServerPaySuccess, AskAgainAfterPurchase);
        base.OnDestroy();
    }

    protected override void StartBegin()
    {
        raceInfo = GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        var box = GetDataBind("ListView_box");
        spChargeReward = box?.Node;
        listview = box?.Inside<ListView>();
        activityInfoText = GetDataBind("Explain_SpecialAction")?.Text;
        title = GetDataBind("title")?.Text;
        scoreText = GetDataBind("score_total")?.Text;
        var record = SpChargeInfo;
        spChargeReward?.SetActive(record is not null);
        raceInfo?.Node.SetActive(record is not null);
        if (record is null || !listview.Exists())
            return;
        ShowTexts(record);
        listview.OnDataFillCompleted += setCurrentSpChargeReward;
        adapter = listview.Node.GetOrAddComponent<ActivitySpChargeRewardAdapter>();
        listview.Adapter = adapter;
    }

    private void ShowTexts(SpecialCharge record)
    {
        activityInfoText?.Text = record.desc.ToI18NString();
        title?.Text = record.name.ToI18NString();
        scoreText?.Text = AGameTools.GetStringContentFormat("activity_specialCharge_score", AGameTools.ToScoreString(record.totalScore));
    }
}
