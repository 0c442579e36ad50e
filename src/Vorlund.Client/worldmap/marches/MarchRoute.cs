namespace Vorlund.Client.World;

/// <summary>A march's straight way, cut at every tile edge, with the time at which each piece begins.</summary>
public sealed class MarchRoute
{
    private const float SlowFactor = 0.5f;
    private const float Tolerance = 0.001f;

    public static readonly Vector2 HalfTile = new(0.5f);

    /// <param name="start">In tile coordinates, like <paramref name="end"/>.</param>
    public MarchRoute(Vector2 start, Vector2 end)
    {
        var crossings = Crossings(start, end).OrderBy(point => Vector2.Distance(start, point));
        Points = [EndPoint(start), .. crossings.Select(point => new LinePointInfo(point)), EndPoint(end)];
        for (var i = 0; i < LastIndex; i++)
            Measure(i);
    }

    /// <summary>Each point but the last begins a segment.</summary>
    public List<LinePointInfo> Points { get; }

    public int LastIndex => Points.Count - 1;

    /// <summary>World units per second after the last change of speed.</summary>
    public float NormalSpeed { get; private set; }

    public float SlowSpeed { get; private set; }

    /// <summary>The speed nodes fix the pace of the first part; the rest is covered so as to arrive on time.</summary>
    public void Schedule(long start, float duration, List<SpeedNode> speedNodes)
    {
        var (next, clock) = (0, start);
        foreach (var node in speedNodes)
        {
            if (node.time <= clock || next == LastIndex)
                continue;

            node.gridDistance = node.speed * (node.time - clock);
            var end = CutAt(next, node.gridDistance);
            var pace = Points[next..end].Sum(point => point.worldDistance) / (node.time - clock);
            Time(next, end, clock - start, pace, pace);
            (next, clock) = (end, node.time);
        }
        ScheduleRest(next, clock - start, duration);
    }

    /// <summary>The point that begins the segment of that moment; null before the start and from the arrival on.</summary>
    public int? SegmentAt(float elapsed) =>
        Points.FindIndex(point => point.timeTick > elapsed) is var later and > 0 ? later - 1 : null;

    private void ScheduleRest(int first, float elapsed, float duration)
    {
        var rest = Math.Max(duration - elapsed, Tolerance);
        var slow = Points[first..].Where(point => point.isReSpeed).Sum(point => point.worldDistance);
        var normal = Points[first..].Where(point => !point.isReSpeed).Sum(point => point.worldDistance);

        // Where the slow part alone would use up the time, the whole way is taken at one pace.
        var hasTimeToSlow = slow < normal * SlowFactor;
        SlowSpeed = hasTimeToSlow ? normal / rest * SlowFactor : (normal + slow) / rest;
        NormalSpeed = hasTimeToSlow ? normal / (rest - slow / SlowSpeed) : SlowSpeed;
        Time(first, Points.Count, elapsed, NormalSpeed, SlowSpeed);
    }

    private void Time(int first, int end, float elapsed, float normalPace, float slowPace)
    {
        foreach (var point in Points[first..end])
        {
            point.timeTick = elapsed;
            point.useTime = point.worldDistance > 0 ? point.worldDistance / (point.isReSpeed ? slowPace : normalPace) : 0;
            elapsed += point.useTime;
        }
    }

    /// <summary>
    /// The index of the point that lies so many tiles after point <paramref name="first"/>, which is made if need be.
    /// </summary>
    private int CutAt(int first, float tiles)
    {
        var index = first;
        for (; index < LastIndex && tiles >= Points[index].gridDistance - Tolerance; index++)
            tiles -= Points[index].gridDistance;
        if (index == LastIndex || tiles <= Tolerance)
            return index;

        var cut = Vector2.Lerp(Points[index].point, Points[index + 1].point, tiles / Points[index].gridDistance);
        Points.Insert(index + 1, new LinePointInfo(cut));
        Measure(index);
        Measure(index + 1);
        return index + 1;
    }

    private void Measure(int index)
    {
        var (from, to) = (Points[index].point, Points[index + 1].point);
        Points[index].gridDistance = MapTool.Tile2WorldDistance(from, to);
        Points[index].worldDistance = MapTool.Tile2WorldDistance2(from, to);
    }

    private static LinePointInfo EndPoint(Vector2 point) =>
        new(point) { isReSpeed = AMapPhysic.Instance.isReSpeed((int)point.X, (int)point.Y) };

    private static IEnumerable<Vector2> Crossings(Vector2 start, Vector2 end)
    {
        var way = end - start;
        return WholeNumbersBetween(start.X, end.X).Select(x => new Vector2(x, start.Y + way.Y * (x - start.X) / way.X))
            .Concat(WholeNumbersBetween(start.Y, end.Y).Select(y => new Vector2(start.X + way.X * (y - start.Y) / way.Y, y)));
    }

    private static IEnumerable<int> WholeNumbersBetween(float a, float b)
    {
        for (var number = (int)Math.Min(a, b) + 1; number < Math.Max(a, b); number++)
            yield return number;
    }
}
