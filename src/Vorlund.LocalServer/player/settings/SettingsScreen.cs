namespace Vorlund.LocalServer;

/// <summary>The rows of the settings dialog, which the client shows only when their switches are on.</summary>
internal static class SettingsScreen
{
    private static readonly string[] Rows =
    [
        "setting_sound", "setting_music", "setting_buildname", "setting_push", "setting_language", "setting_giftcode",
        "setting_rate", "setting_official", "setting_gmmail", "setting_contact", "setting_privacy", "setting_website",
        "setting_restart", "setting_newgame",
    ];

    [On]
    private static void TurnOnRows(Player player, ListingSwitches switches)
    {
        foreach (var row in Rows)
            switches.TurnOn(row);
    }
}
