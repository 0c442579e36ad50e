/*
 * Turns home troops of one unit into the unlocked unit with the most stars that the same building
 * trains. OnPromote checks the order, takes payment, writes the building's job, starts a timer
 * under the building's id and moves the men from Home to Promoting. Finish reads that job when the
 * timer ends and swaps the men for the target unit. OnHurry finds the running timer through
 * TimerOf and shortens the wait for an item or gold.
 */
namespace Vorlund.LocalServer;

/// <summary>Promoting soldiers to the best unlocked unit of their building, which is busy with it meanwhile.</summary>
internal static class Promotions
{
    private const int Promote = 163;
    private const int Hurry = 164;

    private const int Promoting = 3;
    private const int WithItems = 0;

    /// <summary>
    /// Matches the job's Subject, which is the unit being promoted and not its target; null when no
    /// such promotion is running.
    /// </summary>
    public static RealmTimer? TimerOf(Player player, string armyId) =>
        player.Timers.OfKind(BuildingTimers.Promote).FirstOrDefault(timer => player.Building(timer.Key).Job.Subject == armyId);

    [Instruction(Promote)]
    private static void OnPromote(Request request)
    {
        var (player, armies) = (request.Player, request.Realm.Tables.Get<ArmyRow>());
        // The third field is unused but must be read, or the pay mode would be read from the wrong
        // place.
        var (armyId, count, _, mode) = (request.String16(), request.Int32(), request.String16(), request.ReadPayMode());
        var old = armies[armyId];
        var target =
            armies.Where(army => army.TrainedAt == old.TrainedAt && player.HasUnlocked(army.Id)).MaxBy(army => army.StarLevel);
        var building = player.FindBuilding(old.TrainedAt ?? "") ?? throw new Refusal(Refusal.Invalid);
        Refusal.Unless(target is not null && target.StarLevel > old.StarLevel, "arm_finish_5");
        Refusal.Unless(count > 0 && count <= Math.Max(GameRules.MostPromotedAtOnce, player.TrainingBatch()));
        Refusal.If(count > player.TroopCount(armyId), Garrisons.Shortage);
        // Also refuses while a trained batch waits to be collected, since the new job below would
        // overwrite it.
        Training.RequireIdle(player, building);

        // With a rate of 0.5, times of 60 and 100 give 20 seconds each; 10 men at speed 2 then
        // take 100 seconds.
        var secondsEach = ((float)target.TrainTime - (float)old.TrainTime) * (float)GameRules.PromotionTime;
        var seconds = (long)(secondsEach * count / Training.Speed(player, building));
        player.Pay(player.Price(Cost(old, target, count), mode, seconds));
        // The target is fixed here, so a better unit unlocked meanwhile does not change what
        // Finish grants.
        building.Job = new BuildingJob { State = Promoting, Subject = armyId, Count = count, Queued = { target.Id } };
        player.Timers.Start(BuildingTimers.Promote, building.Id, seconds);
        player.MoveTroops(TroopState.Home, TroopState.Promoting, new Goods(armyId, count));
        if (mode == PayMode.AtOnce)
            player.SpeedUp(building);
        else
            player.PushBuilding(building);
    }

    [Instruction(Hurry)]
    private static void OnHurry(Request request)
    {
        var (player, payment, armyId) = (request.Player, request.Int32(), request.String16());
        var items = payment == WithItems ? new Goods(request.String16(), request.Int32()) : (Goods?)null;
        // A hurry tapped in the countdown's last moment may reach the server after the promotion has ended: no bad request.
        var timer = TimerOf(player, armyId) ?? throw new Refusal(CityRequests.WorkDone);
        if (items is { } stack)
        {
            var use = new UsingItem(request.Realm.Tables.Get<ItemRow>()[stack.Id], stack.Amount, timer.Key);
            SpeedUpItems.Use(player, use);
            Refusal.If(use.Effect is null || stack.Amount < 1, "msg_item_not_usable");
            player.Pay(stack);
            // Runs only after the stack is paid for, so a refused payment hurries nothing.
            use.Effect();
            return;
        }

        player.Pay(Goods.Gold, GoldPrice.OfTimeLeft(timer.EndsAt - request.Realm.Now));
        player.SpeedUp(player.Building(timer.Key));
    }

    [TimerEnd(BuildingTimers.Promote)]
    private static void Finish(Player player, RealmTimer timer)
    {
        var building = player.Building(timer.Key);
        var job = building.Job;
        building.Job = new BuildingJob();
        player.MoveTroops(TroopState.Promoting, null, new Goods(job.Subject, job.Count));
        player.Grant(job.Queued[0], job.Count);
        player.PushBuilding(building);
    }

    // As the client reckons it: entries are matched by position, and only for food does the rate scale the whole difference.
    private static IEnumerable<Goods> Cost(ArmyRow old, ArmyRow target, int count)
    {
        const float rate = (float)GameRules.PromotionCost;
        foreach (var (index, cost) in Goods.Parse(target.TrainCostList).Index())
        {
            float before = Goods.Parse(old.TrainCostList).ElementAtOrDefault(index).Amount;
            // With a rate of 0.5, a rise from 100 to 300 costs 100 each for food but 250 for other
            // goods.
            var each = cost.Id == Goods.Food ? (cost.Amount - before) * rate : cost.Amount - before * rate;
            // Rounded down once for the whole batch, and never below zero where the target is
            // cheaper.
            yield return cost with { Amount = Math.Max(0, (long)(each * count)) };
        }
    }
}
