namespace Vorlund.Client.Data;

/// <summary>A build slot of the city map, on which one building can stand.</summary>
public partial class BuildArea : Component
{
    public Node? tranRoot;
    public string slotId = "";

    /// <summary>Runs when the slot moves.</summary>
    public Action? moveEvent;
}
