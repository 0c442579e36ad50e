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

    /// <summary>
    /// Points the arrow home from where the camera now is. While a dialog over the map has the main screen out, the camera
    /// that moves under it, as a city being placed moves it, leaves the arrow away until the last such dialog has gone; the
    /// arrow to the leader's city, which a move into the alliance's land shows for its own, follows the camera still.
    /// </summary>
    public void UpdateDistanceLabel()
    {
        if (distanceType == DISTABCE_TYPE_CASTLE && AWorldMapLogic.Instance.myMainCastle?.worldObject != null)
        {
            var screenShown = ASceneManager.Instance.openedHideHUDDialogDic.Count == 0;
            PointAt(distanceLabel, AWorldMapLogic.HomeTile, ref homeCrossing, screenShown);
        }
    }

    public void UpdateUnionDistanceLabel()
    {
        if (distanceType == DISTABCE_TYPE_UNION)
            PointAt(unionDistanceLabel, LeaderTile, ref leaderCrossing);
    }

    /// <summary>Where each arrow's heading leaves the arrows' area, in the interface, before the arrow keeps clear of the top band.</summary>
    private Vector3 homeCrossing, leaderCrossing;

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

    private void PointAt(Node arrow, Vector2 tile, ref Vector3 crossing, bool isWanted = true)
    {
        var centre = CameraCentre;
        var heading = MapTool.Tile2World(tile) - centre;
        if (!ShowArrow(arrow, tile, isWanted) || LeaveScope(centre, heading) is not { } exit)
            return;

        arrow.Angle = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
        crossing = AGameTools.WorldToUI(new Vector3(centre + exit, 0));
        KeepClearOfTopBand(arrow, crossing);
        if (arrow.Find("yuan") is not { } badge)
            return;
        badge.Angle = -arrow.Angle;
        var tiles = (int)MapTool.Tile2WorldDistance(MapTool.World2Tile(centre), tile);
        badge.Find("Text")?.Require<Label>().Text = tiles.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Keeps each arrow that shows clear of the top band as it is now, which grows and shrinks with the marches.</summary>
    private void KeepArrowsClearOfTopBand()
    {
        if (distanceLabel.Live() is { ActiveInHierarchy: true } home)
            KeepClearOfTopBand(home, homeCrossing);
        if (unionDistanceLabel.Live() is { ActiveInHierarchy: true } leader)
            KeepClearOfTopBand(leader, leaderCrossing);
    }

    /// <summary>
    /// Places an arrow where its heading leaves the arrows' area, or straight below the event bars and march rows that lie over
    /// that place, within the area: the band holds a row for each march, so no fixed area could leave room for all of them.
    /// </summary>
    private void KeepClearOfTopBand(Node arrow, Vector3 crossing)
    {
        var (left, right, up) = Reach(arrow);
        var place = crossing;
        if (BottomOfTopBand(crossing.X + left, crossing.X + right) - BandGap - up is { } highest && highest < crossing.Y)
            place.Y = Math.Max(highest, uiNode.distanceflagScope.WorldRect.Bottom);
        if (Vector3.DistanceSquared(arrow.LocalPosition, place) > 0.25f)
            arrow.LocalPosition = place;
    }

    /// <summary>How far an arrow's badge and pointer reach to the left, the right and up from its middle, as it is turned now.</summary>
    private static (float Left, float Right, float Up) Reach(Node arrow)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arrow.Angle));
        var (left, right, up) = (0f, 0f, 0f);
        var parts = arrow.Children;
        for (var i = 0; i < parts.Count; i++)
        {
            var (at, size) = (parts[i].LocalPosition, parts[i].Size);
            var (x, y) = (at.X * cos - at.Y * sin, at.X * sin + at.Y * cos);
            var across = (Math.Abs(cos) * size.X + Math.Abs(sin) * size.Y) / 2;
            var high = (Math.Abs(sin) * size.X + Math.Abs(cos) * size.Y) / 2;
            (left, right, up) = (Math.Min(left, x - across), Math.Max(right, x + across), Math.Max(up, y + high));
        }

        return (left, right, up);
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
