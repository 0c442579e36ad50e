namespace Vorlund.LocalServer;

/// <summary>The rallies in which the player's alliance attacks or is attacked, and the leader's release of a member.</summary>
internal static class AllianceBattles
{
    private const int ListBattles = 69;
    private const int ReleaseMember = 40964;

    [Instruction(ListBattles)]
    private static void OnList(Request request)
    {
        // A player without an alliance has no wars.
        request.Ok().RallyList(request.Realm, request.Realm.RalliesOf(request.Player.Profile().AllianceId));
    }

    [Instruction(ReleaseMember)]
    private static void OnRelease(Request request) => Rallies.Release(request.Player, request.Int32());
}
