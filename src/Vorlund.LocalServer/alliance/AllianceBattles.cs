namespace Vorlund.LocalServer;

/// <summary>The rallies and plain attacks in which the player's alliance attacks or is attacked, and the leader's release of a member.</summary>
internal static class AllianceBattles
{
    private const int ListBattles = 69;
    private const int ReleaseMember = 40964;

    [Instruction(ListBattles)]
    private static void OnList(Request request)
    {
        // A player without an alliance has no wars.
        var (realm, allianceId) = (request.Realm, request.Player.Profile().AllianceId);
        var (rallies, attacks) = (realm.RalliesOf(allianceId), SingleAttacks.AttacksOf(realm, allianceId));
        var writer = request.Ok().Int32(rallies.Count + attacks.Count);
        rallies.ForEach(rally => writer.Battle(realm, rally));
        attacks.ForEach(attack => writer.SingleAttack(realm, attack.March, attack.City));
    }

    [Instruction(ReleaseMember)]
    private static void OnRelease(Request request) => Rallies.Release(request.Player, request.Int32());
}
