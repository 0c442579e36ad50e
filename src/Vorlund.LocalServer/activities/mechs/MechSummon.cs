/*
 * Runs a draw event in which stones are paid for weighted random goods, and the number of draws
 * made in a run unlocks reward boxes. The run's score in ActivityBook is the draw count: Seed
 * starts it, OnDraw raises it, and State compares it with each box's threshold. The panel's
 * details, the waiting count, the standing, claims and the closing mail all take a box's status
 * from State, so they agree with one another. A draw request checks everything first, then pays,
 * grants, counts and pushes, and replies last.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The mech summon: summon stones buy draws of one or five from a pool of mech goods, and the draws made in a run count toward
/// five boxes of rewards.
/// </summary>
public sealed class MechSummon : ActivityKind
{
    public const string Type = "MechSummon";
    public const string Template = "activity_mechSummon";
    public const string Stone = "mech_summon_stone";

    /// <summary>The mech that the event pictures, by the name of its picture in the panel.</summary>
    public const string Featured = "mech_lancer";

    private const int Draw = 791;
    private const int One = 0, Five = 1;
    private const int NotAchieve = 0, CanReceive = 1, Received = 2;

    /// <summary>
    /// A box's position here is the index that claims are stored under, so reordering the rows
    /// during a run would attach existing claims to other boxes. Each reward entry has the form
    /// "item:id:count", separated by commas.
    /// </summary>
    private static readonly (int Draws, string Reward)[] Boxes =
    [
        (5, "item:add_mechEXP_1K:2,item:add_gold_100:1"),
        (15, "item:mech_fragment_lancer:5,item:add_mechEXP_1K:3"),
        (30, "item:mech_fragment_lancer:10,item:beat_stone:5"),
        (50, "item:add_mechEXP_10K:2,item:add_gold_500:1"),
        (80, "item:mech_fragment_lancer:30,item:add_gold_1K:1"),
    ];

    /// <summary>What a draw may give, with its weight.</summary>
    private static readonly (string Item, int Count, int Weight)[] Pool =
    [
        ("mech_fragment_lancer", 1, 30), ("mech_fragment_lancer", 5, 6), ("add_mechEXP_1K", 1, 30), ("add_mechEXP_10K", 1, 8),
        ("beat_stone", 2, 16), ("materials_beat", 5, 10),
    ];

    public override void Seed(Player player, ActivityWindow window)
    {
        // The run begins with 7 draws counted, so the box at 5 can be claimed at once; spending
        // the 12 stones granted below brings the count to 19, past the box at 15.
        player.State<ActivityBook>().Add(window, 7);
        player.Grant(Stone, 12);
    }

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        // The client reads these fields by position, so the order of the writes must stay as it
        // is.
        var draws = player.State<ActivityBook>().Score(window);
        writer.String16(Stone).String16(Featured).Int32(draws);
        writer.List(Boxes.Index(), (entry, box) => entry.String16("mechactivities_box").String16(box.Item.Draws.ToString(CultureInfo.InvariantCulture))
            .String16(box.Item.Reward).Int32(State(player, window, box.Index)));
        writer.List(Pool.Index(), (entry, prize) => entry.String16("").String16(prize.Item.Item).Int32(prize.Item.Count).Int32(prize.Index));
        ActivityCoinPackages.Write(writer, player, ActivityCoinPackages.SummonStoreTab, ActivityCoinPackages.SummonGoldTab);
    }

    public override IEnumerable<string> ShownRewards => Boxes.Select(box => box.Reward);

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Boxes.Length).Count(box => State(player, window, box) == CanReceive);

    public override ActivityStanding? StandingOf(Player player, ActivityWindow window) =>
        new(player.State<ActivityBook>().Score(window), [.. Enumerable.Range(0, Boxes.Length).Select(box => State(player, window, box))]);

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        // State looks claims up under type 0, so a claim stored under another type would not be
        // found and the box could be opened again.
        Refusal.Unless(index >= 0 && index < Boxes.Length && type == 0, Refusal.Invalid);
        var state = State(player, window, index);
        Refusal.If(state == Received, "activity_alreadyClaimed");
        Refusal.Unless(state == CanReceive, "activity_goalNotReached");
        player.State<ActivityBook>().Claim(window, type, index);
        // Splitting "item:add_gold_100:1" at its first colon only leaves "add_gold_100:1", the
        // form handed to Goods.Parse.
        player.Grant(Goods.Parse(Boxes[index].Reward.Split(',').Select(entry => entry.Split(':', 2)[1])));
    }

    /// <summary>The boxes that the run's draws reached and that were left unclaimed as it ends come by mail.</summary>
    public override void Ended(Player player, ActivityWindow window) =>
        GoalTrack.MailReady(player, window, Enumerable.Range(0, Boxes.Length).Where(box => State(player, window, box) == CanReceive)
            .Select(box => (0, box, Boxes[box].Reward)));

    private static int State(Player player, ActivityWindow window, int box)
    {
        var book = player.State<ActivityBook>();
        // The claim is tested first because the score stays above the threshold after claiming.
        // With 19 draws and no claims, the boxes at 5 and 15 can be received and the one at 30
        // cannot.
        return book.HasClaimed(window, 0, box) ? Received : book.Score(window) >= Boxes[box].Draws ? CanReceive : NotAchieve;
    }

    /// <summary>Draws one or five, for as many stones; the goods come first, then the details, then the reply with what was drawn.</summary>
    [Instruction(Draw)]
    private static void OnDraw(Request request)
    {
        var (player, id, kind) = (request.Player, request.Int32(), request.Int32());
        var window = ActivityCatalogue.Find(player, id);
        // A window of another activity's kind is treated like one that was not found.
        window = Activities.MustBeUnderWay(window is { Plan.Kind: MechSummon } ? window : null);
        Refusal.Unless(kind is One or Five, Refusal.Invalid);
        var count = kind == One ? 1 : 5;
        Refusal.Unless(player.ItemCount(Stone) >= count, "mechactivities_53");
        // Payment follows all the refusals, so a refused request costs no stones.
        player.Pay(Stone, count);
        var drawn = Enumerable.Range(0, count).Select(_ => Roll(player.Realm)).ToList();
        player.Grant(drawn);
        player.State<ActivityBook>().Add(window, count);
        Activities.PushDetail(player, window);
        Activities.Changed(player);
        request.Ok().Items(player, drawn);
    }

    private static Goods Roll(Realm realm)
    {
        // The weights add up to 100, so the roll is 0 to 99. A roll of 33 passes the first prize,
        // leaving 3, which is below 6 and gives five fragments.
        var roll = realm.Random.Next(Pool.Sum(prize => prize.Weight));
        foreach (var (item, count, weight) in Pool)
        {
            if (roll < weight)
                return new Goods(item, count);
            roll -= weight;
        }

        // The roll is below the sum of the weights, so the loop returns first; the compiler still
        // needs a result here.
        return new Goods(Pool[0].Item, Pool[0].Count);
    }
}
