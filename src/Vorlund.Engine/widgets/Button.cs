namespace Vorlund.Engine;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Listeners OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }
}
