namespace Vorlund.Client.UI;

/// <summary>An area that draws nothing and still takes touches.</summary>
public sealed class UIEmpty4Raycast : Graphic;
