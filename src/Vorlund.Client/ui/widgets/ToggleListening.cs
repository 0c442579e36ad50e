namespace Vorlund.Client.UI;

public static class ToggleListening
{
    /// <summary>For the toggles of a group, of which only the chosen one matters.</summary>
    public static void WhenSwitchedOn(this Toggle toggle, Action action) => toggle.OnValueChanged.Add(isOn =>
    {
        if (isOn)
            action();
    });
}
