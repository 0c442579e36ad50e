namespace Vorlund.Content;

/// <summary>A point of a model, written as a tuple: x runs to the lower right, y to the lower left and z up.</summary>
public readonly record struct Point3(double X, double Y, double Z)
{
    public static implicit operator Point3((double X, double Y, double Z) p) => new(p.X, p.Y, p.Z);

    public static implicit operator Point3(Vector3 p) => new(p.X, p.Y, p.Z);

    public Vector3 Vector => new((float)X, (float)Y, (float)Z);

    public Point3 Toward(Point3 other, double share) => Vector3.Lerp(Vector, other.Vector, (float)share);
}
