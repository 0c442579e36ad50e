namespace Vorlund.Client.Activities;

/// <summary>What the typed-cell list fills: every kind of row, the second goals, the second ranking, the first, or nothing.</summary>
public enum RaceInfoType { isTarget, isTarget1, isRank1, isRank, isOther }
