namespace Vorlund.LocalServer;

/// <summary>The load of each building, and the output and speed that follow from it.</summary>
internal static class PowerGrid
{
    private const int AskProduction = 70, Regulate = 167;
    private const int FirstRegulatedLevel = 5;

    /// <summary>The bonuses through which the client learns what a load does to a job.</summary>
    public static readonly string[] SpeedBonuses = [BonusId.TrainingSpeed, BonusId.HospitalSpeed];

    public static double LoadFactor(this CityBuilding building) => building.PowerLoad / 100.0;

    /// <summary>A bonus as it holds at one kind of building, whose load multiplies the speed of its jobs.</summary>
    public static double BonusAt(this Player player, string kind, string id) =>
        player.Bonus(id) + (player.FindBuilding(kind) is { } building
            ? (building.LoadFactor() - 1) * NormalSpeed(player, building, id)
            : 0);

    private static double NormalSpeed(Player player, CityBuilding building, string id) => id switch
    {
        BonusId.TrainingSpeed when player.HasFunction(building, "armytrain") =>
            1 + player.Bonus(id) + Training.LevelSpeed(player, building),
        BonusId.HospitalSpeed when player.HasFunction(building, "cure") => 1 + player.Bonus(id) + player.Bonus(BonusId.HealingSpeed),
        _ => 0,
    };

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
