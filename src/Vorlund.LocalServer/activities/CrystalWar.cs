namespace Vorlund.LocalServer;

/// <summary>
/// The crystal war: what the player gathers on the map is their score, and their alliance's is the sum of its members'. Three
/// goals of the alliance (claimed as type 0) and three of the player's own (type 1), and rank rewards for the alliances.
/// </summary>
public sealed class CrystalWar(long[] allianceGoals, long[] ownGoals, long seeded) : ActivityKind
{
    public const string Type = "ScoreUnionCrystal";
    public const string Template = "activity_CrystalWarfare";

    /// <summary>
    /// The mail that brings an alliance's rank rewards, one for each crystal event so that it names the event that ended:
    /// "crystalSprintRankReward" for the plan "activity_crystalSprint".
    /// </summary>
    public static string RankMail(ActivityPlan plan) => $"{plan.Name.Replace("activity_", "", StringComparison.Ordinal)}RankReward";

    private const int AllianceGoals = 0, OwnGoals = 1;

    private static readonly string[] AllianceRewards =
        ["item#add_food_10K#5,item#add_metal_10K#5", "item#general_acc_1H#3,item#add_gold_100#2", "item#shield_8H#1,item#add_gold_500#1"];
    private static readonly string[] OwnRewards =
        ["item#general_acc_5M#5,item#add_oil_2500#3", "item#build_acc_1H#2,item#add_exp_5K#1", "item#add_gold_100#5,item#march_acc_50#1"];

    // After the rewards, which the goal tracks of each take.
    public static readonly CrystalWar Standard = new([60_000, 200_000, 500_000], [10_000, 40_000, 100_000], seeded: 12_000);
    public static readonly CrystalWar Sprint = new([30_000, 90_000, 200_000], [5_000, 15_000, 40_000], seeded: 6_000);
    public static readonly CrystalWar Newcomer = new([20_000, 60_000, 150_000], [2_000, 8_000, 20_000], seeded: 2_500);

    private static readonly (int Min, int Max, string Desc, string Reward)[] Bands =
    [
        (1, 1, "activity_rank1", "item#add_gold_1K#2,item#shield_1D#1,item#general_acc_8H#2"),
        (2, 3, "activity_rank2to3", "item#add_gold_500#2,item#general_acc_3H#2"),
        (4, 10, "activity_rank4to10", "item#add_gold_100#3,item#general_acc_1H#2"),
    ];

    private readonly GoalTrack allianceTrack = new(AllianceGoals, allianceGoals, AllianceRewards);
    private readonly GoalTrack ownTrack = new(OwnGoals, ownGoals, OwnRewards);

    public override void Seed(Player player, ActivityWindow window) => player.State<ActivityBook>().Add(window, seeded);

    /// <summary>
    /// The rewards of the alliance's place come by mail as the run ends, to each member who plays, and so, in a mail of their
    /// own, do those of the goals the player reached and left unclaimed, which the closed panel no longer takes.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window)
    {
        if (player.Kind != AccountKind.Neighbour)
            GoalTrack.MailWaiting(player, window, (allianceTrack, AllianceValue(player, window)), (ownTrack, Score(player, window)));
        if (player.Alliance() is { } alliance)
            RaceBoard.MailPlace(player, RaceBoard.BandOf(Bands, RaceBoard.PlaceOf(AllianceRanking(player, window), alliance.Name)), RankMail(window.Plan));
    }

    /// <summary>The player's own standing first, then the alliance's.</summary>
    public override void WriteRankings(Player player, ActivityWindow window, WireWriter writer)
    {
        var alliance = player.Alliance();
        var places = PlacesOf(player, window);
        writer.Int32(2);
        RaceBoard.WriteRanking(writer, "activity_crystalScore", "activity_crystalRankDesc", Score(player, window),
            places[0], "activity_crystalInfo", PlayerRanking(player, window));
        RaceBoard.WriteRanking(writer, "activity_allianceCrystals", "activity_allianceRankDesc",
            alliance is null ? 0 : AllianceScore(player.Realm, alliance, window), places[1],
            "activity_crystalAllianceInfo", AllianceRanking(player, window));
    }

    public override IReadOnlyList<int> PlacesOf(Player player, ActivityWindow window) =>
        [RaceBoard.PlaceOf(PlayerRanking(player, window), player.Name), RaceBoard.PlaceOf(AllianceRanking(player, window), player.Alliance()?.Name)];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var own = Score(player, window);
        var ranked = PlayerRanking(player, window);
        writer.String16(window.Plan.Name + "_desc");
        writer.String16("activity_crystalScore").String16("activity_crystalRankDesc").Int64(own).Int32(RaceBoard.PlaceOf(ranked, player.Name))
            .Int32(ownGoals[0]).Int32(ownGoals[1]).Int32(ownGoals[2]);
        var allianceValue = AllianceValue(player, window);
        writer.Int64(allianceValue);
        Goals(writer, player, window, allianceTrack, allianceValue, "activity_allianceGathers");
        Goals(writer, player, window, ownTrack, own, "activity_youGather");
        RaceBoard.WriteBands(writer, Bands);
    }

    public override IEnumerable<string> ShownRewards => [.. Bands.Select(band => band.Reward), .. OwnRewards, .. AllianceRewards];

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        allianceTrack.Waiting(player, window, AllianceValue(player, window)) + ownTrack.Waiting(player, window, Score(player, window));

    /// <summary>The player's crystals and the alliance's, then the alliance's goals by the alliance's crystals and the player's own by his.</summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window)
    {
        var (own, alliance) = (Score(player, window), AllianceValue(player, window));
        return new(own,
        [
            .. Enumerable.Range(0, allianceTrack.Count).Select(index => (allianceTrack.State(player, window, index, alliance), (long?)alliance)),
            .. Enumerable.Range(0, ownTrack.Count).Select(index => (ownTrack.State(player, window, index, own), (long?)own)),
        ])
        {
            Also = $"alliance {alliance}",
        };
    }

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        switch (type)
        {
            case AllianceGoals:
                allianceTrack.Claim(player, window, index, AllianceValue(player, window));
                break;
            case OwnGoals:
                ownTrack.Claim(player, window, index, Score(player, window));
                break;
            default:
                throw new Refusal(Refusal.Invalid);
        }
    }

    /// <summary>
    /// Adds what the player gathers to every crystal war under way. It counts to his crystals and to his alliance's, so each
    /// member online whose client holds a crystal event's details is sent them again, with the list and its red points: an
    /// open panel then shows the sums and offers the goals that they reach as the troops leave the field.
    /// </summary>
    [On]
    private static void OnGathered(Player player, FieldGathered news)
    {
        var running = ActivityCatalogue.Running<CrystalWar>(player);
        foreach (var window in running)
            player.State<ActivityBook>().Add(window, news.Yield.Amount);
        if (running.Count == 0)
            return;

        List<Player> members = player.Alliance() is { } alliance ? [.. player.Realm.MembersOf(alliance)] : [player];
        foreach (var member in members.Where(member => member == player || member.IsOnline))
        {
            Activities.PushHeld(member, ActivityCatalogue.Running<CrystalWar>(member));
            Activities.Changed(member);
        }
    }

    private static long Score(Player player, ActivityWindow window) =>
        player.Kind == AccountKind.Neighbour ? NeighbourScore(player, window) : player.State<ActivityBook>().Score(window);

    /// <summary>
    /// A neighbour starts a run with crystals of its own and gathers at a pace of its own while it plays; none before the run
    /// starts.
    /// </summary>
    internal static long NeighbourScore(Player neighbour, ActivityWindow window)
    {
        if (!window.IsRunning || !RaceBoard.PlaysIn(neighbour, window))
            return 0;
        var hours = Math.Max(0, RaceBoard.LastPlayed(neighbour) - window.Start) / 3600;
        var mixed = (ulong)(neighbour.Id * 2654435761L + window.Plan.Id * 40503L) * 0x9E3779B97F4A7C15UL;
        var start = 2_000 + (long)(mixed >> 40) % 16_000;
        var pace = 300 + (long)(mixed >> 20 & 0xFFFFF) % 1_500;
        return start + hours * pace;
    }

    private long AllianceValue(Player player, ActivityWindow window) =>
        player.Alliance() is { } alliance ? AllianceScore(player.Realm, alliance, window) : 0;

    private static long AllianceScore(Realm realm, Alliance alliance, ActivityWindow window) =>
        realm.MembersOf(alliance).Sum(member => Score(member, window));

    private static List<(string Name, long Score)> PlayerRanking(Player player, ActivityWindow window) =>
    [
        .. player.Realm.Neighbours.Append(player).Distinct()
            .Select(member => (member.Name, Score(member, window))).Where(entry => entry.Item2 > 0).OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Name),
    ];

    internal static List<(string Name, long Score)> AllianceRanking(Player player, ActivityWindow window) =>
    [
        .. player.Realm.AllAlliances().Select(alliance => (alliance.Name, AllianceScore(player.Realm, alliance, window)))
            .Where(entry => entry.Item2 > 0).OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Name),
    ];

    private static void Goals(WireWriter writer, Player player, ActivityWindow window, GoalTrack track, long reached, string desc)
    {
        for (var index = 0; index < track.Count; index++)
        {
            writer.String16(desc).String16(track.Goals[index].ToString("N0", System.Globalization.CultureInfo.InvariantCulture))
                .String16(track.Rewards[index]).Int32(track.State(player, window, index, reached));
        }
    }
}
