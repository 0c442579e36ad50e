using SkiaSharp;

namespace Vorlund.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>The side from which a fill grows, or to which a radial fill first points.</summary>
public enum FillOrigin
{
    /// <summary>Left for a horizontal fill, bottom for a vertical one, top for a radial one.</summary>
    Default,
    Left, Top, Right, Bottom,
}

/// <summary>A graphic of which only a part may show, as in a progress bar or a cool-down dial.</summary>
public abstract class FilledGraphic : Graphic
{
    /// <summary>The part that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetShown(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => SetShown(ref field, value); }

    public FillOrigin FillOrigin { get; set => SetShown(ref field, value); }

    public bool FillClockwise { get; set => SetShown(ref field, value); } = true;

    internal override Rect? DrawnArea => Node.Rect;

    internal sealed override void Draw(Painter painter)
    {
        var area = Node.Rect.ToSkia();
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;
        if (FillAmount >= 1)
        {
            DrawWhole(painter, area);
            return;
        }
        painter.Canvas.Save();
        if (FillMethod == FillMethod.Radial)
            painter.ClipSector(area, StartAngle, FillAmount * (FillClockwise ? 360 : -360));
        else
            painter.Canvas.ClipRect(FilledPart(area), antialias: true);
        DrawWhole(painter, area);
        painter.Canvas.Restore();
    }

    private protected abstract void DrawWhole(Painter painter, SKRect area);

    private float StartAngle => FillOrigin switch
    {
        FillOrigin.Right => 0,
        FillOrigin.Bottom => 90,
        FillOrigin.Left => 180,
        _ => 270,
    };

    private SKRect FilledPart(SKRect area) => (FillMethod, FillOrigin) switch
    {
        (FillMethod.Horizontal, FillOrigin.Right) => area with { Left = area.Right - area.Width * FillAmount },
        (FillMethod.Horizontal, _) => area with { Right = area.Left + area.Width * FillAmount },
        (_, FillOrigin.Top) => area with { Bottom = area.Top + area.Height * FillAmount },
        _ => area with { Top = area.Bottom - area.Height * FillAmount },
    };
}
