namespace Vorlund.LocalServer;

/// <summary>The entries that the main screen's "more" menu always has.</summary>
internal static class MoreMenu
{
    // The mech shop is listed too, for the menu's badge counts its red point (materials enough for a trade) wherever it is
    // opened from.
    private static readonly string[] Entries = ["leaderboard", "notice", "settings", "robotShop"];

    [On]
    private static void TurnOnEntries(Player player, ListingSwitches switches)
    {
        foreach (var (order, entry) in Entries.Index())
            switches.TurnOn(entry, order);
    }
}
