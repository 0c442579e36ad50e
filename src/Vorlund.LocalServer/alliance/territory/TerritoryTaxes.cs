namespace Vorlund.LocalServer;

/// <summary>
/// The tax that an alliance's land yields, which each member claims a share of at intervals, the territory's colour, and its
/// records. The leader alone changes the shares and the colour.
/// </summary>
public static class TerritoryTaxes
{
    public const int ColourCount = 8;

    private const int Detail = 6, Recolour = 7, Shares = 8, AdjustShare = 9, ResetShares = 10, Claim = 12;
    private const int DetailModule = 20025, SharesModule = 20026;
    private const int ColourPrice = 500;
    private const int WholeShare = 1000;
    private const int ClaimInterval = 4 * 3600;
    private const long LongestAccrual = 24 * 3600;
    private const int Green = 2, Blue = 3;
    private const string ClaimReady = "alliance:taxClaim";

    /// <summary>What each tile of land yields in an hour, by resource.</summary>
    private static readonly (string Resource, int PerTile)[] Yields =
        [(Goods.Food, 40), (Goods.Metal, 40), (Goods.Oil, 16), (Goods.Alloy, 8), (Goods.Mithral, 2)];

    /// <summary>The sample alliances' fortresses stand from the start, and their record says so.</summary>
    [Seed(Territories.SeedOrder + 1)]
    private static void RecordSampleFortresses(Realm realm)
    {
        foreach (var fortress in realm.World().All<MapAllianceFortress>().ToList())
        {
            if (realm.FindAlliance(fortress.AllianceId) is { } alliance)
                Record(realm.Territory(alliance.Id).Occupations, FortressRecord(alliance, fortress, realm.Now));
        }
    }

    public static void FortressPlaced(Realm realm, Alliance alliance, WorldObject fortress)
    {
        var territory = realm.Territory(alliance.Id);
        territory.TaxedUntil = territory.PlacedAt = realm.Now;
        Record(territory.Occupations, FortressRecord(alliance, fortress, realm.Now));
    }

    /// <summary>
    /// A member hears of the territory as he logs in, too, so that the main screen's alliance badge counts a share of the tax
    /// waiting for him before he opens the alliance.
    /// </summary>
    [LoginPush]
    public static void PushDetail(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        var realm = player.Realm;
        var territory = Accrue(realm, alliance);
        var fortress = realm.World().FortressOf(alliance.Id);
        var claimable = Claimable(realm, alliance, player);
        var wait = WaitOf(realm, territory, player);
        var writer = player.Push(DetailModule)
            .Int32(fortress?.Land.Tiles.Count(tile => tile.IsOnMap) ?? 0).Int32(fortress?.Tile.Position ?? -1)
            .Int32(territory.Colour).Int32(ColourPrice)
            .Bool(alliance.MemberOf(player)?.Rank == AllianceMember.Leader);
        foreach (var (resource, _) in Yields)
            writer.Int64(territory.Collected.GetValueOrDefault(resource));
        writer.Bool(value: true).Int32(wait);
        foreach (var (resource, _) in Yields)
            writer.Int64(claimable.GetValueOrDefault(resource));
        writer.Bool(Waits(wait, claimable)).Int32(ShareOf(territory, alliance, player.Id))
            .List(territory.Occupations, (records, record) => record.Write(records))
            .List(territory.Taxes, (records, record) => record.Write(records));
    }

    /// <summary>
    /// Whether a share of the tax waits for the member to claim it, as the alliance's badges count it: none for a player outside
    /// an alliance.
    /// </summary>
    public static bool? TaxWaitsFor(Player player)
    {
        if (player.Alliance() is not { } alliance)
            return null;
        var realm = player.Realm;
        return Waits(WaitOf(realm, realm.Territory(alliance.Id), player), Claimable(realm, alliance, player));
    }

    private static bool Waits(int wait, Dictionary<string, long> claimable) => wait == 0 && claimable.Values.Any(amount => amount > 0);

    [Instruction(TerritoryBuildings.Instruction, ByteOperation = Detail)]
    private static void OnDetail(Request request)
    {
        request.OwnAlliance();
        request.Player.PushDetail();
    }

    [Instruction(TerritoryBuildings.Instruction, ByteOperation = Recolour)]
    private static void OnRecolour(Request request)
    {
        var colour = request.Int32();
        var alliance = request.OwnAlliance();
        AllianceRights.RequireRank(request.Player, alliance, AllianceMember.Leader);
        var territory = request.Realm.Territory(alliance.Id);
        Refusal.Unless(colour is >= 0 and < ColourCount && colour != territory.Colour);
        request.Player.Pay(Goods.Gold, ColourPrice);
        territory.Colour = colour;
        foreach (var viewer in request.Realm.Players.Where(player => player.IsOnline))
            Territories.PushLandholders(viewer);
        request.Player.PushDetail();
    }

    [Instruction(TerritoryBuildings.Instruction, ByteOperation = Shares)]
    private static void OnShares(Request request) => PushShares(request, request.String16());

    [Instruction(TerritoryBuildings.Instruction, ByteOperation = AdjustShare)]
    private static void OnAdjustShare(Request request)
    {
        var (memberId, share, keyword) = (request.Int64(), request.Int32(), request.String16());
        var alliance = LeaderAlliance(request);
        var territory = request.Realm.Territory(alliance.Id);
        Refusal.Unless(alliance.Members.Exists(member => member.PlayerId == memberId) && share is >= 0 and <= WholeShare);
        var others = alliance.Members.Where(member => member.PlayerId != memberId)
            .Sum(member => ShareOf(territory, alliance, member.PlayerId));
        if (others + share > WholeShare)
        {
            // The dialog has already shown the share it asked for.
            PushShares(request, keyword);
            throw new Refusal("msg_territory_shares_over");
        }
        foreach (var member in alliance.Members)
            territory.Shares[member.PlayerId] = ShareOf(territory, alliance, member.PlayerId);
        territory.Shares[memberId] = share;
        PushShares(request, keyword);
        PushSharedDetail(request.Realm, alliance);
    }

    [Instruction(TerritoryBuildings.Instruction, ByteOperation = ResetShares)]
    private static void OnResetShares(Request request)
    {
        var keyword = request.String16();
        var alliance = LeaderAlliance(request);
        request.Realm.Territory(alliance.Id).Shares.Clear();
        PushShares(request, keyword);
        PushSharedDetail(request.Realm, alliance);
    }

    /// <summary>
    /// Each member online hears of his share and of what it lets him claim now, whoever changed them: the leader with the shares,
    /// or a member who came or went, who changes the even part of each member left to it.
    /// </summary>
    public static void PushSharedDetail(Realm realm, Alliance alliance)
    {
        foreach (var member in realm.MembersOf(alliance).Where(member => member.IsOnline))
            member.PushDetail();
    }

    /// <summary>
    /// The client makes fly the amounts that it has been shown when the reply comes, so it is shown first what the claim pays,
    /// which has grown since the last detail it had; what is left to claim follows the reply.
    /// </summary>
    [Instruction(TerritoryBuildings.Instruction, ByteOperation = Claim)]
    private static void OnClaim(Request request)
    {
        var (player, realm) = (request.Player, request.Realm);
        var alliance = request.OwnAlliance();
        var territory = Accrue(realm, alliance);
        Refusal.Unless(realm.World().FortressOf(alliance.Id) is not null, "Place_fortress");
        Refusal.If(WaitOf(realm, territory, player) > 0, "msg_territory_tax_waiting");
        Refusal.If(Claimable(realm, alliance, player).Values.All(amount => amount <= 0), "msg_territory_tax_none");

        player.PushDetail();
        ClaimShare(realm, alliance, territory, player);
        request.AfterReply(player.PushDetail);
    }

    /// <summary>
    /// Each computer-run member in the game claims his share once it may be claimed, as a player does, so that the territory's
    /// tax record tells of the members' claims: from the realm's start, and as the alliance's round comes. Without them the
    /// record stood empty beside the tax that the land had yielded, until the player claimed.
    /// </summary>
    internal static void ClaimForNeighbours(Realm realm, Alliance alliance)
    {
        if (realm.World().FortressOf(alliance.Id) is null)
            return;
        var territory = Accrue(realm, alliance);
        foreach (var member in realm.MembersOf(alliance).Where(member => alliance.HasPlaying(member)).ToList())
        {
            if (WaitOf(realm, territory, member) == 0)
                ClaimShare(realm, alliance, territory, member);
        }
    }

    [Seed(Territories.SeedOrder + 2)]
    private static void ClaimSampleShares(Realm realm)
    {
        foreach (var alliance in realm.AllAlliances().ToList())
            ClaimForNeighbours(realm, alliance);
    }

    /// <summary>Pays the member what his share holds now and records it, a line for each resource.</summary>
    private static void ClaimShare(Realm realm, Alliance alliance, AllianceTerritory territory, Player player)
    {
        var claimable = Claimable(realm, alliance, player).Where(entry => entry.Value > 0).ToList();
        if (claimable.Count == 0)
            return;
        player.Grant(claimable.Select(entry => new Goods(entry.Key, entry.Value)));
        territory.ClaimedAt[player.Id] = realm.Now;
        player.Timers.Start(ClaimReady, alliance.Id, ClaimInterval);
        foreach (var (resource, amount) in claimable)
        {
            Record(territory.Taxes, new TerritoryRecord(Blue, "Territory_record_tax",
                [alliance.Tag, player.Name, $"{realm.World().FortressOf(alliance.Id)!.Tile.Position}", resource, $"{amount}"],
                realm.Now));
        }
    }

    /// <summary>
    /// A member in the game hears of his share as it may be claimed again, so that his screens and badges show what it holds,
    /// where they showed it ready with nothing in it.
    /// </summary>
    [TimerEnd(ClaimReady)]
    private static void TellClaimReady(Player player, RealmTimer timer)
    {
        if (player.IsOnline && player.Alliance()?.Id == timer.Key)
            player.PushDetail();
    }

    private static Alliance LeaderAlliance(Request request)
    {
        var alliance = request.OwnAlliance();
        AllianceRights.RequireRank(request.Player, alliance, AllianceMember.Leader);
        return alliance;
    }

    private static void PushShares(Request request, string keyword)
    {
        var (realm, alliance) = (request.Realm, LeaderAlliance(request));
        var territory = realm.Territory(alliance.Id);
        var members = alliance.Members.Select(member => (member, player: realm.FindPlayer(member.PlayerId)!))
            .Where(entry => entry.player.Name.Contains(keyword, StringComparison.OrdinalIgnoreCase)).ToList();
        request.Player.Push(SharesModule).List(members, (writer, entry) => writer.Int64(entry.player.Id)
            .String16(entry.player.Name).Portrait(entry.player)
            .String16(Alliances.Title(alliance, entry.member.Rank))
            .Int32(ShareOf(territory, alliance, entry.player.Id)).Int32(WholeShare));
    }

    /// <summary>A member's share in tenths of a percent: their own, or an even part of the whole.</summary>
    private static int ShareOf(AllianceTerritory territory, Alliance alliance, long playerId) =>
        territory.Shares.TryGetValue(playerId, out var share) ? share : WholeShare / Math.Max(1, alliance.Members.Count);

    private static int WaitOf(Realm realm, AllianceTerritory territory, Player player) =>
        (int)Math.Max(0, territory.ClaimedAt.GetValueOrDefault(player.Id) + ClaimInterval - realm.Now);

    /// <summary>
    /// A member's share starts with his joining, though he was one before and claimed then: the joining counts as his last
    /// claim, so that his next one waits its interval and he hears of it when it may be made, as after a claim. Counted from
    /// the joining alone, the share would grow from nothing with no word to him, and his badge would say nothing waits.
    /// </summary>
    public static void Joined(Realm realm, Alliance alliance, Player player)
    {
        realm.Territory(alliance.Id).ClaimedAt[player.Id] = realm.Now;
        player.Timers.Start(ClaimReady, alliance.Id, ClaimInterval);
    }

    /// <summary>The member's share of what the land has yielded since they last claimed, for a day at most.</summary>
    internal static Dictionary<string, long> Claimable(Realm realm, Alliance alliance, Player player)
    {
        var territory = realm.Territory(alliance.Id);
        var tiles = realm.World().FortressOf(alliance.Id)?.Land.Tiles.Count(tile => tile.IsOnMap) ?? 0;
        var since = Math.Max(Math.Max(territory.ClaimedAt.GetValueOrDefault(player.Id), territory.PlacedAt),
            realm.Now - LongestAccrual);
        var hours = Math.Max(0, realm.Now - since) / 3600.0;
        var share = ShareOf(territory, alliance, player.Id) / (double)WholeShare;
        var raised = 1 + TaxBoon(realm, realm.World().FortressOf(alliance.Id));
        return Yields.ToDictionary(yield => yield.Resource, yield => (long)(tiles * yield.PerTile * hours * share * raised));
    }

    /// <summary>The share by which the fortress raises the land's tax: the first figure of its level, in percent.</summary>
    internal static double TaxBoon(Realm realm, MapAllianceFortress? fortress) => FortressBoons.Figure(realm, fortress, 0);

    /// <summary>Adds what the land has yielded since it was last counted to the alliance's totals.</summary>
    private static AllianceTerritory Accrue(Realm realm, Alliance alliance)
    {
        var territory = realm.Territory(alliance.Id);
        if (realm.World().FortressOf(alliance.Id) is not { } fortress)
            return territory;
        if (territory.TaxedUntil == 0)
            territory.TaxedUntil = realm.Now - LongestAccrual;
        var hours = (realm.Now - territory.TaxedUntil) / 3600;
        if (hours < 1)
            return territory;
        var tiles = fortress.Land.Tiles.Count(tile => tile.IsOnMap);
        var raised = 1 + TaxBoon(realm, fortress);
        foreach (var (resource, perTile) in Yields)
            territory.Collected[resource] = territory.Collected.GetValueOrDefault(resource) + (long)(tiles * perTile * hours * raised);
        territory.TaxedUntil += hours * 3600;
        return territory;
    }

    private static TerritoryRecord FortressRecord(Alliance alliance, WorldObject fortress, long time) =>
        new(Green, "Territory_record_fortress",
            [alliance.Tag, $"{fortress.Tile.X}", $"{fortress.Tile.Y}", $"{fortress.Tile.Position}"], time);

    private static void Record(List<TerritoryRecord> records, TerritoryRecord record)
    {
        records.Insert(0, record);
        if (records.Count > TerritoryRecord.Listed)
            records.RemoveAt(records.Count - 1);
    }
}
