namespace Vorlund.Client.City;

/// <summary>
/// What stands between a building and its next level: busy queues, other buildings and costs. The shortages add up as the cells
/// are filled, so its list must fill them all.
/// </summary>
public sealed class ViewLevelUpListAdapter : ListViewAdapter
{
    private const int FewestRows = 6;
    private const string PrerequisiteGuide = "triggerGuide_gotoPrebuilding";

    public static ViewLevelUpListAdapter? instance;

    /// <summary>The city's only queue is busy.</summary>
    public static bool isOneBuildingUpgrading;

    /// <summary>The cells of the queue rows.</summary>
    public readonly List<ViewLevelUpListCellMapper> times = [];

    /// <summary>The value is a building for a queue row, and otherwise a place in a list of the next level's row.</summary>
    public readonly List<(RowKind Kind, long Value)> index = [];

    public bool canLevelUp;

    public enum RowKind
    {
        NULL = 0,
        BUILDQUEUE = 1,
        NEEDBUILD = 2,
        RESOURCE = 4,
        ITEM = 5,
    }

    private static ViewLevelUpLogic View => ViewLevelUpLogic.instance!;

    private static Buildinglevel Next => View.nextBuildLevel;

    /// <summary>Whether a change of this building may change a row.</summary>
    public bool DependsOn(long dataBaseId) =>
        index.Contains((RowKind.BUILDQUEUE, dataBaseId))
        || Next.needBuildingIDList.Select(Prerequisite.Of)
            .Any(needed => needed.Kind.id == BuildingMgr.Instance.GetBuildingByDBID(dataBaseId)?.buildingID);

    public override void Initialize()
    {
        instance = this;
        AResourceLackCheck.Init();
        (canLevelUp, isOneBuildingUpgrading, ViewLevelUpLogic.OtherBuildingState) = (true, false, "");
        times.Clear();
        index.Clear();
        if (!View.IsRepair)
        {
            var queues = ANetModulesDataAtlas.CurrentCity!.buildQueueList;
            if (queues.TrueForAll(queue => queue.buildingDataBaseID != 0))
                index.AddRange(queues.Select(queue => (RowKind.BUILDQUEUE, queue.buildingDataBaseID)));

            AddRows(RowKind.NEEDBUILD, Next.needBuildingIDList, _ => true);
        }

        AddRows(RowKind.RESOURCE, Next.buildCostList, IsCharged);
        AddRows(RowKind.ITEM, Next.needitem, IsCharged);
        for (var filler = 0; index.Count < FewestRows; filler++)
            index.Add((RowKind.NULL, filler));

        static bool IsCharged(string cost) => CostEntry.Parse(cost).Amount > 0;
    }

    public override int GetCount() => index.Count;

    /// <summary>
    /// Whether the queue rows grey the Upgrade out: every queue is at work, and on more than one building. A city with one
    /// queue leaves a busy one to the server, whose refusal offers another.
    /// </summary>
    public static bool AreAllQueuesBusy() =>
        ANetModulesDataAtlas.CurrentCity?.buildQueueList is { } queues
        && queues.TrueForAll(queue => queue.buildingDataBaseID != 0)
        && queues.Count(queue => IsShownAsBusy(queue.buildingDataBaseID)) > 1;

    private static bool IsShownAsBusy(long buildingId) =>
        GameTimerManager.GetTimer(GameTimerType.BuildQueue, $"{buildingId}") is not null
        && BuildingMgr.Instance.GetBuildingByDBID(buildingId) is not null;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewLevelUpListCellMapper>();
        var (kind, value) = index[cellindex];
        switch (kind)
        {
            case RowKind.BUILDQUEUE:
                FillQueue(cell, value);
                break;
            case RowKind.NEEDBUILD:
                FillPrerequisite(cell, Next.needBuildingIDList[(int)value]);
                break;
            case RowKind.RESOURCE:
                cell.ShowResource(CostEntry.Parse(Next.buildCostList[(int)value]));
                break;
            case RowKind.ITEM:
                cell.ShowItem(CostEntry.Parse(Next.needitem[(int)value]));
                break;
        }

        View.AllowUpgrade(canLevelUp);
        View.RefreshDataBind("price_fastUp");
    }

    private static void OnNeedPreBuidling(Node goButton)
    {
        if (!BGuide.Instance.IsLessonDue(PrerequisiteGuide))
            return;

        View.needGuideArrow = false;
        BGuide.Instance.TriggerGuidePreBuidling(goButton);
        BGuide.Instance.SendTriggerGuideCompleteOnceTime(PrerequisiteGuide);
    }

    private void AddRows(RowKind kind, List<string> entries, Func<string, bool> isListed) =>
        index.AddRange(entries.Index().Where(entry => isListed(entry.Item)).Select(entry => (kind, (long)entry.Index)));

    private void FillQueue(ViewLevelUpListCellMapper cell, long buildingId)
    {
        if (GameTimerManager.GetTimer(GameTimerType.BuildQueue, $"{buildingId}") is not { } timer
            || BuildingMgr.Instance.GetBuildingByDBID(buildingId) is not { } busy)
        {
            return;
        }

        cell.ShowQueue(busy, timer);
        times.Add(cell);
        isOneBuildingUpgrading = times.Count == 1;
        canLevelUp &= isOneBuildingUpgrading;
    }

    private void FillPrerequisite(ViewLevelUpListCellMapper cell, string levelRowId)
    {
        cell.ShowPrerequisite(levelRowId);
        if (ViewLevelUpListCellMapper.IsPreBuildingCompleted(levelRowId))
            return;

        canLevelUp = false;
        OnNeedPreBuidling(cell["btn_jump"].Node);
    }
}
