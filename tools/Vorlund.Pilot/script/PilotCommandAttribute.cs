namespace Vorlund.Pilot;

/// <summary>
/// Makes a method of <see cref="GamePilot"/> a script command. A last parameter that is a text takes the rest of the
/// line.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PilotCommandAttribute(string name) : Attribute
{
    public string Name => name;
}
