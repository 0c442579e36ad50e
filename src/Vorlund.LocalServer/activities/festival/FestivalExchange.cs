/*
 * Trades festival score for goods without lowering the score itself. WriteDetail lists the offers
 * and OnExchange carries one out; both read the FestivalRun that FestivalWheel's spins add score
 * to, found by the window's cycle, so the two activities must agree on that number. An exchange
 * only raises Spent and the offer's count in Exchanged, which leaves the wheel's ranking, goals
 * and votes untouched.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The festival's score exchange: the score the wheel has earned, traded for mech fragments or gold, each offer a few times.</summary>
public sealed class FestivalExchange : ActivityKind
{
    public const string Type = "FestivalRamadanTurntableScoreExchange";
    public const string Template = "activity_RamadanExchange";
    public const int Id = 141;

    private const int Exchange = 266;

    private static readonly (int Type, string Title, string Reward, int Cost, int Limit)[] Offers =
    [
        (1, "festival_exchange_fragments", "item#mech_fragment_lancer#5", 100, 5),
        (2, "festival_exchange_gold", "item#add_gold_100#1", 60, 10),
    ];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        writer.String16(window.Plan.Name + "_desc");
        var run = player.State<FestivalBook>().Run(window.Cycle);
        foreach (var offer in Offers)
        {
            writer.String16(offer.Title).String16(offer.Reward).Int32(Available(run)).Int32(offer.Cost)
                .Int32(offer.Limit - run.Exchanged.GetValueOrDefault(Key(offer.Type))).String16("festival_exchange_howToScore");
        }
    }

    public override IEnumerable<string> ShownRewards => Offers.Select(offer => offer.Reward);

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal(Refusal.Invalid);

    [Instruction(Exchange)]
    private static void OnExchange(Request request)
    {
        var player = request.Player;
        var window = ActivityCatalogue.Find(player, request.Int32());
        var type = request.Int32();
        window = Activities.MustBeUnderWay(window is { Plan.Kind: FestivalExchange } ? window : null);
        // Must precede First, which would throw its own exception on an unknown type.
        Refusal.Unless(Offers.Any(offer => offer.Type == type), Refusal.Invalid);
        var offer = Offers.First(entry => entry.Type == type);
        var run = player.State<FestivalBook>().Run(window.Cycle);
        Refusal.Unless(run.Exchanged.GetValueOrDefault(Key(type)) < offer.Limit, "festival_exchange_noneLeft");
        Refusal.Unless(Available(run) >= offer.Cost, "festival_exchange_notEnough");
        // Changes start only after every check has passed, so a refused exchange costs nothing.
        run.Spent += offer.Cost;
        run.Exchanged[Key(type)] = run.Exchanged.GetValueOrDefault(Key(type)) + 1;
        // Offers are written with '#' as clients are sent them, while Goods.Parse is given colons:
        // "item:add_gold_100:1".
        player.Grant(Goods.Parse([offer.Reward.Replace('#', ':')]));
        Activities.PushDetail(player, window);
    }

    /// <summary>
    /// Score 250 with 200 spent leaves 50, too little for either offer; the floor keeps the result
    /// from going negative.
    /// </summary>
    private static int Available(FestivalRun run) => (int)Math.Max(0, run.Score - run.Spent);

    private static string Key(int type) => type.ToString(CultureInfo.InvariantCulture);
}
