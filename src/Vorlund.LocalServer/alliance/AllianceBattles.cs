namespace Vorlund.LocalServer;

/// <summary>The rallies and attacks of the player's alliance. The realm's alliances start none, so the list is empty.</summary>
internal static class AllianceBattles
{
    private const int ListBattles = 69;

    [Instruction(ListBattles)]
    private static void OnList(Request request)
    {
        const int noBattles = 0;
        request.OwnAlliance();
        request.Ok().Int32(noBattles);
    }
}
