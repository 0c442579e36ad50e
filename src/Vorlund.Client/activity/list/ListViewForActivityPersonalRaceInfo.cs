using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The rows of the selected activity's record, one cell to each, its template chosen by the row's display type: scores, goals
/// and targets with their claims, rank rewards, ranked players, titles and descriptions. It sits on the content of a scroll
/// view, which stacks the cells.
/// </summary>
public sealed partial class ListViewForActivityPersonalRaceInfo : Component
{
    public const float NoPosition = 1000000;

    public static ListViewForActivityPersonalRaceInfo? instance;
    public static RaceInfoType isTargetOrRank;

    /// <summary>The mode of the fill when the list starts.</summary>
    public RaceInfoType defaultMode;

    public ActivityDetailInfo? activityDetailInfo;
    public List<ActivityCell> activityCellList = [];
    public float prePosY = NoPosition;

    private readonly Dictionary<string, Template?> templates = [];
    private bool isFilled;

    /// <summary>The fill that was asked for while the list was hidden.</summary>
    private RaceInfoType? waitingMode;

    public static ListViewForActivityPersonalRaceInfo? Instance => instance.Live();

    /// <summary>The activity of the record drawn, which the requests of its rows name.</summary>
    public int ShownActivityId => activityInfo.ShownActivityId(activityDetailInfo);

    /// <summary>
    /// Draws the list anew from the selected activity's record. The content is not moved, so the place it was scrolled to
    /// stays; a new list starts at the top.
    /// </summary>
    public void RefreshData(RaceInfoType mode)
    {
        isTargetOrRank = mode;
        isFilled = true;
        prePosY = Scroll?.VerticalPosition ?? NoPosition;
        Initialize();
        RemoveAllCell();

        // Cells come alive only once the list shows, as when the ranking hides it, and are filled then.
        if (!Node.ActiveInHierarchy)
        {
            waitingMode = mode;
            return;
        }

        Fill(mode);
    }

    /// <summary>Finds the record of the selected activity.</summary>
    public void Initialize()
    {
        var season = ViewSeasonActivityCenterLogic.IsShown;
        var records = season ? activityInfo.seasonActivityDetailInfoMapper : activityInfo.activityDetailInfoMapper;
        activityDetailInfo = records.GetValueOrDefault(activityInfo.curActivityTypeStr);
        activityCellList = activityDetailInfo?.activityCellList ?? [];
    }

    /// <summary>Destroys every cell at once.</summary>
    public void RemoveAllCell()
    {
        foreach (var cell in Node.Children.ToList())
        {
            cell.SetActive(false);
            cell.SetParent(Node.Parent);
            cell.DestroyNow();
        }
    }

    protected override void OnEnable()
    {
        if (waitingMode is not { } mode)
            return;
        waitingMode = null;
        Initialize();
        Fill(mode);
    }

    protected override void OnStart()
    {
        instance = this;
        if (isFilled)
            return;
        isTargetOrRank = defaultMode;
        isFilled = true;
        prePosY = NoPosition;
        Initialize();
        if (defaultMode is RaceInfoType.isTarget or RaceInfoType.isRank1 or RaceInfoType.isRank)
            Fill(defaultMode);
    }

    private ScrollView? Scroll => Node.GetComponentInParent<ScrollView>();

    private void Fill(RaceInfoType mode)
    {
        switch (mode)
        {
            case RaceInfoType.isTarget:
                FillItemTarget();
                break;
            case RaceInfoType.isTarget1:
                FillItemTarget1();
                break;
            case RaceInfoType.isRank1:
                FillItemRank(ActivityCellType.ACRankRewardCell1, ranking: 1);
                break;
            case RaceInfoType.isRank:
                FillItemRank(ActivityCellType.ACRankRewardCell, ranking: 0);
                break;
        }
    }

    /// <summary>An instance of a cell template, named by the row's place; null while the template is not there.</summary>
    private T? CreateCell<T>(string template, int index) where T : Component
    {
        if (!templates.TryGetValue(template, out var loaded))
            templates[template] = loaded = AResource.TryLoad<Template>(AUIManager.ViewFolder + template);
        if (loaded is null)
            return null;
        var cell = loaded.Instantiate(Node);
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        cell.SetActive(true);
        return cell.GetComponent<T>();
    }
}
