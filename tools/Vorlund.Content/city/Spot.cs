namespace Vorlund.Content;

/// <summary>A place on the city's ground in scene units, counted from the Command Centre.</summary>
public readonly record struct Spot(double X, double Y)
{
    public static implicit operator Spot((double X, double Y) spot) => new(spot.X, spot.Y);

    public static Spot operator +(Spot a, Spot b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>As a step in design units, with y up.</summary>
    public Vector2 Offset => new Vector2((float)(X - Y), (float)(-(X + Y) / 2)) * (float)CityArt.Scale;

    /// <summary>From the middle of the map.</summary>
    public Vector2 OnMap => CityPlan.Origin + Offset;

    public static Spot At(Vector2 onMap)
    {
        var step = (onMap - CityPlan.Origin) / (float)CityArt.Scale;
        return new Spot(step.X / 2 - step.Y, -step.X / 2 - step.Y);
    }
}
