/*
 * Draws curved solids, round markings and lights as a few flat shapes with gradients instead of
 * many lit faces. Each method hands Add some points around the solid, then paints on the Svg it
 * returns; markings and lights ask for no shadow. Level circles become ellipses half as high as
 * they are wide, while balls stay circles.
 */
namespace Vorlund.Content;

/// <summary>Smooth solids, and light.</summary>
public sealed partial class Iso
{
    /// <summary>
    /// These points go only to Add. The visible edges are true arcs, so a higher count would not
    /// make them smoother.
    /// </summary>
    private const int OutlinePoints = 12;

    /// <summary>An upright cylinder or, with a top radius, a cone.</summary>
    public Drum Cylinder(Point3 at, double radius, double height, Tint tint, double? topRadius = null)
    {
        var top = at with { Z = at.Z + height };
        var svg = Add([.. Circle(at, radius, OutlinePoints), .. Circle(top, topRadius ?? radius, OutlinePoints)]);
        // Drum works in screen units, hence the conversions. Band paints the side up to the front
        // edge of the top, and Lid fills the ellipse left open there.
        return new Drum(svg, OnScreen(at), OnScreen(top), OnScreen(radius), OnScreen(topRadius ?? radius)).Band(0, 1, tint)
            .Lid(1, tint.Lighter(0.15));
    }

    public void Dome(Point3 at, double radius, Tint tint, double? height = null)
    {
        var rise = height ?? radius;
        var svg = Add([.. Circle(at, radius, OutlinePoints), .. Circle(at with { Z = at.Z + rise }, radius / 2, OutlinePoints)]);
        var (centre, r) = (OnScreen(at), OnScreen(radius));
        // The height of the outline above the base's centre, seen at the slant that halves level
        // circles. With a rise equal to the radius it is the radius, a half circle; radius 10 and
        // rise 4 give about 6.1.
        var crown = OnScreen(Math.Sqrt(0.75 * rise * rise + 0.25 * radius * radius));
        // The path goes over the crown from left to right, then back along the front half of the
        // base.
        svg.Fill($"M{centre.X - r:0.#},{centre.Y:0.#}a{r:0.#},{crown:0.#} 0 0 1 {2 * r:0.#},0a{r:0.#},{r / 2:0.#} 0 0 1 {-2 * r:0.#},0Z",
            svg.Rounded(tint));
    }

    /// <summary>A ball about its centre.</summary>
    public void Ball(Point3 centre, double radius, Tint tint)
    {
        var svg = Add(BallOutline(centre, radius));
        var point = OnScreen(centre);
        svg.Fill(Paths.Circle(point.X, point.Y, OnScreen(radius)), svg.Rounded(tint));
    }

    /// <summary>A pipe or a limb through some points, with round bends and ends.</summary>
    public void Pipe(Tint tint, double radius, params Point3[] points)
    {
        var svg = Add(points.SelectMany(point => BallOutline(point, radius)));
        var width = OnScreen(2 * radius);
        // Widest and darkest first, since each stroke covers part of the one before.
        foreach (var (share, shade) in new[] { (1f, tint.Darker(0.36)), (0.7f, tint), (0.26f, tint.Lighter(0.2)) })
        {
            // Narrower strokes move further up and left, toward the light, yet stay inside the
            // pipe: the thinnest reaches about 0.43 of the width from the middle, and the edge is
            // at 0.5.
            var shift = new Vector2(-0.28f, -0.3f) * (1 - share) * (float)width;
            svg.Stroke(Paths.Line(points.Select(point => OnScreen(point) + shift)), shade, width * share);
        }
    }

    /// <summary>A round marking on the ground or on a roof.</summary>
    public void Disc(Point3 at, double radius, Tint tint) =>
        Add(Circle(at, radius, OutlinePoints), castsShadow: false).Fill(Level(at, radius), tint);

    /// <summary>
    /// The radius runs to the middle of the stroke, so half the width lies outside it.
    /// </summary>
    public void Ring(Point3 at, double radius, double width, Tint tint) =>
        Add(Circle(at, radius, OutlinePoints), castsShadow: false).Stroke(Level(at, radius), tint, OnScreen(width));

    /// <summary>A lamp with a halo, four times its radius.</summary>
    public void Light(Point3 centre, double radius, Tint tint) => Billboard(centre, 8 * radius, svg =>
    {
        // The icon's 128 units span 8 radii, so 64 units are the halo's 4 radii and 16 the lamp's
        // own.
        svg.Glow(64, 64, 64, tint.Faded(0.85));
        svg.Fill(Paths.Circle(64, 64, 16), svg.Outward(White, tint.Lighter(0.4), tint));
    });

    /// <summary>A flat icon of 128 units that faces the viewer.</summary>
    public void Billboard(Point3 centre, double size, Action<Svg> icon)
    {
        var point = OnScreen(centre);
        Add(BallOutline(centre, size / 3), castsShadow: false).Stamp(icon, point.X, point.Y, OnScreen(size));
    }

    private static Point3[] BallOutline(Point3 centre, double radius) =>
    [
        .. Circle(centre, radius, 8),
        .. Circle(centre with { Z = centre.Z + radius }, radius / 2, 4),
        .. Circle(centre with { Z = centre.Z - radius }, radius / 2, 4),
    ];

    private string Level(Point3 at, double radius)
    {
        var centre = OnScreen(at);
        return Paths.Ellipse(centre.X, centre.Y, OnScreen(radius), OnScreen(radius) / 2);
    }
}
