/*
 * Answers a request for a page of commanders or alliances, sorted from the highest value down.
 * OnGetRanking picks the kind from the ranking's table row and hands over to a push method, which
 * sends the asker's own place and then the page. The order is not stored but worked out from the
 * realm at each call, and twice in a push, because PlaceOf sorts again for itself.
 */
namespace Vorlund.LocalServer;

/// <param name="Type">1 ranks commanders, 2 alliances.</param>
public sealed partial record RankinglistRow(int Type, int ListLengthMax) : Row;

/// <summary>The rankings of commanders and alliances, by might, level and victories.</summary>
public static class Rankings
{
    private const int GetRanking = 59;
    private const int PlayerModule = 10024;
    private const int AllianceModule = 10026;
    private const int Commanders = 1;
    private const int NotRanked = 0;

    [Instruction(GetRanking)]
    private static void OnGetRanking(Request request)
    {
        var ranking = request.Realm.Tables.Get<RankinglistRow>()[$"{request.Int32()}"];
        var count = request.Int32();
        // The page must hold at least one entry and no more than its row allows; the same count
        // also bounds the place that is told.
        Refusal.Unless(count is > 0 && count <= ranking.ListLengthMax);
        if (ranking.Type == Commanders)
            PushCommanders(request.Player, ranking, count);
        else
            PushAlliances(request.Player, ranking, count);
    }

    /// <summary>The player's own place in a ranking of a page of that many, as its answer tells it.</summary>
    public static int PlaceOf(Player player, string rankingId, int count)
    {
        // An index in the whole ranking becomes a place only within the page: with a count of 10,
        // index 9 gives 10, while index 10, or the -1 of a player without a ranked alliance, gives
        // 0.
        var ranking = player.Realm.Tables.Get<RankinglistRow>()[rankingId];
        return ranking.Type == Commanders
            ? Place(CommandersBy(player.Realm, ranking).Ranked.IndexOf(player), count)
            : Place(AlliancesBy(player.Realm, ranking).Ranked.FindIndex(alliance => alliance.Id == player.Profile().AllianceId), count);
    }

    private static (List<Player> Ranked, Func<Player, long> Value) CommandersBy(Realm realm, RankinglistRow ranking)
    {
        // Ids other than 2 and 3 fall to might. The function is returned with the list, so that
        // the number sent is the one sorted by.
        Func<Player, long> value = ranking.Id switch
        {
            "2" => other => other.Profile().Level,
            "3" => other => other.State<CommanderRecord>().Kills,
            _ => other => other.Might(),
        };
        // Equal values go by the lower id, which keeps this order and the one that PlaceOf sorts
        // anew in agreement.
        return ([.. realm.Players.OrderByDescending(value).ThenBy(other => other.Id)], value);
    }

    private static (List<Alliance> Ranked, Func<Alliance, long> Value) AlliancesBy(Realm realm, RankinglistRow ranking)
    {
        Func<Alliance, long> value = ranking.Id switch
        {
            "12" => alliance => alliance.Members.Count,
            _ => alliance => realm.MembersOf(alliance).Sum(member => member.Might()),
        };
        return ([.. realm.AllAlliances().OrderByDescending(value).ThenBy(alliance => alliance.Id)], value);
    }

    private static void PushCommanders(Player player, RankinglistRow ranking, int count)
    {
        var (ranked, value) = CommandersBy(player.Realm, ranking);
        player.Push(PlayerModule).Int32(PlaceOf(player, ranking.Id, count)).List(ranked.Take(count), (writer, other) =>
        {
            const int builtIn = 0;
            var alliance = other.Alliance();
            writer.Int64(other.Id).String16(other.Name).Byte(builtIn).Byte(other.Profile().Portrait).String16("")
                .Int32(alliance is null ? 0 : 1);
            // Name and tag follow only after a 1, so the flag and this condition must change
            // together.
            if (alliance is not null)
                writer.String16(alliance.Name).String16(alliance.Tag);
            writer.String16($"{value(other)}");
        });
    }

    private static void PushAlliances(Player player, RankinglistRow ranking, int count)
    {
        var realm = player.Realm;
        var (ranked, value) = AlliancesBy(realm, ranking);
        player.Push(AllianceModule).Int32(PlaceOf(player, ranking.Id, count)).List(ranked.Take(count), (writer, alliance) => writer
            .Int64(alliance.Id).String16(alliance.Name).String16(alliance.Tag).String16(alliance.Banner)
            .String16(realm.LeaderOf(alliance).Name).String16(alliance.CountryFlag).String16($"{value(alliance)}"));
    }

    /// <summary>From 1; 0 for a place outside the page.</summary>
    private static int Place(int index, int count) => index >= 0 && index < count ? index + 1 : NotRanked;
}
