namespace Vorlund.LocalServer;

/// <summary>
/// A race of the newcomers' first week against targets: buildings' levels, or the commander's might. Each target's reward is
/// claimed once it is reached.
/// </summary>
public sealed class NewcomerRace(string type, (string Desc, Func<Player, long> Reached, long Target, string Reward)[] targets) : ActivityKind
{
    public const string BuildingType = "NewRoleBuildingLevel", MightType = "NewRoleFightScore";

    private const int NotAchieve = 0, CanReceive = 1, Received = 2;

    public static readonly NewcomerRace Buildings = new(BuildingType,
    [
        ("race_centre6", player => player.LevelOf(BuildingKind.Centre), 6, "item#build_acc_1H#2,item#add_food_10K#2"),
        ("race_centre10", player => player.LevelOf(BuildingKind.Centre), 10, "item#build_acc_3H#2,item#add_metal_10K#2"),
        ("race_wall8", player => player.LevelOf(BuildingKind.Wall), 8, "item#add_gold_100#2,item#general_acc_1H#2"),
        ("race_research8", player => player.LevelOf(BuildingKind.Research), 8, "item#research_acc_3H#2"),
        ("race_hospital8", player => player.LevelOf(BuildingKind.Hospital), 8, "item#cure_acc_1H#3"),
        ("race_centre16", player => player.LevelOf(BuildingKind.Centre), 16, "item#add_gold_500#1,item#build_acc_8H#1"),
    ]);

    public static readonly NewcomerRace Might = new(MightType,
    [
        ("race_might50K", player => player.Might(), 50_000, "item#general_acc_1H#2,item#add_food_10K#2"),
        ("race_might150K", player => player.Might(), 150_000, "item#produce_acc_1H#2,item#add_oil_2500#2"),
        ("race_might300K", player => player.Might(), 300_000, "item#add_gold_100#3,item#attack_12H#1"),
        ("race_might600K", player => player.Might(), 600_000, "item#add_gold_500#1,item#defence_1D#1"),
        ("race_might1M", player => player.Might(), 1_000_000, "item#add_gold_1K#1,item#shield_1D#1"),
    ]);

    public string Type => type;

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer) =>
        writer.List(Enumerable.Range(0, targets.Length), (entry, index) =>
        {
            var (desc, reached, target, reward) = targets[index];
            entry.String16(desc).Int32(State(player, window, index)).Int32((int)Math.Min(target, int.MaxValue))
                .Int64(Math.Min(reached(player), target)).String16(reward);
        });

    public override IEnumerable<string> ShownRewards => targets.Select(target => target.Reward);

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, targets.Length).Count(index => State(player, window, index) == CanReceive);

    public override ActivityStanding? StandingOf(Player player, ActivityWindow window) => new(null,
        [.. targets.Index().Select(target =>
            (State(player, window, target.Index), (long?)Math.Min(target.Item.Reached(player), target.Item.Target)))]);

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(index >= 0 && index < targets.Length, Refusal.Invalid);
        var state = State(player, window, index);
        Refusal.If(state == Received, "activity_alreadyClaimed");
        Refusal.Unless(state == CanReceive, "activity_goalNotReached");
        player.State<ActivityBook>().Claim(window, 0, index);
        player.Grant(Goods.Parse(targets[index].Reward.Split(',').Select(entry => entry.Replace('#', ':'))));
    }

    /// <summary>
    /// As the newcomers' week ends, the rewards of the targets that the player reached and left unclaimed, which the panel no
    /// longer offers, come by mail; each target is a row of its own, for each measures a thing of its own.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window) =>
        GoalTrack.MailWaiting(player, window, [.. targets.Index().Select(target =>
            (new GoalTrack(0, [target.Item.Target], [target.Item.Reward]) { First = target.Index }, target.Item.Reached(player)))]);

    /// <summary>
    /// A building finished raises the levels that the builders' race measures, and a change of might, by training, research, a
    /// building or a battle, moves what the other one does: the details go out again to a client that holds that race's, with
    /// the list and its red points, so that an open panel shows the new figures and offers the targets that they reach.
    /// </summary>
    [On]
    private static void OnBuilt(Player player, BuildingFinished news) => Refresh(player, Buildings);

    [On]
    private static void OnMight(Player player, MightChanged news) => Refresh(player, Might);

    private static void Refresh(Player player, NewcomerRace race)
    {
        var running = ActivityCatalogue.Running<NewcomerRace>(player).Where(window => window.Plan.Kind == race).ToList();
        Activities.PushHeld(player, running);
        if (running.Count > 0)
            Activities.Changed(player);
    }

    private int State(Player player, ActivityWindow window, int index) =>
        player.State<ActivityBook>().HasClaimed(window, 0, index) ? Received
        : targets[index].Reached(player) >= targets[index].Target ? CanReceive : NotAchieve;
}
