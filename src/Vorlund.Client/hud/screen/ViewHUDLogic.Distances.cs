namespace Vorlund.Client.Hud;

// The arrows that point at the player's city, or at the alliance leader's, while it lies beyond the screen.
public sealed partial class ViewHUDLogic
{
    public const int DISTABCE_TYPE_CASTLE = 0;
    public const int DISTABCE_TYPE_UNION = 1;

    /// <summary>Which of the two arrows is in use.</summary>
    public int distanceType { get; private set; } = DISTABCE_TYPE_CASTLE;

    public Node distanceLabel { get; private set; } = null!;

    public Node unionDistanceLabel { get; private set; } = null!;

    /// <summary>The tile of the alliance leader's city; the map's first tile when there is none.</summary>
    private static Vector2 LeaderTile => MapTool.Position2Coordinate(UnionInfo.UserUnion.Leader?.coords ?? 0);

    public void setDistanceType(int kind)
    {
        distanceType = kind;
        SetDistanceLabelVisibility(kind == DISTABCE_TYPE_CASTLE);
        SetUnionDistanceLabelVisibility(kind == DISTABCE_TYPE_UNION);
    }

    public void SetDistanceLabelVisibility(bool isShown)
    {
        if (ASceneManager.isInWorld && AWorldMapLogic.Instance.myMainCastle is { } castle
            && ShowArrow(distanceLabel, castle.tilePos, isShown))
        {
            UpdateDistanceLabel();
        }
    }

    public void SetUnionDistanceLabelVisibility(bool isShown)
    {
        if (ASceneManager.isInWorld && ShowArrow(unionDistanceLabel, LeaderTile, isShown))
            UpdateUnionDistanceLabel();
    }

    public void UpdateDistanceLabel()
    {
        if (distanceType == DISTABCE_TYPE_CASTLE && AWorldMapLogic.Instance.myMainCastle?.worldObject != null)
            PointAt(distanceLabel, AWorldMapLogic.HomeTile);
    }

    public void UpdateUnionDistanceLabel()
    {
        if (distanceType == DISTABCE_TYPE_UNION)
            PointAt(unionDistanceLabel, LeaderTile);
    }

    /// <summary>The corners of the arrows' area, clockwise from the upper left: on the map, or in the interface.</summary>
    public Vector3[] GetHUDCorners(float distance, bool worldCamera)
    {
        var (min, max) = (uiNode.distanceflagScope.WorldRect.Min, uiNode.distanceflagScope.WorldRect.Max);
        Vector3[] corners = [new(min.X, max.Y, distance), new(max, distance), new(max.X, min.Y, distance), new(min, distance)];
        if (!worldCamera)
            return corners;
        var inViewport = Array.ConvertAll(corners, AUIManager.instance.uiCamera.WorldToViewport);
        return AGameTools.GetMainCameraCornersFromViewport(inViewport, ASceneManager.Instance.WorldMapRoot.Position.Z);
    }

    private static bool ShowArrow(Node arrow, Vector2 tile, bool isWanted) =>
        arrow.Active = isWanted && !AGameTools.IsInViewport(MapTool.Tile2World(tile));

    /// <summary>The coefficients of the line through two points.</summary>
    private static Vector3 LineThrough(Vector2 a, Vector2 b) => new(a.Y - b.Y, b.X - a.X, a.X * b.Y - a.Y * b.X);

    private void PointAt(Node arrow, Vector2 tile)
    {
        var centre = CameraCentre;
        var heading = MapTool.Tile2World(tile) - centre;
        if (!ShowArrow(arrow, tile, isWanted: true) || LeaveScope(centre, heading) is not { } exit)
            return;

        arrow.LocalPosition = AGameTools.WorldToUI(new Vector3(centre + exit, 0));
        arrow.Angle = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
        if (arrow.Find("yuan") is not { } badge)
            return;
        badge.Angle = -arrow.Angle;
        var tiles = (int)MapTool.Tile2WorldDistance(MapTool.World2Tile(centre), tile);
        badge.Find("Text")?.Require<Label>().Text = tiles.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Where a heading crosses the edge of the arrows' area; null if it runs right through a corner. All points count from the
    /// centre, since products of whole map positions would be too coarse as floats.
    /// </summary>
    private Vector2? LeaveScope(Vector2 centre, Vector2 heading)
    {
        var corners = Array.ConvertAll(GetHUDCorners(1, worldCamera: true), corner => corner.AsVector2() - centre);
        foreach (var (side, from) in corners.Index())
        {
            var to = corners[(side + 1) % corners.Length];
            var crossing = AGameTools.GetIntersection(LineThrough(heading, Vector2.Zero), LineThrough(from, to));
            if (Vector2.Dot(crossing - from, to - crossing) > 0 && Vector2.Dot(crossing, heading) > 0)
                return crossing;
        }
        return null;
    }
}
