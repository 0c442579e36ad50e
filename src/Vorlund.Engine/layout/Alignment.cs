namespace Vorlund.Engine;

/// <summary>Where a layout group puts children that do not fill it.</summary>
public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>Where one child lies across its row or column. The start is the top or the left.</summary>
public enum CrossAlignment { Auto, Start, Center, End, Stretch }

/// <summary>A direction of the screen. Its number is the index into a vector.</summary>
public enum Axis { Horizontal, Vertical }

public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
