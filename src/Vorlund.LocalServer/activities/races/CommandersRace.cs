/*
 * Turns troops collected, buildings finished and monsters defeated into points, which the
 * inherited Add puts on every run of this race under way. The base class reads the goals, bands,
 * mail name and neighbour pace given here to rank, pay claims and mail rewards at the end.
 */
namespace Vorlund.LocalServer;

/// <summary>
/// The commanders' race: points for troops trained, buildings finished and monsters beaten while it runs, three goals of
/// the player's own, and rank rewards by place among the realm's commanders.
/// </summary>
public sealed class CommandersRace : PlayerRace
{
    public const string Type = "ScoreRush";
    public const string Template = "activity_PersonalRace";

    private const long PerTroop = 2, PerBuildingLevel = 150, PerMonsterLevel = 400;

    /// <summary>
    /// Claims are stored by index, so reordering goals during a run would shift what counts as
    /// claimed. WriteGoalsHead reads the first three, so fewer would throw.
    /// </summary>
    private static readonly RaceBoard.Goal[] Goals =
    [
        new(5_000, "item#general_acc_1H#2,item#add_food_10K#3"),
        new(20_000, "item#build_acc_3H#2,item#add_gold_100#2"),
        new(60_000, "item#add_gold_500#2,item#shield_1D#1"),
    ];

    /// <summary>
    /// Place 0 (unranked) or 11 and beyond falls in no band, so BandOf gives null and no mail goes
    /// out.
    /// </summary>
    private static readonly (int Min, int Max, string Desc, string Reward)[] Bands =
    [
        (1, 1, "activity_rank1", "item#add_gold_1K#3,item#general_acc_8H#2"),
        (2, 3, "activity_rank2to3", "item#add_gold_500#3,item#general_acc_3H#2"),
        (4, 10, "activity_rank4to10", "item#add_gold_100#5,item#general_acc_1H#3"),
    ];

    /// <summary>
    /// Built from the constants the handlers multiply by, so the rates shown match the points
    /// earned.
    /// </summary>
    private static readonly (string Desc, long Points)[] Ways =
    [
        ("activity_race_trainTroop", PerTroop), ("activity_race_finishBuilding", PerBuildingLevel), ("activity_race_beatMonster", PerMonsterLevel),
    ];

    protected override (string Score, string Place, string Info) RankingTexts =>
        ("activity_race_points", "activity_race_place", "activity_race_info");

    private protected override RaceBoard.Goal[] Targets => Goals;

    private protected override (int Min, int Max, string Desc, string Reward)[] RankBands => Bands;

    protected override string RankMail => "commandersRank";

    /// <summary>
    /// A neighbour starts between 4,000 and 11,999 and adds 450 to 1,349 for each whole hour.
    /// </summary>
    protected override (long Start, long Pace) NeighbourPace => (8_000, 900);

    /// <summary>
    /// Enough to reach the 5,000 goal but not the 20,000 one.
    /// </summary>
    public override void Seed(Player player, ActivityWindow window) => player.State<ActivityBook>().Add(window, 6_500);

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        WriteGoalsHead(player, window, writer, "activity_race_reach");
        writer.String16("activity_race_ways").String16("activity_race_waysDesc");
        writer.List(Ways, (entry, way) => entry.String16(way.Desc).String16(way.Points.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        RaceBoard.WriteBands(writer, Bands);
    }

    [On]
    private static void OnTrained(Player player, TroopsCollected news) => Add<CommandersRace>(player, news.Troops.Amount * PerTroop);

    [On]
    private static void OnBuilt(Player player, BuildingFinished news) => Add<CommandersRace>(player, news.Building.Level * PerBuildingLevel);

    /// <summary>
    /// A level 5 monster earns 2,000.
    /// </summary>
    [On]
    private static void OnHunted(Player player, MonsterDefeated news) => Add<CommandersRace>(player, news.Level * PerMonsterLevel);
}
