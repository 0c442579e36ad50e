namespace Vorlund.Content;

/// <summary>The walls of a box, by the way they face before it is turned.</summary>
public enum Side
{
    /// <summary>Toward +x, in shade.</summary>
    Right = 1,

    /// <summary>Toward +y, in the light.</summary>
    Left = 2,
}

/// <summary>
/// A box or prism that has been drawn, and can be given windows, doors and a roof. Places on a wall are shares of it.
/// A rounded box has <paramref name="cornerPoints"/> points at each corner; its walls are the straight sides between them,
/// and stripes go round its corners too.
/// </summary>
public sealed class Block(Iso iso, Svg svg, Point3[] bottom, Point3[] top, int cornerPoints = 1)
{
    private const double WindowPitch = 6.5;

    /// <summary>Every side, the rounded corners' facets included.</summary>
    private IEnumerable<int> Sides => Enumerable.Range(0, bottom.Length);

    private IEnumerable<int> Walls => Enumerable.Range(0, bottom.Length / cornerPoints).Select(Wall);

    private Point3 TopCentre => Iso.Middle([.. top.Select(p => p.Vector)]);

    private double Width => top.Max(p => p.X) - top.Min(p => p.X);

    private double Depth => top.Max(p => p.Y) - top.Min(p => p.Y);

    private int Wall(Side side) => Wall((int)side);

    private int Wall(int index) => index * cornerPoints + cornerPoints - 1;

    /// <summary>Rows of windows on every wall, a few of them lit.</summary>
    public Block Windows(int rows, double from = 0.2, double to = 0.9, Tint? glass = null)
    {
        var storey = (to - from) / rows;
        foreach (var wall in Walls.Where(IsVisible))
        {
            var columns = Math.Max(1, (int)(Length(wall) / WindowPitch));
            var panes = Enumerable.Range(0, rows * columns).ToLookup(i => (i * 7 + wall * 3) % 11 == 4, i => Quad(
                wall, (i % columns + 0.42) / (columns + 0.4), (i % columns + 0.98) / (columns + 0.4),
                from + storey * (i / columns + 0.2), from + storey * (i / columns + 0.8)));
            svg.Fill(string.Concat(panes[false]), Iso.Lit(glass ?? Glass, Normal(wall)), Ink.Faded(0.5), 1.6);
            if (panes[true].Any())
            {
                svg.Fill(string.Concat(panes[true]), Yellow.Lighter(0.4), Ink.Faded(0.5), 1.6);
            }
        }

        return this;
    }

    /// <summary>A stripe around all walls.</summary>
    public Block Band(double from, double to, Tint tint)
    {
        foreach (var side in Sides.Where(IsVisible))
        {
            svg.Fill(Quad(side, 0, 1, from, to), Iso.Lit(tint, Normal(side)));
        }

        return this;
    }

    /// <summary>Upright ribs on all walls, as of corrugated metal.</summary>
    public Block Ribs(double pitch = 3)
    {
        foreach (var wall in Walls.Where(IsVisible))
        {
            var count = (int)(Length(wall) / pitch);
            var ribs = Enumerable.Range(0, count).Select(i => Quad(wall, (i + 0.35) / count, (i + 0.65) / count, 0.04, 0.96));
            svg.Fill(string.Concat(ribs), Ink.Faded(0.17));
        }

        return this;
    }

    /// <summary>A band of yellow and black warning stripes.</summary>
    public Block Hazard(double from = 0, double to = 1)
    {
        Band(from, to, Yellow);
        foreach (var wall in Sides.Where(IsVisible))
        {
            var count = Math.Max(1, (int)(Length(wall) / 6));
            svg.Fill(string.Concat(Enumerable.Range(0, count).Select(i => Paths.Polygon(
                OnScreen(wall, (i + 0.0) / count, from), OnScreen(wall, (i + 0.5) / count, from),
                OnScreen(wall, (i + 1.0) / count, to), OnScreen(wall, (i + 0.5) / count, to)))), Rubber);
        }

        return this;
    }

    public Block Panel(Side side, double left, double right, double from, double to, Tint tint)
    {
        if (IsVisible(Wall(side)))
        {
            svg.Fill(Quad(Wall(side), left, right, from, to), Iso.Lit(tint, Normal(Wall(side))));
        }

        return this;
    }

    /// <summary>A framed doorway with its shutter half down.</summary>
    public Block Door(Side side, double width = 0.4, double height = 0.65, double centre = 0.5, Tint? frame = null)
    {
        var (left, right) = (centre - width / 2, centre + width / 2);
        var rim = 1.2 / Length(Wall(side));
        return Panel(side, left - rim, right + rim, 0, height + 0.07, frame ?? Amber)
            .Panel(side, left, right, 0, height, Ink)
            .Panel(side, left, right, height * 0.7, height * 0.83, Slate)
            .Panel(side, left, right, height * 0.86, height, Slate);
    }

    /// <summary>Paints a flat icon of 128 units on a wall.</summary>
    public Block Sign(Side side, double size, Action<Svg> icon, double centre = 0.5, double height = 0.5)
    {
        var wall = Wall(side);
        var across = size / 2 / Length(wall);
        var up = size / 2 / (top[0].Z - bottom[0].Z);
        if (IsVisible(wall))
        {
            Iso.Map(svg, At(wall, centre - across, height + up), At(wall, centre + across, height + up),
                At(wall, centre - across, height - up), icon);
        }

        return this;
    }

    /// <summary>A flat roof, 2 high, with a rim.</summary>
    public void FlatRoof(Tint rim, Tint? deck = null)
    {
        iso.Box(TopCentre, Width + 2, Depth + 2, 2, rim).Deck(deck ?? rim.Darker(0.2));
    }

    /// <summary>Paints the top, inside a narrow rim.</summary>
    public Block Deck(Tint tint)
    {
        var inner = top.Select(p => p.Toward(TopCentre, 2.6 / Vector3.Distance(p.Vector, TopCentre.Vector)))
            .Select(p => Iso.Project(iso.Placed(p)));
        svg.Fill(Paths.Polygon(inner), svg.Down(tint.Darker(0.08), tint.Lighter(0.14)), tint.Darker(0.25), 1.6);
        return this;
    }

    /// <summary>A pitched roof whose ridge runs along the longer side.</summary>
    public void Gable(double height, Tint tint, Tint? end = null) => Roof(tint, end, [(-1, 0), (0, height), (1, 0)]);

    /// <summary>A barrel roof along the longer side.</summary>
    public void Vault(double height, Tint tint, Tint? end = null) =>
        Roof(tint, end, [.. Enumerable.Range(0, 9).Select(i => (-double.CosPi(i / 8.0), height * double.SinPi(i / 8.0)))]);

    /// <summary>A roof that slopes on all four sides.</summary>
    public void Hip(double height, Tint tint) => iso.Box(TopCentre, Width + 3, Depth + 3, height, tint,
        taper: Math.Min(Width, Depth) * 0.42);

    private void Roof(Tint tint, Tint? end, (double Across, double Up)[] section)
    {
        var centre = TopCentre;
        var (length, span) = (Math.Max(Width, Depth) / 2 + 1, Math.Min(Width, Depth) / 2 + 1.2);
        Point3[] Section(double along, double size = 1) =>
        [
            .. section.Select(p => Width >= Depth
                ? new Point3(centre.X + along, centre.Y + p.Across * span * size, centre.Z + p.Up * size)
                : new Point3(centre.X + p.Across * span * size, centre.Y + along, centre.Z + p.Up * size)),
        ];
        Vector2[] Outline(Point3[] points) => [.. points.Select(p => Iso.Project(iso.Placed(p)))];

        var roof = iso.Loft(Section(-length), Section(length), tint);
        var seams = (int)(length / 3);
        roof.Stroke(string.Concat(Enumerable.Range(1, seams - 1).Select(i =>
            Paths.Line(Outline(Section(length * (2.0 * i / seams - 1))[(section.Length / 3)..])))), Ink.Faded(0.16), 2);
        if (end is { } wall)
        {
            roof.Fill(Paths.Polygon(Outline(Section(length, 0.84))), Iso.Lit(wall, Width >= Depth ? Vector3.UnitX : Vector3.UnitY));
        }
    }

    private double Length(int wall) => Vector3.Distance(bottom[wall].Vector, bottom[(wall + 1) % bottom.Length].Vector);

    private Vector3 At(int wall, double along, double up)
    {
        var next = (wall + 1) % bottom.Length;
        return iso.Placed(bottom[next].Toward(bottom[wall], along).Toward(top[next].Toward(top[wall], along), up));
    }

    private Vector2 OnScreen(int wall, double along, double up) => Iso.Project(At(wall, along, up));

    private Vector3 Normal(int wall) => Iso.Normal([At(wall, 1, 0), At(wall, 0, 0), At(wall, 0, 1), At(wall, 1, 1)]);

    private bool IsVisible(int wall) => Iso.FacesViewer(Normal(wall));

    private string Quad(int wall, double left, double right, double from, double to) =>
        Paths.Polygon(OnScreen(wall, left, from), OnScreen(wall, right, from), OnScreen(wall, right, to), OnScreen(wall, left, to));
}
