namespace Vorlund.LocalServer;

/// <summary>
/// The operations centre's gift shop: packs for money with a daily or a total limit, some of whose items the player chooses
/// before buying. A paid pack grants its fixed items through the shop, and its chosen ones here.
/// </summary>
public sealed class GiftShop : ActivityKind
{
    public const string Type = "YunyingGiftPackActvt";
    public const string Template = "activity_YLZX_giftShop";

    private const int SetChoice = 539;
    private const string NewDay = "giftShopNewDay";
    private const int FixedTab = 24, ChoiceTab = 25;

    /// <summary>A pack: its goods, limits, and how many of which items it lets the player choose.</summary>
    private sealed record Pack(int Index, string Goods, int DayLimit, int AllLimit, int Choose = 0, params string[] Choices);

    private static readonly Pack[] Fixed =
    [
        new(1, "ops_gift_builder", DayLimit: 1, AllLimit: 0),
        new(2, "ops_gift_commander", DayLimit: 0, AllLimit: 3),
    ];

    private static readonly Pack[] Chosen =
    [
        new(3, "ops_gift_choice", DayLimit: 2, AllLimit: 0, Choose: 2,
            "item#general_acc_8H#1", "item#shield_1D#1", "item#add_gold_500#1", "item#add_mechEXP_10K#1"),
    ];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        writer.Int32(0).List(Fixed, (entry, pack) => WritePack(entry, player, window, pack, FixedTab));
        writer.Int32(1).List(Chosen, (entry, pack) => WritePack(entry, player, window, pack, ChoiceTab));
    }

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");

    private static void WritePack(WireWriter writer, Player player, ActivityWindow window, Pack pack, int tab)
    {
        var book = player.State<GiftShopBook>();
        var goods = ShopGoods.Rows(player.Realm)[pack.Goods];
        ShopGoods.Write(writer.Int32(pack.Index).Int32(tab), player, goods, asTab: tab);
        writer.Int64(window.End * 1000).Int32(pack.DayLimit).Int32(pack.AllLimit)
            .Int32(book.BoughtToday(player, window, pack.Goods)).Int32(book.BoughtInRun(window, pack.Goods)).Int32(pack.Choose);
        writer.List(pack.Choices.Index(), (entry, choice) => entry.Int32(choice.Index + 1).String16(choice.Item).Int32(choice.Index));
        writer.List(book.ChoiceOf(window, pack.Goods), (entry, id) => entry.Int32(id));
    }

    private static Pack? Find(string goods) => Fixed.Concat(Chosen).FirstOrDefault(pack => pack.Goods == goods);

    /// <summary>Stores the choice of a pack: ids that the pack offers, no more than it allows.</summary>
    [Instruction(SetChoice)]
    private static void OnSetChoice(Request request)
    {
        var (player, id, goods) = (request.Player, request.Int32(), request.String16());
        var count = request.Int32();
        Refusal.Unless(count is >= 0 and <= 16, Refusal.Invalid);
        var chosen = Enumerable.Range(0, count).Select(_ => request.Int32()).ToList();
        var window = ActivityCatalogue.Find(player, id);
        window = Activities.MustBeUnderWay(window is { Plan.Kind: GiftShop } ? window : null);
        var pack = Find(goods);
        Refusal.Unless(pack is { Choose: > 0 } && chosen.Count <= pack.Choose && chosen.Distinct().Count() == chosen.Count
            && chosen.All(choice => choice >= 1 && choice <= pack.Choices.Length), Refusal.Invalid);
        player.State<GiftShopBook>().Choices[$"{window.Key}:{goods}"] = chosen;
        Activities.PushDetail(player, window);
    }

    [LoginPush]
    private static void ScheduleAtLogin(Player player) => player.Timers.Start(NewDay, 0, player.Realm.SecondsToMidnight);

    /// <summary>
    /// The packs' daily limits begin again at midnight, and the details go out again then, so that an open shop offers what
    /// was bought up the day before, where it stayed sold out until the shop's tab was chosen again. They go only to a
    /// client that holds the shop's details, for they would take the place of another activity's.
    /// </summary>
    [TimerEnd(NewDay)]
    private static void OnNewDay(Player player, RealmTimer timer)
    {
        Activities.PushHeld(player, ActivityCatalogue.Running<GiftShop>(player));
        ScheduleAtLogin(player);
    }

    /// <summary>Counts a paid pack against its limits, and grants the items chosen into it.</summary>
    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        if (Find(paid.GoodsId) is not { } pack || ActivityCatalogue.Running<GiftShop>(player).FirstOrDefault() is not { } window)
            return;
        var book = player.State<GiftShopBook>();
        book.Count(player, window, pack.Goods);
        var chosen = book.ChoiceOf(window, pack.Goods).Select(choice => pack.Choices[choice - 1].Split('#', 2)[1].Replace('#', ':'));
        var items = Goods.Parse(chosen);
        if (items.Count > 0)
        {
            player.Grant(items);
            player.ShowRewards(items);
        }

        Activities.PushDetail(player, window);
    }
}

/// <summary>A player's packs bought in the gift shop, today and in the run, and the choices made, by run.</summary>
public sealed class GiftShopBook
{
    public Dictionary<string, int> Today { get; } = [];

    public Dictionary<string, int> InRun { get; } = [];

    public Dictionary<string, List<int>> Choices { get; } = [];

    public int BoughtToday(Player player, ActivityWindow window, string goods) => Today.GetValueOrDefault(DayKey(player, window, goods));

    public int BoughtInRun(ActivityWindow window, string goods) => InRun.GetValueOrDefault($"{window.Key}:{goods}");

    public List<int> ChoiceOf(ActivityWindow window, string goods) => Choices.GetValueOrDefault($"{window.Key}:{goods}") ?? [];

    public void Count(Player player, ActivityWindow window, string goods)
    {
        Today[DayKey(player, window, goods)] = BoughtToday(player, window, goods) + 1;
        InRun[$"{window.Key}:{goods}"] = BoughtInRun(window, goods) + 1;
    }

    private static string DayKey(Player player, ActivityWindow window, string goods) => $"{window.Key}:{player.Realm.Today}:{goods}";
}
