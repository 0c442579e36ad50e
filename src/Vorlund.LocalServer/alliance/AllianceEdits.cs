/*
 * Requests by which officers change their own alliance, and its members' ranks, end up here. A
 * handler reads its payload, looks up the requester's alliance, checks his right or rank, checks
 * the values and then changes the shared Alliance object. A failed check throws a Refusal, so
 * checks and payments stand before the changes they guard. Changes to the header's data end with
 * Announce, which pushes the header to the members; marks and expulsions have pushes of their own.
 * OnValidateTitle only checks a title and changes nothing.
 */
using System.Text.RegularExpressions;

namespace Vorlund.LocalServer;

/// <summary>The officers change the alliance's texts, flag, rules, titles and level, and the ranks of its members.</summary>
public static partial class AllianceEdits
{
    /// <summary>
    /// Each number picks a handler under the shared Alliances.Instruction.
    /// </summary>
    private const int Appoint = 5, EditText = 6, EditRecruitRule = 7, EditFlag = 8, LevelUp = 9, Expel = 10, Titles = 20, Mark = 29, EditCountryFlag = 35;
    /// <summary>
    /// ValidateName is an instruction of its own, not an operation of Alliances.Instruction.
    /// </summary>
    private const int ValidateName = 143, OfRankTitle = 2;
    /// <summary>
    /// The first byte of an EditText request, which says which text is meant.
    /// </summary>
    private const int Tag = 0, Name = 1, Declaration = 2, InnerNotice = 3;
    private const int Changed = 2;
    private const int LongestNotice = 140, LongestMark = 60;
    private const int TitledRanks = 4;

    [Instruction(Alliances.Instruction, ByteOperation = EditText)]
    private static void OnEditText(Request request)
    {
        // Tuple elements are evaluated from left to right, so the byte is read before the string,
        // as the payload has them.
        var (kind, text) = (request.Byte(), request.String16());
        var (player, alliance) = (request.Player, request.OwnAlliance());
        switch (kind)
        {
            case Tag:
                AllianceRights.Require(player, alliance, AllianceRights.Retag);
                // Right, then free tag, then payment, then change: a taken tag is refused before
                // any gold is spent.
                AllianceMembership.CheckFreeTag(request.Realm, text);
                player.Pay(Goods.Gold, GameRules.AllianceRetagPrice);
                // The tag is stored in capitals, so "abc" becomes "ABC", while the check above
                // gets it as typed.
                alliance.Tag = text.ToUpperInvariant();
                break;
            case Name:
                AllianceRights.Require(player, alliance, AllianceRights.Rename);
                AllianceMembership.CheckFreeName(request.Realm, text);
                player.Pay(Goods.Gold, GameRules.AllianceRenamePrice);
                alliance.Name = text;
                // Of the four texts, only a new name is told in the alliance's news.
                request.Realm.Tell(alliance, AllianceNewsLog.Declaration, "alliance_news_renamed", text);
                break;
            case Declaration:
                AllianceRights.Require(player, alliance, AllianceRights.Declaration);
                // Notice throws before the assignment when the text is too long, so the old
                // declaration stays. An empty text is accepted and clears it.
                alliance.Notice = Notice(text);
                break;
            case InnerNotice:
                AllianceRights.Require(player, alliance, AllianceRights.InnerNotice);
                alliance.InnerNotice = Notice(text);
                break;
            default:
                // An unknown kind leaves here, before anything is announced or answered with OK.
                throw new Refusal(Refusal.Invalid);
        }
        Announce(request.Realm, alliance);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = EditRecruitRule)]
    private static void OnEditRecruitRule(Request request)
    {
        var rule = request.String16();
        var alliance = request.OwnAlliance();
        AllianceRights.Require(request.Player, alliance, AllianceRights.Recruit);
        // An empty rule is accepted and removes the condition. Any other must fit the pattern of
        // RecruitRule, since the text is stored as it came.
        Refusal.Unless(rule.Length == 0 || RecruitRule().IsMatch(rule), "msg_alliance_recruit_invalid");
        alliance.JoinRule = rule;
        Announce(request.Realm, alliance);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = EditFlag)]
    private static void OnEditFlag(Request request)
    {
        var flag = request.String16();
        var (player, alliance) = (request.Player, request.OwnAlliance());
        AllianceRights.RequireRank(player, alliance, AllianceRights.FlagRank);
        // The flag is the key of a row in the flag table; a key without a row is refused.
        Refusal.Unless(request.Realm.Tables.Get<FlageffectsRow>().Find(flag) is not null, "msg_alliance_flag_unknown");
        // Checked before the payment, so that nobody pays for the flag already flown.
        Refusal.If(flag == alliance.Banner, "msg_alliance_flag_same");
        player.Pay(Goods.Gold, GameRules.AllianceFlagPrice);
        alliance.Banner = flag;
        Announce(request.Realm, alliance);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = EditCountryFlag)]
    private static void OnEditCountryFlag(Request request)
    {
        var flag = request.String16();
        var (player, alliance) = (request.Player, request.OwnAlliance());
        AllianceRights.RequireRank(player, alliance, AllianceRights.FlagRank);
        // One to eight ASCII letters: "DE" passes, while an empty text or "D1" is refused.
        Refusal.Unless(flag.Length is > 0 and <= 8 && flag.All(char.IsAsciiLetter));
        alliance.CountryFlag = flag; // Free, as country flags are.
        Announce(request.Realm, alliance);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = LevelUp)]
    private static void OnLevelUp(Request request)
    {
        var alliance = request.OwnAlliance();
        AllianceRights.Require(request.Player, alliance, AllianceRights.LevelUp);
        // Null when the table has no row for the next level, which means that the top is reached.
        var next = request.Realm.LevelRow(alliance.Level + 1);
        Refusal.If(next is null, "msg_alliance_top_level");
        Refusal.If(alliance.Funds < next.Expend, "msg_alliance_points_short");
        // Only the price is taken and the rest is kept: funds of 1200 and a price of 1000 leave
        // 200. One request raises one level, however large the funds.
        alliance.Funds -= next.Expend;
        // Set before the header and the news go out, since both are to show the new level.
        alliance.Level = next.Level;
        Announce(request.Realm, alliance);
        request.Realm.Tell(alliance, AllianceNewsLog.Declaration, "alliance_news_level", $"{alliance.Level}");
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = Titles)]
    private static void OnTitles(Request request)
    {
        var titles = new Dictionary<int, string>();
        // The count comes first, then pairs of rank and title. A count of zero or less reads
        // nothing and is refused below as an empty set; a rank sent twice keeps its last title.
        for (var left = request.Int32(); left > 0; left--)
            titles[request.Int32()] = request.String16();
        var alliance = request.OwnAlliance();
        AllianceRights.Require(request.Player, alliance, AllianceRights.RankTitles);
        // All titles are checked before the first is stored, so a refused request changes none of
        // them.
        Refusal.Unless(titles.Count > 0 && titles.Keys.All(rank => rank is >= AllianceMember.Leader and <= TitledRanks));
        foreach (var title in titles.Values)
            CheckTitle(title);
        // Case is ignored, so "Guard" and "guard" in one request count as the same title.
        Refusal.Unless(titles.Values.Distinct(StringComparer.OrdinalIgnoreCase).Count() == titles.Count, "msg_alliance_title_twice");
        foreach (var (rank, title) in titles)
        {
            // Alliances.Title puts two characters before the title proper, which are cut off for
            // the comparison. A title that equals the present one is not written to RankTitles. If
            // that prefix changes its length, this cut must change with it.
            if (title != Alliances.Title(alliance, rank)[2..])
                alliance.RankTitles[rank] = title;
        }
        request.Realm.MembersOf(alliance).ToList().ForEach(member => member.PushMembers(alliance));
        Announce(request.Realm, alliance);
        request.OkOperation();
    }

    /// <summary>
    /// The same check of form that OnTitles makes, without storing anything.
    /// </summary>
    [Instruction(ValidateName, ByteOperation = OfRankTitle)]
    private static void OnValidateTitle(Request request) => CheckTitle(request.String16());

    [Instruction(Alliances.Instruction, ByteOperation = Appoint)]
    private static void OnAppoint(Request request)
    {
        var (rank, memberId) = (request.Int32(), request.Int64());
        var (player, alliance) = (request.Player, request.OwnAlliance());
        // Require hands back the requester's own member record, whose rank the checks below need.
        var self = AllianceRights.Require(player, alliance, AllianceRights.Appoint);
        var member = alliance.Members.Find(other => other.PlayerId == memberId);
        Refusal.If(member is null, "msg_alliance_not_member");
        // A smaller number is a higher rank. The requester must stand strictly above the member,
        // which also keeps him from appointing himself or an equal.
        Refusal.Unless(self.Rank < member.Rank && rank is >= AllianceMember.Leader and <= AllianceMember.Lowest, "msg_alliance_no_right");
        Refusal.If(rank == member.Rank, "msg_alliance_rank_same");
        if (rank == AllianceMember.Leader)
        {
            // The leader steps down to the rank below, as the question before the hand-over says; a member of that rank who
            // takes the lead leaves a seat of it free, any other needs one.
            const int steppedDown = AllianceMember.Leader + 1;
            Refusal.Unless(self.Rank == AllianceMember.Leader, "msg_alliance_no_right");
            // Seats are counted before the swap, while the member still holds his old rank. If he
            // comes from the rank below the leader, the two simply trade places and a full rank is
            // no obstacle.
            Refusal.If(member.Rank != steppedDown && IsFull(request.Realm, alliance, steppedDown), "msg_alliance_rank_full");
            (member.Rank, self.Rank) = (AllianceMember.Leader, steppedDown);
            // Runs after the ranks have been swapped; the old leader is passed first, the new one
            // second.
            LeaderChecks.LeadHandedOver(player, request.Realm.FindPlayer(memberId)!);
            KingdomBonuses.Apply(player, request.Realm.FindPlayer(memberId));
        }
        else
        {
            // The rank given must lie below the officer's own: an officer of rank 3 cannot make
            // another member rank 3.
            Refusal.Unless(rank > self.Rank, "msg_alliance_no_right");
            // The lowest rank has no limit of seats, so a member can be put down to it even when
            // the others are full. For other ranks, IsFull takes a missing level row as zero
            // seats, and so as full.
            Refusal.If(rank < AllianceMember.Lowest && IsFull(request.Realm, alliance, rank), "msg_alliance_rank_full");
            member.Rank = rank;
        }
        // Both records are sent in either case, as a hand-over changes the officer's rank too.
        foreach (var other in request.Realm.MembersOf(alliance))
            other.PushMembers(Changed, [member, self]);
        // The cities' income goes by rank, and only the leader raises buildings in the alliance's cities and issues its
        // office task: whoever changed rank is shown the rates that a collection now pays, whether the Buildings entry has
        // work for him, and his office tasks with the tasks a leader may issue.
        var changed = rank == AllianceMember.Leader ? new[] { member, self } : [member];
        foreach (var holder in changed.Select(other => request.Realm.FindPlayer(other.PlayerId)))
        {
            // The pattern passes over a player who is not found as well as one who is offline.
            if (holder is not { IsOnline: true })
                continue;
            holder.PushCityIncome();
            holder.PushLands();
            holder.PushOffice();
        }
        Announce(request.Realm, alliance);
        var appointed = request.Realm.FindPlayer(memberId)!;
        request.Realm.Tell(alliance, AllianceNewsLog.Declaration, "alliance_raise_rank1", appointed.Name, player.Name, $"{member.Rank}");
        appointed.TellOfAlliance(alliance, player, "alliance_rank_title", "alliance_raise_rank", $"{member.Rank}");
        request.OkOperation();
    }

    /// <summary>Every seat of the rank that the alliance's level gives is taken.</summary>
    private static bool IsFull(Realm realm, Alliance alliance, int rank) =>
        alliance.Members.Count(other => other.Rank == rank) >= (realm.LevelRow(alliance.Level)?.SeatsOfRank(rank) ?? 0);

    [Instruction(Alliances.Instruction, ByteOperation = Expel)]
    private static void OnExpel(Request request)
    {
        var memberId = request.Int64();
        var (player, alliance) = (request.Player, request.OwnAlliance());
        var self = AllianceRights.Require(player, alliance, AllianceRights.Expel);
        var member = alliance.Members.Find(other => other.PlayerId == memberId);
        Refusal.If(member is null, "msg_alliance_not_member");
        // Strictly above, as in OnAppoint, so an officer can expel neither himself nor an equal.
        Refusal.Unless(self.Rank < member.Rank, "msg_alliance_no_right");
        var expelled = request.Realm.FindPlayer(memberId)!;
        // Depart carries out the leaving and gets the id of the news text; the member list is not
        // touched here.
        expelled.Depart(alliance, "alliance_news_expelled");
        expelled.TellOfAlliance(alliance, player, "alliance_expelled_title", "alliance_expelled");
        // The officer's list of inactive members, from which he may have expelled her, leaves her out.
        player.PushInactive(alliance);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = Mark)]
    private static void OnMark(Request request)
    {
        // All three values are read even for a removal, which then makes no use of the text.
        var (position, add, text) = (request.Int32(), request.Bool(), request.String16());
        var (player, alliance) = (request.Player, request.OwnAlliance());
        AllianceRights.RequireRank(player, alliance, AllianceRights.MarksRank);
        if (add)
        {
            Refusal.If(text.Length == 0, "desc_too_short");
            Refusal.If(text.Length > LongestMark, "desc_too_long");
            // Marks at other positions alone are counted, so replacing one needs no free place.
            // With room for 3 and 3 set, moving the text of one counts 2 and passes, while a new
            // position counts 3 and is refused. There is room for one mark at least, even without
            // a level row.
            Refusal.Unless(alliance.Marks.Count(mark => mark.Position != position)
                < Math.Max(1, request.Realm.LevelRow(alliance.Level)?.Marks ?? 1), "msg_alliance_marks_full");
        }
        alliance.Marks.RemoveAll(mark => mark.Position == position); // A refused change keeps the mark that was there.
        // The removal above has emptied the position, so it holds one mark at most.
        if (add)
            alliance.Marks.Add(new AllianceMark(position, text));
        foreach (var member in request.Realm.MembersOf(alliance))
            member.PushMarks(alliance);
        request.OkOperation();
    }

    /// <summary>Pushes the alliance's header to each member.</summary>
    public static void Announce(Realm realm, Alliance alliance)
    {
        // The header is built from the alliance as it is now, so call this after the changes.
        foreach (var member in realm.MembersOf(alliance))
            member.PushHeader(alliance);
    }

    /// <summary>
    /// Returns the text unchanged or throws; exactly 140 characters still pass.
    /// </summary>
    private static string Notice(string text)
    {
        Refusal.If(text.Length > LongestNotice, "msg_alliance_text_long");
        return text;
    }

    /// <summary>
    /// Spaces at the ends do not count towards the length. Letters of any script, digits and spaces
    /// are allowed.
    /// </summary>
    private static void CheckTitle(string title) =>
        Refusal.Unless(title.Trim().Length is >= GameRules.RankTitleMin and <= GameRules.RankTitleMax
            && title.All(c => char.IsLetterOrDigit(c) || c == ' '), "msg_alliance_title_invalid");

    /// <summary>
    /// Passes, for instance,
    /// getBuilding('uid','0','CityCenter')&gt;=10&amp;&amp;getFight('uid')&gt;=50000. Nine digits
    /// fit an Int32 and eighteen an Int64, so the numbers cannot overflow when parsed as such.
    /// </summary>
    [GeneratedRegex(@"^getBuilding\('uid','0','CityCenter'\)>=[0-9]{1,9}&&getFight\('uid'\)>=[0-9]{1,18}$")]
    private static partial Regex RecruitRule();
}

/// <summary>A flag that an alliance may fly.</summary>
public sealed record FlageffectsRow : Row;
