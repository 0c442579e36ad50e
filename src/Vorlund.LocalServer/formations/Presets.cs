/*
 * Keeps the line-ups that a player saves under the numbers 1 to 3, and sends them all at login.
 * Saving replaces the whole line-up of that number in the player's state.
 */
namespace Vorlund.LocalServer;

public sealed record PresetTroop(string Id, int Count, int Row);

/// <summary>The line-ups that the player has saved, by their number.</summary>
public sealed class MarchPresets
{
    public Dictionary<int, List<PresetTroop>> Saved { get; set; } = [];
}

internal static class Presets
{
    private const int Save = 95;
    private const int PresetModule = 10048;
    private const int Count = 3;

    [LoginPush]
    private static void Push(Player player) => player.Push(PresetModule).List(player.State<MarchPresets>().Saved, (writer, preset) =>
        writer.Int32(preset.Key).Int32(0)
            .List(preset.Value, (row, troop) => row.String16(troop.Id).Int32(troop.Count).Int32(troop.Row)));

    [Instruction(Save)]
    private static void OnSave(Request request)
    {
        // The reads run from left to right, in the order of the fields; the second is read only to
        // get past it.
        var (number, _, records) = (request.Int32(), request.Int32(), request.Int32());
        List<PresetTroop> troops = [];
        while (troops.Count < records)
            troops.Add(new PresetTroop(request.String16(), request.Int32(), request.Int32()));

        var armies = request.Realm.Tables.Get<ArmyRow>();
        // Checked before the state changes, since a refusal undoes nothing. One unknown troop or
        // negative count refuses the whole line-up; a count of 0 passes.
        Refusal.If(
            number is < 1 or > Count || troops.Exists(troop => troop.Count < 0 || armies.Find(troop.Id) is null), Refusal.Invalid);
        request.Player.State<MarchPresets>().Saved[number] = troops;
    }
}
