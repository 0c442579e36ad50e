/*
 * Sets the shared state of a union move, then hands the gesture placement its callbacks: a tile
 * test, a confirmation, and one that shows hidden objects again. The tile test also hides natural
 * fields and monsters, so it changes the map as it judges. Every start makes a new instance, so
 * the hidden set belongs to one placement.
 */
namespace Vorlund.Client.World;

/// <summary>One placement of the player's city near the alliance's leader, or anywhere on the alliance's land.</summary>
public sealed class AllianceRelocation
{
    private const string MoveModule = "move_castle_union";

    /// <summary>The wild fields and monsters that have made way for the city.</summary>
    private readonly HashSet<WorldBaseObject> hidden = [];

    public static void Start(Vector2 tile)
    {
        ViewMoveCitySureTipLogic.migrationType = MigrationType.Union;
        WorldContructionObject.moveORbuild = WorldContructionObject.ConstructionSort.ConstructionMove;
        NextMarch.Prepare(ExpeditionType.Expedition_MoveCity);
        ANetModulesDataAtlas.currentWorldObject =
            (AWorldMapLogic.Instance.myMainCastle ?? AWorldMapLogic.CreateDummyCastle()).worldObject;

        var placement = new AllianceRelocation();
        WorldFoundtionGestureEvent.Instance.DoContruction(WorldContructionObject.ConstructionType.ConstructionType_PlayerCity,
            0, Confirm,
            placement.IsFree, "move", null, _ => placement.ShowHidden(), tile, tile, "Forbidden_Alliance_move");
    }

    /// <summary>
    /// Stores the tile first, since the module is started by its name alone. The item test precedes
    /// the black land test, so a player short of items is offered the store and no second
    /// confirmation.
    /// </summary>
    private static void Confirm(Vector2 tile)
    {
        WorldFoundtionGestureEvent.Instance.endPlacePos = tile;
        if (!ACustomExpression.IsMoveUnionCityItemEnough())
            ACommonDialogUtils.Instance.ShowYesDialog(
                "msg_alliance_trans_not_enough", () => AUILogic.ShowViewInState("alliance_store"));
        else if (ACustomExpression.IsCoordInBlackLand())
            ACustomExpression.ShowNormalSecondConfirmView("secondConfirmation_normal", MoveModule, "msg_moving_city_conditions");
        else
            DataBindView.DoModule(MoveModule);
    }

    private static bool IsNearLeader(Vector2 tile)
    {
        var leader = MapTool.Position2Coordinate(UnionInfo.UserUnion.GetLeader(1).FirstOrDefault()?.coords ?? 0);
        // The range is a box with its edges included: with (5, 3), an offset of (5, 3) passes and
        // (6, 0) fails. A level equal to the limit, or no city centre, takes the LessThan range.
        var range = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level > GameConfig.allianceMoveLevel
            ? new Vector2(GameConfig.allianceMoveLargeThanRangeX, GameConfig.allianceMoveLargeThanRangeY)
            : new Vector2(GameConfig.allianceMoveLessThanRangeX, GameConfig.allianceMoveLessThanRangeY);
        return Vector2.LessThanOrEqualAll(Vector2.Abs(tile - leader), range);
    }

    private bool IsFree(bool outsideFootprint, bool isFree, int x, int y)
    {
        var tile = new Vector2(x, y);
        // A troop's destination is refused before anything is hidden. MakeWay stands before isFree
        // so that it runs, and hides what it finds, even where the tile already counts as free.
        return !WorldExpeditionTroop.hasExpeditionDestInPostion(tile)
            && (MakeWay(tile) || isFree)
            && (IsNearLeader(tile) || UnionManorManager.Instance.GetBelong(x, y) == UnionManorBelong.Team);
    }

    private bool MakeWay(Vector2 tile)
    {
        var entry = AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(tile))?.worldObject;
        if (entry is not (WorldResourceField or WorldMonster) || entry.GetBelong() != WorldObjectBelong.Natural)
            return false;

        entry.SetActive(false);
        hidden.Add(entry);
        return true;
    }

    private void ShowHidden()
    {
        foreach (var entry in hidden)
            entry.SetActive(true);
    }
}
