namespace Vorlund.Content;

/// <summary>
/// A 2:1 isometric scene, lit from the upper left. Solids may be added in any order: the scene sorts them and casts their
/// shadows. Positions are the centre of a solid's base, the ground is at z = 0, and a building's plot is 100 units a side.
/// </summary>
public sealed partial class Iso
{
    /// <summary>How far one unit of height rises in the picture.</summary>
    internal const float Rise = 1.2247f;

    /// <summary>The scene is drawn enlarged, so that coordinates with one decimal are exact enough.</summary>
    private const float Zoom = 4;

    /// <summary>The longest shadow of a building, cast by its top.</summary>
    public const float LongestShadow = 34;

    private static readonly Vector3 ToViewer = new(1, 1, 1 / Rise);
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.3f, 0.42f, 0.86f));

    private readonly Svg ground = new();
    private readonly List<Solid> solids = [];
    private readonly List<string> shadows = [];
    private readonly bool hasShadows;
    private readonly float longestShadow;
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Vector2 topLeft = new(float.MaxValue);
    private Vector2 bottomRight = new(float.MinValue);

    /// <param name="longestShadow">How long the shadow of the highest point may grow, in scene units.</param>
    public Iso(Action<Iso> model, bool hasShadows = true, float longestShadow = LongestShadow)
    {
        this.hasShadows = hasShadows;
        this.longestShadow = longestShadow;
        model(this);
    }

    private float PlacedScale => new Vector3(placement.M11, placement.M12, placement.M13).Length();

    /// <summary>Adds another model at a point, scaled, and turned from +x toward +y. Quarter turns sort best.</summary>
    public void Place(Action<Iso> model, Point3 at, double scale = 1, double degrees = 0)
    {
        var outer = placement;
        placement = Matrix4x4.CreateScale((float)scale) * Matrix4x4.CreateRotationZ(float.DegreesToRadians((float)degrees))
            * Matrix4x4.CreateTranslation(at.Vector) * outer;
        model(this);
        placement = outer;
    }

    /// <summary>
    /// A picture of a given size, with the scene's origin at its pivot: centred, and a share of the height from the bottom.
    /// It says which part of it is drawn, so that what is shown with it can stand on the drawing's top.
    /// </summary>
    /// <param name="scale">Design units to a scene unit; a plot comes out 200 times this wide.</param>
    public string Framed(int width, int height, double scale, double pivotY)
    {
        var origin = new Vector2(width / 2f, height * (1 - (float)pivotY));
        var start = Vector2.Max(Vector2.Zero, origin + topLeft * (float)(scale / Zoom));
        var end = Vector2.Min(new Vector2(width, height), origin + bottomRight * (float)(scale / Zoom));
        return Svg.Picture(width, height, svg => DrawOn(svg, origin.X, origin.Y, scale),
            $"data-pivot=\"0.5 {pivotY}\" data-drawn=\"{start.X:0} {start.Y:0} {end.X:0} {end.Y:0}\"");
    }

    /// <summary>A square picture that the scene fills.</summary>
    public string Fitted(int size) => Svg.Square(size, svg => FitOn(svg, size / 2.0, size / 2.0, size * 0.94));

    /// <summary>Draws the scene into a square of a flat drawing.</summary>
    public void FitOn(Svg svg, double centreX, double centreY, double size)
    {
        var extent = bottomRight - topLeft;
        var middle = (topLeft + bottomRight) / 2;
        var scale = size / Math.Max(extent.X, extent.Y);
        DrawOn(svg, centreX - middle.X * scale, centreY - middle.Y * scale, scale * Zoom);
    }

    /// <summary>Draws the scene with its origin at a point of a flat drawing.</summary>
    public void DrawOn(Svg svg, double x, double y, double scale) =>
        svg.Group($"translate({x:0.#} {y:0.#}) scale({scale / Zoom:0.####})", _ =>
    {
        svg.Append(ground);
        if (shadows.Count > 0)
        {
            svg.Fill(string.Concat(shadows), Ink.Faded(0.27), Ink.Faded(0.04), 2.5 * Zoom);
        }

        Solid.InPaintingOrder(solids).ForEach(solid => svg.Append(solid.Drawing));
    });

    internal static Vector2 Project(Vector3 p) => new Vector2(p.X - p.Y, (p.X + p.Y) / 2 - Rise * p.Z) * Zoom;

    internal static bool FacesViewer(Vector3 normal) => Vector3.Dot(normal, ToViewer) > 0.001;

    internal static Tint Lit(Tint tint, Vector3 normal)
    {
        var light = Vector3.Dot(Vector3.Normalize(normal), ToLight) - 0.56;
        return light > 0 ? tint.Lighter(light * 0.42) : tint.Darker(Math.Min(0.58, -light * 0.47));
    }

    internal Vector3 Placed(Point3 point) => Vector3.Transform(point.Vector, placement);

    private Vector2 OnScreen(Point3 point) => Project(Placed(point));

    /// <summary>The width in the picture of a length that lies across the view.</summary>
    private double OnScreen(double length) => length * PlacedScale * Zoom * Math.Sqrt(2);

    /// <summary>Starts a solid that lies within the points, and returns the layer to draw it on.</summary>
    private Svg Add(IEnumerable<Point3> points, bool castsShadow = true)
    {
        Vector3[] placed = [.. points.Select(Placed)];
        Vector2[] shadow = castsShadow && hasShadows ? [.. placed.Select(ShadowOf)] : [];
        foreach (var point in placed.Select(Project).Concat(shadow))
        {
            topLeft = Vector2.Min(topLeft, point);
            bottomRight = Vector2.Max(bottomRight, point);
        }

        if (placed.All(point => point.Z <= 0))
        {
            return ground;
        }

        if (shadow.Length > 0)
        {
            shadows.Add(Paths.Hull(shadow));
        }

        solids.Add(new Solid(new Svg(), placed));
        return solids[^1].Drawing;
    }

    /// <summary>Shadows shorten with height, so that a tower's stays near its plot.</summary>
    private Vector2 ShadowOf(Vector3 point)
    {
        var length = longestShadow * point.Z / (point.Z + 1.5f * longestShadow);
        return Project(new Vector3(point.X + length, point.Y - 0.25f * length, 0));
    }
}
