namespace Vorlund.LocalServer;

/// <summary>The load of each building, and the production figures that follow from it.</summary>
internal static class PowerGrid
{
    private const int AskProduction = 70, Regulate = 167;
    private const int FirstRegulatedLevel = 5;

    [Instruction(AskProduction)]
    private static void OnAskProduction(Request request)
    {
        request.ReadCity();
        request.Player.PushProduction();
    }

    [Instruction(Regulate)]
    private static void OnRegulate(Request request)
    {
        var (player, building, _, load) = (request.Player, request.ReadBuilding(), request.String16(), request.Int32());
        Refusal.Unless(load is 50 or 75 or 100 or 125 or 150 && building.Level >= FirstRegulatedLevel);
        Refusal.If(player.TimersOf(building).Count > 0, "msg_build_busy");
        var more = player.LevelRow(building).Power * (load - building.PowerLoad) / 100;
        Refusal.If(more > 0 && more > player.PowerSupply() - player.PowerDemand(), "msg_power_short");

        Producers.ChangeOutput(player, () => building.PowerLoad = load);
        player.PushCityFigures();
    }
}
