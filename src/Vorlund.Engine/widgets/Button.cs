namespace Vorlund.Engine;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Listeners OnClick { get; } = new();

    /// <summary>The button whose click is being handled now, so that what its listeners open can take after it.</summary>
    public static Button? Clicking
    {
        get => clicking.Value;
        private set => clicking.Value = value;
    }

    // Kept as the current scene is, so that games run side by side never leave one another's button behind.
    private static readonly AsyncLocal<Button?> clicking = new();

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
