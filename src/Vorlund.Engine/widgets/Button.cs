namespace Vorlund.Engine;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Listeners OnClick { get; } = new();

    /// <summary>The button whose click is being handled now, so that what its listeners open can take after it.</summary>
    public static Button? Clicking { get; private set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        var outer = Clicking;
        Clicking = this;
        try
        {
            OnClick.Invoke();
        }
        finally
        {
            Clicking = outer;
        }
    }
}
