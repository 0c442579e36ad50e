/*
 * Packs layer numbers into one int, bit n for layer n, so that a membership test is a single AND.
 */
namespace Vorlund.Engine;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        // A shift uses only the number's low five bits, so layers must be 0 to 31: 32 would set
        // layer 0's bit.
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

    /// <summary>
    /// The shift binds before the AND: layer 5 tests bit value 32.
    /// </summary>
    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
