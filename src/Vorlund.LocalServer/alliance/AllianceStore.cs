/*
 * Keeps a stock of goods for an alliance, sells them to members for contribution and refills them
 * from the alliance's funds. StoreOf hands out the one store object of an alliance, and stock and
 * records are changed through it. A purchase runs through OnBuy; stocking runs through Stock,
 * which serves both an officer's request and the daily timer. Both paths check first, then take
 * the payment, change the stock, write a record and end in Announce, which sends the new state to
 * the members. StartRestocks must begin the timer, after which Refreshed renews it.
 */
namespace Vorlund.LocalServer;

/// <summary>A good of the alliance's store: its price for a member and for the alliance, and what it needs.</summary>
public sealed record AllianceshopRow(int PersContr, int AllianceContr, int AllianceLv, int MilitaryLv, int Sort) : Row;

/// <summary>What each alliance's store holds, and who has bought or stocked what.</summary>
public sealed class AllianceStoreState
{
    public Dictionary<long, AllianceStore> ByAlliance { get; set; } = [];
}

public sealed class AllianceStore
{
    /// <summary>
    /// By good id, the pieces left. A good that was not stocked yet has no entry, so readers use
    /// GetValueOrDefault and take it as 0.
    /// </summary>
    public Dictionary<string, int> Stock { get; set; } = [];
    /// <summary>
    /// Oldest first, since Record appends at the end and drops from the front.
    /// </summary>
    public List<AllianceRecordLine> Records { get; set; } = [];
}

/// <summary>A line of the alliance's records as the client lists them: its kind, colour, text id, arguments and time.</summary>
public sealed record AllianceRecordLine(int Kind, int Color, string TextId, string Arguments, long Time)
{
    public void Write(WireWriter writer) =>
        writer.Byte(Kind).Byte(Color).String16(TextId).String16(Arguments).Int64(Time);
}

/// <summary>
/// Officers with the right stock the store from the alliance's points; members buy what it holds with their contribution.
/// Once a day a computer-run officer restocks a good that has run out, when the points allow it.
/// </summary>
public static class AllianceStores
{
    public const string StockRight = "17";

    private const int StockOperation = 18, BuyOperation = 19;
    private const int GoodsModule = 10029;
    private const byte Stocked = 1;
    private const int MemberPurchase = 1, Stocking = 2;
    private const int Plain = 0;
    private const int RecordsKept = 30;
    private const string Refresh = "alliance:storeRefresh", RefreshType = "UnionStoreRefreshTimer";
    private const long Day = 86_400;
    private const int Restock = 2;

    /// <summary>
    /// Creates an empty store at the first request for an alliance. The returned object is the one
    /// held in the realm's state, so a change to it needs no writing back.
    /// </summary>
    public static AllianceStore StoreOf(this Realm realm, Alliance alliance)
    {
        var all = realm.State<AllianceStoreState>().ByAlliance;
        if (!all.TryGetValue(alliance.Id, out var store))
        {
            all[alliance.Id] = store = new AllianceStore();
        }
        return store;
    }

    /// <summary>
    /// Hands out the live list, not a copy: finish enumerating it before the next Record, because a
    /// List that changes during enumeration throws.
    /// </summary>
    public static IEnumerable<AllianceRecordLine> StoreRecords(this Realm realm, Alliance alliance) => realm.StoreOf(alliance).Records;

    [LoginPush]
    public static void PushGoods(this Player player)
    {
        if (player.Alliance() is { } alliance)
            player.PushGoods(alliance);
    }

    public static void PushGoods(this Player player, Alliance alliance)
    {
        var realm = player.Realm;
        var store = realm.StoreOf(alliance);
        // Goods above the alliance's level or out of stock are sent too, the latter with a count
        // of 0, so the length of the list depends on the table alone.
        player.Push(GoodsModule)
            .List(realm.Tables.Get<AllianceshopRow>().OrderBy(row => row.Sort).ToList(), (writer, row) =>
                writer.String16(row.Id).Byte(Stocked).Int32(store.Stock.GetValueOrDefault(row.Id)))
            .Countdown(RefreshType, RefreshTimer(realm, alliance), realm);
    }

    [Seed(SampleAlliances.SeedOrder + 4)]
    private static void Seed(Realm realm)
    {
        foreach (var alliance in realm.AllAlliances())
        {
            var store = realm.StoreOf(alliance);
            // Every third good starts sold out and the others dwindle along the sort order: the
            // first six get 6, 6, 0, 5, 4, 0. For index 4 that is 4 % 3 = 1, so 6 - 4 / 2 = 4.
            foreach (var (index, row) in realm.Tables.Get<AllianceshopRow>().OrderBy(row => row.Sort).Where(row => row.AllianceLv <= alliance.Level).Index())
                store.Stock[row.Id] = index % 3 == 2 ? 0 : 6 - index / 2;
            StartRestocks(realm, alliance);
            var members = realm.MembersOf(alliance).ToList();
            // The older record goes in first, because Record keeps the order of insertion and does
            // not sort by time. The alliance needs at least one member here.
            Record(realm, alliance, Stocking, members[0], realm.Tables.Get<AllianceshopRow>().First().Id, 5, realm.Now - 3 * 3600);
            if (members.Count > 1)
                Record(realm, alliance, MemberPurchase, members[1], store.Stock.Keys.First(), 1, realm.Now - 40 * 60);
        }
    }

    [Instruction(Alliances.Instruction, ByteOperation = StockOperation)]
    private static void OnStock(Request request)
    {
        var (row, count) = (request.Realm.Tables.Get<AllianceshopRow>()[request.String16()], request.Int32());
        var alliance = request.OwnAlliance();
        // The right is checked here and not in Stock, as the daily timer also calls Stock, with an
        // officer whom it has picked by the same right.
        AllianceRights.Require(request.Player, alliance, StockRight);
        Stock(request.Player, alliance, row, count);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = BuyOperation)]
    private static void OnBuy(Request request)
    {
        var (row, count) = (request.Realm.Tables.Get<AllianceshopRow>()[request.String16()], request.Int32());
        var alliance = request.OwnAlliance();
        var member = alliance.MemberOf(request.Player) ?? throw new Refusal(Refusal.Invalid);
        var store = request.Realm.StoreOf(alliance);
        // A negative count would pass the checks on stock and contribution below, and the
        // subtractions would then raise both.
        Refusal.Unless(count > 0);
        Refusal.If(row.AllianceLv > alliance.Level, "alliance_store_level_low");
        Refusal.If(row.MilitaryLv > request.Realm.OfficeOf(request.Player.Id).Level, "alliance_store_office_low");
        Refusal.If(store.Stock.GetValueOrDefault(row.Id) < count, "alliance_store_sold_out");
        // Widened before multiplying, as two ints can exceed the int range: 50,000 * 50,000 is
        // 2,500,000,000.
        var price = (long)row.PersContr * count;
        Refusal.If(member.Contribution < price, "alliance_store_contribution_short");
        member.Contribution -= price;
        // The entry exists, because the check above found at least count pieces and count is above
        // zero.
        store.Stock[row.Id] -= count;
        request.Player.Grant(row.Id, count);
        Record(request.Realm, alliance, MemberPurchase, request.Player, row.Id, count, request.Realm.Now);
        // Counts the purchase once, however many pieces were bought.
        request.Player.CountOffice(AllianceOffices.StoreTask, 1);
        Announce(request.Realm, alliance, member);
        request.OkOperation();
    }

    /// <summary>
    /// Refuses before it changes anything, so a refusal leaves funds and stock as they were. The
    /// caller answers for the officer's right; the officer otherwise serves to reach the realm and
    /// to be named in the record.
    /// </summary>
    private static void Stock(Player officer, Alliance alliance, AllianceshopRow row, int count)
    {
        Refusal.Unless(count > 0);
        Refusal.If(row.AllianceLv > alliance.Level, "alliance_store_level_low");
        var price = (long)row.AllianceContr * count;
        Refusal.If(alliance.Funds < price, "msg_alliance_points_short");
        alliance.Funds -= price;
        var store = officer.Realm.StoreOf(alliance);
        store.Stock[row.Id] = store.Stock.GetValueOrDefault(row.Id) + count;
        Record(officer.Realm, alliance, Stocking, officer, row.Id, count, officer.Realm.Now);
        officer.Realm.CountStocking(alliance);
        Announce(officer.Realm, alliance, null);
    }

    /// <summary>Tells every member of the store, the alliance's points and the records; and of the buyer's contribution.</summary>
    private static void Announce(Realm realm, Alliance alliance, AllianceMember? buyer)
    {
        foreach (var member in realm.MembersOf(alliance))
        {
            member.PushGoods(alliance);
            member.PushHeader(alliance);
            // Stocking passes null, since it is paid from the alliance's funds and changes no
            // member's contribution.
            if (buyer is not null)
                member.PushMembers(2, [buyer]);
            member.PushRecords(alliance);
        }
    }

    private static void Record(Realm realm, Alliance alliance, int kind, Player who, string item, int count, long time)
    {
        var records = realm.StoreOf(alliance).Records;
        var text = kind == Stocking ? "alliance_shop_record_stocked" : "alliance_shop_record_bought";
        // The arguments are joined as name, count and item with colons, in the order that the text
        // expects to be given them.
        records.Add(new AllianceRecordLine(kind, Plain, text, $"{who.Name}:{count}:{item}", time));
        // One removal is enough, as each call adds one line: the 31st pushes out the oldest.
        if (records.Count > RecordsKept)
            records.RemoveAt(0);
    }

    /// <summary>Begins the daily restock, unless it runs.</summary>
    internal static void StartRestocks(Realm realm, Alliance alliance) => realm.Timers.StartIfMissing(Refresh, alliance.Id, Day);

    private static RealmTimer? RefreshTimer(Realm realm, Alliance alliance) => realm.Timers.Find(Refresh, alliance.Id);

    [TimerEnd(Refresh)]
    private static void Refreshed(Realm realm, RealmTimer timer)
    {
        // An alliance that is gone gets no new timer, which ends its chain of restocks.
        if (realm.FindAlliance(timer.Key) is not { } alliance)
            return;
        // Restarted before anything is sent, so that the goods pushed below carry the new
        // countdown.
        realm.Timers.Start(Refresh, alliance.Id, Day);
        var officer = realm.MembersOf(alliance).FirstOrDefault(member =>
            member.Kind == AccountKind.Neighbour && alliance.MemberOf(member) is { } standing && realm.Has(standing, StockRight));
        var store = realm.StoreOf(alliance);
        // Picks the first good by sort order that Stock would accept, by the same conditions on
        // level and funds. At an alliance price of 500 it needs 1,000 points for the two pieces.
        // One good is restocked per run, even if more are empty.
        var empty = realm.Tables.Get<AllianceshopRow>().OrderBy(row => row.Sort).FirstOrDefault(row =>
            row.AllianceLv <= alliance.Level && store.Stock.GetValueOrDefault(row.Id) == 0
            && alliance.Funds >= (long)row.AllianceContr * Restock);
        // Stock ends in Announce, which already sends the goods; without a restock the members
        // still need the new countdown.
        if (officer is not null && empty is not null)
            Stock(officer, alliance, empty, Restock);
        else
            foreach (var member in realm.MembersOf(alliance))
                member.PushGoods(alliance);
    }
}
