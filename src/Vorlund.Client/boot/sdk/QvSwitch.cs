namespace Vorlund.Client.Boot;

/// <summary>Switches on those of its children that the configuration value "GameSwitch" names.</summary>
public sealed class QvSwitch : Component
{
    protected override void OnCreate() => Node.SurvivesUnload = true;

    protected override void OnStart()
    {
        var names = AppConfig.GetValue(AppConfig.Key.GameSwitch).Split(';', StringSplitOptions.RemoveEmptyEntries);
        foreach (var child in Node.Children.Where(child => names.Contains(child.Name)))
        {
            child.SetActive(true);
        }
    }
}
