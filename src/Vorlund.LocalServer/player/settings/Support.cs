namespace Vorlund.LocalServer;

/// <summary>What the player has done about rating the game, the gift codes used and the letters to the game masters.</summary>
public sealed class SupportState
{
    public byte Rating { get; set; }

    /// <summary>In upper case.</summary>
    public HashSet<string> CodesUsed { get; } = [];
    public List<string> Letters { get; } = [];
}

/// <summary>
/// Gift codes, letters to the game masters and the reward for rating the game. Each request is answered after the rating's
/// state, which the rating dialog reads when the reply arrives.
/// </summary>
internal static class Support
{
    private const int RedeemCode = 148;
    private const int WriteToMasters = 152;
    private const int Evaluate = 229;
    private const int RatingModule = 10109;

    private const int RatingFromCentreLevel = 5;
    private const byte NotRated = 0, Rated = 1, Done = 2;
    private const int RateIt = 0, ClaimReward = 1;
    private const string RatingRewardRow = "10000";
    private const int LongestLetter = 400;
    private const byte FromCodeDialog = 1, FromOfficialAccount = 2;
    private const string NothingWritten = "gm_mail_zishubugou";

    /// <summary>The codes that this realm hands out, in the announcements and the official account.</summary>
    private static readonly Dictionary<string, string[]> GiftCodes = new()
    {
        ["WELCOME2VORLUND"] = ["item:add_gold_100:2", "item:general_acc_1H:3", "item:add_food_50K:2"],
        ["FOLLOWVORLUND"] = ["item:add_gold_100:1", "item:build_acc_1H:2", "item:shield_8H:1"],
    };

    [LoginPush]
    private static void PushRating(Player player) =>
        player.Push(RatingModule).Int32(RatingFromCentreLevel).Byte(player.State<SupportState>().Rating);

    /// <summary>A code is matched whatever its letter case and surrounding spaces, and works once for each commander.</summary>
    [Instruction(RedeemCode)]
    private static void OnRedeemCode(Request request)
    {
        var source = request.Byte();
        var code = request.String16().Trim().ToUpperInvariant();
        Refusal.Unless(source is FromCodeDialog or FromOfficialAccount);
        PushRating(request.Player);
        var reward = GiftCodes.GetValueOrDefault(code) ?? throw new Refusal("msg_giftcode_unknown");
        Refusal.Unless(request.Player.State<SupportState>().CodesUsed.Add(code), "msg_giftcode_used");
        var rewards = Goods.Parse(reward);
        request.Player.Grant(rewards);
        request.Player.ShowRewards(rewards);
    }

    [Instruction(WriteToMasters)]
    private static void OnWriteToMasters(Request request)
    {
        var (letter, _) = (request.String16(), request.String16());
        Refusal.Unless(letter.Length is > 0 and <= LongestLetter);
        // The game sends a letter of blanks alone, as a line break pressed in the empty field: it says nothing to keep.
        Refusal.If(letter.Trim().Length == 0, NothingWritten);
        request.Player.State<SupportState>().Letters.Add(letter);
        PushRating(request.Player);
    }

    [Instruction(Evaluate)]
    private static void OnEvaluate(Request request)
    {
        var (player, step) = (request.Player, request.Int32());
        var state = player.State<SupportState>();
        Refusal.Unless(player.LevelOf(BuildingKind.Centre) >= RatingFromCentreLevel);
        if (step == RateIt)
        {
            Refusal.Unless(state.Rating == NotRated);
            state.Rating = Rated;
        }
        else
        {
            Refusal.Unless(step == ClaimReward && state.Rating == Rated);
            var rewards = Goods.Parse(request.Realm.Tables.Get<WeixinsignrewardRow>()[RatingRewardRow].Signreward);
            player.Grant(rewards);
            player.ShowRewards(rewards);
            state.Rating = Done;
        }

        PushRating(player);
    }
}
