namespace Vorlund.LocalServer;

/// <summary>
/// The commanders and alliances of the other servers in the cross-server events, run by the computer. Each starts a run with a
/// score of its own and gains at a pace of its own, so the rankings move on the realm's clock without being stored.
/// </summary>
internal static class CrossRivals
{
    public sealed record Rival(string Name, string Server);

    public static readonly Rival[] Commanders =
    [
        new("Brannoc", "Amber Coast"), new("Ysolde", "Cinder Vale"), new("Kettering", "Frostmarch"), new("Mirela", "Saltwind"),
        new("Hollis", "Amber Coast"), new("Varga", "Cinder Vale"), new("Annick", "Frostmarch"), new("Dorran", "Saltwind"),
        new("Pell", "Amber Coast"), new("Rowena", "Cinder Vale"), new("Corwin", "Frostmarch"), new("Linnea", "Saltwind"),
    ];

    public static readonly Rival[] Alliances =
    [
        new("Tidebreakers", "Amber Coast"), new("Ember Court", "Cinder Vale"), new("White Howl", "Frostmarch"),
        new("Salt Crowns", "Saltwind"), new("Copper Road", "Amber Coast"), new("Ninth Lantern", "Cinder Vale"),
    ];

    /// <summary>A rival's score this far into a run: a start and an hourly pace, both drawn from its name and the run.</summary>
    public static long Score(string name, ActivityWindow window, long now, long start, long pace)
    {
        var hours = Math.Max(0, now - window.Start) / 3600;
        var mixed = (ulong)(Stable(name) * 2654435761L + window.Plan.Id * 40503L + window.Cycle * 97L) * 0x9E3779B97F4A7C15UL;
        return start / 2 + (long)(mixed >> 40) % start + hours * (pace / 2 + (long)(mixed >> 20 & 0xFFFFF) % pace);
    }

    /// <summary>A neighbour's share in a run, which goes to its own standing and to its alliance's.</summary>
    public static long NeighbourScore(Player neighbour, ActivityWindow window, long start, long pace) =>
        Score("neighbour" + neighbour.Id, window, neighbour.Realm.Now, start, pace);

    /// <summary>The name as the rankings show it, with the server it comes from.</summary>
    public static string Shown(string name, string server) => $"{name} · {server}";

    private static long Stable(string text)
    {
        long hash = 17;
        foreach (var letter in text)
            hash = hash * 31 + letter;
        return hash & 0xFFFFFFF;
    }
}
