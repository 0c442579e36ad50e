/*
 * Moves goods into and out of whichever store holds their kind. Pay and Grant merge their list
 * with Totals and hand signed amounts to Change, which groups them by KindOf and passes each group
 * to the code that keeps that kind. Pay calls Require in between, so a cost is checked as a whole
 * before any part of it is taken. Resources and currencies are kept in Stock, and the other kinds
 * elsewhere.
 */
namespace Vorlund.LocalServer;

/// <summary>Paying and granting <see cref="Goods"/> of any kind. Each call pushes whatever it changed.</summary>
public static class Treasury
{
    private const int ResourceChangeModule = 10005;
    private const int RewardListModule = 10120;
    private const int ResourceModule = 20018;

    /// <summary>
    /// Decides where an amount is kept and how it changes. Owned reports 0 for Experience and
    /// VipPoints, so any cost in them is refused and they can only be granted.
    /// </summary>
    private enum Kind
    {
        Resource,
        Currency,
        Stamina,
        Experience,
        VipPoints,
        Troops,
        Item,
    }

    /// <summary>How much the player could pay. Of troops, only those at home count.</summary>
    public static long Owned(this Player player, string id) => KindOf(player, id) switch
    {
        Kind.Resource or Kind.Currency => player.State<Stock>().Amounts.GetValueOrDefault(id),
        Kind.Stamina => player.State<StaminaState>().Points,
        Kind.Troops => player.TroopCount(id),
        Kind.Item => player.ItemCount(id),
        _ => 0,
    };

    /// <summary>Refuses the request unless all of the cost could be paid. Takes nothing.</summary>
    public static void Require(this Player player, params IEnumerable<Goods> cost)
    {
        // Compares merged amounts: two entries of 60 gold count as 120 and are refused to a player
        // who owns 100. The first good that falls short supplies the message.
        foreach (var (id, amount) in Totals(cost))
            Refusal.If(player.Owned(id) < amount, ShortageText(player, id), id);
    }

    /// <summary>Takes all of the cost, or takes nothing and refuses the request.</summary>
    public static void Pay(this Player player, params IEnumerable<Goods> cost)
    {
        // Merged into a list once, so the check and the change work on the same amounts even if
        // the caller passed a lazy sequence.
        var totals = Totals(cost);
        player.Require(totals);
        Change(player, totals.ConvertAll(goods => goods.Times(-1)));
    }

    public static void Pay(this Player player, string id, long amount) => player.Pay(new Goods(id, amount));

    /// <summary>
    /// Takes all of the cost as <see cref="Pay(Player, IEnumerable{Goods})"/> does, but the resources' counters show no loss
    /// of it: for costs paid one after another whose sum <see cref="ShowLoss"/> shows once.
    /// </summary>
    public static void PayUnshown(this Player player, params IEnumerable<Goods> cost)
    {
        var totals = Totals(cost);
        player.Require(totals);
        // Only the resource change message is left out. The new resource totals are still pushed,
        // and other kinds behave as in Pay.
        Change(player, totals.ConvertAll(goods => goods.Times(-1)), shown: false);
    }

    /// <summary>Shows on the resources' counters the loss of what has already been taken. Takes nothing.</summary>
    public static void ShowLoss(this Player player, params IEnumerable<Goods> losses)
    {
        // Other kinds are filtered out because they have no such counter, and nothing is sent if
        // no resource remains.
        var shown = Totals(losses).Where(goods => KindOf(player, goods.Id) == Kind.Resource).ToList();
        if (shown.Count > 0)
            PushAmounts(player, ResourceChangeModule, shown.ConvertAll(goods => goods.Times(-1)));
    }

    /// <summary>
    /// Totals refuses negative amounts, so a grant cannot take goods away.
    /// </summary>
    public static void Grant(this Player player, params IEnumerable<Goods> rewards) => Change(player, Totals(rewards));

    public static void Grant(this Player player, string id, long amount) => player.Grant(new Goods(id, amount));

    /// <summary>Shows the resources, currencies and items among the rewards as a row of tips. Grants nothing.</summary>
    public static void ShowRewards(this Player player, params IEnumerable<Goods> rewards)
    {
        var resources = player.Realm.Tables.Get<ResourcestypeRow>();
        // An id with a resource type row is accepted without being classified. Any other id goes
        // through KindOf, which refuses the request if it is unknown.
        var shown = Totals(rewards).Where(goods => resources.Find(goods.Id) is not null || KindOf(player, goods.Id) == Kind.Item);
        player.Push(RewardListModule).List(shown, (writer, goods) =>
            writer.String16(resources.Find(goods.Id) is null ? $"item:{goods.Id}" : goods.Id).Int64(goods.Amount));
    }

    /// <summary>
    /// Sent at login and again after each change of a resource or of titanium. Titanium goes out
    /// under the name "titanium", although the stock keeps it under another id.
    /// </summary>
    [LoginPush(LoginOrder.Belongings)]
    private static void PushResources(Player player) =>
        PushAmounts(player, ResourceModule, Goods.Resources.Select(id => new Goods(id, player.Owned(id)))
            .Append(new Goods("titanium", player.Owned(Goods.Titanium))));

    private static void PushAmounts(Player player, int module, IEnumerable<Goods> amounts) =>
        player.Push(module).Int32(Cities.Id).List(amounts, (writer, goods) => writer.String16(goods.Id).Int64(goods.Amount));

    /// <summary>
    /// Leaves one entry per id and drops totals of zero: gold 30, gold 20 and food 0 become gold
    /// 50. An empty result makes Change do nothing.
    /// </summary>
    private static List<Goods> Totals(IEnumerable<Goods> goods)
    {
        var all = goods.ToList();
        // Checked before merging, as otherwise -5 could hide behind +10 of the same id.
        Refusal.If(all.Exists(entry => entry.Amount < 0));
        return [.. all.GroupBy(entry => entry.Id, Sum).Where(total => total.Amount > 0)];

        static Goods Sum(string id, IEnumerable<Goods> same) => new(id, same.Sum(entry => entry.Amount));
    }

    private static void Change(Player player, List<Goods> changes, bool shown = true)
    {
        // The grouping classifies every id before the first change is made, so an unknown id
        // refuses the request with nothing changed.
        foreach (var group in changes.GroupBy(goods => KindOf(player, goods.Id)).ToList())
        {
            // The kinds that read only points[0] have a single id each, and Totals has already
            // merged its entries, so their group holds exactly one.
            Action<Player, IReadOnlyList<Goods>> change = group.Key switch
            {
                Kind.Resource => (owner, resources) => ChangeResources(owner, resources, shown),
                Kind.Currency => ChangeCurrencies,
                Kind.Stamina => (owner, points) => StaminaRules.Change(owner, points[0].Amount),
                Kind.Experience => (owner, points) => Profiles.AddExperience(owner, points[0].Amount),
                Kind.VipPoints => (owner, points) => VipRules.AddPoints(owner, points[0].Amount),
                Kind.Troops => Garrisons.ChangeAtHome,
                _ => Backpacks.Change,
            };
            change(player, [.. group]);
        }
    }

    private static void ChangeResources(Player player, IReadOnlyList<Goods> changes, bool shown)
    {
        // The stock changes first because PushResources reads the new amounts from it.
        ChangeStock(player, changes, long.MaxValue);
        PushResources(player);
        if (shown)
            PushAmounts(player, ResourceChangeModule, changes);
    }

    private static void ChangeCurrencies(Player player, IReadOnlyList<Goods> changes)
    {
        // Currencies stop at int.MaxValue and the excess is lost: 2,147,483,600 plus 100 is stored
        // as 2,147,483,647.
        ChangeStock(player, changes, int.MaxValue);
        player.PushProfile();

        // The ore purifier reads the titanium from the city's resources.
        if (changes.Any(change => change.Id == Goods.Titanium))
            PushResources(player);
    }

    private static void ChangeStock(Player player, IReadOnlyList<Goods> changes, long limit)
    {
        // Sets no lower bound and relies on Require having run before a loss. A sum beyond the
        // range of long throws instead of wrapping round.
        foreach (var (id, amount) in changes)
            player.State<Stock>().Amounts[id] = Math.Min(limit, checked(player.Owned(id) + amount));
    }

    /// <summary>
    /// The first match wins: the fixed ids come before the table lookups, and an id found in both
    /// the army and item tables counts as troops.
    /// </summary>
    private static Kind KindOf(Player player, string id) => id switch
    {
        Goods.Stamina => Kind.Stamina,
        Goods.Experience => Kind.Experience,
        Goods.VipPoints => Kind.VipPoints,
        _ when Goods.Resources.Contains(id) => Kind.Resource,
        _ when Goods.Currencies.Contains(id) => Kind.Currency,
        _ when player.Realm.Tables.Get<ArmyRow>().Find(id) is not null => Kind.Troops,
        _ when player.Realm.Tables.Get<ItemRow>().Find(id) is not null => Kind.Item,
        _ => throw new Refusal(Refusal.Invalid),
    };

    /// <summary>
    /// Gold has a text of its own, apart from the other currencies. Experience and VIP points share
    /// the items' text.
    /// </summary>
    private static string ShortageText(Player player, string id) => KindOf(player, id) switch
    {
        Kind.Currency when id == Goods.Gold => "msg_role_no_money",
        Kind.Resource or Kind.Currency => "msg_not_enough_resource",
        Kind.Stamina => "msg_not_enough_stamina",
        Kind.Troops => Garrisons.Shortage,
        _ => "msg_not_enough_items",
    };
}
