namespace Vorlund.Content;

/// <summary>What the first taking of a neutral city gives the rally that takes it: all its players, and the three who kill most.</summary>
public static class CityConquestRewards
{
    public static string[] First(int level) =>
    [
        $"resources:food:{40_000 * level}", $"resources:metal:{40_000 * level}",
        $"resources:oil:{10_000 * level}", $"resources:alloy:{2_500 * level}",
    ];

    /// <summary>For the first, second and third.</summary>
    public static string[] ForDamage(int level) => [.. new[] { 3, 2, 1 }.Select(share => $"resources:alloy:{1_000 * share * level}")];
}
