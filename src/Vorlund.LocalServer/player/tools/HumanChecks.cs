using System.Globalization;
using System.Security.Cryptography;

namespace Vorlund.LocalServer;

/// <summary>The person check that the realm asks of a player: its level and state, and when a free period ends.</summary>
public sealed class HumanCheck
{
    public int Level { get; set; }
    public byte State { get; set; }
    public long FreeUntil { get; set; }
    public long Day { get; set; }
    public int GatheredToday { get; set; }
}

/// <summary>The checks that the check page has shown, and the tokens that it has given for solved ones.</summary>
public sealed class CheckPages
{
    public Dictionary<string, PageChallenge> Challenges { get; } = [];
    public Dictionary<string, PageToken> Tokens { get; } = [];
}

public sealed record PageChallenge(long PlayerId, int Answer, long Shown);

public sealed record PageToken(long PlayerId, long Expires);

/// <param name="Reward">Entries of "kind:item:count".</param>
public sealed partial record VerifyCodeDataRow(List<string> Reward, int VerifyTime) : Row;

/// <summary>
/// Asks a player who gathers at a bot's pace to prove to be a person. The check page of the realm's web server shows a
/// picture puzzle, and gives a token for a solved one; the game takes the result only with a token that the page gave this
/// player, once.
/// </summary>
public static class HumanChecks
{
    public const byte Normal = 0, WaitingClient = 1, Free = 2, Must = 3;

    private const int CheckModule = 10132;
    private const int Refresh = 525, Result = 526;
    private const string FreeEnds = "humanCheck";
    private const int GatheringsBeforeCheck = 20;
    private const long Day = 86400;
    private const long ChallengeSeconds = 120, TokenSeconds = 300;
    private const int Passed = 1;

    /// <summary>The pictures of the puzzle, and the names by which its question asks for them.</summary>
    public static IReadOnlyList<(string Icon, string Name)> Pictures { get; } =
    [
        ("building_CityCenter", "Command Centre"), ("building_Hospital", "Hospital"), ("building_FoodFact", "Farm"),
        ("building_Radar", "Radar"), ("building_Smelter", "Smelter"), ("building_TechCenter", "Research Centre"),
    ];

    /// <summary>Asks the player for a check, at once in <paramref name="state"/>.</summary>
    public static void Demand(Player player, byte state)
    {
        var check = player.State<HumanCheck>();
        check.State = state;
        player.Timers.Cancel(FreeEnds, 0);
        if (state == Free)
            StartFreePeriod(player, check);
        Push(player);
    }

    /// <summary>Also the normal state, which tells a client that nothing is asked of it.</summary>
    [LoginPush]
    private static void PushAtLogin(Player player) => Push(player);

    [On]
    private static void OnGathered(Player player, FieldGathered news)
    {
        var check = player.State<HumanCheck>();
        var day = player.Realm.Now / Day;
        if (check.Day != day)
            (check.Day, check.GatheredToday) = (day, 0);
        if (++check.GatheredToday == GatheringsBeforeCheck && check.State == Normal)
            Demand(player, WaitingClient);
    }

    /// <summary>The client has seen a check that waits for it: the free period starts.</summary>
    [Instruction(Refresh)]
    private static void OnRefresh(Request request)
    {
        var check = request.Player.State<HumanCheck>();
        if (check.State == WaitingClient)
            Demand(request.Player, Free);
    }

    [Instruction(Result)]
    private static void OnResult(Request request)
    {
        var (player, passed, token) = (request.Player, request.Int32(), request.String16());
        var check = player.State<HumanCheck>();
        Refusal.If(check.State == Normal);
        var tokens = request.Realm.State<CheckPages>().Tokens;
        Refusal.Unless(passed == Passed && tokens.GetValueOrDefault(token) is { } given && given.PlayerId == player.Id
            && given.Expires > request.Realm.Now, "msg_verify_failed");
        tokens.Remove(token);
        var reward = request.Realm.Tables.Get<VerifyCodeDataRow>().Find($"{check.Level + 1}")?.Reward ?? [];
        var goods = Goods.Parse(reward);
        player.Grant(goods);
        player.ShowRewards(goods);
        check.Level++;
        Demand(player, Normal);
    }

    [TimerEnd(FreeEnds)]
    private static void OnFreePeriodEnded(Player player, RealmTimer timer)
    {
        if (player.State<HumanCheck>().State == Free)
            Demand(player, Must);
    }

    /// <summary>A new puzzle for the player of the page's address: which of these pictures is the one named.</summary>
    [Web("/verify/page", ConfigKey = "verifyPage")]
    private static object ShowPage(WebCall call)
    {
        var realm = call.Realm;
        var player = long.TryParse(call["uid"], CultureInfo.InvariantCulture, out var id) ? realm.FindPlayer(id) : null;
        if (player is null)
            return new { };
        var shown = Pictures.OrderBy(_ => realm.Random.Next()).Take(4).ToArray();
        var answer = realm.Random.Next(shown.Length);
        var challenge = RandomNumberGenerator.GetHexString(16);
        var pages = realm.State<CheckPages>();
        pages.Challenges.Where(pair => pair.Value.Shown + ChallengeSeconds < realm.Now).ToList()
            .ForEach(pair => pages.Challenges.Remove(pair.Key));
        pages.Challenges[challenge] = new PageChallenge(player.Id, answer, realm.Now);
        return new
        {
            check = new
            {
                challenge,
                question = $"Tap the {shown[answer].Name}.",
                choices = shown.Select(picture => picture.Icon),
                answer = new Uri(call.Url, "/verify/answer").AbsoluteUri,
            },
        };
    }

    /// <summary>The page's answer: a token for a solved puzzle; -1 for one shown too long ago, -2 for a wrong one.</summary>
    [Web("/verify/answer")]
    private static object Answer(WebCall call)
    {
        var realm = call.Realm;
        var pages = realm.State<CheckPages>();
        var known = pages.Challenges.Remove(call["challenge"], out var challenge);
        var (status, token) = !known ? ("-2", "")
            : challenge!.Shown + ChallengeSeconds < realm.Now ? ("-1", "")
            : call["choice"] != $"{challenge.Answer}" ? ("-2", "")
            : ("0", Mint(pages, challenge.PlayerId, realm.Now));
        return new { path = "account-verify", arguments = new Dictionary<string, string> { ["status"] = status, ["responseToken"] = token } };
    }

    private static string Mint(CheckPages pages, long playerId, long now)
    {
        var token = RandomNumberGenerator.GetHexString(32);
        pages.Tokens[token] = new PageToken(playerId, now + TokenSeconds);
        return token;
    }

    private static void StartFreePeriod(Player player, HumanCheck check)
    {
        var seconds = player.Realm.Tables.Get<VerifyCodeDataRow>().Find($"{check.Level + 1}")?.VerifyTime ?? 600;
        check.FreeUntil = player.Realm.Now + seconds;
        player.Timers.Start(FreeEnds, 0, seconds);
    }

    private static void Push(Player player)
    {
        const int notUsed = 0;
        var check = player.State<HumanCheck>();
        var writer = player.Push(CheckModule).Int32(check.Level).Int32(notUsed).Byte(check.State);
        if (check.State == Free)
            writer.Int64(player.Realm.SecondsLeftTo(check.FreeUntil));
    }
}
