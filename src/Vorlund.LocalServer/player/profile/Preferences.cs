/*
 * Keeps a player's settings, sends them at login and replaces them all when the client saves. Both
 * messages carry the five settings in the same order, so a change to one must be matched in the
 * other and in the client.
 */
namespace Vorlund.LocalServer;

/// <summary>The game settings that the client keeps on the server. Each switch is 1 or 0.</summary>
public sealed class Preferences
{
    private const int SettingsModule = 10054;
    private const int SaveSettings = 128;

    public int Sound { get; set; } = 1;

    public int Music { get; set; } = 1;

    public string Language { get; set; } = "English";

    public int BuildingNames { get; set; } = 1;

    public int Notifications { get; set; } = 1;

    [LoginPush]
    private static void Push(Player player)
    {
        const int noSwitches = 0;
        var saved = player.State<Preferences>();
        player.Push(SettingsModule)
            .Int32(saved.Sound).Int32(saved.Music).String16(saved.Language).Int32(saved.BuildingNames).Int32(saved.Notifications)
            .Int32(noSwitches);
    }

    [Instruction(SaveSettings)]
    private static void Save(Request request)
    {
        // The right side of the assignment is read in full, left to right, before any setting
        // changes, so a failed read leaves the old settings whole.
        var saved = request.Player.State<Preferences>();
        (saved.Sound, saved.Music, saved.Language, saved.BuildingNames, saved.Notifications) =
            (request.Int32(), request.Int32(), request.String16(), request.Int32(), request.Int32());
        request.SkipRest();
        request.Reply();
    }
}
