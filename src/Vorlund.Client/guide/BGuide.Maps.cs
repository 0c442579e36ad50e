using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The primitives with which scripts point at things in the city, and move the cameras of city and world.
public sealed partial class BGuide
{
    private const float SlotFlightSeconds = 0.618f;

    /// <summary>How long a building's ring may take to open after a lesson's tap: the flight to the building, and its coming in.</summary>
    private const float RingPatience = 3;
    private const int TopMonsterLevel = 10;
    private const int TopFieldLevel = 5;
    private const float BubbleHoleRise = 100;

    /// <summary>The building whose ring the running lesson opened, if it opened one.</summary>
    private long? ringBuilding;

    /// <summary>Points at the bubble above a building.</summary>
    public void ClickBuildingBubble(
        string buildingID, ArrowDirection arrowDirection, int offset, Action? onStepComplete,
        string? headIcon = null, string? content = null, int dialogOffset = 0)
    {
        if (IsLedHomeFirst())
            return;
        if (ButtonBuilding.FindBB(buildingID)?.CurrentPick is not { } pick || pick.GetComponentInChildren<Button>() is not { } button)
        {
            GuideError("Guide ClickBuildingBubble error:[{0} has no bubble]", buildingID);
            return;
        }

        // The pick stands at the building's top, and its balloon floats above it.
        PointAt(pick.Node.Position.AsVector2() + new Vector2(0, BubbleHoleRise), pick.Node.Size * 1.5f, arrowDirection, offset);
        AwaitClick(button, onStepComplete);
        Say(headIcon, content, dialogOffset);
        WaitPlayerInput(gestureEnable: true);
    }

    /// <summary>Points at a building, and leaves the input and the step to the script.</summary>
    public void ClickBuilding(string buildingID, ArrowDirection arrowDirection, int offset, Action? onStepComplete)
    {
        if (IsLedHomeFirst())
            return;
        if (ButtonBuilding.FindBB(buildingID) is not { } building)
        {
            GuideError("Guide ClickBuilding error:[{0} can not be found]", buildingID);
            return;
        }

        PointAt(building.Node.Position.AsVector2() + new Vector2(0, 50), building.Node.Size * 0.8f, arrowDirection, offset);
        AwaitClick(building, onStepComplete);
    }

    /// <summary>Flies to a free slot and opens the construction menu on that building. Without a slot the guide is complete.</summary>
    public void GuideFindSlotAndBuild(string buildingID, Action? onStepComplete)
    {
        if (IsLedHomeFirst())
            return;
        if (AGameTools.GetBuildableSlotWithBuildingID(buildingID) is not { } row || AHostDataBuffer.GetSlot(row.id) is not { } slot)
        {
            ActiveGuideComplete();
            return;
        }

        var (map, opened) = (StoppedCityView().Content, ForThisLesson(onStepComplete));
        map.TweenPosition(map.Position - slot.Position with { Z = 0 }, SlotFlightSeconds).WithEase(Ease.OutSine)
            .OnComplete(ForThisLesson(() => ViewBuildingLogic.OpenOn(row, buildingID, opened)));
    }

    public void MoveToBuilding(string buildingID, Action? onStepComplete) =>
        MoveToBuilding(BuildingMgr.Instance.GetBuildingByBuildingID(buildingID), onStepComplete);

    /// <summary>Selects a building and flies to it. If it is not on the map, the guide is complete.</summary>
    public void MoveToBuilding(BuildingInfo? buildingInfo, Action? onStepComplete)
    {
        if (IsLedHomeFirst())
            return;
        if (buildingInfo?.UIBuild.Live() is not { } widget)
        {
            ActiveGuideComplete();
            return;
        }

        ANetModulesDataAtlas.currentBuilding = buildingInfo;
        CityMapManager.SelectSlotOfCurrentBuilding();
        FlyTo(widget.Node, onStepComplete);
    }

    /// <summary>Never calls back for a land that is not on the map.</summary>
    public void MoveToBaseland(string baselandId, Action? onStepComplete)
    {
        if (IsLedHomeFirst())
            return;
        if (AHostDataBuffer.baselandDic.TryGetValue(baselandId, out var land))
            FlyTo(land.openable, onStepComplete);
    }

    /// <summary>
    /// Whether the ring on the screen belongs to another building than the one whose ring the lesson opened. A flight that the
    /// player set off before the lesson, as with a tap on the idle build queue, ends with a tap on the building it flew to,
    /// whose ring then replaces the lesson's, and the lesson pointed into that ring as if it were its own.
    /// </summary>
    public bool IsAnotherBuildingsRingOpen() => ringBuilding is { } tapped && GuideTargets.IsAnotherBuildingsRingOpen(tapped);

    public void ShowModuleList(string buildingId, Action onStepComplete) =>
        ShowModuleList(BuildingMgr.Instance.GetBuildingByBuildingID(buildingId), onStepComplete);

    /// <summary>
    /// Taps a building for the player, and calls back when its ring menu has opened. A ring that does not open in good time
    /// lets the player out until the main screen is on top again, where the lesson starts over, and ends a lesson that a
    /// feature started: the tap may have gone to the building's bubble (a research's call for the alliance's help), or the
    /// city may have been flying to another place, and the lesson waited for the ring with the input off for good.
    /// </summary>
    public void ShowModuleList(BuildingInfo? buildingInfo, Action onStepComplete)
    {
        if (IsLedHomeFirst())
            return;
        if (buildingInfo?.UIBuild.Live() is not { } widget)
        {
            GuideError("Guide ShowModuleList error:[building can not be found]");
            return;
        }

        ringBuilding = buildingInfo.dataBaseId;
        var (hasOpened, step) = (false, guideStepCount);
        var opened = ForThisLesson(() =>
        {
            hasOpened = true;
            onStepComplete();
        });
        ButtonBuilding.onButtonBuildingInvoke += opened;
        widget.TapForThePlayer();
        CallLater(ForThisLesson(() =>
        {
            if (hasOpened || guideStepCount != step || guideStep != GuideStep.hangup)
                return;
            ButtonBuilding.onButtonBuildingInvoke -= opened;
            if (IsGuideTriggering())
                TriggerGuideComplete();
            else
                LetOutUntilHome();
        }), RingPatience);
    }

    /// <summary>Flies to the nearest weak monster, free field or barracks. Without one the guide is complete.</summary>
    public void GuideWorldMoveToNear(string tableName, string needID, Action? onStepComplete)
    {
        var target = tableName switch
        {
            "monster" => Select(WeakMonsters().MinBy(monster => (monster.GetLevel(), DistanceFromHome(monster.linkedTile.tilePos)))),
            "resourcefield" => Select(FreeFields().MinBy(field => (DistanceFromHome(field.linkedTile.tilePos), field.GetLevel()))),
            "worldbuilding" when needID == "barracks" => WorldCamp.worldCampList
                .Select(camp => (Vector2?)new Vector2(camp.rangeX, camp.rangeY)).MinBy(tile => DistanceFromHome(tile!.Value)),
            _ => null,
        };
        if (target is { } tile && ViewHUDLogic.Instance is { } hud)
            hud.LetsGoHome(tile, needArrow: true, autoOpen: false, ForThisLesson(onStepComplete), offset: false);
        else
            ActiveGuideComplete();

        static Vector2? Select(WorldBaseObject? found) =>
            found is null ? null : (ANetModulesDataAtlas.currentWorldObject = found).linkedTile.tilePos;
    }

    /// <summary>
    /// On the world map, points at the main screen's way home, and takes the step again once the city is shown: a tap beside
    /// a talk can reach the world's button between the tutorial's lessons, and in the world a building's tap opens nothing,
    /// so a lesson in the city would wait there with the input off for good.
    /// </summary>
    private bool IsLedHomeFirst()
    {
        // A lesson may begin under the clouds of a switch to the world, with the city going away: the step waits for its end.
        if (ASceneManager.IsSwitching)
        {
            ASceneManager.onGuideStepComplete = ForThisLesson(RedoGuideStep);
            return true;
        }

        if (!ASceneManager.isInWorld)
            return false;

        ASceneManager.onGuideStepComplete = ForThisLesson(RedoGuideStep);
        ClickButton(Hud, "btn_city", ArrowDirection.Up, TapOffset, () => SetPlayerInput(false));
        return true;
    }

    private static MyScrollRect StoppedCityView()
    {
        var view = CityMapManager.myScrollRect ?? throw new InvalidOperationException("The city is not loaded.");
        view.StopMovement();
        return view;
    }

    private void FlyTo(Node place, Action? onArrived) =>
        StoppedCityView().GuideMoveToCenter(place, ViewHUDLogic.Instance!.uiNode.center, ForThisLesson(onArrived), posToCenter: true);

    private static IEnumerable<WorldBaseObject> LoadedObjects(WorldObjectType type, int topLevel) =>
        AWorldMapLogic.Instance.tileInfoDic.Values.Select(tile => tile.worldObject).OfType<WorldBaseObject>()
            .Where(found => found.objectType == type && found.GetLevel() >= 1 && found.GetLevel() <= topLevel);

    private static IEnumerable<WorldBaseObject> WeakMonsters() =>
        LoadedObjects(WorldObjectType.MAP_CELL_TYPE_MONSTER, TopMonsterLevel);

    private static IEnumerable<WorldBaseObject> FreeFields() => LoadedObjects(WorldObjectType.MAP_CELL_TYPE_RESOURCE, TopFieldLevel)
        .Where(field => field is WorldResourceField { resourceFieldType: "metal" or "food" })
        .Where(field => field.GetBelong() == WorldObjectBelong.Natural);

    private static float DistanceFromHome(Vector2 tile) => Vector2.Sum(Vector2.Abs(tile - AWorldMapLogic.HomeTile));
}
