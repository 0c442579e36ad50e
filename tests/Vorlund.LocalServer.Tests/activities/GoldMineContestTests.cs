namespace Vorlund.LocalServer.Tests;

/// <summary>The gold mine contest on the game's own tables, with the computer-run players taking part.</summary>
public sealed class GoldMineContestTests
{
    private const long Hour = 3600;
    private const long Opens = 26 * Hour;

    private readonly GameRealm game = new();
    private readonly Realm realm;
    private readonly Player veteran;

    public GoldMineContestTests() => (realm, veteran) = (game.Realm, game.Veteran);

    public static TheoryData<long, int> Moments => new()
    {
        // Seconds after the realm was made, and the event's state: none on the first day, then one contest a day.
        { 0, GoldMineEvent.End },
        { 2 * Hour + 1, GoldMineEvent.End },
        { Opens - Hour + 1, GoldMineEvent.Unopen },
        { Opens + 1, GoldMineEvent.Contesting },
        { Opens + Hour + 1, GoldMineEvent.Contested },
        { Opens + 2 * Hour + 1, GoldMineEvent.End },
        { Opens + 24 * Hour + 1, GoldMineEvent.Contesting },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheContestIsHeldDailyFromTheSecondDayOn(long after, int state)
    {
        AdvanceTo(after);
        Assert.Equal(state, GoldMineEvent.StateAt(realm).State);
    }

    /// <summary>
    /// As the contest opens a friend of the veteran's alliance and a rival each march on one of the last two mines with what beats
    /// its guards, hold it for the occupation's time, and then work it; the other mines are left to the players.
    /// </summary>
    [Fact]
    public void AFriendAndARivalBeatTheGuardsOfTheLastTwoMinesOccupyThemAndWorkThem()
    {
        AdvanceTo(Opens);
        var mines = GoldMineEvent.ListedMines(realm).Select(mine => mine!).ToList();
        var (friends, rivals) = (MarchOn(mines[GoldMineContenders.FriendsSlot]), MarchOn(mines[GoldMineContenders.RivalsSlot]));
        Assert.True(Owner(friends).IsFriendOf(veteran));
        Assert.False(Owner(rivals).IsFriendOf(veteran));
        Assert.All(mines.Take(GoldMineContenders.FriendsSlot), mine => Assert.DoesNotContain(realm.AllMarches(), march => march.To == mine.Tile));
        Assert.All(mines, mine => Assert.Equal(realm.OpenedAt + Opens + 2 * Hour, mine.VanishesAt));

        // Enough to win, and less than all that a march of theirs could take.
        var guards = new MapMonster { RowId = "monster8" }.Soldiers(realm).ToList();
        foreach (var march in new[] { friends, rivals })
        {
            Assert.InRange(Owner(march).AttackPower(march.Troops.AsGoods()), realm.PowerOf(guards) + 1, double.MaxValue);
            Assert.True(march.Troops.Values.Sum() < Owner(march).MarchSize());
        }

        AdvanceUntil(() => rivals.Phase == MarchPhase.Standing && friends.Phase == MarchPhase.Standing);
        foreach (var (march, mine) in new[] { (friends, mines[2]), (rivals, mines[3]) })
        {
            Assert.Equal((MarchState.Garrisoned, march.OwnerId, ""), (march.State, mine.OwnerId, mine.Guards));
            Assert.Equal(Gathering.OccupationSeconds, march.EndsAt - march.StartedAt);
        }

        AdvanceTo(realm.Now - realm.OpenedAt + Gathering.OccupationSeconds);
        Assert.All(new[] { friends, rivals }, march => Assert.Equal(MarchState.Gathering, march.State));
        Assert.Equal(rivals.OwnerId, mines[3].OwnerId);
    }

    /// <summary>
    /// The veteran cannot take a friend's mine, but beats the rival's troops while they occupy theirs and occupies it in their
    /// place; once the veteran has gone, another rival goes for it at the next turn. When the event ends the neighbours go home
    /// and the mines vanish.
    /// </summary>
    [Fact]
    public void ARivalsMineIsTakenFromItAndGoneForAgainOnceLeft()
    {
        AdvanceTo(Opens);
        var mines = GoldMineEvent.ListedMines(realm).Select(mine => mine!).ToList();
        var rivals = MarchOn(mines[3]);
        AdvanceUntil(() => rivals.Phase == MarchPhase.Standing && MarchOn(mines[2]).Phase == MarchPhase.Standing);

        var refusal = Assert.Throws<Refusal>(() => Send(veteran, mines[2]));
        Assert.Equal("msg_march_field_taken", refusal.Message);

        var attack = Send(veteran, mines[3]);
        AdvanceUntil(() => attack.Phase == MarchPhase.Standing);
        Assert.Equal((MarchState.Garrisoned, veteran.Id), (attack.State, mines[3].OwnerId));
        Assert.True(rivals.IsReturning);
        Assert.NotEmpty(rivals.Wounded);

        veteran.SendHome(attack);
        Assert.Equal(0, mines[3].OwnerId);
        AdvanceTo(realm.Now - realm.OpenedAt + GoldMineContenders.TurnSeconds);
        var again = MarchOn(mines[3]);
        Assert.NotSame(rivals, again);
        Assert.False(Owner(again).IsFriendOf(veteran));

        AdvanceTo(Opens + 2 * Hour);
        Assert.DoesNotContain(realm.AllMarches(), march => march.Phase == MarchPhase.Standing && Owner(march).Kind == AccountKind.Neighbour);
        Assert.All(mines, mine => Assert.Null(realm.World().Find(mine.Id)));
        Assert.Empty(realm.State<GoldMineEventState>().Mines);
    }

    [Fact]
    public void ANeighbourWhoseWholeMarchWouldLoseSendsNothing()
    {
        AdvanceTo(Opens);
        var mine = GoldMineEvent.ListedMines(realm)[0]!;
        var neighbour = realm.Neighbours.First();
        var rows = realm.Tables.Get<ArmyRow>();
        var needed = realm.PowerOf(new MapMonster { RowId = "monster8" }.Soldiers(realm).ToList());

        Assert.NotNull(GoldMineContenders.Muster(neighbour, mine));
        // All but a few of the first kind leave the city.
        var marching = neighbour.Troops().Where(troop => rows[troop.Id].CanMarch).ToList();
        var few = (long)(needed / 2 / rows[marching[0].Id].FightingForce);
        neighbour.MoveTroops(TroopState.Home, null, marching.Select((troop, index) => troop with { Amount = troop.Amount - (index == 0 ? few : 0) }));
        Assert.InRange(neighbour.AttackPower(neighbour.Troops().Where(troop => rows[troop.Id].CanMarch)), 1, needed);
        Assert.Null(GoldMineContenders.Muster(neighbour, mine));
    }

    [Fact]
    public void AMineThatIsEmptiedLeavesItsSlotEmptyUntilTheEventEnds()
    {
        AdvanceTo(Opens);
        var mines = GoldMineEvent.ListedMines(realm);
        realm.World().Remove(mines[1]!);

        Assert.Equal([mines[0], null, mines[2], mines[3]], GoldMineEvent.ListedMines(realm));
        AdvanceTo(Opens + 24 * Hour);
        Assert.DoesNotContain(mines[0], GoldMineEvent.ListedMines(realm));
    }

    private March MarchOn(MapGoldMine mine) => Assert.Single(realm.AllMarches(), march => march.To == mine.Tile && !march.IsReturning);

    private Player Owner(March march) => realm.OwnerOf(march);

    private static March Send(Player player, MapGoldMine mine) =>
        player.Dispatch(new MarchRequest(MarchOrder.Occupy, mine.Tile, null, GoldMineContenders.Muster(player, mine)!, "", ""));

    private void AdvanceTo(long afterOpening) => game.AdvanceTo(afterOpening);

    private void AdvanceUntil(Func<bool> done) => game.AdvanceUntil(done);
}
