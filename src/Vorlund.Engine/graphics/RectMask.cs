namespace Vorlund.Engine;

/// <summary>Clips the drawing and the hits of all that lies below its node to the node's rectangle.</summary>
public class RectMask : Component;
