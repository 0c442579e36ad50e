namespace Vorlund.Engine;

/// <summary>A flat picture in the world, with the sprite's pivot at its node.</summary>
public class SpriteView : WorldView
{
    public Sprite? Sprite
    {
        get;
        set
        {
            SetShown(ref field, value);

            // An inactive view wakes its sprite as it is enabled.
            if (IsActiveAndEnabled)
                value?.Picture.Wake();
        }
    }

    /// <summary>Design units of the sprite to one unit of the node's space.</summary>
    public float PixelsPerUnit { get; set => SetShown(ref field, value); } = 100;

    public bool FlipX { get; set => SetShown(ref field, value); }

    /// <summary>What the picture covers in its node's space.</summary>
    public Rect Area
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = Sprite.Size / PixelsPerUnit;
            return new Rect(-size.X * (FlipX ? 1 - Sprite.Pivot.X : Sprite.Pivot.X), -size.Y * Sprite.Pivot.Y, size.X, size.Y);
        }
    }

    internal override Rect? DrawnArea => Area;

    protected override void OnEnable() => Sprite?.Picture.Wake();

    internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        var area = Area.ToSkia();
        if (FlipX)
            painter.Canvas.Scale(-1, 1, area.MidX, 0);
        painter.DrawSprite(Sprite, area);
    }
}
