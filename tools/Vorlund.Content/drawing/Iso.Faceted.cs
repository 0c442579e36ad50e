namespace Vorlund.Content;

/// <summary>Solids with flat faces.</summary>
public sealed partial class Iso
{
    private const int RodSides = 12;

    /// <summary>The points of each rounded corner of a box.</summary>
    private const int RoundCorner = 4;

    /// <param name="taper">How far each side leans in at the top.</param>
    /// <param name="round">
    /// The radius of the upright edges. A rounded box is also bevelled along its top, by half that radius, as cast or
    /// moulded parts are: troops and machines are made of these, buildings of sharp boxes.
    /// </param>
    public Block Box(Point3 at, double width, double depth, double height, Tint tint, double taper = 0, double round = 0)
    {
        if (round <= 0)
        {
            var top = Rectangle(at with { Z = at.Z + height }, width - 2 * taper, depth - 2 * taper);
            var bottom = Rectangle(at, width, depth);
            return new Block(this, Loft(bottom, top, tint), bottom, top);
        }

        var radius = Math.Min(round, Math.Min(width - 2 * taper, depth - 2 * taper) / 2.2);
        var bevel = Math.Min(radius / 2, height / 3);
        var shoulder = taper * (height - bevel) / height;
        var foot = RoundedRectangle(at, width, depth, radius);
        var body = RoundedRectangle(at with { Z = at.Z + height - bevel }, width - 2 * shoulder, depth - 2 * shoulder, radius);
        var crown = RoundedRectangle(at with { Z = at.Z + height }, width - 2 * taper - 2 * bevel, depth - 2 * taper - 2 * bevel,
            Math.Max(0.01, radius - bevel));
        var block = new Block(this, Loft(foot, body, tint, hasEdges: false), foot, body, cornerPoints: RoundCorner);
        Loft(body, crown, tint, hasEdges: false);
        return block;
    }

    /// <summary>An upright prism with a regular base, such as a hexagonal tower. A top radius of 0 makes a pyramid.</summary>
    public Block Prism(Point3 at, int sides, double radius, double height, Tint tint, double? topRadius = null)
    {
        var top = Circle(at with { Z = at.Z + height }, Math.Max(0.01, topRadius ?? radius), sides);
        var bottom = Circle(at, radius, sides);
        return new Block(this, Loft(bottom, top, tint), bottom, top);
    }

    /// <summary>A shape seen from above, as x and y pairs, raised from a height.</summary>
    public void Slab(double z, double height, Tint tint, params (double X, double Y)[] plan) =>
        Loft([.. plan.Select(p => new Point3(p.X, p.Y, z))], [.. plan.Select(p => new Point3(p.X, p.Y, z + height))], tint);

    /// <summary>A shape seen from the side, as x and z pairs, given a depth about a y.</summary>
    public void Profile(double y, double depth, Tint tint, params (double X, double Z)[] side) =>
        Loft([.. side.Select(p => new Point3(p.X, y - depth / 2, p.Z))],
            [.. side.Select(p => new Point3(p.X, y + depth / 2, p.Z))], tint);

    /// <summary>A round bar with flat ends, in any direction: a gun barrel, a wheel, or with an end radius a cone.</summary>
    public void Rod(Point3 from, Point3 to, double radius, Tint tint, double? endRadius = null, int sides = RodSides)
    {
        var axis = Vector3.Normalize(to.Vector - from.Vector);
        var across = Vector3.Normalize(Vector3.Cross(axis, Math.Abs(axis.Z) > 0.99 ? Vector3.UnitX : Vector3.UnitZ));
        var up = Vector3.Cross(across, axis);
        Vector3 Offset(Point3 p) => across * (float)p.X + up * (float)p.Y;
        Point3[] End(Point3 centre, double size) =>
            [.. Circle(default, Math.Max(0.01, size), sides).Select(p => (Point3)(centre.Vector + Offset(p)))];
        Loft(End(from, radius), End(to, endRadius ?? radius), tint);
    }

    /// <summary>The solid between two outlines with the same number of corners.</summary>
    /// <param name="hasEdges">Whether the sides are outlined; a rounded solid shows only the rims of its ends.</param>
    public Svg Loft(Point3[] start, Point3[] end, Tint tint, bool? hasEdges = null)
    {
        var svg = Add([.. start, .. end]);
        Vector3[] a = [.. start.Select(Placed)];
        Vector3[] b = [.. end.Select(Placed)];
        if (Vector3.Dot(Normal(a) + Normal(b), Middle(b) - Middle(a)) < 0)
        {
            Array.Reverse(a);
            Array.Reverse(b);
        }

        var sides = a.Select((_, i) => new[] { a[i], a[(i + 1) % a.Length], b[(i + 1) % a.Length], b[i] });
        foreach (var face in sides.OrderBy(face => Vector3.Dot(Middle(face), ToViewer)))
        {
            DrawFace(svg, face, tint, hasEdge: hasEdges ?? a.Length < RodSides);
        }

        DrawFace(svg, [.. Enumerable.Reverse(a)], tint, hasEdge: true);
        DrawFace(svg, b, tint, hasEdge: true);
        return svg;
    }

    /// <summary>A marking of no thickness, on the ground or on a roof.</summary>
    public void Patch(Point3 at, double width, double depth, Tint tint) => Sheet(tint, Rectangle(at, width, depth));

    /// <summary>An unlit polygon: a flag, a sail or a marking.</summary>
    public void Sheet(Tint tint, params Point3[] corners) =>
        Add(corners, castsShadow: false).Fill(Paths.Polygon(corners.Select(OnScreen)), tint);

    /// <summary>A thin line: a wire, a strut or a painted stripe.</summary>
    public void Line(Tint tint, double width, params Point3[] points) =>
        Add(points, castsShadow: false).Stroke(Paths.Line(points.Select(OnScreen)), tint, OnScreen(width));

    /// <summary>Lays a flat icon of 128 units on the ground or on a roof.</summary>
    public void Decal(Point3 at, double size, Action<Svg> icon)
    {
        var corners = Rectangle(at, size, size);
        Map(Add(corners, castsShadow: false), Placed(corners[0]), Placed(corners[1]), Placed(corners[3]), icon);
    }

    /// <summary>Draws an icon of 128 units so that three of its corners land on three points.</summary>
    internal static void Map(Svg svg, Vector3 topLeft, Vector3 topRight, Vector3 bottomLeft, Action<Svg> icon)
    {
        var origin = Project(topLeft);
        var right = (Project(topRight) - origin) / 128;
        var down = (Project(bottomLeft) - origin) / 128;
        svg.Group($"matrix({right.X:0.###} {right.Y:0.###} {down.X:0.###} {down.Y:0.###} {origin.X:0.#} {origin.Y:0.#})", icon);
    }

    internal static Vector3 Normal(Vector3[] face) =>
        face.Select((p, i) => Vector3.Cross(p - face[0], face[(i + 1) % face.Length] - face[0])).Aggregate(Vector3.Add);

    internal static Vector3 Middle(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;

    /// <summary>Points on a level circle. With 4 or 8 of them, sides face along the axes.</summary>
    public static Point3[] Circle(Point3 centre, double radius, int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => double.SinCosPi((2.0 * i + 1) / count))
            .Select(angle => new Point3(centre.X + radius * angle.CosPi, centre.Y + radius * angle.SinPi, centre.Z)),
    ];

    /// <summary>
    /// A level rectangle with rounded corners, each of <see cref="RoundCorner"/> points, in the order of
    /// <see cref="Rectangle"/>: its straight sides are the walls that follow the last point of each corner.
    /// </summary>
    private static Point3[] RoundedRectangle(Point3 at, double width, double depth, double radius)
    {
        var (x, y) = (width / 2 - radius, depth / 2 - radius);
        (double X, double Y, double From)[] corners = [(-x, -y, 1), (x, -y, 1.5), (x, y, 0), (-x, y, 0.5)];
        return
        [
            .. corners.SelectMany(corner => Enumerable.Range(0, RoundCorner)
                .Select(i => double.SinCosPi(corner.From + 0.5 * i / (RoundCorner - 1)))
                .Select(angle => new Point3(at.X + corner.X + radius * angle.CosPi, at.Y + corner.Y + radius * angle.SinPi, at.Z))),
        ];
    }

    private static Point3[] Rectangle(Point3 at, double width, double depth) =>
    [
        (at.X - width / 2, at.Y - depth / 2, at.Z), (at.X + width / 2, at.Y - depth / 2, at.Z),
        (at.X + width / 2, at.Y + depth / 2, at.Z), (at.X - width / 2, at.Y + depth / 2, at.Z),
    ];

    private static void DrawFace(Svg svg, Vector3[] face, Tint tint, bool hasEdge)
    {
        var normal = Normal(face);
        if (!FacesViewer(normal))
        {
            return;
        }

        var lit = Lit(tint, normal);
        var isLarge = hasEdge && normal.Length() > 150;
        var fill = isLarge ? svg.Down(lit.Lighter(0.05), lit.Darker(0.13)) : lit;
        svg.Fill(Paths.Polygon(face.Select(Project)), fill, hasEdge ? lit.Lighter(0.16) : lit, 0.3 * Zoom);
    }
}
