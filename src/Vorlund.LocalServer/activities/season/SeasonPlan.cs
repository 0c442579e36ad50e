namespace Vorlund.LocalServer;

/// <summary>What a season stage asks: a count of something the player does while the stage runs.</summary>
public enum SeasonGoal { Gathered, Trained, Hunted, Built }

/// <summary>
/// A stage of the season: its name, pictures and target, and whether its completers are listed by player or by alliance.
/// </summary>
public sealed record SeasonStage(int Id, string Key, SeasonGoal Goal, long Target, bool ByAlliance)
{
    public string Name => "season_" + Key;
    public string Icon => "acicon_season_" + Key;
    public string Picture => "season_banner_" + Key;
}

/// <summary>A reward tier of a stage: for the completers in a band of places, or for every completer (0 to 0).</summary>
public sealed record SeasonTier(int Min, int Max, string Desc, string EndDesc, string Reward)
{
    public bool Holds(int place) => (Min, Max) == (0, 0) || (place >= Min && place <= Max);
}

/// <summary>
/// The realm's season on its clock: four stages of a week one after the other, then a week of the closing page, and again.
/// The first season opened two days before the realm.
/// </summary>
public static class SeasonPlan
{
    public const long Day = 24 * 3600, StageLength = 7 * Day;
    public const int EndId = 999;

    public static readonly SeasonStage[] Stages =
    [
        new(1, "harvest", SeasonGoal.Gathered, 100_000, ByAlliance: false),
        new(2, "muster", SeasonGoal.Trained, 2_000, ByAlliance: true),
        new(3, "hunt", SeasonGoal.Hunted, 20, ByAlliance: false),
        new(4, "builders", SeasonGoal.Built, 10, ByAlliance: false),
    ];

    public static readonly SeasonTier[] Tiers =
    [
        new(1, 1, "season_tierPlace", "season_endTierFirst", "item#add_gold_500#2,item#general_acc_8H#2,item#shield_1D#1"),
        new(2, 5, "season_tierBand", "season_endTierTop", "item#add_gold_100#3,item#general_acc_3H#2"),
        new(6, 20, "season_tierBand", "season_endTierBand", "item#add_gold_100#1,item#general_acc_1H#2"),
        new(0, 0, "season_tierAll", "season_endTierAll", "item#add_food_10K#3,item#add_metal_10K#3"),
    ];

    public const long StartsAfter = -2 * Day;
    public static long CycleLength => (Stages.Length + 1) * StageLength;

    /// <summary>The season under way: its number and when it opened.</summary>
    public static (long Cycle, long Start) Current(Realm realm)
    {
        var first = realm.OpenedAt + StartsAfter;
        var cycle = Math.Max(0, realm.Now - first) / CycleLength;
        return (cycle, first + cycle * CycleLength);
    }

    public static long StartOf(Realm realm, SeasonStage stage) => Current(realm).Start + (stage.Id - 1) * StageLength;

    public static long EndOf(Realm realm, SeasonStage stage) => StartOf(realm, stage) + StageLength;

    /// <summary>When the last stage closes and the closing page opens.</summary>
    public static long StagesEnd(Realm realm) => Current(realm).Start + Stages.Length * StageLength;

    public static SeasonStage? Find(int id) => Array.Find(Stages, stage => stage.Id == id);

    /// <summary>The next moment at which a stage opens or closes.</summary>
    public static long NextChange(Realm realm)
    {
        var (_, start) = Current(realm);
        var passed = (realm.Now - start) / StageLength + 1;
        return start + passed * StageLength;
    }
}
