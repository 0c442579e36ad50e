namespace Vorlund.Engine;

/// <summary>The root of a group of graphics, which are drawn in tree order. Canvases are drawn by rising sorting order.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set => Set(ref field, value); }

    /// <summary>A nested canvas uses its own order, and escapes the masks above it, only when this is set.</summary>
    public bool OverrideSorting { get; set => Set(ref field, value); }

    /// <summary>It lies in the world: on the default layer it is not taken for part of the screen's UI.</summary>
    public bool WorldSpace { get; set => Set(ref field, value); }

    /// <summary>When false, the pointer passes through its graphics, those of nested canvases excepted.</summary>
    public bool ReceivesInput { get; set => Set(ref field, value); } = true;

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
            NotePointerTreeChanged();
        field = value;
    }
}
