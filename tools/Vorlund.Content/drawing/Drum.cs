namespace Vorlund.Content;

/// <summary>A cylinder that has been drawn, and can be painted further. Heights are shares of its own.</summary>
public sealed class Drum(Svg svg, Vector2 bottom, Vector2 top, double bottomRadius, double topRadius)
{
    public Drum Band(double from, double to, Tint tint)
    {
        var (low, high) = (Level(from), Level(to));
        svg.Fill(
            $"M{bottom.X - low.Radius:0.#},{low.Y:0.#}a{low.Radius:0.#},{low.Radius / 2:0.#} 0 0 0 {2 * low.Radius:0.#},0"
            + $"L{bottom.X + high.Radius:0.#},{high.Y:0.#}a{high.Radius:0.#},{high.Radius / 2:0.#} 0 0 1 {-2 * high.Radius:0.#},0Z",
            svg.Across(tint.Darker(0.1), tint.Lighter(0.25), tint.Darker(0.08), tint.Darker(0.34), tint.Darker(0.48)));
        return this;
    }

    /// <summary>Paints the top out to a share of the radius.</summary>
    public Drum Lid(double share, Tint tint)
    {
        svg.Fill(Paths.Ellipse(top.X, top.Y, topRadius * share, topRadius * share / 2), tint);
        return this;
    }

    /// <summary>Opens the top, as of a chimney.</summary>
    public Drum Hollow() => Lid(0.78, Iron.Darker(0.4));

    /// <summary>A ring of windows.</summary>
    public Drum Windows(double from, double to, Tint tint, int count = 8)
    {
        Vector2 At(double height, double turn)
        {
            var (level, angle) = (Level(height), double.SinCosPi(turn / count));
            return new Vector2((float)(bottom.X + level.Radius * angle.CosPi), (float)(level.Y + level.Radius / 2 * angle.SinPi));
        }

        var panes = Enumerable.Range(0, count)
            .Select(i => Paths.Polygon(At(from, i + 0.15), At(from, i + 0.85), At(to, i + 0.85), At(to, i + 0.15)));
        svg.Fill(string.Concat(panes), svg.Across(tint, tint.Lighter(0.2), tint.Darker(0.35)));
        return this;
    }

    private (double Y, double Radius) Level(double share) =>
        (double.Lerp(bottom.Y, top.Y, share), double.Lerp(bottomRadius, topRadius, share));
}
