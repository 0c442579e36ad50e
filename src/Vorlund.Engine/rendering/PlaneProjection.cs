using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>How a node's space appears on the screen: a point times the matrix, divided by its W, is a screen point.</summary>
internal readonly struct PlaneProjection(Matrix4x4 matrix)
{
    private static readonly Rect Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);

    /// <summary>The view without a camera: one unit is one screen unit, and the origin is the centre.</summary>
    public static Matrix4x4 ScreenView => Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);

    public Matrix4x4 Matrix => matrix;

    public bool HasPerspective => Math.Abs(matrix.M14) + Math.Abs(matrix.M24) > 1e-7f * Math.Abs(matrix.M44);

    public static PlaneProjection Of(Node node, Camera? camera) =>
        new(node.LocalToWorld * (camera?.WorldToScreenMatrix ?? ScreenView));

    /// <summary>False for a point behind the camera.</summary>
    public bool TryProject(Vector3 local, out Vector2 screen)
    {
        var point = Vector4.Transform(local, matrix);
        screen = new Vector2(point.X, point.Y) / point.W;
        return point.W > 0;
    }

    public bool TryUnproject(Vector2 screen, out Vector2 local)
    {
        var alongX = new Vector2(matrix.M11, matrix.M12) - screen * matrix.M14;
        var alongY = new Vector2(matrix.M21, matrix.M22) - screen * matrix.M24;
        var rest = screen * matrix.M44 - new Vector2(matrix.M41, matrix.M42);
        var determinant = Cross(alongX, alongY);
        local = determinant == 0 ? default : new Vector2(Cross(rest, alongY), Cross(alongX, rest)) / determinant;
        return determinant != 0 && local.X * matrix.M14 + local.Y * matrix.M24 + matrix.M44 > 0;
    }

    /// <summary>The screen rectangle around an area: empty when it is behind the camera, boundless when partly so.</summary>
    public Rect Bound(Rect area)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var inFront = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            if (!TryProject(
                new Vector3(corner < 2 ? area.Left : area.Right, corner % 2 == 0 ? area.Bottom : area.Top, 0), out var point))
                continue;
            inFront++;
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return inFront switch
        {
            0 => default,
            4 => Rect.FromMinMax(min, max),
            _ => Everywhere,
        };
    }

    /// <summary>Screen units to a local unit near a point, along the axis that is stretched most.</summary>
    public float ScaleAt(Vector2 local)
    {
        var depth = local.X * matrix.M14 + local.Y * matrix.M24 + matrix.M44;
        TryProject(new Vector3(local, 0), out var screen);
        var alongX = new Vector2(matrix.M11, matrix.M12) - screen * matrix.M14;
        var alongY = new Vector2(matrix.M21, matrix.M22) - screen * matrix.M24;
        return depth > 0 ? Math.Max(alongX.Length(), alongY.Length()) / depth : 1;
    }

    /// <summary>The same for the plane z = 0, from painter's coordinates, in which y runs down.</summary>
    public SKMatrix ToSkia()
    {
        var m = matrix.M44 > 1e-6f ? matrix * (1 / matrix.M44) : matrix;
        return HasPerspective
            ? new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44)
            : new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, 0, 0, 1);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
