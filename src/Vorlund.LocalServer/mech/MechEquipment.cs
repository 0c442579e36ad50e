namespace Vorlund.LocalServer;

/// <summary>What each mech wears. No piece can be forged here yet, so every mech's four parts stand empty.</summary>
internal static class MechEquipment
{
    private const int WornModule = 10129;

    /// <summary>After the mechs themselves, whose records the client files the equipment under.</summary>
    private const int AfterMechs = 1100;

    private const int PiecesWorn = 0;

    [LoginPush(AfterMechs)]
    private static void PushWorn(Player player) =>
        player.Push(WornModule).List(player.Mechs(), (writer, mech) => writer.Int64(mech.Id).Int32(PiecesWorn));
}
