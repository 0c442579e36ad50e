namespace Vorlund.Client.Hud;

// The flight of the world camera to a tile, by which every feature shows a place on the map.
public sealed partial class ViewHUDLogic
{
    public int FirstMoveDistance = 50;
    public float FirstMoveTime = 0.618f;
    public Ease FirstTransition = Ease.InQuint;
    public int SecondMoveDistance = 100;
    public float SecondMoveTime = 1;
    public Ease SecondTransition = Ease.OutQuint;

    /// <summary>Runs once, at the end of the next flight.</summary>
    public Action? onWorldMoveDone;

    /// <summary>Flies to a tile, and selects the object on it. The player cannot drag the map meanwhile.</summary>
    /// <param name="needArrow">Highlights the tile and points at it.</param>
    /// <param name="autoOpen">Opens the menu of the object on the tile, if there is one.</param>
    /// <param name="onComplete">Runs on arrival.</param>
    /// <param name="offset">Leaves the tile a little left of the screen's centre.</param>
    /// <param name="onEnd">Runs last, when the map's labels are back.</param>
    public void LetsGoHome(
        Vector2 destTile, bool needArrow = false, bool autoOpen = false,
        Action? onComplete = null, bool offset = true, Action? onEnd = null)
    {
        var (map, logic) = (ATiledMap.Instance, AWorldMapLogic.Instance);
        CameraGestureEvent.Instance.isBusy = true;
        CameraGestureEvent.followTaget = null;
        var tile = WithinBorder(destTile);
        logic.RequestVisibleBuilding((int)tile.X, (int)tile.Y, 1, 1, exit: false, visa: false);
        logic.RequestUnionTiled((int)tile.X, (int)tile.Y, 1, 1);
        ShowMapLabels(false);

        var point = MapTool.Tile2World(tile) - new Vector2(offset ? 0 : ATiledMap.FocusShift, MapTool.TileSize.Y / 2);
        FlightLeg first = new(FirstMoveDistance, FirstMoveTime, FirstTransition);
        FlightLeg second = new(SecondMoveDistance, SecondMoveTime, SecondTransition);
        map.FlyInLegs(ATiledMap.CameraPositionFor(point), first, second, () =>
        {
            MarkTile(needArrow ? destTile : null);
            if (SelectObjectOn(tile) && autoOpen)
                OpenObjectMenu(tile);
            EndFlight(onComplete, onEnd);
        });
    }

    public static Vector2 WithinBorder(Vector2 tile)
    {
        var border = new Vector2(ATiledMap.bufferDistance);
        return Vector2.Clamp(tile, border, new Vector2(MapTool.worldMapWidth, MapTool.worldMapHeight) - border + Vector2.One);
    }

    private static void MarkTile(Vector2? marked)
    {
        var map = ATiledMap.Instance;
        map.CancelHighlight();
        if (marked is not { } tile)
            return;
        map.HighlightSelectedTile(tile);
        map.SwitchOnArrow(tile);
    }

    private static bool SelectObjectOn(Vector2 tile)
    {
        if (ANetModulesDataAtlas.currentWorldObject?.linkedTile?.tilePos == tile)
            return true;
        if (AWorldMapLogic.Instance.worldObejctDic.Values.FirstOrDefault(entry => entry.linkedTile.tilePos == tile) is not { } found)
            return false;
        ANetModulesDataAtlas.currentWorldObject = found;
        return true;
    }

    private static void OpenObjectMenu(Vector2 tile)
    {
        ADebug.LogRoutineError("OpenDialog  modulesDialogWorld12");
        var point = new Vector3(MapTool.Tile2World(tile), 0);
        WorldGestureEvent.OpenPopup(menu =>
        {
            menu.Node.LocalPosition = AGameTools.WorldToUI(point);
            menu.AddOpened(_ => menu.SetFollow(point, in3d: true));
        });
    }

    private void EndFlight(Action? onComplete, Action? onEnd)
    {
        var onMoveDone = onWorldMoveDone;
        onWorldMoveDone = null;
        onComplete?.Invoke();
        onMoveDone?.Invoke();
        UpdateCameraPosition(CameraCentre);
        ShowMapLabels(true);
        onEnd?.Invoke();
        CameraGestureEvent.Instance.isBusy = false;
    }

    private void ShowMapLabels(bool isShown)
    {
        SetDistanceLabelVisibility(isShown);
        AWorldMapLogic.Instance.SetAllUIVisible(isShown);
    }
}
