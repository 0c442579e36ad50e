namespace Vorlund.Client.City;

/// <summary>
/// A building's picture in the city grows with its level, in four tiers that split its levels evenly. A kind of fewer than
/// four levels keeps one picture.
/// </summary>
public static class BuildingTiers
{
    public const int Count = 4;

    public static int Of(int level, int maxLevel) =>
        maxLevel < Count ? 1 : Math.Clamp(1 + (level - 1) * Count / maxLevel, 1, Count);

    public static string PictureOf(string kind, int level, int maxLevel) =>
        Of(level, maxLevel) is var tier and > 1 ? $"city_{kind}_tier{tier}" : $"city_{kind}";
}
