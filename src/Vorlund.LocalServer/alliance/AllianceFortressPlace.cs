namespace Vorlund.LocalServer;

/// <summary>Tells a member where their alliance's fortress stands, for the list of the alliance's marks.</summary>
public static class AllianceFortressPlace
{
    private const int FortressPosition = 4123;
    private const int NoFortress = 1;

    /// <summary>The result 0 and the fortress's position; a member of an alliance without one gets the result alone.</summary>
    [Instruction(FortressPosition)]
    private static void OnFortressPosition(Request request)
    {
        var allianceId = request.Player.Profile().AllianceId;
        if (allianceId == 0 || request.Realm.World().FortressOf(allianceId) is not { } fortress)
        {
            request.Reply().Byte(NoFortress);
            return;
        }
        request.Ok().Int32(fortress.Tile.Position);
    }
}
