namespace Vorlund.LocalServer;

/// <summary>Tells the march screen the bonuses of each army type, from which it works out the power of the chosen troops.</summary>
internal static class TroopBuffs
{
    private const int GetBuffs = 242;

    private static readonly int[] ArmyTypes = [1, 2, 3, 4];

    [Instruction(GetBuffs)]
    private static void OnGetBuffs(Request request)
    {
        // The bonuses are the same in every formation and against every target.
        _ = (request.String16(), request.Int32(), request.Int32());
        const int unused = 0, otherBonuses = 6;
        var reply = request.Ok();
        foreach (var armyType in ArmyTypes)
        {
            reply.Int32(armyType).Int32(unused).Float16(request.Player.Bonus(BonusId.Attack))
                .Float16(request.Player.Bonus(BonusId.Defence));
            for (var i = 0; i < otherBonuses; i++)
                reply.Float16(0);
        }
    }
}
