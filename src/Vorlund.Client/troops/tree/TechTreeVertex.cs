namespace Vorlund.Client.Troops;

/// <summary>Marks the place of a node in the template of a research, commander or soldier tree.</summary>
public sealed class TechTreeVertex : Component
{
    public string techID = "";
}
