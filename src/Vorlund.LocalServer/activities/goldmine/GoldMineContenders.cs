namespace Vorlund.LocalServer;

/// <summary>
/// The computer-run players in the gold mine contest. While it is contested, every <see cref="TurnSeconds"/> a neighbour goes for
/// each of the last two mines that nobody holds or is marching on: for the first, one of an alliance that a person plays in,
/// and for the other, one of no such alliance, so that a mine of a friend and one of a rival stand beside the player's. Each
/// sends the strongest of its troops that can beat the mine's guards by a margin, no more; a neighbour who cannot leaves it to
/// another. They occupy and work the mine as anyone does, and whoever beats them takes it; a mine that they lose or leave is
/// gone for again at the next turn. They leave no mine that a person holds, and call their troops home when the event ends.
/// </summary>
internal static class GoldMineContenders
{
    public const long TurnSeconds = 600;

    /// <summary>The mines that neighbours go for, by slot: a friend's, then a rival's.</summary>
    public const int FriendsSlot = 2, RivalsSlot = 3;

    /// <summary>How much stronger than the defenders a neighbour's muster is made, when its troops allow.</summary>
    private const double Margin = 1.25;

    /// <summary>A mine that nobody defends is held with this part of a full march.</summary>
    private const int UndefendedShare = 2;

    private const string TurnTimer = "goldMineContenders";
    private const long Hour = 3600, Day = 24 * Hour;

    [Seed(Territories.SeedOrder + 2)]
    private static void Schedule(Realm realm) => realm.Timers.Start(TurnTimer, 0, SecondsToNextTurn(realm));

    /// <summary>A realm that was saved before the neighbours took part gets them from the next time that somebody plays.</summary>
    [LoginPush]
    private static void ScheduleIfMissing(Player player) =>
        player.Realm.Timers.StartIfMissing(TurnTimer, 0, SecondsToNextTurn(player.Realm));

    /// <summary>Until the next turn of the contest, the contest's end, or the next day's opening.</summary>
    private static long SecondsToNextTurn(Realm realm)
    {
        var (_, opens) = GoldMineEvent.StateAt(realm);
        var moments = Enumerable.Range(0, (int)(Hour / TurnSeconds)).Select(turn => opens + turn * TurnSeconds)
            .Append(opens + 2 * Hour).Append(opens + Day);
        return moments.Where(moment => moment > realm.Now).Min() - realm.Now;
    }

    [TimerEnd(TurnTimer)]
    private static void OnTurn(Realm realm, RealmTimer timer)
    {
        switch (GoldMineEvent.StateAt(realm).State)
        {
            case GoldMineEvent.Contesting:
                Contest(realm);
                break;
            case GoldMineEvent.End:
                CallHome(realm);
                break;
        }
        Schedule(realm);
    }

    /// <summary>Sends a neighbour to each of the two mines that is free.</summary>
    public static void Contest(Realm realm)
    {
        var mines = GoldMineEvent.ListedMines(realm);
        var allies = realm.Players.Where(player => player.Kind != AccountKind.Neighbour && player.Profile().AllianceId != 0)
            .Select(player => player.Profile().AllianceId).ToHashSet();
        foreach (var (slot, isFriend) in new[] { (FriendsSlot, true), (RivalsSlot, false) })
        {
            if (mines.ElementAtOrDefault(slot) is not { } mine || !IsFree(realm, mine))
                continue;
            var side = realm.Neighbours.Where(neighbour => allies.Contains(neighbour.Profile().AllianceId) == isFriend
                && neighbour.Outside().Count == 0);
            foreach (var neighbour in side.OrderBy(neighbour => neighbour.Home().DistanceTo(mine.Tile)))
            {
                if (Muster(neighbour, mine) is not { } soldiers)
                    continue;
                try
                {
                    neighbour.Dispatch(MarchRequest.OfNeighbour(realm, MarchOrder.Occupy, mine.Tile, soldiers));
                    break;
                }
                catch (Refusal)
                {
                    // One who cannot march now leaves the mine to the next.
                }
            }
        }
    }

    /// <summary>
    /// The strongest soldiers first, until they beat the mine's defenders by the margin or the march is full; null when all
    /// that one march of theirs holds would still lose. An undefended mine gets a share of a full march, to hold it with.
    /// </summary>
    public static List<Goods>? Muster(Player neighbour, MapGoldMine mine)
    {
        var realm = neighbour.Realm;
        var rows = realm.Tables.Get<ArmyRow>();
        var defence = DefenceOf(realm, mine);
        var (wanted, room, power) = defence > 0
            ? (defence * Margin, (long)neighbour.MarchSize(), 0.0)
            : (double.PositiveInfinity, neighbour.MarchSize() / UndefendedShare, 0.0);
        List<Goods> soldiers = [];
        var strongestFirst = neighbour.Troops().Where(troop => rows[troop.Id].CanMarch && troop.Amount > 0)
            .OrderByDescending(troop => rows[troop.Id].FightingForce);
        foreach (var troop in strongestFirst)
        {
            var (space, each) = (Math.Max(1, rows[troop.Id].Space), neighbour.AttackPower([troop with { Amount = 1 }]));
            var count = Math.Min(troop.Amount, room / space);
            if (each > 0 && double.IsFinite(wanted))
                count = Math.Min(count, (long)Math.Ceiling((wanted - power) / each));
            if (count <= 0)
                continue;
            soldiers.Add(troop with { Amount = count });
            (room, power) = (room - count * space, neighbour.AttackPower(soldiers));
            if (power >= wanted || room <= 0)
                break;
        }

        return power > defence ? soldiers : null;
    }

    /// <summary>The power that a march on the mine fights: its guards, or the troops of whoever holds it.</summary>
    private static double DefenceOf(Realm realm, MapGoldMine mine) => mine.Guards is { Length: > 0 } guards
        ? realm.DefencePower(null, [.. new MapMonster { RowId = guards }.Soldiers(realm)], mine.Tile)
        : realm.DefencePower(realm.HolderOf(mine), realm.DefendersOf(mine), mine.Tile);

    private static bool IsFree(Realm realm, MapGoldMine mine) =>
        realm.TroopsOn(mine.Tile).Count == 0 && !realm.AllMarches().Exists(march => march.To == mine.Tile);

    /// <summary>The event is over: the neighbours' troops leave its mines, which then vanish.</summary>
    private static void CallHome(Realm realm)
    {
        var world = realm.World();
        var standing = realm.State<GoldMineEventState>().Mines.Select(world.Find).OfType<MapGoldMine>()
            .SelectMany(mine => realm.TroopsOn(mine.Tile)).ToList();
        foreach (var march in standing)
        {
            if (realm.OwnerOf(march) is { Kind: AccountKind.Neighbour } neighbour)
                neighbour.SendHome(march);
        }
        GoldMineEvent.ListedMines(realm);
    }
}
