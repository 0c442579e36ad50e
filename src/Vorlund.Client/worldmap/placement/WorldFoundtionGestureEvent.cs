using static Vorlund.Client.World.WorldContructionObject;

namespace Vorlund.Client.World;

/// <summary>Runs a placement: the object on the map and its confirm bar, until the bar closes.</summary>
public sealed class WorldFoundtionGestureEvent : Component
{
    /// <summary>The open confirm bar.</summary>
    public static ViewMoveCitySureTipLogic? moveCityLogic;

    /// <summary>How far beyond the screen a point still counts as in view.</summary>
    public Vector2 CamerMoveBoundsOffest;

    /// <summary>The tile at which the placement began, and to which a city moves.</summary>
    public Vector2 endPlacePos;

    public static WorldFoundtionGestureEvent Instance { get; private set; } = null!;

    public WorldContructionObject? constructionComponent { get; private set; }

    public Node? mDragObj => constructionComponent?.dragObj;

    /// <param name="state">The bar's dialog state: "move" or "build".</param>
    /// <param name="constructionSize">The side of an alliance city's footprint.</param>
    /// <param name="onEnd">Hears true after yes, whether or not the object could be placed.</param>
    /// <param name="unbuildTip">The text id for a yes on blocked ground.</param>
    public void DoContruction(ConstructionType type, int scopeSize, Action<Vector2>? onPlace, TileTest? onIngorePhysic, string state,
        int? constructionSize, Action<bool>? onEnd, Vector2 initTilePos, Vector2 center, string unbuildTip)
    {
        AUIManager.CloseDialog(ViewMoveCitySureTipLogic.DialogName);
        var placement = DoContructionWithDrag(type, initTilePos, center, scopeSize, onPlace, onIngorePhysic, constructionSize);
        (constructionComponent, endPlacePos) = (placement, initTilePos);
        RestrictInput(true);

        var dialog = AUILogic.ShowView(ViewMoveCitySureTipLogic.DialogName).SetDialogState(state).AddClosed(_ => End(placement));
        dialog.SetFollow(placement.dragObj);
        var bar = moveCityLogic = dialog.GetComponent<ViewMoveCitySureTipLogic>()!;
        bar.position.Text = $"[{(int)initTilePos.X},{(int)initTilePos.Y}]";
        bar.OnNoFunc = bar.OnClose = () => onEnd?.Invoke(false);
        bar.OnYesFunc = () =>
        {
            if (!placement.DoConstruction())
                ACommonDialogUtils.Instance.ShowInternationalTip(unbuildTip);
            onEnd?.Invoke(true);
        };
    }

    public bool IsInViewport(Vector2 point)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        MapTool.GetMainCameraCorners(corners, 0, 0);
        return Vector2.GreaterThanOrEqualAll(point, corners[0].AsVector2() - CamerMoveBoundsOffest)
            && Vector2.LessThanOrEqualAll(point, corners[^1].AsVector2() + CamerMoveBoundsOffest);
    }

    protected override void OnCreate() => Instance = this;

    private void End(WorldContructionObject placement)
    {
        placement.Live()?.Node.Destroy();
        if (constructionComponent != placement)
            return;

        constructionComponent = null;
        RestrictInput(false);
    }

    /// <summary>
    /// During a placement, of the city or of an alliance's building, taps reach only the ground and the placed object, and no
    /// coordinates can be typed.
    /// </summary>
    public static void RestrictInput(bool isPlacing)
    {
        var ground = LayerMask.Of(Layers.Construction, Layers.Terrain);
        AGesturesEventManager.Instance.Node.Require<ScreenRaycaster>().IgnoreMasks[^1] =
            isPlacing ? new LayerMask(~ground.Bits) : LayerMask.Of(Layers.UI);
        ViewHUDLogic.Instance?.uiNode.searchCoordGroup.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = !isPlacing;
    }
}
