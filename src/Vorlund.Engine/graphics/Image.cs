using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vorlund.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }

/// <summary>
/// Shows a sprite in its node's rectangle, or its plain colour when it has none. A picture that keeps its aspect has no
/// aspect to keep before its sprite is set, and shows nothing until then rather than a blank box.
/// </summary>
public class Image : FilledGraphic, ILayoutElement
{
    /// <summary>
    /// A sprite that gave up its pixels starts making them again when it is set on an image that can be seen, or its image
    /// enabled: one set on an inactive branch, as a panel that only the world shows, would lie made and never drawn.
    /// </summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            SetMeasured(ref field, value);
            if (IsActiveAndEnabled)
                value?.Picture.Wake();
        }
    }

    /// <summary>A sprite with a slice border keeps that border under every type but <see cref="ImageType.Tiled"/>.</summary>
    public ImageType Type { get; set => SetShown(ref field, value); }

    public bool PreserveAspect { get; set => SetShown(ref field, value); }

    /// <summary>Keeps the sprite's aspect and covers the whole rectangle, cut off where it reaches past it, as a banner's picture.</summary>
    public bool Crops { get; set => SetShown(ref field, value); }

    /// <summary>
    /// The part of the node's rectangle that the sprite's drawing covers, around the node's own origin; the whole rectangle
    /// for a sliced or tiled picture, or when there is no sprite.
    /// </summary>
    public Rect DrawnRect
    {
        get
        {
            var area = Node.Rect;
            if (Sprite is not { } sprite || Type is ImageType.Sliced or ImageType.Tiled || !sprite.Border.IsEmpty || Crops)
                return area;
            var scale = area.Size / sprite.Size;
            var shown = area;
            if (PreserveAspect)
            {
                var fitted = sprite.Size * MathF.Min(scale.X, scale.Y);
                shown = Rect.FromCenter(area.Center, fitted);
                scale = fitted / sprite.Size;
            }

            return new Rect(shown.Min + sprite.Drawn.Min * scale, sprite.Drawn.Size * scale);
        }
    }

    /// <summary>Images of one picture draw from one texture on a GPU, so they are drawn one after the other where they can be.</summary>
    internal override int DrawKind => Sprite is { } sprite ? RuntimeHelpers.GetHashCode(sprite.Picture) : 0;

    public virtual float PreferredWidth => NaturalSize.X;

    public virtual float PreferredHeight => NaturalSize.Y;

    private Vector2 NaturalSize => Sprite switch
    {
        null => Vector2.Zero,
        { Border: { IsEmpty: false } edge } when Type == ImageType.Sliced => new(edge.Left + edge.Right, edge.Top + edge.Bottom),
        _ => Sprite.Size,
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        Sprite?.Picture.Wake();
    }

    private protected override void DrawWhole(Painter painter, SKRect area)
    {
        if (Sprite is null)
        {
            if (!PreserveAspect)
                painter.Canvas.DrawRect(area, painter.Solid(Color.White));
        }
        else if (Type == ImageType.Tiled)
            painter.DrawTiled(Sprite, area);
        else if (Crops && Sprite.Border.IsEmpty)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(area, antialias: true);
            painter.DrawSprite(Sprite, area.AspectFill(new SKSize(Sprite.Size.X, Sprite.Size.Y)));
            painter.Canvas.Restore();
        }
        else if (PreserveAspect)
            painter.DrawSprite(Sprite, area.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y)));
        else if (Sprite.Border.IsEmpty)
            painter.DrawSprite(Sprite, area);
        else
            painter.DrawSliced(Sprite, area);
    }
}
