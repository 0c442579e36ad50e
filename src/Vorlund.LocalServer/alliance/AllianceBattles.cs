namespace Vorlund.LocalServer;

/// <summary>The rallies in which the player's alliance attacks or is attacked, and the leader's release of a member.</summary>
internal static class AllianceBattles
{
    private const int ListBattles = 69;
    private const int ReleaseMember = 40964;

    [Instruction(ListBattles)]
    private static void OnList(Request request)
    {
        var alliance = request.OwnAlliance();
        request.Ok().RallyList(request.Realm, request.Realm.RalliesOf(alliance.Id));
    }

    [Instruction(ReleaseMember)]
    private static void OnRelease(Request request) => Rallies.Release(request.Player, request.Int32());
}
