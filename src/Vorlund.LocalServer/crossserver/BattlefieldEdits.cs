/*
 * Handles the founding of a battlefield team and the later edits to it. OnCreate answers two
 * availability questions or founds a team, while each edit handler hands its own rule to Edit,
 * which reads the new text, finds the team the player leads, runs the rule and announces the
 * result. In every path the refusals come before the payment and the payment before the
 * assignment, so a refused request neither costs gold nor changes the team. The teams live in the
 * realm's book, which the name and tag checks search.
 */
using System.Text.RegularExpressions;

namespace Vorlund.LocalServer;

// Founding a team and changing it. Names, tags and notices are bounded here whatever the client allows, and each paid change
// takes its gold.
internal static partial class Battlefields
{
    private const int Create = 787;
    private const int CheckName = 0, CheckTag = 1, Found = 2;
    /// <summary>
    /// Operation bytes under the Operate instruction, a numbering shared with ChooseGround (14), so
    /// a new value must differ from that one too.
    /// </summary>
    private const int Rename = 4, Retag = 5, Recruit = 6, Flag = 7, Notice = 8, CountryFlag = 9;

    [Instruction(Create)]
    private static void OnCreate(Request request)
    {
        var type = request.Byte();
        // The strings are read in the order they arrive, left to right, and for the two checks as
        // well; swapping two of them would silently swap the fields.
        var (name, tag, flag, country, recruits, notice) =
            (request.String16(), request.String16(), request.String16(), request.String16(), request.String16(), request.String16());
        var (player, realm) = (request.Player, request.Realm);
        if (type is CheckName or CheckTag)
        {
            // Answered ahead of the sign-up and membership refusals, so these do not stop a player
            // from asking. The reply is 0 for usable and 1 for taken or malformed, with the type
            // echoed after it.
            var passed = type == CheckName ? IsFreeName(realm, name) : IsFreeTag(realm, tag);
            request.Reply().Byte(passed ? 0 : 1).Byte(type);
            return;
        }

        Refusal.Unless(type == Found, Refusal.Invalid);
        var book = Book(realm);
        Refusal.Unless(IsSignedUp(player), "interstellar_war_team_tips4");
        Refusal.If(book.TeamOf(player.Id) is not null, "interstellar_war_team_tips8");
        Refusal.Unless(IsFreeName(realm, name), "interstellar_war_team_tips17");
        Refusal.Unless(IsFreeTag(realm, tag), "interstellar_war_team_tips18");
        Refusal.Unless(notice.Length <= LongestFoundingNotice, "interstellar_war_team_tips19");
        Refusal.Unless(IsKnownFlag(realm, flag), "msg_alliance_flag_unknown");
        // The founder's tier at this moment is stored as the team's Type, which later bounds its
        // recruit rule and the battlefields it may apply for.
        var tier = TierOf(player);
        Refusal.Unless(IsRecruitRule(recruits, tier), "interstellar_war_team_tips20");
        player.Pay(Goods.Gold, FoundingPrice);
        // The founder now has a team of his own, so his open applications to the others are
        // withdrawn.
        foreach (var other in book.Teams)
            other.Applicants.RemoveAll(applicant => applicant.Id == player.Id);
        var team = new BattleTeam
        {
            Id = book.NextTeamId++,
            Name = name,
            Tag = tag.ToUpperInvariant(),
            Flag = flag,
            CountryFlag = country.Length > 0 ? country : "UN",
            Notice = notice,
            Recruits = recruits,
            Type = tier,
            LeaderId = player.Id,
        };
        var founder = Member(player);
        team.Members.Add(founder);
        book.Teams.Add(team);
        team.History.Insert(0, new TeamEvent { Server = founder.Server, Name = founder.Name, Kind = TeamEvent.Founded, At = realm.Now });
        // A computer-run commander applies at once, with a power derived from the founder's, so a
        // new team starts with one applicant.
        team.Applicants.Add(BattlefieldSeed.Applicant(book, founder.Power));
        Announce(realm, team);
        PushApplicants(player, team);
    }

    [Instruction(Operate, ByteOperation = Rename)]
    private static void OnRename(Request request) => Edit(request, (team, text) =>
    {
        // The team's own name counts as taken, so a change of letter case alone is refused before
        // any gold is paid.
        Refusal.Unless(IsFreeName(request.Realm, text), "interstellar_war_team_tips17");
        request.Player.Pay(Goods.Gold, RenamePrice);
        team.Name = text;
    });

    [Instruction(Operate, ByteOperation = Retag)]
    private static void OnRetag(Request request) => Edit(request, (team, text) =>
    {
        Refusal.Unless(IsFreeTag(request.Realm, text), "interstellar_war_team_tips18");
        request.Player.Pay(Goods.Gold, RetagPrice);
        team.Tag = text.ToUpperInvariant();
    });

    [Instruction(Operate, ByteOperation = Recruit)]
    private static void OnRecruit(Request request) => Edit(request, (team, text) =>
    {
        // Judged by the team's stored tier, not by the leader's present one.
        Refusal.Unless(IsRecruitRule(text, team.Type), "interstellar_war_team_tips20");
        team.Recruits = text;
    });

    [Instruction(Operate, ByteOperation = Flag)]
    private static void OnFlag(Request request) => Edit(request, (team, text) =>
    {
        Refusal.Unless(IsKnownFlag(request.Realm, text), "msg_alliance_flag_unknown");
        // Keeps the leader from paying for the flag his team already flies.
        Refusal.If(text == team.Flag, "msg_alliance_flag_same");
        request.Player.Pay(Goods.Gold, FlagPrice);
        team.Flag = text;
    });

    [Instruction(Operate, ByteOperation = Notice)]
    private static void OnNotice(Request request) => Edit(request, (team, text) =>
    {
        // Ten characters from U+4E00 upwards weigh 20 here, while ten Latin letters weigh 10. The
        // founding notice is measured by plain length against a limit of its own.
        Refusal.Unless(WeightedLength(text) <= LongestNotice, "interstellar_war_team_tips19");
        team.Notice = text;
    });

    [Instruction(Operate, ByteOperation = CountryFlag)]
    private static void OnCountryFlag(Request request) => Edit(request, (team, text) =>
    {
        Refusal.Unless(text.Length is > 0 and <= 8 && text.All(char.IsAsciiLetterUpper), Refusal.Invalid);
        request.Player.Pay(Goods.Gold, FlagPrice);
        team.CountryFlag = text;
    });

    /// <summary>Wide characters count twice, as the client counts them.</summary>
    public static int WeightedLength(string text) => text.Length + text.Count(c => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF');

    /// <summary>Empty, or a base level within the tier's range, ";" and a power of zero or more.</summary>
    public static bool IsRecruitRule(string text, int tier)
    {
        if (text.Length == 0)
            return true;
        var match = RecruitRule().Match(text);
        if (!match.Success || !int.TryParse(match.Groups[1].Value, out var level) || !int.TryParse(match.Groups[2].Value, out _))
            return false;
        // In tier 1 "26;500000" passes, since 26 lies within 25 to 30, while "16;20000" is
        // refused. The power has no bound beyond its nine digits.
        var (lowest, highest) = tier == 0 ? (14, LowerTierTop) : (25, 30);
        return level >= lowest && level <= highest;
    }

    private static void Edit(Request request, Action<BattleTeam, string> change)
    {
        var text = request.String16();
        var team = LedTeam(request.Player);
        // A refusal inside the change leaves Edit here, so Announce runs only for an edit that
        // took effect.
        change(team, text);
        Announce(request.Realm, team);
    }

    /// <summary>
    /// Letter case is ignored, so "REDFOX" is refused while a "Redfox" exists. The seeded names
    /// contain a space, which is refused here, so no name that passes can equal one of them.
    /// </summary>
    private static bool IsFreeName(Realm realm, string name) =>
        name.Length is >= GameRules.AllianceNameMin and <= GameRules.AllianceNameMax && !name.Contains(' ', StringComparison.Ordinal)
        && !Book(realm).Teams.Exists(team => string.Equals(team.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Tags are stored in upper case but compared without regard to case, so "ico" is refused while
    /// a team holds "ICO".
    /// </summary>
    private static bool IsFreeTag(Realm realm, string tag) =>
        tag.Length is > 0 and <= GameRules.AllianceTagMax && tag.All(char.IsAsciiLetterOrDigit)
        && !Book(realm).Teams.Exists(team => string.Equals(team.Tag, tag, StringComparison.OrdinalIgnoreCase));

    private static bool IsKnownFlag(Realm realm, string flag) => realm.Tables.Get<FlageffectsRow>().Find(flag) is not null;

    /// <summary>
    /// Nine digits at most keep the power below the int limit of 2,147,483,647, so its parse cannot
    /// overflow.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,2});([0-9]{1,9})$")]
    private static partial Regex RecruitRule();
}
