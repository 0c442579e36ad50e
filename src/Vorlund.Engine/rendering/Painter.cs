using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Draws one visual after another in its node's space (with y down), applying its colour, alpha and grey look.
/// The paint that it hands out is one object, good until the next is asked for.
/// </summary>
internal sealed partial class Painter : IDisposable
{
    private const int MostCached = 256;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly Vector3 GreyWeights = new Vector3(0.3f, 0.59f, 0.11f) * 0.85f;

    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        Color = SKColors.Black,
        IsStroke = false,
        StrokeWidth = 0,
        StrokeJoin = SKStrokeJoin.Miter,
        BlendMode = SKBlendMode.SrcOver,
    };

    /// <summary>
    /// The paint's properties as last set. A frame sets the paint again for every visual, and each property set crosses into
    /// the drawing library, so only those that differ are set.
    /// </summary>
    private PaintState state = new(null, null, false, 0, SKStrokeJoin.Miter, SKColors.Black, SKBlendMode.SrcOver);
    private readonly Dictionary<(Vector3 Tint, float Alpha, bool Grey), SKColorFilter> filters = [];
    private readonly Dictionary<(SKRect Area, float Start, float Sweep), SKPath> sectors = [];
    private SKMatrix screenToPixels;
    private PlaneProjection projection;
    private bool grey;
    private bool additive;
    private int givenUpSeen;
    private GRContext? gpu;

    /// <summary>The scene's tints by atlas, read once a frame rather than for every picture.</summary>
    private Dictionary<string, Color> atlasTints = [];

    static Painter() => DrawingLibrary.Start();

    public SKSurface Surface { get; private set; } = null!;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The pixels that show the screen.</summary>
    public SKRect Viewport { get; private set; }

    /// <summary>Multiplies all that is drawn.</summary>
    public Color Color { get; set; }

    /// <summary>Pixels to a local unit.</summary>
    public float Scale { get; private set; }

    /// <summary>The matrix from the visual's space, with y down, to the surface's pixels, as last placed.</summary>
    public SKMatrix Placed { get; private set; }

    /// <summary>Whether the frame is drawn on a GPU.</summary>
    public bool IsOnGpu => gpu is not null;

    /// <param name="canvas">Where to draw, if not on the surface's own canvas.</param>
    public void BeginFrame(SKSurface surface, SKRect viewport, SKCanvas? canvas = null)
    {
        // A shader keeps its image's pixels, which may have been given up since.
        if (givenUpSeen != PictureKeeper.GivenUpCount)
        {
            givenUpSeen = PictureKeeper.GivenUpCount;
            Forget(textures);
            Forget(scrolled);
            Forget(strips);
            seamless.Clear();
        }
        // The drawing library would keep the textures of given-up pictures for reuse. A surface's context is asked of the
        // library only for a surface not drawn on before: each asking looks up the wrapper of what the library answers.
        if (surface != Surface)
            gpu = surface.Context as GRContext;
        if (gpu is not null && PictureKeeper.DisposeReleased())
            gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        Surface = surface;
        Canvas = canvas ?? surface.Canvas;
        atlasTints = Stage.Current.AtlasTints;
        Viewport = viewport;
        screenToPixels = SKMatrix.CreateScaleTranslation(
            viewport.Width / Screen.Width, -viewport.Height / Screen.Height, viewport.Left, viewport.Bottom);
    }

    /// <summary>Draws from now on on another canvas, as the next piece of a frame recorded in pieces.</summary>
    public void Redirect(SKCanvas canvas) => Canvas = canvas;

    public void Place(in PlaneProjection place, Vector2 centre)
    {
        projection = place;
        Scale = place.ScaleAt(centre) * screenToPixels.ScaleX;
        Placed = screenToPixels.PreConcat(place.ToSkia());
        Canvas.SetMatrix(Placed);
    }

    public void SetLook(Color color, bool isGrey = false, bool isAdditive = false) =>
        (Color, grey, additive) = (color, isGrey, isAdditive);

    public SKPaint Solid(Color color) => Plain(color * Color, 0);

    public SKPaint Stroke(Color color, float width) => Plain(color * Color, width);

    /// <summary>A colour of its own, which only fades with the visual.</summary>
    public SKPaint Untinted(Color color, float strokeWidth = 0)
    {
        Plain(color * new Color(1, 1, 1, Color.A), strokeWidth);
        SetJoin(SKStrokeJoin.Round);
        return paint;
    }

    public SKPaint Shaded(SKShader? shader, Sprite? sprite = null)
    {
        Tinted(sprite, isPicture: false);
        SetShader(shader);
        return paint;
    }

    /// <summary>
    /// Gives the two colours of a gradient the visual's look, as its paint would give it to what the gradient draws, where
    /// that comes out the same: on a GPU, unless a tint above 1 takes a channel over 1, which the paint clamps only after the
    /// gradient blends. The drawing library links a program for each shape, each way of giving the look, and opaque and
    /// translucent colours. Given here, the colours also count as translucent where they are opaque, by the least step below
    /// 1 that the library's half floats keep, which moves a channel by an eighth of a pixel's step at most; so that a gradient
    /// shape takes one program, opaque or not, faded, tinted or grey. Draw it with <see cref="Looked"/>; false leaves the
    /// colours as they were.
    /// </summary>
    public bool TryLook(ref SKColorF from, ref SKColorF to)
    {
        if (gpu is null)
            return false;
        var scale = Vector3.Round(new Vector3(Color.R, Color.G, Color.B) * 255) / 255;
        var alpha = Math.Clamp(Color.A, 0, 1);
        if (!TryLook(from, scale, alpha, out var lookedFrom) || !TryLook(to, scale, alpha, out var lookedTo))
            return false;
        (from, to) = (lookedFrom, lookedTo);
        return true;
    }

    /// <summary>The paint for a shader whose colours have the visual's look already (<see cref="TryLook"/>).</summary>
    public SKPaint Looked(SKShader shader)
    {
        Fresh(SKColors.White);
        SetShader(shader);
        return paint;
    }

    private bool TryLook(SKColorF color, Vector3 scale, float alpha, out SKColorF looked)
    {
        var channels = new Vector3(color.Red, color.Green, color.Blue);
        channels = grey ? new Vector3(Vector3.Dot(channels, scale * GreyWeights)) : channels * scale;
        const float MostAlpha = 1 - 1f / 2048;
        looked = new SKColorF(channels.X, channels.Y, channels.Z, Math.Min(color.Alpha * alpha, MostAlpha));
        return channels.X <= 1 && channels.Y <= 1 && channels.Z <= 1;
    }

    /// <summary>
    /// The paint for a picture drawn whole or in slices, as a sprite's or a backdrop's. On a GPU one that fades takes its
    /// alpha in its colour matrix, with its tint, rather than from the paint's colour: the drawing library links a program
    /// for pictures drawn with the paint's colour beside those without, for each way that it draws them, so that a picture
    /// faded, tinted or both shares the program of one tinted. One at rest takes no colour matrix: the library draws it as
    /// quads of its own, which cost a frame less than a rectangle sampled through the identity, for a few programs more.
    /// </summary>
    public SKPaint PictureTint(Sprite? sprite = null) => Tinted(sprite, isPicture: gpu is not null);

    private SKPaint Tinted(Sprite? sprite, bool isPicture)
    {
        var tint = Color;
        if (sprite is not null && atlasTints.Count > 0 && atlasTints.TryGetValue(sprite.AtlasPath, out var atlasTint))
            tint *= atlasTint;
        var alpha = Color.White.WithAlpha(tint.A).ToSkia().Alpha;
        var isFaded = isPicture && alpha < byte.MaxValue;
        Fresh(isFaded ? SKColors.White : SKColors.White.WithAlpha(alpha));

        // Not clamped: a tint above 1 brightens, as under the pointer.
        var scale = Vector3.Round(new Vector3(tint.R, tint.G, tint.B) * 255) / 255;
        if (grey || scale != Vector3.One || isFaded)
            SetFilter(FilterOf(scale, isFaded ? alpha / 255f : 1));
        return paint;
    }

    /// <summary>
    /// Clips to a slice of an area around its centre. Angles are in degrees, clockwise from the right. The clip is a convex
    /// polygon, or the area less one, which the GPU applies as it draws: a curved one it would first draw to a mask.
    /// </summary>
    public void ClipSector(SKRect area, float start, float sweep)
    {
        var isWide = Math.Abs(sweep) > 180;
        var key = (area, start, sweep);
        if (!sectors.TryGetValue(key, out var sector))
        {
            sector = Remember(sectors, key, isWide
                ? Wedge(area, start + sweep, MathF.CopySign(360 - Math.Abs(sweep), sweep))
                : Wedge(area, start, sweep));
        }
        Canvas.ClipPath(sector, isWide ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
    }

    public void Dispose()
    {
        paint.Dispose();
        Forget(filters);
        Forget(sectors);
        Forget(textures);
        Forget(scrolled);
        Forget(strips);
    }

    /// <summary>
    /// A slice of at most half a turn, from the centre out beyond the area: three chords of an ellipse twice the area's size
    /// stand in for the arc, and lie outside the area.
    /// </summary>
    private static SKPath Wedge(SKRect area, float start, float sweep)
    {
        const int Chords = 3;
        using var path = new SKPathBuilder();
        path.MoveTo(area.MidX, area.MidY);
        for (var chord = 0; chord <= Chords; chord++)
        {
            var angle = float.DegreesToRadians(start + sweep * chord / Chords);
            path.LineTo(area.MidX + area.Width * MathF.Cos(angle), area.MidY + area.Height * MathF.Sin(angle));
        }
        path.Close();
        return path.Detach();
    }

    private SKPaint Plain(Color color, float strokeWidth)
    {
        if (grey)
        {
            var light = Vector3.Dot(new Vector3(color.R, color.G, color.B), GreyWeights);
            color = new Color(light, light, light, color.A);
        }
        Fresh(color.ToSkia());
        SetStroke(strokeWidth > 0);
        if (state.Width != strokeWidth)
            (paint.StrokeWidth, state) = (strokeWidth, state with { Width = strokeWidth });
        return paint;
    }

    /// <summary>Field by field, since Reset allocates.</summary>
    private void Fresh(SKColor color)
    {
        SetShader(null);
        SetFilter(null);
        SetStroke(false);
        SetJoin(SKStrokeJoin.Miter);
        if (state.Color != color)
            (paint.Color, state) = (color, state with { Color = color });
        var blend = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (state.Blend != blend)
            (paint.BlendMode, state) = (blend, state with { Blend = blend });
    }

    private void SetShader(SKShader? shader)
    {
        if (state.Shader != shader)
            (paint.Shader, state) = (shader, state with { Shader = shader });
    }

    private void SetFilter(SKColorFilter? filter)
    {
        if (state.Filter != filter)
            (paint.ColorFilter, state) = (filter, state with { Filter = filter });
    }

    private void SetStroke(bool isStroke)
    {
        if (state.IsStroke != isStroke)
            (paint.IsStroke, state) = (isStroke, state with { IsStroke = isStroke });
    }

    private void SetJoin(SKStrokeJoin join)
    {
        if (state.Join != join)
            (paint.StrokeJoin, state) = (join, state with { Join = join });
    }

    private readonly record struct PaintState(
        SKShader? Shader, SKColorFilter? Filter, bool IsStroke, float Width, SKStrokeJoin Join, SKColor Color, SKBlendMode Blend);

    private SKColorFilter FilterOf(Vector3 scale, float alpha)
    {
        if (filters.TryGetValue((scale, alpha, grey), out var filter))
            return filter;
        var mix = scale * GreyWeights;
        float[] matrix = grey
            ? [mix.X, mix.Y, mix.Z, 0, 0, mix.X, mix.Y, mix.Z, 0, 0, mix.X, mix.Y, mix.Z, 0, 0, 0, 0, 0, alpha, 0]
            : [scale.X, 0, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 0, scale.Z, 0, 0, 0, 0, 0, alpha, 0];
        return Remember(filters, (scale, alpha, grey), SKColorFilter.CreateColorMatrix(matrix));
    }

    /// <summary>Animated values would fill a cache without end, so a full one starts afresh.</summary>
    private static TValue Remember<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, TValue value)
        where TKey : notnull where TValue : IDisposable
    {
        if (cache.Count >= MostCached)
            Forget(cache);
        return cache[key] = value;
    }

    private static void Forget<TKey, TValue>(Dictionary<TKey, TValue> cache) where TKey : notnull where TValue : IDisposable
    {
        foreach (var value in cache.Values)
            value.Dispose();
        cache.Clear();
    }
}
