namespace Vorlund.Engine;

/// <summary>Shows and sets the position of a scroll view, from 0 to 1.</summary>
public class Scrollbar : TrackControl
{
    public float Value
    {
        get;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (clamped == field)
                return;
            field = clamped;
            ShowValue();
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The share of the track that the handle covers. A handle that would cover it all is hidden.</summary>
    public float Size
    {
        get;
        set
        {
            field = Math.Clamp(value, 0.05f, 1);
            ShowValue();
        }
    } = 0.2f;

    private protected override void MoveTo(float share)
    {
        if (Size < 1)
            Value = (share - Size / 2) / (1 - Size);
    }

    private protected override void ShowValue()
    {
        var start = Value * (1 - Size);
        Span(Handle, start, start + Size);
        Handle?.GetComponent<Graphic>()?.Opacity = Size < 1 ? 1 : 0;
    }
}
