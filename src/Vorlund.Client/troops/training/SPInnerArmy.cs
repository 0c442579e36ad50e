namespace Vorlund.Client.Troops;

/// <summary>An entry of a building's unit list.</summary>
public sealed record SPInnerArmy(Army army, bool isLock);
