using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The alliances' race to hold cities: every hour of the run, each city that an alliance holds earns it points by its level,
/// and the alliances are ranked by their points. Its goals are claimed by a member once the alliance reaches their level, and
/// the realm's other alliances score at paces of their own.
/// </summary>
public sealed class AllianceCityRace : ActivityKind
{
    public const string Type = "UnionOccupyCity";
    public const string Template = "activity_UnionOccupyCity";

    private const int Goals = 0;
    private const long PointsPerCityLevel = 50;
    private const long NeighbourStart = 4_000, NeighbourPace = 600;

    private static readonly (int Level, string Rewards)[] LevelGoals =
    [
        (1, "item#add_food_10K#3,item#general_acc_1H#2"),
        (3, "item#add_gold_100#2,item#build_acc_3H#1"),
        (6, "item#add_gold_500#2,item#shield_1D#1"),
    ];

    private static readonly GoalTrack LevelRow =
        new(Goals, [.. LevelGoals.Select(goal => (long)goal.Level)], [.. LevelGoals.Select(goal => goal.Rewards)]);

    private static readonly (int Min, int Max, string Desc, string Reward)[] Bands =
    [
        (1, 1, "activity_rank1", "item#add_gold_1K#3,item#shield_3D#1"),
        (2, 3, "activity_rank2to3", "item#add_gold_500#3,item#general_acc_8H#1"),
        (4, 10, "activity_rank4to10", "item#add_gold_100#5,item#general_acc_3H#2"),
    ];

    public override void WriteRankings(Player player, ActivityWindow window, WireWriter writer)
    {
        var alliance = player.Alliance();
        writer.Int32(1);
        RaceBoard.WriteRanking(writer, "activity_occupy_points", "activity_occupy_place",
            alliance is null ? 0 : Score(player.Realm, alliance, window), PlacesOf(player, window)[0], "activity_occupy_info",
            Ranking(player, window));
    }

    public override IReadOnlyList<int> PlacesOf(Player player, ActivityWindow window) =>
        [RaceBoard.PlaceOf(Ranking(player, window), player.Alliance()?.Name)];

    /// <summary>
    /// As the race ends, the rewards of the goals that the alliance's level reached and the member left unclaimed, which the
    /// closed panel no longer takes, come by mail to each member who plays, and so, in a mail of their own, do those of the
    /// alliance's place.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window)
    {
        GoalTrack.MailWaiting(player, window, (LevelRow, player.Alliance()?.Level ?? 0));
        if (player.Alliance() is { } alliance)
            RaceBoard.MailPlace(player, RaceBoard.BandOf(Bands, RaceBoard.PlaceOf(Ranking(player, window), alliance.Name)), "occupyRank");
    }

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var realm = player.Realm;
        var alliance = player.Alliance();
        writer.String16(window.Plan.Name + "_desc");
        writer.Int32(alliance is null ? 0 : (int)Score(realm, alliance, window))
            .Int32(RaceBoard.PlaceOf(Ranking(player, window), alliance?.Name))
            .Int32(alliance is null ? 0 : HeldCities(realm, alliance).Count);
        writer.List(Enumerable.Range(0, LevelGoals.Length), (entry, index) => entry.String16("activity_occupy_goal")
            .String16(LevelGoals[index].Level.ToString(CultureInfo.InvariantCulture)).String16(LevelGoals[index].Rewards)
            .Int32(State(player, window, index)));
        writer.List([("activity_occupy_perCityLevel", PointsPerCityLevel)], (entry, way) =>
            entry.String16(way.Item1).String16(way.Item2.ToString(CultureInfo.InvariantCulture)));
        RaceBoard.WriteBands(writer, Bands);
    }

    public override IEnumerable<string> ShownRewards => [.. Bands.Select(band => band.Reward), .. LevelGoals.Select(goal => goal.Rewards)];

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, LevelGoals.Length).Count(index => State(player, window, index) == 1);

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(type == Goals && index >= 0 && index < LevelGoals.Length, Refusal.Invalid);
        Refusal.Unless(player.Alliance() is not null, "activity_occupy_noAlliance");
        var book = player.State<ActivityBook>();
        Refusal.If(book.HasClaimed(window, Goals, index), "activity_alreadyClaimed");
        Refusal.Unless(IsReached(player, index), "activity_goalNotReached");
        book.Claim(window, Goals, index);
        player.Grant(Goods.Parse(LevelGoals[index].Rewards.Split(',').Select(entry => entry.Replace('#', ':'))));
    }

    private static bool IsReached(Player player, int index) => player.Alliance() is { } alliance && alliance.Level >= LevelGoals[index].Level;

    private static int State(Player player, ActivityWindow window, int index) =>
        player.State<ActivityBook>().HasClaimed(window, Goals, index) ? 2 : IsReached(player, index) ? 1 : 0;

    private static List<(string Name, long Score)> Ranking(Player player, ActivityWindow window) =>
    [
        .. player.Realm.AllAlliances().Select(alliance => (alliance.Name, Score(player.Realm, alliance, window)))
            .Where(entry => entry.Item2 > 0).OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Name, StringComparer.Ordinal),
    ];

    private static List<MapNeutralCity> HeldCities(Realm realm, Alliance alliance) =>
        [.. realm.World().All<MapNeutralCity>().Where(city => city.AllianceId == alliance.Id)];

    /// <summary>
    /// The points of an alliance in a run: its cities' levels for every whole hour of the run so far, and for an alliance
    /// without a commander of the player's own, the pace of its own besides.
    /// </summary>
    private static long Score(Realm realm, Alliance alliance, ActivityWindow window)
    {
        var hours = Math.Clamp(realm.Now - window.Start, 0, window.Plan.Lasts) / 3600;
        var rows = realm.Tables.Get<NpccityRow>();
        var held = HeldCities(realm, alliance).Sum(city => rows.Find(city.RowId)?.Level ?? 1) * PointsPerCityLevel * hours;
        if (realm.MembersOf(alliance).Any(member => member.Kind != AccountKind.Neighbour))
            return held;
        var mixed = (ulong)(alliance.Id * 2654435761L + window.Plan.Id * 40503L) * 0x9E3779B97F4A7C15UL;
        return held + NeighbourStart / 2 + (long)(mixed >> 40) % NeighbourStart + hours * (NeighbourPace / 2 + (long)(mixed >> 20 & 0xFFFFF) % NeighbourPace);
    }
}
