using static Vorlund.Client.World.WorldContructionObject;

namespace Vorlund.Client.Alliances;

/// <summary>
/// Places a new alliance building, or moves a placed one, by dragging the map under its model; the one way in which the land
/// list and the map's panels do either. The callers have checked that the player leads the alliance.
/// </summary>
public sealed class WorldAllianceArctManager : Singleton<WorldAllianceArctManager>
{
    public const string Fortress = "allianceManor", Warehouse = "allianceWarehouse", SuperMine = "allianceSupermine",
        Crystal = "allianceCrystal";

    private const string TemplateFolder = "default/Game/Prefabs/WorldMap/Building/";
    private const int FortressScope = 10, FortressSquare = 8;

    /// <summary>The Resatlasmapping row that names each kind's model.</summary>
    public readonly string bufferTypeConfigKey = "AllianceCarts";

    private static readonly string[] Kinds = [Fortress, Warehouse, SuperMine, Crystal];

    /// <summary>Set by the fortress's panel before it moves the fortress, so that no question of overlapping land is asked.</summary>
    public bool isMoving { get; set; }

    public static WorldAllianceArctManager GetInstance() => Instance;

    /// <summary>The model of a kind, or empty for a kind that cannot be placed.</summary>
    public string getTemplatePath(string artname) =>
        Array.IndexOf(Kinds, artname) is >= 0 and var index
        && ADataAtlasManager.GetRow<Resatlasmapping>(bufferTypeConfigKey)?.respath is { } paths && index < paths.Count
            ? TemplateFolder + paths[index]
            : "";

    /// <param name="x">With <paramref name="y"/>, the tile to start from: where a new building is suggested, or where it stands.</param>
    public void LoadTempArctTemplate(int constructType, string artname, float x, float y, bool moving)
    {
        if (getTemplatePath(artname).Length == 0)
            return;
        var start = new Vector2(x, y);
        var scope = !moving && artname == Fortress ? FortressScope : 0;
        DoContruction(constructType, start, start, scope, tile => Place(constructType, tile, start, moving),
            (outside, free, tileX, tileY) => IsFit(artname, moving, outside, free, tileX, tileY), "move", null, null);
        foreach (var name in (string[])["allianceBuilding_view", "allianceView", "modulesDialogWorld"])
            AUIManager.CloseDialog(name);
    }

    /// <param name="onEnd">Hears true after each yes, and false when the placement ends without one.</param>
    public void DoContruction(int constructType, Vector2 initTilePos, Vector2 center, int scopeSize, Action<Vector2> onPlace,
        TileTest isFit, string state, object? param, Action<bool>? onEnd)
    {
        WorldFoundtionGestureEvent.RestrictInput(isPlacing: true);
        var ghost = DoContructionWithDrag((ConstructionType)constructType, initTilePos, center, scopeSize, onPlace, isFit);
        AllianceBuildingController.Instance.TempContructionObject = ghost;

        var dialog = ACustomExpression.ShowView(AllianceArtMoveSureTipView.DialogName, state)!;
        dialog.AddClosed(_ => End(ghost));
        var tip = dialog.GetComponent<AllianceArtMoveSureTipView>()!;
        tip.OnNoFunc = tip.OnClose = () =>
        {
            onEnd?.Invoke(false);
            isMoving = false;
        };
        tip.OnYesFunc = () => Confirm(ghost, tip, onEnd);
        ghost.OnPositionChange = tile => tip.Pos = tile;
        tip.Pos = initTilePos;
        tip.CanBuild = true;
        dialog.SetFollow(ghost.dragObj);
    }

    /// <summary>Sends the request: a new building goes to the tile, a moved one from where it stood.</summary>
    public void SurePlaceArct(Vector2 pos, Vector2 oldPos, bool moving)
    {
        var position = MapTool.Coordinate2Position(pos);
        void OnResult(byte result)
        {
            if (result == 0)
                AUIManager.CloseDialog(AllianceArtMoveSureTipView.DialogName);
        }

        if (moving)
            AllianceBuildingController.Instance.MoveTheBuild(MapTool.Coordinate2Position(oldPos), position, OnResult);
        else
            AllianceBuildingController.Instance.PlaceTheBuild(position, OnResult);
    }

    private static void End(WorldContructionObject ghost)
    {
        ghost.Live()?.Node.Destroy();
        WorldFoundtionGestureEvent.RestrictInput(isPlacing: false);
        if (AllianceBuildingController.Instance.TempContructionObject == ghost)
            AllianceBuildingController.Instance.TempContructionObject = null;
    }

    private void Confirm(WorldContructionObject ghost, AllianceArtMoveSureTipView tip, Action<bool>? onEnd)
    {
        var tile = ghost.GetConstructionTiledPos();
        WorldFoundtionGestureEvent.Instance.endPlacePos = tile;
        var current = AllianceBuildingController.Instance.CurrHandleBuilding;
        if (ghost.IsCanConstruction())
        {
            void Commit()
            {
                ghost.DoConstruction();
                ATiledMap.Instance.SetMapDirty();
                AWorldMapLogic.Instance.SetMapDirty(force: true);
                tip.Close();
            }

            var square = new Vector2(FortressSquare);
            if (current is { buildType: AllianceBuildingType.Fort } && !isMoving
                && UnionManorManager.Instance.isCoverOtherManorOrBlackLand(tile, square))
                ACommonDialogUtils.Confirm(AllianceBuildingController.Info_Territory_Overlapping, Commit);
            else
                Commit();
        }
        else
        {
            var isUnbuildable = current is null || current.state == UBuildingState.StateBack
                || UnionManorManager.Instance.isInManor(tile, new Vector2(2));
            ACommonDialogUtils.Instance.ShowInternationalTip(isUnbuildable ? "unable_to_build" : "AllianceBuilding_Move_Forbidden");
        }
        onEnd?.Invoke(true);
        isMoving = false;
    }

    /// <summary>A building may not stand within sight of an alliance city; every alliance building is sent one tile on.</summary>
    private void Place(int constructType, Vector2 tile, Vector2 start, bool moving)
    {
        if (ACustomExpression.IsCoordInBlackLand())
        {
            ACustomExpression.ShowNormalSecondConfirmView("secondConfirmation_normal", "move_castle_item", "msg_moving_city_conditions");
            return;
        }
        if (constructType != (int)ConstructionType.ConstructionType_PlayerCity)
            tile += Vector2.One;
        SurePlaceArct(tile, start, moving);
    }

    /// <summary>
    /// Buildings stand on the alliance's own land. A new fortress stands on free land that is nobody else's, and its scope
    /// beyond its footprint keeps out of foreign and black land; a moved one stays on its own land. No tile past the map's edge
    /// is fit.
    /// </summary>
    private static bool IsFit(string artname, bool moving, bool outsideFootprint, bool free, int x, int y)
    {
        if (!AMapPhysic.Instance.HasTile(x, y))
            return false;
        var belong = UnionManorManager.Instance.GetBelong(x, y);
        if (artname != Fortress)
            return free && belong == UnionManorBelong.Team;
        if (CrossServerManager.Instance.IsActiveCross)
        {
            free &= Math.Abs(GameConfig.crossUnionBuildLimitX - x) <= GameConfig.crossUnionBuildLimitW
                && Math.Abs(GameConfig.crossUnionBuildLimitY - y) <= GameConfig.crossUnionBuildLimitH;
        }
        if (moving)
            return free && belong == UnionManorBelong.Team;
        var isForbidden = ATiledMap.Instance.isInBlackLand(x, y) || belong == UnionManorBelong.Emeny;
        if (!outsideFootprint)
            return free && !isForbidden;
        return !isForbidden && (AMapPhysic.Instance.GetPhysicType(x, y) == AMapPhysic.BLOCK_INFO.None || free);
    }
}
