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
