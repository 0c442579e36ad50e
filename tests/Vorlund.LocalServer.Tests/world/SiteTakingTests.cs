namespace Vorlund.LocalServer.Tests;

/// <summary>An alliance takes the world crystal and a relic where its land reaches them, on the game's own tables.</summary>
public sealed class SiteTakingTests : VeteranRealmTests
{
    private readonly World world;

    public SiteTakingTests() => world = realm.World();

    private long Alliance => veteran.Profile().AllianceId;

    /// <summary>
    /// The crystal by the veteran's land is free; his troops hold it for the taking time, after which it is the alliance's and
    /// protected, and they gather on it for the alliance. The server turned the march back as an order it did not know.
    /// </summary>
    [Fact]
    public void TheAllianceTakesTheCrystalAndItsTroopsThenGatherCrystalForIt()
    {
        var crystal = world.All<MapCrystal>().First();
        Assert.True(crystal.IsReachedBy(world, Alliance));
        Assert.Equal(1, crystal.StateAt(realm).State);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.WorldCrystal, crystal.Tile, null, Carriers(), "", ""));
        Assert.Equal(MarchState.Attacking, march.State);

        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        var (state, taking) = crystal.StateAt(realm);
        Assert.Equal((2, MapCrystal.HoldingSeconds), (state, taking!.Duration));
        Assert.Equal((MarchState.Garrisoned, Alliance, 0L), (march.State, crystal.TakingAllianceId, crystal.AllianceId));

        game.AdvanceTo(taking.EndsAt - realm.OpenedAt);
        var (held, protection) = crystal.StateAt(realm);
        Assert.Equal((3, MapCrystal.SafeSeconds, taking.EndsAt), (held, protection!.Duration, protection.StartedAt));
        Assert.Equal((Alliance, 0L, MarchState.Gathering), (crystal.AllianceId, crystal.TakingAllianceId, march.State));

        // Five minutes of gathering, then home: what they picked is the alliance's.
        var crystals = veteran.Alliance()!.Crystals;
        game.AdvanceTo(realm.Now - realm.OpenedAt + 300);
        var picked = SiteTaking.Record(realm, march, crystal).Settled;
        Assert.Equal(Math.Round(300 * (1 + march.GatheringBonus)), picked);
        veteran.SendHome(march);
        Assert.Equal((crystals + (long)picked, MapCrystal.Capacity - (long)picked), (veteran.Alliance()!.Crystals, crystal.Amount));
        Assert.Equal(3, crystal.StateAt(realm).State);
    }

    /// <summary>
    /// At midnight a gathered crystal is full again for a new cycle, an emptied one too. Its gatherers go on: what they had
    /// picked came off the old fill, and the alliance gets all of it. The crystal ran out for good.
    /// </summary>
    [Fact]
    public void AtMidnightTheCrystalsAreFullAgainAndTheirGatherersGoOn()
    {
        var (crystal, emptied) = (world.All<MapCrystal>().First(), world.All<MapCrystal>().Last());
        emptied.Amount = 0;
        // Sent so late in the day that the troops are still gathering well after midnight.
        var midnight = (realm.Today + 1) * TimeSpan.SecondsPerDay;
        game.AdvanceTo(midnight - 1400 - realm.OpenedAt);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.WorldCrystal, crystal.Tile, null, Carriers(), "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        game.AdvanceTo(crystal.TakenAt + 300 - realm.OpenedAt);
        crystal.Amount -= 1000; // taken by someone who has gone home meanwhile
        Assert.True(march.State == MarchState.Gathering && march.EndsAt > midnight + 300);
        // Halfway through what the troops still gather after midnight, at their own rate with every bonus.
        var afterMidnight = midnight + (march.EndsAt - midnight) / 2;

        game.AdvanceTo(midnight - realm.OpenedAt);
        var pickedBefore = (long)SiteTaking.Record(realm, march, crystal).Settled;
        Assert.Equal((MapCrystal.Capacity, MapCrystal.Capacity), (crystal.Amount, emptied.Amount));
        Assert.Equal(pickedBefore, crystal.PickedBefore[march.Id]);

        game.AdvanceTo(afterMidnight - realm.OpenedAt);
        var crystals = veteran.Alliance()!.Crystals;
        var picked = (long)SiteTaking.Record(realm, march, crystal).Settled;
        veteran.SendHome(march);
        Assert.Equal((crystals + picked, MapCrystal.Capacity - (picked - pickedBefore)), (veteran.Alliance()!.Crystals, crystal.Amount));
        Assert.Empty(crystal.PickedBefore);
    }

    /// <summary>
    /// A gatherer that was to stop as the crystal ran out, a little after midnight, gathers on into the new day once the crystal
    /// is full again, until laden, and brings it all: it kept the end that the old fill set.
    /// </summary>
    [Fact]
    public void AGathererWhomTheCrystalWasToRunOutOnGathersOnAfterMidnightUntilLaden()
    {
        var crystal = world.All<MapCrystal>().First();
        var midnight = (realm.Today + 1) * TimeSpan.SecondsPerDay;
        game.AdvanceTo(midnight - 1400 - realm.OpenedAt);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.WorldCrystal, crystal.Tile, null, Carriers(), "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        var weight = realm.Tables.Get<ResourcestypeRow>()[MapAllianceMine.Crystals].Weight;
        var (perSecond, laden) = (10 * (1 + veteran.Bonus(BonusId.GatherSpeed)) / weight, (long)(veteran.FreeLoad(march) / weight));
        crystal.Amount = (long)(perSecond * (midnight + 100 - crystal.TakenAt)); // gone 100 s after midnight
        Assert.True(crystal.Amount < laden - 100, $"{crystal.Amount} of {laden}");
        game.AdvanceTo(crystal.TakenAt - realm.OpenedAt);
        Assert.Equal(MarchState.Gathering, march.State);
        Assert.InRange(march.EndsAt, midnight + 99, midnight + 101);

        var crystals = veteran.Alliance()!.Crystals;
        game.AdvanceTo(midnight + 200 - realm.OpenedAt);
        Assert.Equal(MarchState.Gathering, march.State);
        game.AdvanceUntil(() => march.State != MarchState.Gathering);
        Assert.Equal(crystals + laden, veteran.Alliance()!.Crystals);
    }

    /// <summary>What a member gathered on the crystal goes to the alliance that holds it, though he left it before coming home: it was lost.</summary>
    [Fact]
    public void CrystalGatheredByAMemberWhoLeftGoesToTheAllianceThatHoldsTheCrystal()
    {
        var crystal = world.All<MapCrystal>().First();
        var alliance = veteran.Alliance()!;
        (crystal.AllianceId, crystal.ProtectedUntil) = (alliance.Id, realm.Now + MapCrystal.SafeSeconds);
        var member = realm.MembersOf(alliance).First(player => player != veteran);
        member.MoveTroops(null, TroopState.Home, [new Goods(Tank, 500)]);
        var march = member.Dispatch(new MarchRequest(MarchOrder.WorldCrystal, crystal.Tile, null, [new(Tank, 500)], "", ""));
        game.AdvanceUntil(() => march.State == MarchState.Gathering);
        game.AdvanceTo(realm.Now + 300 - realm.OpenedAt);
        var (crystals, picked) = (alliance.Crystals, (long)SiteTaking.Record(realm, march, crystal).Settled);
        member.Depart(alliance);
        member.SendHome(march);
        Assert.Equal((crystals + picked, MapCrystal.Capacity - picked), (alliance.Crystals, crystal.Amount));
        Assert.True(picked > 0);
    }

    /// <summary>A relic is the alliance's after its occupation time, gives its points and is protected; the troops stay as guards.</summary>
    [Fact]
    public void TheAllianceHoldsARelicForItsTimeThenOwnsItUnderProtection()
    {
        var relic = world.All<MapRelic>().First(site => site.IsReachedBy(world, Alliance));
        var row = realm.Tables.Get<RemainRow>()[relic.RowId];
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.WorldRelic, relic.Tile, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        Assert.Equal((Alliance, relic.TakingSince + row.Occupationtime), (relic.TakingAllianceId, relic.TakenAt));

        game.AdvanceTo(relic.TakenAt - 1 - realm.OpenedAt);
        var funds = veteran.Alliance()!.Funds;
        game.AdvanceTo(relic.TakenAt - realm.OpenedAt);
        Assert.Equal((Alliance, 0L, realm.Now + row.Protectiontime), (relic.AllianceId, relic.TakingAllianceId, relic.ProtectedUntil));
        Assert.Equal(funds + MapRelic.Points, veteran.Alliance()!.Funds);
        Assert.Equal((MarchPhase.Standing, MarchState.Garrisoned), (march.Phase, march.State));
        game.AdvanceTo(realm.Now - realm.OpenedAt + 3600);
        Assert.Equal(MarchPhase.Standing, march.Phase);
    }

    /// <summary>
    /// The relic's buff, defence for the one by the veteran's land, goes to every member of the alliance that takes it and away
    /// from the alliance that held it; a member who leaves loses it and one who joins has it. It did nothing.
    /// </summary>
    [Fact]
    public void TheRelicsBuffIsForTheMembersOfTheAllianceThatHoldsIt()
    {
        var relic = world.All<MapRelic>().First(site => site.IsReachedBy(world, Alliance));
        var (buff, value) = realm.Tables.Get<RemainRow>()[relic.RowId].Buff.Select(entry => entry.Split(',')).Single() is var parts
            ? (parts[0], double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))
            : default;
        Assert.Equal((BonusId.Defence, 0.05), (realm.Tables.Get<BuffRow>()[buff].BuffTarget, value));
        var rival = realm.AllAlliances().First(alliance => alliance.Id != Alliance);
        relic.AllianceId = rival.Id;
        RelicBuffs.Apply(realm, rival.Id);
        var rivalMember = realm.MembersOf(rival).First();
        Assert.Equal(value, rivalMember.Bonus(BonusId.Defence, BonusSource.Relic));

        var defence = veteran.Bonus(BonusId.Defence);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.WorldRelic, relic.Tile, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        Assert.Equal(defence, veteran.Bonus(BonusId.Defence));
        game.AdvanceTo(relic.TakenAt - realm.OpenedAt);
        Assert.Equal(Alliance, relic.AllianceId);
        Assert.Equal((0, defence + value), (rivalMember.Bonus(BonusId.Defence, BonusSource.Relic), veteran.Bonus(BonusId.Defence)));

        var alliance = veteran.Alliance()!;
        var member = realm.MembersOf(alliance).First(player => player != veteran);
        Assert.Equal(value, member.Bonus(BonusId.Defence, BonusSource.Relic));
        member.Depart(alliance);
        Assert.Equal(0, member.Bonus(BonusId.Defence, BonusSource.Relic));
        member.Enter(alliance);
        Assert.Equal(value, member.Bonus(BonusId.Defence, BonusSource.Relic));
    }

    /// <summary>Calling the troops back before the time is up leaves the site free.</summary>
    [Fact]
    public void TroopsCalledBackBeforeTheTimeLeaveTheSiteFree()
    {
        var crystal = world.All<MapCrystal>().First();
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.WorldCrystal, crystal.Tile, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        veteran.SendHome(march);
        game.AdvanceTo(crystal.TakenAt - realm.OpenedAt + 5);
        Assert.Equal((0L, 0L, 1), (crystal.AllianceId, crystal.TakingAllianceId, crystal.StateAt(realm).State));
    }

    /// <summary>As many of the veteran's soldiers who carry most as a march holds, so that they can gather for a while.</summary>
    private List<Goods> Carriers()
    {
        var rows = realm.Tables.Get<ArmyRow>();
        var carrier = veteran.Troops().Where(troops => rows[troops.Id].CanMarch).MaxBy(troops => rows[troops.Id].Weight)!;
        return [carrier with { Amount = Math.Min(carrier.Amount, veteran.MarchSize() / rows[carrier.Id].Space) }];
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "far", "Crystal_world_tips13" },
        { "protected", "in_shield_noatk" },
        { "alone", "msg_no_join_union" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AMarchOnASiteIsRefused(string case_, string text)
    {
        var crystal = world.All<MapCrystal>().First(site => case_ == "far" ? !site.IsReachedBy(world, Alliance) : site.IsReachedBy(world, Alliance));
        var rival = realm.AllAlliances().First(alliance => alliance.Id != Alliance).Id;
        if (case_ == "protected")
            (crystal.AllianceId, crystal.ProtectedUntil) = (rival, realm.Now + 60);
        if (case_ == "alone")
            veteran.Profile().AllianceId = 0;
        var refusal = Assert.Throws<Refusal>(
            () => veteran.Dispatch(new MarchRequest(MarchOrder.WorldCrystal, crystal.Tile, null, [new(Tank, 200)], "", "")));
        Assert.Equal(text, refusal.TextId);
    }

    /// <summary>
    /// Troops sent to a free tile of the alliance's land hold it as a stronghold, which a friend joins and which goes with the
    /// last troops; the server turned them back as an order it did not know.
    /// </summary>
    [Fact]
    public void TroopsHoldATileOfTheAlliancesLandWhichAFriendJoinsAndWhichGoesWithTheLastOfThem()
    {
        var fortress = world.FortressOf(Alliance)!;
        var tile = World.TilesOutwardFrom(fortress.Tile.Offset(0, 7)).First(near => world.IsFree(near, 1) && world.LandOwner(near) == Alliance);
        var friend = realm.Players.First(player => player != veteran && player.Profile().AllianceId == Alliance);
        friend.MoveTroops(null, TroopState.Home, [new Goods(Tank, 500)]);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.AllianceLand, tile, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        var hold = Assert.IsType<MapAllianceStronghold>(world.At(tile));
        Assert.Equal((veteran.Id, MarchState.Stationed), (hold.OwnerId, march.State));

        var joining = friend.Dispatch(new MarchRequest(MarchOrder.AllianceLand, tile, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => joining.Phase == MarchPhase.Standing);
        Assert.Equal(MarchState.Garrisoned, joining.State);
        veteran.SendHome(march);
        Assert.Equal(friend.Id, hold.OwnerId);
        friend.SendHome(joining);
        Assert.Null(world.At(tile));

        // Further out than beside the land, a tile is out of reach.
        Assert.Equal("Attack_EmptyTerritory_Fail", Assert.Throws<Refusal>(() => veteran.Dispatch(
            new MarchRequest(MarchOrder.AllianceLand, Edge().Offset(-5, 0), null, [new(Tank, 200)], "", ""))).TextId);
    }

    /// <summary>A free tile beside the land is the alliance's once its troops have held it for the claim's time, while they stay.</summary>
    [Fact]
    public void TroopsClaimAFreeTileBesideTheLandWhichIsTheAlliancesWhileTheyHoldIt()
    {
        var edge = Edge();
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.AllianceLand, edge, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        var hold = Assert.IsType<MapAllianceStronghold>(world.At(edge));
        Assert.Equal((Alliance, false, MarchState.Garrisoned, hold.ClaimedAt), (hold.ClaimingAllianceId, hold.IsClaimed, march.State, march.EndsAt));
        Assert.Equal(0, world.LandOwner(edge));

        game.AdvanceTo(hold.ClaimedAt - realm.OpenedAt);
        Assert.Equal((true, MarchState.Stationed, Alliance), (hold.IsClaimed, march.State, world.LandOwner(edge)));
        veteran.SendHome(march);
        Assert.Equal(0, world.LandOwner(edge));
    }

    /// <summary>
    /// A tile of another alliance's land where it meets the veteran's is his alliance's once his troops have held it for the
    /// claim's time, and that alliance's again when they leave; its land counts one tile less meanwhile. It was refused.
    /// </summary>
    [Fact]
    public void TroopsClaimATileOfAnotherAlliancesLandWhereItMeetsTheirs()
    {
        var (rival, tile) = BorderOfRival();
        var tiles = RivalTiles(rival);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.AllianceLand, tile, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        var hold = Assert.IsType<MapAllianceStronghold>(world.At(tile));
        Assert.Equal((Alliance, rival.Id, MarchState.Garrisoned), (hold.ClaimingAllianceId, world.LandOwner(tile), march.State));

        game.AdvanceTo(hold.ClaimedAt - realm.OpenedAt);
        Assert.Equal((true, Alliance, tiles - 1), (hold.IsClaimed, world.LandOwner(tile), RivalTiles(rival)));
        veteran.SendHome(march);
        Assert.Equal((rival.Id, tiles), (world.LandOwner(tile), RivalTiles(rival)));
    }

    /// <summary>
    /// In the realm as it is made, a computer-run alliance's land meets the veteran's, and his troops claim a tile of it: no
    /// other alliance's land touched his, so that the border's claims were never met.
    /// </summary>
    [Fact]
    public void TheLandOfAComputerRunAllianceMeetsTheVeteransAndHisTroopsClaimATileOfIt()
    {
        var land = world.FortressOf(Alliance)!.Land;
        var tile = land.Grown(1).Tiles.First(near => !land.Contains(near) && world.IsFree(near, 1)
            && world.LandOwner(near) is var owner && owner != 0 && owner != Alliance);
        var rival = realm.FindAlliance(world.LandOwner(tile))!;
        Assert.All(realm.MembersOf(rival), member => Assert.Equal(AccountKind.Neighbour, member.Kind));

        var march = veteran.Dispatch(new MarchRequest(MarchOrder.AllianceLand, tile, null, [new(Tank, 200)], "", ""));
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        var hold = Assert.IsType<MapAllianceStronghold>(world.At(tile));
        game.AdvanceTo(hold.ClaimedAt - realm.OpenedAt);
        Assert.Equal((true, Alliance), (hold.IsClaimed, world.LandOwner(tile)));
    }

    /// <summary>The other alliance's troops that hold the tile are fought, and the winners claim it; they went home.</summary>
    [Fact]
    public void TroopsThatBeatAnotherAlliancesStrongholdWhereItsLandMeetsTheirsClaimTheTile()
    {
        var (rival, tile) = BorderOfRival();
        var guard = realm.MembersOf(rival).First();
        guard.MoveTroops(null, TroopState.Home, [new Goods(Tank, 10)]);
        var guarding = guard.Dispatch(new MarchRequest(MarchOrder.AllianceLand, tile, null, [new(Tank, 10)], "", ""));
        game.AdvanceUntil(() => guarding.Phase == MarchPhase.Standing);
        Assert.Equal(guard.Id, Assert.IsType<MapAllianceStronghold>(world.At(tile)).OwnerId);

        var march = veteran.Dispatch(new MarchRequest(MarchOrder.AllianceLand, tile, null, [new(Tank, 500)], "", ""));
        Assert.Equal(MarchState.Attacking, march.State);
        game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        var hold = Assert.IsType<MapAllianceStronghold>(world.At(tile));
        Assert.Equal((veteran.Id, Alliance, MarchState.Garrisoned), (hold.OwnerId, hold.ClaimingAllianceId, march.State));
        Assert.NotEqual(MarchPhase.Standing, guarding.Phase);
    }

    /// <summary>Another alliance, whose fortress is moved so that its land lies beside the veteran's, and a free tile of it there.</summary>
    private (Alliance Rival, Tile Tile) BorderOfRival()
    {
        var land = world.FortressOf(Alliance)!.Land;
        var rival = realm.AllAlliances().First(alliance => alliance.Id != Alliance && world.FortressOf(alliance.Id) is not null);
        var fortress = world.FortressOf(rival.Id)!;
        world.Move(fortress, new Tile(fortress.Tile.X + land.Max.X + 1 - fortress.Land.Min.X, fortress.Tile.Y + land.Min.Y - fortress.Land.Min.Y));
        var tile = Enumerable.Range(land.Min.Y + 2, 18).Select(y => new Tile(land.Max.X + 1, y))
            .First(near => world.IsFree(near, 1) && world.LandOwner(near) == rival.Id);
        return (rival, tile);
    }

    /// <summary>The land's tile count that the map's list of landholders gives, which must agree with the owners of its tiles.</summary>
    private int RivalTiles(Alliance rival)
    {
        var fortress = world.FortressOf(rival.Id)!;
        Assert.Equal(fortress.Land.Tiles.Count(tile => world.LandOwner(tile) == rival.Id), world.LandTileCount(fortress));
        return world.LandTileCount(fortress);
    }

    /// <summary>A free tile just outside the veteran's alliance's land, with free ground further out.</summary>
    private Tile Edge()
    {
        var land = world.FortressOf(Alliance)!.Land;
        return Enumerable.Range(land.Min.Y, 20).Select(y => new Tile(land.Min.X - 1, y))
            .First(near => world.IsFree(near, 1) && world.IsFree(near.Offset(-5, 0), 1) && world.LandOwner(near) == 0);
    }
}
