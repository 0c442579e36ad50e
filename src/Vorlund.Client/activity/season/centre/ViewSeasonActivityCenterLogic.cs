using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The season centre: a strip of tiles, one to each activity of the season, the picture title of the one selected in the look
/// of its state, and under it its targets, reward tiers and who completed it; or, for the season's end, its closing page.
/// </summary>
public sealed partial class ViewSeasonActivityCenterLogic : UIViewDataBind
{
    public const string SeasonView = "Season_MainView";
    public const string SeasonEndType = SeasonInfo.EndSeason;
    public const string SeasonActivityGiftTimerKey = SeasonGiftInfo.TimerKey;

    private const float ScrollSeconds = 0.5f;

    public static ViewSeasonActivityCenterLogic? instance;
    public ScrollView? scrollRect;
    public Node? raceInfoObject;
    public Node? raceInfoEndObject;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public AListView? alistView;
    public SeasonActivityInfo_End? endScript;
    public List<SeasonActivitySummaryInfo> activityList = [];

    /// <summary>Whether the centre is open and shown, and not on its way out (<see cref="ActivityCentre.IsShown"/>).</summary>
    public static bool IsShown => ActivityCentre.IsShown(instance);

    /// <summary>The season record of the selected activity, or null while its details have not come.</summary>
    public static SeasonInfo? Selected => activityInfo.seasonActivityDetailInfoMapper.GetValueOrDefault(activityInfo.curActivityTypeStr) as SeasonInfo;

    public void RefreshDialog()
    {
        DrawAgain();
        RefreshList();
    }

    /// <summary>Gives the tile list a new adapter, which fills the tiles from the season's list.</summary>
    public void RefreshTabItem()
    {
        activityList = activityInfo.seasonActivitySummaryInfoList;
        if (GetDataBind("achieve_list") is { } tiles)
            alistView = ActivityTabs.Attach<ViewSeasonMainListAdapter>(tiles);
        RefreshList();
    }

    /// <summary>The selected activity's rows, or the closing page for the season's end; then its picture title.</summary>
    public void RefreshList()
    {
        var isEnd = activityInfo.curActivityTypeStr == SeasonEndType;
        raceInfoObject?.SetActive(!isEnd);
        raceInfoEndObject?.SetActive(isEnd);
        if (isEnd)
        {
            if (Selected is not null)
                endScript.Live()?.RefreshList();
        }
        else
        {
            raceInfo.Live()?.RefreshData(RaceInfoType.isTarget);
        }

        RefreashBigPic();
    }

    /// <summary>Asks for the selected activity's details again.</summary>
    public void RefreshData() => GetActivitySeasonDetailInfo(activityInfo.curActivityId);

    /// <summary>The picture title of the selected activity in the template of its state; an empty block while it has not come.</summary>
    public void RefreashBigPic()
    {
        if (GetDataBind("picTitle")?.Node is not { } holder)
            return;
        GameUtility.RemoveAllChildren(holder);
        var season = Selected;
        if (season is null || SeasonActivityInfoCellBigPic.Create(season.bigPic, holder) is not { } picture)
            return;
        picture.ShowTitle(season);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        currentBuilding = null;
        alistView = GetDataBind("achieve_list")?.Inside<AListView>();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "achieve_list":
                scrollRect = element.Inside<ScrollView>();
                break;
            case "Season_list":
                raceInfoObject = element.Node;
                raceInfo = element.Node.GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
                break;
            case "SeasonEnd":
                raceInfoEndObject = element.Node;
                endScript = element.Node.GetComponentInChildren<SeasonActivityInfo_End>(includeInactive: true);
                break;
        }
    }

    protected override void StartEnd() => alistView = GetDataBind("achieve_list")?.Inside<AListView>();
}
