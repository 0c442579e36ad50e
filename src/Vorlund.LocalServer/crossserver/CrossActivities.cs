/*
 * Shows three cross-server activities to the client: the super rebels, the alliance ruins and the
 * battlefield's season. They store nothing of their own; each message is worked out when it is
 * written, from the realm's map, its tables or the battlefield book. InterstellarActivity adds
 * only the rankings and leaves its detail to BattlefieldActivity. None has anything to claim, so
 * RewardsWaiting gives 0 and Claim refuses every request.
 */
namespace Vorlund.LocalServer;

/// <summary>
/// The super rebels across servers: the world bosses left standing on the map, the time to the next midnight, when they
/// return, and what they give.
/// </summary>
public sealed class SuperRebelsActivity : ActivityKind
{
    public const string Type = "SuperRebels";
    public const string Template = "activity_CrossSuperRebels";
    public const int PlanId = 403;

    /// <summary>
    /// Each text is one list of rewards, sent to the client as it stands. WriteDetail and
    /// ShownRewards share the array, so a change here shows in both.
    /// </summary>
    private static readonly string[] Rewards =
    [
        "0#add_gold_500#1,0#general_acc_3H#2,0#shield_1D#1,0#add_food_10K#2",
        "0#add_gold_100#2,0#general_acc_1H#3",
    ];

    /// <summary>
    /// A boss without health may still be among the map's objects, so the count goes by health and
    /// not by presence.
    /// </summary>
    public static int BossesLeft(Realm realm) => realm.World().All<MapBoss>().Count(boss => boss.Health > 0);

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var midnight = player.Realm.RestOfDay();
        writer.Int64(player.Realm.SecondsLeftTo(midnight.EndsAt)).Int32(BossesLeft(player.Realm)).List(Rewards, (entry, list) => entry.String16(list));
    }

    public override IEnumerable<string> ShownRewards => Rewards;

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");
}

/// <summary>
/// The alliance ruins across servers: every relic of the map with its buff, its holder and its place, how many of them the
/// player's alliance holds, and the buffs they give it.
/// </summary>
public sealed class CrossRuinsActivity : ActivityKind
{
    public const string Type = "MapUnionRuinsActvt";
    public const string Template = "activity_CrossRuins";
    public const int PlanId = 404;

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var realm = player.Realm;
        var rows = realm.Tables.Get<RemainRow>();
        // Relics without a table row are left out first, which lets the code below index the rows
        // directly.
        var relics = realm.World().All<MapRelic>().Where(relic => rows.Find(relic.RowId) is not null).ToList();
        var own = player.Profile().AllianceId;
        writer.List(relics, (entry, relic) =>
        {
            // An AllianceId of 0 means that nobody holds the relic. That case, and an alliance
            // that isn't found, go out as id 0 with an empty name.
            var holder = relic.AllianceId == 0 ? null : realm.FindAlliance(relic.AllianceId);
            entry.String16(relic.RowId).List(rows[relic.RowId].Buff, (buffs, buff) => buffs.String16(buff))
                .Int64(holder?.Id ?? 0).String16(holder?.Name ?? "").String16($"{relic.Tile.X},{relic.Tile.Y}");
        });
        // A player without an alliance has id 0, just as a free relic does. Without this check,
        // every free relic would count as theirs.
        var held = own == 0 ? [] : relics.Where(relic => relic.AllianceId == own).ToList();
        // The count is of relics and the list is of buffs, neither merged nor summed: two relics
        // with three buffs each send 2 and then six entries.
        writer.Int32(held.Count).List(held.SelectMany(relic => rows[relic.RowId].Buff), (entry, buff) => entry.String16(buff));
    }

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");
}

/// <summary>
/// The battlefield's sign-up among the cross-server activities: the same detail as the sign-up's own panel, and the season's
/// standing of the commanders and of the teams of every server.
/// </summary>
public sealed class InterstellarActivity : ActivityKind
{
    public const string Template = "activity_InterstellarBattlefield";
    public const int PlanId = 405;

    /// <summary>
    /// Limits the rows sent, not the places: someone in place 60 still gets that number above a
    /// list of 50.
    /// </summary>
    private const int Shown = 50;

    public override void WriteRankings(Player player, ActivityWindow window, WireWriter writer)
    {
        var book = Battlefields.Book(player.Realm);
        var members = book.RankedMembers().ConvertAll(entry => entry.Member);
        // Teams without points hold no place, and equal scores are ordered by name: scores of 300,
        // 300 and 0 give places 1 and 2 and leave the third team out.
        var teams = book.Teams.Select(team => (team.Name, Score: team.Members.Sum(member => member.Score))).Where(team => team.Score > 0)
            .OrderByDescending(team => team.Score).ThenBy(team => team.Name, StringComparer.Ordinal).ToList();
        var team = book.TeamOf(player.Id);
        // FindIndex gives -1 for a player who isn't ranked, so the place becomes 0.
        var place = members.FindIndex(member => member.Id == player.Id) + 1;
        // The number of rankings that follow, which must match the calls of Ranking below.
        writer.Int32(2);
        // With place 0 the index is -1, for which ElementAtOrDefault gives null, and the score is
        // sent as 0.
        Ranking(writer, "cross_interstellar_rankDesc", members.ElementAtOrDefault(place - 1)?.Score ?? 0, place, "cross_interstellar_info",
            members.Select(member => ($"{member.Server}-{member.Name}", member.Score)));
        // The ranked rows carry no id, so the player's team is found by its name. No team, or one
        // without points, gives place 0 and score 0.
        Ranking(writer, "cross_interstellar_teamRankDesc", team?.Members.Sum(member => member.Score) ?? 0,
            team is null ? 0 : teams.FindIndex(each => each.Name == team.Name) + 1, "cross_interstellar_teamInfo", teams);
    }

    /// <summary>
    /// Written by the sign-up panel's own class, so that both messages keep the same layout.
    /// </summary>
    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer) =>
        new BattlefieldActivity().WriteDetail(player, window, writer);

    public override IEnumerable<string> ShownRewards => BattlefieldRanks.Shown;

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");

    private static void Ranking(WireWriter writer, string rankDesc, long score, int place, string desc,
        IEnumerable<(string Name, long Score)> ranking) =>
        writer.String16("cross_interstellar_score").String16(rankDesc).Int64(score).Int32(place).String16(desc)
            .List(ranking.Take(Shown), (entry, ranked) => entry.String16(ranked.Name).Int64(ranked.Score));
}
