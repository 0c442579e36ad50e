namespace Vorlund.Client.Alliances;

/// <summary>
/// The buildings of the alliance's main city's land in four lists: defences, super mines, storehouses and special
/// buildings. Opened from the city on the map, it also lets the player raise the buildings that the land still has room for.
/// </summary>
public sealed class ViewAllianceBuildingLogic : UIViewDataBind
{
    public const string DialogName = "allianceBuilding_view";
    private const string HasLand = "yes", NoLand = "no";

    /// <summary>Whether the list was opened from the alliance's city on the map, where buildings can be raised.</summary>
    public static bool enterInMap;

    public static ViewAllianceBuildingLogic? instance;

    public ListView listViewDefenseBuilding = null!, listViewSuperMine = null!, listViewDepot = null!, listViewSpecialBuilding = null!;

    private static readonly (string Key, string Tab, UBuildingType Type)[] Lists =
    [
        ("list_defense", "tab_defense", UBuildingType.DefenseBuilding), ("list_supermine", "tab_supermine", UBuildingType.SuperMine),
        ("list_depot", "tab_depot", UBuildingType.Depot), ("list_specialbuild", "tab_specialbuild", UBuildingType.SpecialBuilding),
    ];

    public static ViewAllianceBuildingLogic? Instance => instance.Live();

    private IEnumerable<ListView> AllLists => [listViewDefenseBuilding, listViewSuperMine, listViewDepot, listViewSpecialBuilding];

    /// <summary>Ticks the countdowns of the rows of a building while the list is open.</summary>
    public static bool UpdateBuildUI(GameTimer timer)
    {
        if (AUIManager.IsDialogOpen(DialogName) && timer.userData is UnionBuilding building)
            Instance?.RefreshCellTime(building);
        return false;
    }

    /// <summary>A building's countdown has ended: the lands, asked for again, tell what it has become.</summary>
    public static void OnTimerEnd(GameTimer timer) => UnionInfo.SendGetUnionLand();

    public void RefreshCellTime(UnionBuilding building)
    {
        foreach (var list in AllLists)
            (list.Adapter as ViewAllianceBuildingAdapter)?.RefreshCellData(building);
    }

    public void OnUnionLandUpdate()
    {
        if (UnionInfo.allUnionBuildingList.Count == 0)
        {
            Dialog.SetDialogState(NoLand);
            return;
        }
        Dialog.SetDialogState(HasLand);
        foreach (var list in AllLists)
        {
            if (list.Adapter is ViewAllianceBuildingAdapter adapter)
            {
                adapter.UpdateDataSource();
                list.RefreshData();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        UnionInfo.OnUnionLandUpdate += OnUnionLandUpdate;
        WhenDestroyed(() => UnionInfo.OnUnionLandUpdate -= OnUnionLandUpdate);
    }

    protected override void StartBegin()
    {
        foreach (var (key, tab, _) in Lists)
        {
            var list = this[key].Node;
            this[tab].Toggle.OnValueChanged.Add(isOn => list.SetActive(isOn));
        }
    }

    protected override void Bind(DataBind element)
    {
        if (Array.FindIndex(Lists, list => list.Key == element.key) is not (>= 0 and var index))
            return;
        var list = element.Inside<ListView>();
        switch (index)
        {
            case 0: listViewDefenseBuilding = list; break;
            case 1: listViewSuperMine = list; break;
            case 2: listViewDepot = list; break;
            default: listViewSpecialBuilding = list; break;
        }
        if (list.Node.GetComponent<ViewAllianceBuildingAdapter>() is null)
        {
            var adapter = list.Node.AddComponent(new ViewAllianceBuildingAdapter { logicInstance = this });
            adapter.SetShowBuildType(Lists[index].Type);
            list.Adapter = adapter;
        }
    }

    protected override void StartEnd() => UnionInfo.SendGetUnionLand();

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionBuildUI, UpdateBuildUI);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.UnionBuildUI, OnTimerEnd);
    }
}
