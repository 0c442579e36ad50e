namespace Vorlund.Client.City;

/// <summary>An item of the backpack together with its row.</summary>
public sealed record MultiProps(Item fixedItem, GameItem gameItem);
