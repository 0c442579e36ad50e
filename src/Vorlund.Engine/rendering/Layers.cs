namespace Vorlund.Engine;

/// <summary>The values of <see cref="Node.Layer"/> that have a name.</summary>
public static class Layers
{
    /// <summary>A node on this layer is drawn as if it were on its parent's.</summary>
    public const int Default = 0;
    public const int UI = 5;
    public const int Terrain = 8;
    public const int Building = 9;
    public const int Construction = 10;

    /// <summary>No camera shows this layer, so it hides a node without deactivating it.</summary>
    public const int UIHide = 11;

    /// <summary>-1 for an unknown name.</summary>
    public static int Named(string name) => name switch
    {
        nameof(Default) => Default,
        nameof(UI) => UI,
        nameof(Terrain) => Terrain,
        nameof(Building) => Building,
        nameof(Construction) => Construction,
        nameof(UIHide) => UIHide,
        _ => -1,
    };
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    /// <summary>Reads layer names parted by spaces or commas.</summary>
    public static LayerMask Parse(string names) => Of(
    [
        .. names.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(name => Layers.Named(name) is >= 0 and var layer
                ? layer
                : throw new FormatException($"\"{name}\" is not a layer.")),
    ]);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
