/*
 * Trains batches of troops and wall defences, one job per building at a time. OnTrain checks that
 * the building is idle and has room, takes payment, then either grants the troops at once or
 * writes a job and starts a timer. Finish only marks the job as ready, so its Subject and Count
 * must survive until the troops are collected. OnCancel ends a running job for half its cost, and
 * OnDismiss removes troops without a refund.
 */
namespace Vorlund.LocalServer;

public sealed partial record ArmyRow
{
    public double TrainTime { get; init; }

    /// <summary>
    /// The cost of one unit. The order matters too: a promotion compares the lists of two units
    /// entry by entry.
    /// </summary>
    public string[] TrainCostList { get; init; } = [];

    /// <summary>0 for the units that players train.</summary>
    public int Armycamp { get; init; }

    /// <summary>The kind of building that trains it; null for mechs and drones.</summary>
    public string? TrainedAt => Armycamp == 0 && UnlockLimitation is [var first, ..] ? first.Split(':')[0] : null;
}

/// <summary>Training a batch of troops, cancelling it, and dismissing troops. Collecting is one of the city's requests.</summary>
internal static class Training
{
    private const int Train = 5;
    private const int Dismiss = 21;
    private const int CancelTraining = 32;

    private const int Busy = 1;
    private const int TroopsReady = 2;

    /// <summary>What a building's training times are divided by.</summary>
    public static float Speed(Player player, CityBuilding building) =>
        (float)player.BonusAt(building.Kind, BonusId.TrainingSpeed) + LevelSpeed(player, building) + 1;

    /// <summary>
    /// Defence works keep this value second in their list, other buildings first. A value of 0.25
    /// without bonuses makes Speed 1.25, so 100 seconds become 80.
    /// </summary>
    public static float LevelSpeed(Player player, CityBuilding building) =>
        (float)player.LevelRow(building).ParamList[building.Kind == BuildingKind.DefenceWorks ? 1 : 0];

    /// <summary>
    /// The two checks differ: once the timer has ended the building has none, yet its job still
    /// holds a batch that a new job would overwrite.
    /// </summary>
    public static void RequireIdle(Player player, CityBuilding building)
    {
        Refusal.If(player.TimersOf(building).Count > 0, "msg_build_busy");
        Refusal.If(building.Job.State == TroopsReady, "msg_train_collect_first");
    }

    [Instruction(Train)]
    private static void OnTrain(Request request)
    {
        var (player, building, armyId) = (request.Player, request.ReadBuilding(), request.String16());
        var (count, mode) = (request.Int32(), request.ReadPayMode());
        var army = request.Realm.Tables.Get<ArmyRow>()[armyId];
        Refusal.Unless(count > 0 && army.TrainedAt == building.Kind);
        RequireIdle(player, building);
        RequireRoom(player, building, army, count);

        // The cast drops the fraction of the unit's time before multiplying: 10 units of 12.7
        // seconds count as 120, and at speed 1.25 take 96.
        var seconds = (long)(count * (long)army.TrainTime / Speed(player, building));
        player.Pay(player.Price(Cost(army, count), mode, seconds));
        // No job or timer exists on this path, so the news of collected troops is raised here.
        if (mode == PayMode.AtOnce)
        {
            player.Grant(army.Id, count);
            player.Raise(new TroopsCollected(new Goods(army.Id, count)));
        }
        else
        {
            building.Job = new BuildingJob { State = Busy, Subject = army.Id, Count = count };
            player.Timers.Start(BuildingTimers.Train, building.Id, seconds);
            player.PushBuilding(building);
        }
        request.Ok().Int64(building.Id);
    }

    [TimerEnd(BuildingTimers.Train)]
    private static void Finish(Player player, RealmTimer timer)
    {
        var building = player.Building(timer.Key);
        building.Job.State = TroopsReady;
        player.PushBuilding(building);
    }

    [Instruction(CancelTraining)]
    private static void OnCancel(Request request)
    {
        var (player, building) = (request.Player, request.ReadBuilding());
        // Needs a running timer, so a finished batch cannot be turned back into goods.
        Refusal.Unless(player.Timers.Cancel(BuildingTimers.Train, building.Id));
        // Read from the job before it is cleared below.
        var cost = Cost(request.Realm.Tables.Get<ArmyRow>()[building.Job.Subject], building.Job.Count);
        building.Job = new BuildingJob();
        // Half of each good, rounded down: 75 gives back 37.
        player.Grant(cost.Select(goods => goods with { Amount = goods.Amount / 2 }));
        player.PushBuilding(building);
    }

    [Instruction(Dismiss)]
    private static void OnDismiss(Request request)
    {
        request.ReadCity();
        var (troops, state) = (new Goods(request.String16(), request.Int32()), (TroopState)request.Byte());
        // "or" joins the two states within the pattern, so the amount is checked for both.
        Refusal.Unless(troops.Amount > 0 && state is TroopState.Home or TroopState.Wounded);
        request.Player.MoveTroops(state, null, troops);
    }

    private static IEnumerable<Goods> Cost(ArmyRow army, int count) =>
        Goods.Parse(army.TrainCostList).Select(cost => cost.Times(count));

    private static void RequireRoom(Player player, CityBuilding building, ArmyRow army, long count)
    {
        if (building.Kind != BuildingKind.DefenceWorks)
        {
            Refusal.Unless(player.HasUnlocked(army.Id), "msg_train_locked");
            Refusal.If(count * army.Space > player.TrainingBatch());
            return;
        }

        Refusal.Unless(player.HasBuildings(army.UnlockLimitation), "msg_train_locked");
        Refusal.If(count * army.Space > player.Effect(BuildingKind.DefenceWorks));
        // Each defence takes one place whatever its Space: a wall of 1000 with 940 standing has
        // room for 60.
        var room = (long)(player.Effect(BuildingKind.Wall) - player.SumOverTroops(row => row.TrainedAt == building.Kind ? 1 : 0));
        Refusal.If(count > room, "msg_train_wall_full", Math.Max(0, room));
    }
}
