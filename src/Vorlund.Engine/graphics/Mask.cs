namespace Vorlund.Engine;

/// <summary>Clips all that lies below its node to the outline of the node's <see cref="Image"/> or <see cref="Shape"/>.</summary>
public class Mask : RectMask
{
    /// <summary>Whether the graphic that gives the outline is itself drawn.</summary>
    public bool ShowGraphic { get; set => SetForLook(ref field, value); } = true;
}
