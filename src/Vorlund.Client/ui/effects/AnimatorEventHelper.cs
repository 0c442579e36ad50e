namespace Vorlund.Client.UI;

/// <summary>Runs an action once after a delay. A second timer replaces the action, which then runs when the first is due.</summary>
public sealed class AnimatorEventHelper : Component
{
    private Action? action;

    public void SetTimer(Action? action, float duration)
    {
        this.action = action;
        CallLater(OnComplete, duration);
    }

    public void OnComplete()
    {
        var due = action;
        action = null;
        due?.Invoke();
    }
}
