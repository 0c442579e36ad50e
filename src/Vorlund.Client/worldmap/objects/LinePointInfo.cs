namespace Vorlund.Client.World;

/// <summary>One point of a march's path, in tile coordinates, with the length and timing of the segment that begins there.</summary>
public sealed class LinePointInfo(Vector2 point)
{
    public Vector2 point = point;
    public float gridDistance;
    public float worldDistance;

    /// <summary>Whether the point's tile slows marches.</summary>
    public bool isReSpeed;
    public float useTime;

    /// <summary>Seconds from the start of the march to this point.</summary>
    public float timeTick;

    public LinePointInfo(float x, float y) : this(new Vector2(x, y))
    {
    }

    /// <summary>The distance between two points, in tiles.</summary>
    public static float operator -(LinePointInfo a, LinePointInfo b) => Vector2.Distance(a.point, b.point);

    public static Vector2 GetCenter(LinePointInfo a, LinePointInfo b) => (a.point + b.point) / 2;

    public override string ToString() => point.ToString();
}
