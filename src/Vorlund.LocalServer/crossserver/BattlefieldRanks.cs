namespace Vorlund.LocalServer;

/// <summary>The season's standing of the battlefield by tier, and the awards that its ranks and alliances earn.</summary>
internal static class BattlefieldRanks
{
    private const int Rank = 788, Awards = 790;
    private const int RanksModule = 20069, AwardsModule = 20070;

    /// <summary>A player below the ranked places, or with no points yet, is told a rank beyond them.</summary>
    private const int Unranked = 101;

    private static readonly (int From, int To, string Reward)[][] RankRewards =
    [
        [(1, 1, "0#add_gold_500#2,0#general_acc_8H#2,0#shield_1D#1"), (2, 3, "0#add_gold_500#1,0#general_acc_3H#2"),
            (4, 10, "0#add_gold_100#3,0#general_acc_1H#3"), (11, 100, "0#add_gold_100#1,0#add_food_10K#2")],
        [(1, 1, "0#add_gold_1K#2,0#general_acc_8H#3,0#shield_3D#1"), (2, 3, "0#add_gold_1K#1,0#general_acc_8H#1"),
            (4, 10, "0#add_gold_500#1,0#general_acc_3H#2"), (11, 100, "0#add_gold_100#2,0#add_metal_10K#2")],
    ];

    private static readonly (int From, int To, string Reward)[] AllianceRewards =
        [(1, 1, "0#add_gold_1K#1,0#build_acc_8H#2"), (2, 5, "0#add_gold_500#1,0#build_acc_3H#2"), (6, 20, "0#add_gold_100#2")];

    /// <summary>The awards that the ranking shows, the commanders' tiers first, then the teams'.</summary>
    public static IEnumerable<string> Shown => [.. RankRewards.SelectMany(tier => tier.Select(band => band.Reward)), .. AllianceRewards.Select(band => band.Reward)];

    /// <summary>The award of a place among the commanders of a tier; null beyond the awarded places.</summary>
    public static string? RankReward(int tier, int place) => Band(RankRewards[tier], place);

    /// <summary>The award of a place among the teams; null beyond the awarded places.</summary>
    public static string? TeamReward(int place) => Band(AllianceRewards, place);

    private static string? Band((int From, int To, string Reward)[] bands, int place) =>
        Array.Find(bands, band => band.From <= place && place <= band.To).Reward;

    [Instruction(Rank)]
    private static void OnRank(Request request)
    {
        var (_, kind) = (request.Int32(), request.Int32());
        Refusal.Unless(kind is 0 or 1, Refusal.Invalid);
        var (player, book) = (request.Player, Battlefields.Book(request.Realm));
        var ranked = book.RankedMembers(kind);
        var place = ranked.FindIndex(entry => entry.Member.Id == player.Id);
        var push = player.Push(RanksModule);
        var own = place >= 0 ? ranked[place] : default;
        WriteRow(push, place >= 0 ? place + 1 : Unranked, player.ServerName(), player.Name, player.Profile().Portrait, own.Member?.Score ?? 0,
            own.Team?.Members.Count ?? 0);
        push.List(ranked.Index(), (entry, row) =>
            WriteRow(entry, row.Index + 1, row.Item.Member.Server, row.Item.Member.Name, row.Item.Member.Portrait, row.Item.Member.Score,
                row.Item.Team.Members.Count));
        push.List(RankRewards[kind], (entry, reward) => entry.Int32(reward.From).Int32(reward.To).String16(reward.Reward));
        push.Int64(TimeSpan.SecondsPerHour - request.Realm.Now % TimeSpan.SecondsPerHour);
    }

    [Instruction(Awards)]
    private static void OnAwards(Request request)
    {
        var (_, kind) = (request.Int32(), request.Int32());
        Refusal.Unless(kind is 0 or 1, Refusal.Invalid);
        request.Player.Push(AwardsModule)
            .List(RankRewards[kind], (entry, reward) => entry.Int32(reward.From).Int32(reward.To).String16(reward.Reward))
            .List(AllianceRewards, (entry, reward) => entry.Int32(reward.From).Int32(reward.To).String16(reward.Reward));
    }

    private static void WriteRow(WireWriter writer, int rank, string server, string name, int portrait, long score, int members) =>
        writer.Int32(rank).String16(server).String16(name).Byte(0).Byte(portrait).Int64(score).Int32(members);
}
