namespace Vorlund.LocalServer;

/// <summary>The entries that the main screen's "more" menu always has.</summary>
internal static class MoreMenu
{
    private static readonly string[] Entries = ["leaderboard", "notice", "settings"];

    [On]
    private static void TurnOnEntries(Player player, ListingSwitches switches)
    {
        foreach (var (order, entry) in Entries.Index())
            switches.TurnOn(entry, order);
    }
}
