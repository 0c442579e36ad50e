namespace Vorlund.Engine;

/// <summary>A call by name to the components on the animator's node, when a clip reaches a time.</summary>
public sealed class ClipEvent
{
    public float Time { get; set; }

    public string Method { get; set; } = "";

    public string? Argument { get; set; }
}
