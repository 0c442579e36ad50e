namespace Vorlund.Engine;

/// <summary>What a <see cref="Track"/> changes. X and Y are anchored positions; Dx and Dy move from wherever the node rests.</summary>
public enum TrackProperty
{
    X,
    Y,
    Dx,
    Dy,
    Scale,
    ScaleX,
    ScaleY,
    Angle,
    Width,
    Height,

    /// <summary>The opacity of the node and all below it.</summary>
    Alpha,

    /// <summary>An image's fill amount.</summary>
    Fill,

    /// <summary>On from a key of 1 until a key of 0.</summary>
    Active,
}
