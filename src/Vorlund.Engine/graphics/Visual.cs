namespace Vorlund.Engine;

/// <summary>A component that is drawn: a <see cref="Graphic"/> of the UI, or a <see cref="WorldView"/>.</summary>
public abstract class Visual : Component
{
    private static long made;

    /// <summary>Tells visuals apart in <see cref="FrameLook"/>, which holds no references to them.</summary>
    internal long Id { get; } = Interlocked.Increment(ref made);

    /// <summary>
    /// Grows when something that it draws changes other than its node's place and rectangle and the colours below, which
    /// the renderer compares itself. A frame in which no visual changed is not drawn.
    /// </summary>
    internal int Version { get; private set; }

    /// <summary>Changes from one frame to the next without being told, so that a frame that shows it is always drawn.</summary>
    internal virtual bool IsAnimated => false;

    /// <summary>Reads from the surface what was drawn before it in the frame, which must then be drawn one visual after the other.</summary>
    internal virtual bool ReadsSurface => false;

    /// <summary>
    /// Whether drawing it may ask for a picture's pixels. One that asks for none, as a label or a shape, need not be drawn on
    /// no surface to note the pictures that a frame waits for.
    /// </summary>
    internal virtual bool DrawsPictures => true;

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

    /// <summary>
    /// Tells apart visuals of one class that draw in different ways, so that a frame on a GPU can draw those of one way one
    /// after the other (<see cref="DrawOrder"/>).
    /// </summary>
    internal virtual int DrawKind => 0;

    /// <summary>
    /// A part of its node's space in which it draws opaque colour, before its own colour and alpha, so that nothing below
    /// it shows there; null when there is none that is known.
    /// </summary>
    internal virtual Rect? OpaqueArea => null;

    internal abstract void Draw(Painter painter);

    /// <summary>Has the next frame drawn, for something that this visual shows has changed.</summary>
    protected void SetChanged() => Version++;

    /// <summary>Sets a field that the drawing depends on.</summary>
    protected void SetShown<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetChanged();
    }
}
