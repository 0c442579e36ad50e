namespace Vorlund.Engine;

/// <summary>A component that is drawn: a <see cref="Graphic"/> of the UI, or a <see cref="WorldView"/>.</summary>
public abstract class Visual : Component
{
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>, for passing effects such as the press of a button.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the alpha without touching <see cref="Color"/>.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Drawn without colour, as a disabled control is.</summary>
    public bool Grey { get; set; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool Additive { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>What it may cover in its node's space; null when that is not known.</summary>
    internal abstract Rect? DrawnArea { get; }

    internal abstract void Draw(Painter painter);
}
