/*
 * Puts a node with a ButtonBuilding widget on the map for each building and records both on its
 * BuildingInfo, through which the other methods find, refresh or destroy them. LoadingBuilding
 * places one building. RefreshAllBuilding destroys all widgets, resets the slots and places
 * everything again through PlaceOnOwnSlot. The slots in AHostDataBuffer.slotDic outlive such a
 * rebuild, so their occupied flags, images and move taps are reset by hand. Placing does not sort,
 * so SortBuildArea has to follow a round of it.
 */
namespace Vorlund.Client.City;

// Placing the buildings on their slots.
public sealed partial class CityMapManager
{
    /// <summary>A building lies this far below its slot, so that sorting by height draws it over the slot.</summary>
    private const float BelowSlot = 3;
    private const float MovedFlashSeconds = 1.2f;

    public static void UpdateBuild(string buildingId) =>
        BuildingMgr.Instance.ForeachBuildingByBuildingID(buildingId, building => building.UIBuild.Live()?.BuildingStateChange());

    public static void SelectSlotOfCurrentBuilding() =>
        currentSlotGameObject = AHostDataBuffer.GetSlot(ANetModulesDataAtlas.currentBuilding?.slotId ?? "");

    public static void SortBuildArea()
    {
        if (instance.Exists())
            AGameTools.SortChildrenByY(instance.buildArea);
    }

    public static void RemoveAllBuilding()
    {
        ATargetPickManager.instance.Live()?.RemoveAllPicks();
        BuildingMgr.Instance.ForeachBuilding(building =>
        {
            // A building whose slotId is not in the dictionary frees no slot, but still loses its
            // widget.
            AHostDataBuffer.slotDic.GetValueOrDefault(building.slotId)?.SetOccupied(false);
            RemoveWidget(building);
        });
    }

    /// <summary>Places a building with its widget on a slot. Null if its kind has no template.</summary>
    public Node? LoadingBuilding(long dataBaseId, Node slot)
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is not { } building || TemplateOf(building) is not { } template)
            return null;
        var node = template.Instantiate(slot.Parent);
        node.Name = dataBaseId.ToString(CultureInfo.InvariantCulture);
        node.LocalScale = slot.LocalScale;
        node.LocalEulerAngles = slot.LocalEulerAngles;
        // A slot at height 120 gets its building at 117.
        node.Position = slot.Position - Vector3.UnitY * BelowSlot;
        UIDepth.Add(new Node(TimerManager.BarParentName, node), order: 1);

        // A building placed a second time still refers to its former widget. That one must go
        // before the reference is overwritten, or its node would stay on the map beside the new
        // one.
        RemoveWidget(building);
        building.transform = node;
        building.UIBuild = node.Require<ButtonBuilding>();
        // The timers come first: the widget shows scaffolding only while the upgrade's timer runs.
        TimerManager.SetBuildingTimer(building);
        building.UIBuild.Initalize(dataBaseId);
        // A defense of 80 out of 100 passes true and 80; a full one passes false. A building
        // without a Defense component skips this.
        if (building.componentDic.Values.OfType<Defense>().FirstOrDefault() is { } defense)
            building.changeDamagedState(defense.value < defense.totalValue, defense.value);
        SpawnName(building, node);
        slot.Require<BuildArea>().SetOccupied(true);

        if (building.buildingID == "Embassy")
            ButtonBuilding.OnUnionHelpOccured(building, UnionInfo.UserUnion.GetUnionHelperNum());
        else if (building.buildingID == "NewsService")
            building.UIBuild.Enabled = GameSwitch.GetSocialCenterSwitch();
        return node;
    }

    public void RefreshAllBuilding()
    {
        ClearAllMoveEvent();
        RemoveAllBuilding();
        // RemoveAllBuilding frees only the slots that buildings name now. A slot whose building
        // has since changed its slotId is freed here.
        foreach (var slot in AHostDataBuffer.slotDic.Values)
        {
            slot.SetOccupied(false);
            slot.SetNormalImage();
        }
        // Asks the store which slots are empty, not the map, so it can run before the buildings
        // are back.
        LoadSlotEffect();
        foreach (var building in BuildingMgr.Instance.BuildingInfoDict.Values)
        {
            // The remembered slot is taken only once the placing has succeeded, which also
            // guarantees that UIBuild is set.
            if (PlaceOnOwnSlot(building.dataBaseId) is not null && TakeMovedSlot(building.slotId))
                building.UIBuild!.FlashComplete(MovedFlashSeconds);
        }
        SortBuildArea();
    }

    public void LoadSlotEffect()
    {
        foreach (var (id, slot) in AHostDataBuffer.slotDic)
        {
            if (BuildingMgr.Instance.GetBuildingBySlotID(id) is null && slot.Row.position != 0 && slot.Node.ChildCount == 0)
                slot.LoadEmptyEffect();
        }
    }

    /// <summary>The kind comes from the server, and must not lead out of the folder.</summary>
    private static Template? TemplateOf(BuildingInfo building)
    {
        var kind = building.buildingID;
        // The name is checked before it becomes part of a path. A bad name, a missing template and
        // one without ButtonBuilding all end in the same log entry and null; LoadingBuilding
        // relies on the component being there.
        var template = SafeFile.IsPlainName(kind) ? AResource.TryLoad<Template>(BuildingFolder + kind) : null;
        if (template?.GetComponent<ButtonBuilding>() is not null)
            return template;
        ADebug.LogError("Building {0} is of the kind \"{1}\", which has no template", building.dataBaseId, kind);
        return null;
    }

    private static void RemoveWidget(BuildingInfo building)
    {
        building.UIBuild.Live()?.Node.DestroyNow();
        building.UIBuild = null;
    }

    private static void SpawnName(BuildingInfo building, Node node)
    {
        // A failure to show the name is only logged, so that LoadingBuilding goes on to mark the
        // slot occupied and the remaining buildings still get placed.
        try
        {
            ATargetPickManager.instance!.SpawnBuildingName(building.dataBaseId, building.buildingID, node);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    /// <summary>
    /// Null if the building or its slot is unknown, or if LoadingBuilding finds no template.
    /// Callers take null as "nothing was placed" and skip the building.
    /// </summary>
    private Node? PlaceOnOwnSlot(long dataBaseId) =>
        BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is { } building && AHostDataBuffer.GetSlot(building.slotId) is { } slot
            ? LoadingBuilding(dataBaseId, slot)
            : null;
}
