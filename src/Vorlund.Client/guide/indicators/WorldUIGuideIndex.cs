namespace Vorlund.Client.Guides;

/// <summary>Marks the button of a march on the world map, so that guides can find it.</summary>
public sealed class WorldUIGuideIndex : Component;
