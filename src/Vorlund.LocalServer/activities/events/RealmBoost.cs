namespace Vorlund.LocalServer;

/// <summary>
/// A boost for the whole realm: while a run is under way every player builds, researches, trains and heals faster.
/// The bonuses are the realm's own rules, not only what the panel shows: they start and stop with the run.
/// </summary>
public sealed class RealmBoost : ActivityKind
{
    public const string Type = "NewServerBuff";
    public const string Template = "activity_GlobalBuff";

    private const string Changes = "realmBoost";
    private const int Percent = 100;

    /// <summary>Each boost: its icon, its name's text id, the bonus and its value in percent.</summary>
    private static readonly (string Icon, string Name, string Bonus, int Value)[] Boosts =
    [
        ("menu_build", "activity_boost_build", BonusId.BuildSpeed, 20),
        ("menu_research", "activity_boost_research", Researches.SpeedBonus, 15),
        ("menu_train", "activity_boost_training", BonusId.TrainingSpeed, 15),
        ("menu_heal", "activity_boost_healing", BonusId.HealingSpeed, 25),
    ];

    /// <summary>What the boosts add while a run is under way, as the rules count bonuses (fractions).</summary>
    public static Dictionary<string, double> Bonuses => Boosts.ToDictionary(boost => boost.Bonus, boost => (double)boost.Value / Percent);

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        const int perBuff = 1;
        writer.String16(window.Plan.Name + "_info").Int32(Boosts.Length);
        foreach (var (icon, name, _, value) in Boosts)
            writer.String16(icon).String16(name).Int32(value).Int32(perBuff).String16("");
        writer.String16(window.Plan.TimerType).Int64(window.Start).Int64(window.Plan.Lasts).Int64(player.Realm.Present);
    }

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal(Refusal.Invalid);

    [Seed(2000)]
    private static void Seed(Player player) => Apply(player);

    [TimerEnd(Changes)]
    private static void OnChange(Player player, RealmTimer timer) => Apply(player);

    /// <summary>Gives the bonuses of the boosts that run now, none when none runs, and waits for the next change.</summary>
    private static void Apply(Player player)
    {
        var running = ActivityCatalogue.Running<RealmBoost>(player).Count > 0;
        player.SetBonuses(BonusSource.Activity, running ? Bonuses : []);
        var next = ActivityCatalogue.Plans.Where(plan => plan.Kind is RealmBoost).Select(plan => plan.NextChange(player))
            .DefaultIfEmpty(long.MaxValue).Min();
        if (next == long.MaxValue)
            player.Timers.Cancel(Changes, 0);
        else
            player.Timers.Start(Changes, 0, Math.Max(1, next - player.Realm.Now));
    }
}
