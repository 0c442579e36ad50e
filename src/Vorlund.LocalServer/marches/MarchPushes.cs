namespace Vorlund.LocalServer;

/// <summary>What the client is told of a single march.</summary>
internal enum MarchChange
{
    BattleBegun = 0,
    BattleOver = 1,
    Changed = 2,
    Arrived = 3,
    Ended = 4,
}

/// <summary>The records of marches and of troops on tiles, and who is sent them.</summary>
public static class MarchPushes
{
    private const int MarchModule = 10010;
    private const int OwnTroopsModule = 10017;
    private const int MapChangedModule = 10096;

    /// <summary>The player's own tiles, the player's marches, and those of others that are aimed at these tiles.</summary>
    [LoginPush]
    public static void PushMarches(this Player player)
    {
        // Every change of the player's marches comes past here, and so does every end of one.
        MechSeats.Follow(player);
        if (!player.IsOnline)
            return;

        var realm = player.Realm;
        var tiles = OwnObjects(player);
        var marches = realm.AllMarches().Where(march => march.Phase != MarchPhase.Standing
            && (march.OwnerId == player.Id || realm.CarriesTroopsOf(march, player.Id)
                || (!march.IsReturning && tiles.Exists(own => own.Tile == march.To))));
        var waves = RebelAttack.WavesOnTheWay(realm).Where(wave => tiles.Exists(own => own.Tile == wave.March.To));
        List<Action<WireWriter>> writes =
            [.. marches.Select(march => (Action<WireWriter>)(writer => writer.March(realm, march))),
                .. waves.Select(wave => (Action<WireWriter>)(writer => writer.LeaderlessMarch(realm, wave.March, wave.Leader)))];
        player.Push(OwnTroopsModule)
            .List(tiles, (writer, own) => own.WriteRecord(writer, player))
            .List(writes, (writer, write) => write(writer));
    }

    /// <summary>Brings the march's owner up to date, those whose troops it carries in a rally, and those at whom it is aimed.</summary>
    internal static void PushMarchesOf(this Realm realm, March march)
    {
        var members = realm.LedBy(march) is { IsMarching: true } rally ? rally.Contributions.Keys.Select(realm.FindPlayer).OfType<Player>() : [];
        foreach (var player in realm.Concerned(march.To).Union([realm.OwnerOf(march)]).Union(members))
            player.PushMarches();
    }

    /// <summary>
    /// Whether the march is a rally's on its way that carries the player's troops, which his main screen lists among his own
    /// marches until they come home on their own.
    /// </summary>
    public static bool CarriesTroopsOf(this Realm realm, March march, long playerId) =>
        realm.LedBy(march) is { IsMarching: true } rally && rally.Contributions.ContainsKey(playerId);

    internal static void PushMarchesAt(this Realm realm, Tile tile) => realm.Concerned(tile).ForEach(PushMarches);

    /// <summary>Troops have come or gone.</summary>
    internal static void TileChanged(this Realm realm, Tile tile)
    {
        if (realm.World().At(tile) is { } holder)
            realm.World().Changed(holder);
        realm.PushMarchesAt(tile);
    }

    internal static void Report(this Realm realm, March march, MarchChange change)
    {
        foreach (var player in realm.World().Viewers.Union(realm.Concerned(march.To)).Union([realm.OwnerOf(march)]))
            player.Push(MarchModule).Byte((int)change).March(realm, march);
    }

    /// <summary>Tells those who look at the map, and the holder of its target, what became of a march that no player leads.</summary>
    internal static void ReportLeaderless(this Realm realm, March march, MapPlayer leader, MarchChange change)
    {
        foreach (var player in realm.World().Viewers.Union(realm.Concerned(march.To)))
            player.Push(MarchModule).Byte((int)change).LeaderlessMarch(realm, march, leader);
    }

    /// <summary>Has all who look at the map ask for it again, which is how they get marches that no player sent.</summary>
    internal static void ShowMarchesAgain(this Realm realm)
    {
        foreach (var viewer in realm.World().Viewers)
            viewer.Push(MapChangedModule);
    }

    /// <summary>Has the others who look at the map ask for it again, which is how they get the march.</summary>
    internal static void ShowToOthers(this Realm realm, March march)
    {
        foreach (var viewer in realm.World().Viewers.Where(viewer => viewer.Id != march.OwnerId))
            viewer.Push(MapChangedModule);
    }

    [On]
    private static void ListMarches(Player viewer, AreaViewed view)
    {
        // The reply is written at once, before anything on the map moves.
        var realm = viewer.Realm;
        var shown = realm.AllMarches()
            .Where(march => march.Phase == MarchPhase.Travelling && (march.OwnerId == viewer.Id || Span(march).Overlaps(view.Area)))
            .ToList();
        foreach (var (wave, leader) in RebelAttack.WavesOnTheWay(realm).Where(wave => Span(wave.March).Overlaps(view.Area)))
            view.Marches.Add(writer => writer.LeaderlessMarch(realm, wave, leader));
        if (shown.Count == 0)
            return;
        var holders = realm.World().Holders([.. shown.SelectMany(march => new[] { march.From, march.To }).Distinct()]);
        foreach (var march in shown)
            view.Marches.Add(writer => writer.March(realm, march, holders));
    }

    [On]
    private static void ListTroops(Player viewer, ListingTroops present)
    {
        var realm = viewer.Realm;
        present.IsExpecting |= realm.AllMarches().Exists(march => march.To == present.Holder.Tile);
        foreach (var march in realm.TroopsOn(present.Holder.Tile))
        {
            present.Troops.Add(writer => writer.Int64(march.Id).String16(march.Formation).Share(realm, march).Countdown(realm, march));
            if (march.State == MarchState.Gathering)
                present.Gatherings.Add(new GatheringRecord(march.Id, march.Speed, march.GatheringBonus));
        }
    }

    /// <summary>The player's city and the objects that hold his troops, which his map keeps wherever it shows.</summary>
    internal static List<WorldObject> OwnObjects(Player player)
    {
        var held = player.Outside().Where(march => march.Phase == MarchPhase.Standing).Select(march => march.To).ToHashSet();
        return [.. player.Realm.World().All<MapObject>().Where(entry => entry.OwnerId == player.Id || held.Contains(entry.Tile))];
    }

    private static List<Player> Concerned(this Realm realm, Tile tile)
    {
        var ids = realm.TroopsOn(tile).Select(march => march.OwnerId).Append((realm.World().At(tile) as MapObject)?.OwnerId ?? 0);
        return [.. ids.Distinct().Select(realm.FindPlayer).OfType<Player>()];
    }

    private static TileArea Span(March march) => new(
        new Tile(Math.Min(march.From.X, march.To.X), Math.Min(march.From.Y, march.To.Y)),
        new Tile(Math.Max(march.From.X, march.To.X), Math.Max(march.From.Y, march.To.Y)));

    /// <param name="holders">What covers each tile, for a writer of many marches (<see cref="World.Holders"/>).</param>
    internal static WireWriter March(this WireWriter writer, Realm realm, March march, Dictionary<Tile, WorldObject>? holders = null)
    {
        var rally = realm.LedBy(march);
        writer.Int64(march.Id);
        if (rally is { IsMarching: true })
            writer.RallyShares(realm, rally, march);
        else
            writer.Int32(1).Share(realm, march);
        return writer.Way(realm, march, isRally: rally is not null, holders);
    }

    /// <summary>A march that no player leads, as the rebels' waves: the leader named stands for those who march.</summary>
    internal static WireWriter LeaderlessMarch(this WireWriter writer, Realm realm, March march, MapPlayer leader)
    {
        writer.Int64(march.Id).Int32(1).Bool(true).PlayerInfo(leader, AllianceBadge.None, cityId: 0).Int32(march.Troops.Count);
        return writer.Soldiers(realm, march.Troops).Way(realm, march, isRally: false);
    }

    /// <summary>Whence and whither, at what pace, and the march's countdown.</summary>
    private static WireWriter Way(
        this WireWriter writer, Realm realm, March march, bool isRally, Dictionary<Tile, WorldObject>? holders = null)
    {
        return writer.Int32(isRally ? 1 : 0)
            .Int32(march.From.Position).Bool(CoversFourTiles(march.From))
            .Int32(march.To.Position).Bool(CoversFourTiles(march.To) || march.State == MarchState.ToNewSite)
            .Float16(march.Speed)
            .List(march.Legs, (legs, leg) => legs.Int64(leg.EndedAt).Float16(leg.Speed))
            .Countdown(realm, march);

        bool CoversFourTiles(Tile tile) =>
            (holders is null ? realm.World().At(tile) : holders.GetValueOrDefault(tile)) is { Size: 2 } entry && entry.Tile == tile;
    }

    /// <summary>The march's owner with its soldiers, and the mech that goes with them as one troop more.</summary>
    internal static WireWriter Share(this WireWriter writer, Realm realm, March march, bool isLeader = true)
    {
        var owner = realm.OwnerOf(march);
        return writer.Share(realm, owner, march.Troops, isLeader, owner.Mechs().Find(mech => mech.Id == march.MechId));
    }

    /// <summary>
    /// Each player's part of a rally's march, by the soldiers that each brought, with his mech; the leader's first, as he stands
    /// in the first of the rally's slots while it gathers, and the others in the order in which they came.
    /// </summary>
    private static void RallyShares(this WireWriter writer, Realm realm, Rally rally, March march)
    {
        var totals = new Dictionary<string, long>();
        foreach (var brought in rally.Contributions.Values)
            brought.AsGoods().ForEach(totals.Change);
        var parts = rally.Contributions.OrderBy(part => part.Key != rally.LeaderId).ToList();
        writer.List(parts, (shares, part) =>
        {
            var left = part.Value.ToDictionary(troop => troop.Key, troop => (long)Math.Round(
                march.Troops.GetValueOrDefault(troop.Key) * (double)troop.Value / Math.Max(1, totals[troop.Key])));
            var (owner, isLeader) = (realm.FindPlayer(part.Key)!, part.Key == rally.LeaderId);
            var mechId = isLeader ? march.MechId : rally.MemberMechs.GetValueOrDefault(part.Key);
            shares.Share(realm, owner, left, isLeader, mechId == 0 ? null : owner.Mechs().Find(mech => mech.Id == mechId));
        });
    }

    /// <summary>A mech, whose hit points and level a soldier has not, is one troop of its kind.</summary>
    private static WireWriter Share(
        this WireWriter writer, Realm realm, Player owner, Dictionary<string, long> soldiers, bool isLeader, Mech? mech = null)
    {
        writer.Bool(isLeader).PlayerInfo(owner).Int32(soldiers.Count + (mech is null ? 0 : 1)).Soldiers(realm, soldiers);
        return mech is null ? writer : writer.Troop(realm, mech.Kind, 1,
            int.CreateSaturating(owner.HitPoints(mech)), int.CreateSaturating(owner.HitPointsLeft(mech)), mech.Level, mech.Star);
    }

    /// <summary>Highest tier first, as the march's set-up lists them: the soldiers stand in the order in which they came together.</summary>
    private static WireWriter Soldiers(this WireWriter writer, Realm realm, Dictionary<string, long> soldiers)
    {
        const int noHitPoints = 0, noLevel = 0;
        var rows = realm.Tables.Get<ArmyRow>();
        foreach (var (id, count) in soldiers.OrderByDescending(soldier => rows[soldier.Key].StarLevel).ThenBy(soldier => rows[soldier.Key].Sort))
            writer.Troop(realm, id, count, noHitPoints, noHitPoints, noLevel, rows[id].StarLevel);
        return writer;
    }

    private static WireWriter Troop(
        this WireWriter writer, Realm realm, string id, long count, int hitPoints, int hitPointsLeft, int level, int star) =>
        writer.String16(id).Int64(count).String16($"{realm.Tables.Get<ArmyRow>()[id].AttackRange},1")
            .Int32(hitPoints).Int32(hitPointsLeft).Int32(level).Int32(star);

    internal static WireWriter Countdown(this WireWriter writer, Realm realm, March march) =>
        writer.String16(march.State).Int64(march.StartedAt).Int64(march.EndsAt - march.StartedAt).Int64(realm.Present);
}
