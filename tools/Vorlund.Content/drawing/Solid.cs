namespace Vorlund.Content;

/// <summary>One piece of an isometric scene: its drawing, and the box around it that decides what it covers.</summary>
internal sealed class Solid(Svg drawing, Vector3[] points)
{
    /// <summary>Pieces that sink into each other by no more than this count as touching.</summary>
    private const float Tolerance = 0.05f;

    private readonly Vector3 min = points.Aggregate(Vector3.Min);
    private readonly Vector3 max = points.Aggregate(Vector3.Max);

    public Svg Drawing => drawing;

    /// <summary>Back to front. Of two pieces that run into each other, the one made later is in front.</summary>
    public static List<Solid> InPaintingOrder(List<Solid> solids)
    {
        List<Solid> ordered = [];
        var seen = new bool[solids.Count];
        for (var i = 0; i < solids.Count; i++)
        {
            Visit(i);
        }

        return ordered;

        void Visit(int front)
        {
            if (seen[front])
            {
                return;
            }

            seen[front] = true;
            for (var other = 0; other < solids.Count; other++)
            {
                if (!seen[other] && solids[front].Covers(solids[other], isNewer: front > other))
                {
                    Visit(other);
                }
            }

            ordered.Add(solids[front]);
        }
    }

    private bool Covers(Solid other, bool isNewer) =>
        !IsBehind(other) && (isNewer || other.IsBehind(this)) && Reaches(other) && other.Reaches(this);

    private bool IsBehind(Solid other) => Vector3.LessThanOrEqualAny(max, other.min + new Vector3(Tolerance));

    /// <summary>One half of the test whether the hexagonal outlines of two boxes overlap on screen.</summary>
    private bool Reaches(Solid other) =>
        max.X - min.Y > other.min.X - other.max.Y
        && max.X - Iso.Rise * min.Z > other.min.X - Iso.Rise * other.max.Z
        && max.Y - Iso.Rise * min.Z > other.min.Y - Iso.Rise * other.max.Z;
}
