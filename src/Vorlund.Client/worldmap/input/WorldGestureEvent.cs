namespace Vorlund.Client.World;

/// <summary>Turns a tap on the map into the current world object, and opens its popup.</summary>
public sealed class WorldGestureEvent : GestureActionListener
{
    public const string PopupName = "modulesDialogWorld";

    private static readonly Vector2 LargeObject = new(2, 2);

    /// <summary>The footprints of an odd size, which lie around their object's tile.</summary>
    private static readonly Vector2[] CentredFootprints = [new(3, 3), new(5, 5)];

    public static WorldGestureEvent Instance { get; private set; } = null!;

    /// <summary>The object of exactly that footprint which covers a tile.</summary>
    public static WorldBaseObject? GetAreaBaseObject(Vector2 tile, Vector2 area)
    {
        var first = Vector2.Max(Vector2.Zero, tile - area + Vector2.One);
        return new CellRange((int)first.X, (int)first.Y, (int)tile.X, (int)tile.Y).Cells
            .Select(ObjectOn)
            .FirstOrDefault(entry => entry?.GetArea() == area);
    }

    /// <summary>
    /// The object of an odd footprint, as a hall or the ruins, that covers a tile around its own: its model takes taps only near
    /// its middle, and a tap on the rest of its ground is a tap on it too.
    /// </summary>
    public static WorldBaseObject? GetCentredObject(Vector2 tile)
    {
        foreach (var area in CentredFootprints)
        {
            var half = (int)(area.X - 1) / 2;
            var found = new CellRange((int)tile.X - half, (int)tile.Y - half, (int)tile.X + half, (int)tile.Y + half).Cells
                .Where(cell => cell.X >= 0 && cell.Y >= 0)
                .OrderBy(cell => Vector2.DistanceSquared(cell, tile))
                .Select(ObjectOn)
                .FirstOrDefault(entry => entry?.GetArea() == area);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Opens the popup over the current object.</summary>
    public static void OpenDialog()
    {
        if (ANetModulesDataAtlas.currentWorldObject is not { } entry)
            return;

        OpenPopup(dialog =>
            dialog.Node.LocalPosition = AGameTools.WorldToUI(new Vector3(MapTool.Tile2World(entry.linkedTile.tilePos), 0)));
    }

    /// <summary>Opens the popup; if the current object is a march, the camera follows it.</summary>
    internal static void OpenPopup(Action<Dialog> place)
    {
        AUIManager.OpenDialog(ViewWorldObjectLogic.TemplatePath, onCreated: place).AddClosed(_ => ATiledMap.Instance.SetMapDirty());
        if (ANetModulesDataAtlas.currentWorldObject is IMarchLine line)
            CameraGestureEvent.Instance.SetFollow(line, animate: false);
    }

    public override bool GestureOnTap(TapGesture gesture)
    {
        if (gesture.Raycast.Hit3D is not { } hit || AWorldMapLogic.cameraIsMoving)
            return false;

        CameraGestureEvent.followTaget = null;
        var tile = MapTool.World2Tile(hit.Point);
        if (MapTool.IsTileOutOfBound(tile) || AUIManager.TryCloseDialog("ConstructionSureTip"))
            return false;

        ViewWorldObjectLogic.hitCoordinate = tile;
        if (GSToolsManager.IsEnabled && GSToolsManager.Instance.BatchMode)
        {
            GSToolsManager.Instance.AddBatchPosition((int)tile.X, (int)tile.Y);
            return true;
        }

        if (hit.Node.Layer is not (Layers.Building or Layers.Terrain))
            return false;

        CameraGestureEvent.Instance.StopMovement();
        if (hit.Node.Layer == Layers.Building)
            TapModel(hit.Node);
        else if (!AUIManager.TryCloseDialog("enemyInfo") && !AUIManager.TryCloseDialog(PopupName))
            TapGround(tile);
        return true;
    }

    protected override void OnCreate() => Instance = this;

    private static WorldBaseObject? ObjectOn(Vector2 tile) =>
        AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(tile))?.worldObject;

    private static void TapModel(Node model)
    {
        AUIManager.DestroyDialog(PopupName, immediate: true);
        if (model.GetComponentInParent<WorldBuildingButton>() is not { } button)
            return;
        if (model.GetComponentInParent<WorldObjectCommonEventLogic>()?.linkBaseObj?.ShowGuideTips(button) != true)
            button.OnTabClick();
    }

    private static void TapGround(Vector2 tile)
    {
        var entry = ObjectOn(tile) ?? GetAreaBaseObject(tile, LargeObject) ?? GetCentredObject(tile)
            ?? LandAt((int)tile.X, (int)tile.Y);
        if (entry is not null)
            ANetModulesDataAtlas.currentWorldObject = entry;
        if (entry?.linkedTransform.Live()?.GetComponent<WorldBuildingButton>() is { } button)
        {
            button.OnTabClick();
            return;
        }

        if (ShowLandTipOnce(tile) is { } tip)
            tip.AddClosed(_ => OpenDialog());
        else
            OpenDialog();
    }

    /// <summary>The first tap on the own alliance's land, and the first on another's, explain what it is.</summary>
    private static Dialog? ShowLandTipOnce(Vector2 tile)
    {
        WorldGuideTipsType? tip = UnionManorManager.Instance.GetBelong(tile.X, tile.Y) switch
        {
            UnionManorBelong.Team => WorldGuideTipsType.allianceLand,
            UnionManorBelong.Emeny when ANetModulesDataAtlas.userInfo.unionId != 0 => WorldGuideTipsType.attackLand,
            _ => null,
        };
        if (tip is null || !BGuide.Instance.IsLessonDue(TriggerGuideType.GetWorldGuideTipsId(tip.Value)))
            return null;

        var dialog = WorldGuideTipsView.ShowDialog(tip.Value);
        if (dialog is not null)
            BGuide.Instance.SendTriggerGuideCompleteOnceTime(TriggerGuideType.GetWorldGuideTipsId(tip.Value));
        return dialog;
    }

    private static WorldBaseObject? LandAt(int x, int y)
    {
        if (AMapPhysic.Instance.IsNonePhysic(x, y))
            return new WorldEmptyLand(x, y);
        return AMapPhysic.Instance.isObstruction(x, y) ? new WorldObstruction(x, y) : null;
    }
}
