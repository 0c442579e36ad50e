using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// An alliance's warehouse, in which each member keeps resources of their own: no more in a day than its limit, and only what
/// the depot at home does not protect already.
/// </summary>
public sealed class MapWarehouse : MapAllianceBuilding
{
    private const int Operate = 512;
    private const int Deposit = 0, Take = 1;
    private const int DailyAmountPerLevel = 500_000;

    /// <summary>The resources that a warehouse takes, in the order in which the client lists them.</summary>
    private static readonly string[] Kept = [Goods.Food, Goods.Metal, Goods.Oil, Goods.Alloy];

    public override int Kind => 28;

    public override int Size => 2;

    /// <summary>By player id, then by resource.</summary>
    public Dictionary<long, Dictionary<string, long>> Stocks { get; set; } = [];

    public DailyAmounts Stored { get; set; } = new();

    private long DailyLimit => Level * DailyAmountPerLevel;

    protected override void WriteOwnFields(WireWriter writer, Realm realm, ListingTroops present)
    {
        writer.List(Stocks, (members, stock) => members.PlayerInfo(realm.FindPlayer(stock.Key))
            .List(stock.Value, (goods, entry) => goods.String16(entry.Key).Int64(entry.Value))
            .Int64(Stored.Today(realm).GetValueOrDefault(stock.Key)));
        Stored.Write(writer.Int64(DailyLimit), realm);
    }

    [Instruction(Operate, ByteOperation = Deposit)]
    private static void OnDeposit(Request request)
    {
        var (warehouse, goods) = Read(request);
        var (player, today) = (request.Player, warehouse.Stored.Today(request.Realm));
        Refusal.Unless(warehouse.AllianceId == player.Profile().AllianceId);
        var stored = today.GetValueOrDefault(player.Id) + goods.Sum(entry => entry.Amount);
        Refusal.If(stored > warehouse.DailyLimit, "msg_warehouse_daily_limit");
        var free = player.Plunderable();
        Refusal.If(goods.Exists(entry => entry.Amount > free.Find(stock => stock.Id == entry.Id).Amount),
            "msg_warehouse_protected");
        player.Pay(goods);
        today[player.Id] = stored;
        warehouse.Add(player, goods);
    }

    /// <summary>
    /// One who leaves the alliance is handed what he kept in its warehouse, as every member is when it is taken back, for its
    /// ring offers Store and Take out to members alone.
    /// </summary>
    public static void HandBack(Player player, long allianceId)
    {
        foreach (var warehouse in player.Realm.World().All<MapWarehouse>().Where(store => store.AllianceId == allianceId).ToList())
        {
            if (!warehouse.Stocks.Remove(player.Id, out var stock))
                continue;
            player.Grant(stock.Where(entry => entry.Value > 0).Select(entry => new Goods(entry.Key, entry.Value)));
            player.Realm.World().Changed(warehouse);
        }
    }

    [Instruction(Operate, ByteOperation = Take)]
    private static void OnTake(Request request)
    {
        var (warehouse, goods) = Read(request);
        var stock = warehouse.Stocks.GetValueOrDefault(request.Player.Id) ?? [];
        Refusal.If(goods.Exists(entry => entry.Amount > stock.GetValueOrDefault(entry.Id)));
        warehouse.Add(request.Player, goods.Select(entry => entry.Times(-1)));
        request.Player.Grant(goods);
    }

    private static (MapWarehouse Warehouse, List<Goods> Goods) Read(Request request)
    {
        var warehouse = request.Realm.World().At(Tile.At(request.Int32())) as MapWarehouse;
        var goods = request.String16().Split('#', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();
        Refusal.If(warehouse is null || goods.DistinctBy(entry => entry.Id).Count() < goods.Count);
        return (warehouse, goods);

        static Goods Parse(string entry) =>
            entry.Split(':') is [var id, var text] && Kept.Contains(id)
            && uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
                ? new Goods(id, amount)
                : throw new Refusal(Refusal.Invalid);
    }

    private void Add(Player player, IEnumerable<Goods> goods)
    {
        var stock = Stocks[player.Id] = Stocks.GetValueOrDefault(player.Id) ?? [];
        foreach (var entry in goods)
            stock[entry.Id] = stock.GetValueOrDefault(entry.Id) + entry.Amount;
        player.Realm.World().Changed(this);
    }
}
