namespace Vorlund.LocalServer;

/// <summary>
/// The group buy: what every commander spends on its goods adds up, and the stage that the sum reaches gives each back a share
/// of their own spending. The realm's other commanders have spent a little already when a run starts, and more every hour.
/// </summary>
public sealed class GroupBuy : ActivityKind
{
    public const string Type = "GroupBuy2";
    public const string Template = "activity_groupBuy";

    public static readonly GroupBuy Standard = new();

    /// <summary>In cents, with the share in percent.</summary>
    private static readonly (int Value, int Percent)[] Stages = [(50_000, 5), (150_000, 10), (400_000, 15), (1_000_000, 20)];
    private static readonly string[] Goods = ["groupbuy_supplies", "groupbuy_arsenal", "groupbuy_builder"];

    private const long OthersAtStart = 60_000, OthersPerHour = 2_000, Hour = 3600;
    private const string NextHour = "groupBuyHour";
    private const string Currency = "${0}";

    /// <summary>The run of the group buy that sells these goods now, if one runs.</summary>
    public static ActivityWindow? RunSelling(Player player, string goodsId) =>
        Goods.Contains(goodsId) ? ActivityCatalogue.Running<GroupBuy>(player).FirstOrDefault() : null;

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var realm = player.Realm;
        var own = player.State<ActivityBook>().Score(window);
        writer.Int32(window.Plan.Id).String16(window.Plan.Name + "_desc").Int64(realm.Now * 1000).Int64(own)
            .Int64(own + OthersSpent(window, realm.Now))
            .String16(Currency).Int32(Stages.Length);
        foreach (var (value, percent) in Stages)
            writer.Int32(value).Int32(percent);
        var rows = ShopGoods.Rows(realm);
        writer.List(Goods, (entry, id) => ShopGoods.Write(entry, player, rows[id], asTab: ShopGoods.Other));
    }

    /// <summary>What the realm's other commanders have spent in a run by a moment, in cents; it grows no more once the run ends.</summary>
    public static long OthersSpent(ActivityWindow window, long at) =>
        OthersAtStart + (Math.Clamp(at - window.Start, 0, window.Plan.Lasts) / Hour * OthersPerHour);

    [LoginPush]
    private static void ScheduleAtLogin(Player player) =>
        Activities.StartAtNextHour(player, NextHour, ActivityCatalogue.Running<GroupBuy>(player));

    /// <summary>
    /// Each hour of a run adds to what all have spent: the details go out again then, so that an open panel shows the sum. They
    /// go only to a client that holds the group buy's details, which would otherwise take the place of another activity's.
    /// </summary>
    [TimerEnd(NextHour)]
    private static void OnHour(Player player, RealmTimer timer)
    {
        if (Activities.PushHourly(player, NextHour, ActivityCatalogue.Running<GroupBuy>(player)))
            Activities.Changed(player);
    }

    /// <summary>
    /// The share given back at a total, in percent: none up to the first stage, then the stage that the total has passed, as
    /// the panel shows it.
    /// </summary>
    public static int RefundPercent(long total)
    {
        if (total <= Stages[0].Value)
            return 0;
        if (total >= Stages[^1].Value)
            return Stages[^1].Percent;
        return Stages[Array.FindIndex(Stages, stage => stage.Value > total) - 1].Percent;
    }

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal("activity_nothingToClaim");
}

/// <summary>Counts a paid purchase of the group buy's goods toward the player's spending in the run.</summary>
internal static class GroupBuySpending
{
    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        if (GroupBuy.RunSelling(player, paid.GoodsId) is not { } window)
            return;
        player.State<ActivityBook>().Add(window, paid.Cents);
        Activities.Changed(player);
    }
}
