namespace Vorlund.LocalServer;

/// <summary>
/// The group buy's packs: each is bought once a run for gold, and then claimed. The more commanders of the realm have bought
/// a pack, the more every buyer's claim holds; the realm's others buy a few every hour.
/// </summary>
public sealed class GroupBuyPacks : ActivityKind
{
    public const string Type = "GroupBuy";
    public const string Template = "activity_GroupBuyPacks";

    private const int Claimed = 0, Bought = 1;
    private const int Buyable = 0, Claimable = 1, Received = 2;

    /// <summary>The buyers from which a claim holds the second and the third of a pack's extras.</summary>
    private static readonly int[] Levels = [100, 300];

    private static readonly Pack[] Packs =
    [
        new("supplies", "groupbuy_supplies", 200, "item#add_food_50K#2,item#add_metal_50K#2", ["item#general_acc_1H#2", "item#general_acc_3H#2"],
            StartBuyers: 60, PerHour: 9),
        new("builder", "groupbuy_builder", 400, "item#build_acc_3H#2,item#add_gold_100#1", ["item#build_acc_8H#1", "item#add_gold_500#1"],
            StartBuyers: 140, PerHour: 6),
        new("guard", "groupbuy_guard", 800, "item#shield_1D#1,item#add_gold_100#2", ["item#march_acc_50#2", "item#shield_3D#1"],
            StartBuyers: 20, PerHour: 4),
    ];

    private sealed record Pack(string Id, string Icon, int Price, string Base, string[] Extras, int StartBuyers, int PerHour)
    {
        public string Name => "activity_groupBuyPack_" + Id;
    }

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        writer.String16(window.Plan.Name + "_desc");
        writer.List(Enumerable.Range(0, Packs.Length), (entry, index) =>
        {
            var pack = Packs[index];
            var buyers = Buyers(player, window, index);
            entry.String16(pack.Icon).String16(pack.Name).String16(pack.Name + "_desc").String16(pack.Name + "_price")
                .String16(Rewards(pack, buyers)).Int32(buyers).Int32(State(player, window, index)).String16(pack.Id)
                .String16("activity_groupBuy_level" + Level(buyers).ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
    }

    public override IEnumerable<string> ShownRewards => Packs.SelectMany(pack => pack.Extras.Prepend(pack.Base));

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Packs.Length).Count(index => State(player, window, index) == Claimable);

    public override void Buy(Player player, ActivityWindow window, int index)
    {
        Refusal.Unless(index >= 0 && index < Packs.Length, Refusal.Invalid);
        var book = player.State<ActivityBook>();
        Refusal.If(book.HasClaimed(window, Bought, index), "activity_groupBuy_bought");
        player.Pay(Goods.Gold, Packs[index].Price);
        book.Claim(window, Bought, index);
    }

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(type == Claimed && index >= 0 && index < Packs.Length, Refusal.Invalid);
        var book = player.State<ActivityBook>();
        Refusal.Unless(book.HasClaimed(window, Bought, index), "activity_groupBuy_notBought");
        Refusal.If(book.HasClaimed(window, Claimed, index), "activity_alreadyClaimed");
        book.Claim(window, Claimed, index);
        var rewards = Rewards(Packs[index], Buyers(player, window, index));
        player.Grant(Goods.Parse(rewards.Split(',').Select(entry => entry.Replace('#', ':'))));
    }

    /// <summary>A pack bought and left unclaimed as the run ends comes by mail, with the extras that its buyers reached.</summary>
    public override void Ended(Player player, ActivityWindow window) =>
        GoalTrack.MailReady(player, window, Enumerable.Range(0, Packs.Length).Where(index => State(player, window, index) == Claimable)
            .Select(index => (Claimed, index, Rewards(Packs[index], Buyers(player, window, index)))));

    private static int State(Player player, ActivityWindow window, int index)
    {
        var book = player.State<ActivityBook>();
        return book.HasClaimed(window, Claimed, index) ? Received : book.HasClaimed(window, Bought, index) ? Claimable : Buyable;
    }

    /// <summary>The realm's buyers of a pack in a run so far: the others at their pace, and the player when bought.</summary>
    private static int Buyers(Player player, ActivityWindow window, int index)
    {
        var pack = Packs[index];
        var hours = Math.Clamp(player.Realm.Now - window.Start, 0, window.Plan.Lasts) / 3600;
        var own = player.State<ActivityBook>().HasClaimed(window, Bought, index) ? 1 : 0;
        return pack.StartBuyers + (int)hours * pack.PerHour + own;
    }

    private static int Level(int buyers) => Levels.Count(level => buyers >= level);

    private static string Rewards(Pack pack, int buyers) => string.Join(',', pack.Extras.Take(Level(buyers)).Prepend(pack.Base));
}
