namespace Vorlund.Engine;

/// <summary>Keeps at most one of its enabled toggles on. The one that goes off is told before the one that goes on.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public void SetAllTogglesOff()
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        SwitchOffAllBut(null, notify: true);
        AllowSwitchOff = allowed;
    }

    internal void Join(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || !Enabled || toggles.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        if (!Enabled)
            return;
        foreach (var toggle in toggles.FindAll(other => other != kept))
        {
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetWithoutNotify(false);
        }
    }
}
