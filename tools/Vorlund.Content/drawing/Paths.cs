/*
 * Builds SVG path strings that callers can concatenate into one path. Star, Gear and Hull only
 * work out corners and hand them to Polygon, which closes what Line writes, while Ellipse and Rect
 * write their own arcs and relative moves. Y grows downward, as in Svg.
 */
namespace Vorlund.Content;

/// <summary>Path data for common shapes. Paths can be joined with +.</summary>
public static class Paths
{
    public static string Line(params IEnumerable<Vector2> points) =>
        "M" + string.Join(' ', points.Select(p => $"{p.X:0.#},{p.Y:0.#}"));

    public static string Polygon(params IEnumerable<Vector2> points) => Line(points) + "Z";

    public static string Circle(double x, double y, double radius) => Ellipse(x, y, radius, radius);

    /// <summary>
    /// Two half arcs, left end to right end and back, because SVG draws nothing for an arc that
    /// ends where it starts.
    /// </summary>
    public static string Ellipse(double x, double y, double rx, double ry) =>
        $"M{x - rx:0.##},{y:0.##}A{rx:0.##},{ry:0.##} 0 0 1 {x + rx:0.##},{y:0.##}A{rx:0.##},{ry:0.##} 0 0 1 {x - rx:0.##},{y:0.##}Z";

    public static string Rect(double x, double y, double width, double height, double radius = 0)
    {
        string Corner(int dx, int dy) => radius > 0 ? $"a{radius},{radius} 0 0 1 {dx * radius},{dy * radius}" : "";
        var (across, down) = (width - 2 * radius, height - 2 * radius);
        return $"M{x + radius:0.#},{y:0.#}h{across:0.#}{Corner(1, 1)}v{down:0.#}{Corner(-1, 1)}"
            + $"h{-across:0.#}{Corner(-1, -1)}v{-down:0.#}{Corner(1, -1)}Z";
    }

    public static string Star(double x, double y, double outer, double inner, int points = 5) =>
        Polygon(Enumerable.Range(0, 2 * points).Select(i => Around(x, y, i % 2 == 0 ? outer : inner, 180.0 * i / points)));

    /// <summary>
    /// Four corners to a tooth, two out and two in. The half step back centres the first tooth at
    /// the top: with 8 teeth the first corners lie at -5.6, 5.6, 16.9 and 28.1 degrees.
    /// </summary>
    public static string Gear(double x, double y, double outer, double inner, int teeth = 8) =>
        Polygon(Enumerable.Range(0, 4 * teeth).Select(i => Around(x, y, i % 4 < 2 ? outer : inner, 90.0 * (i - 0.5) / teeth)));

    /// <summary>The point at an angle, clockwise from straight up.</summary>
    public static Vector2 Around(double x, double y, double radius, double degrees)
    {
        var (sin, cos) = double.SinCosPi(degrees / 180);
        return new Vector2((float)(x + radius * sin), (float)(y - radius * cos));
    }

    /// <summary>The convex outline of some points, always wound the same way so that outlines unite in one path.</summary>
    public static string Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        return Polygon(HalfHull(sorted).Concat(HalfHull(Enumerable.Reverse(sorted))));
    }

    private static List<Vector2> HalfHull(IEnumerable<Vector2> sorted)
    {
        List<Vector2> hull = [];
        foreach (var point in sorted)
        {
            // Drops the last corner unless the outline turns strictly the same way there, which
            // also removes duplicates and points along a straight edge.
            while (hull.Count > 1 && Vector2.Cross(hull[^1] - hull[^2], point - hull[^2]) <= 0)
            {
                hull.RemoveAt(hull.Count - 1);
            }

            hull.Add(point);
        }

        // The last point is also the first of the other half, so it is left out to avoid writing
        // it twice.
        return hull[..^1];
    }
}
