namespace Vorlund.LocalServer.Tests;

/// <summary>Troops that find, as they arrive, that they can no longer do what they were sent for.</summary>
public sealed class TurningBackTests
{

    /// <summary>
    /// The field was gathered away while the troops marched, a friend's troops got there first, or the troops can carry not even
    /// one of what it yields; on the alliance's mines the day's amount was gathered meanwhile, by the player or by the members
    /// who share the crystal field's, or the player left the alliance on the way. The troops turn home, and the player is told
    /// why, where they turned home without a word.
    /// </summary>
    [Theory]
    [InlineData("gone", "msg_march_target_gone")]
    [InlineData("taken", "msg_march_field_taken")]
    [InlineData("unladen", "msg_march_wrong_target")]
    [InlineData("own day's amount", "resource_collect_reach_limit")]
    [InlineData("crystals gathered by another", "resource_collect_reach_limit")]
    [InlineData("left the alliance", "msg_march_wrong_target")]
    public Task Troops_that_cannot_work_their_field_turn_home_with_a_tip(string what, string tip) =>
        TurnHomeWithATip(tip, veteran => what switch
        {
            "gone" or "taken" or "unladen" => ToField(veteran, what),
            _ => ToAllianceMine(veteran, what),
        });

    /// <summary>
    /// Troops sent to camp find the ground taken; to hold a tile of the alliance's land, that the ground is taken or that their
    /// commander has left the alliance; to take the world crystal, that it is gone or that the commander has left. They turn
    /// home, and the player is told why, where they turned home without a word.
    /// </summary>
    [Theory]
    [InlineData("camp", "taken", "msg_march_wrong_target")]
    [InlineData("land", "taken", "msg_march_tile_blocked")]
    [InlineData("land", "left the alliance", "msg_no_join_union")]
    [InlineData("crystal", "gone", "msg_march_target_gone")]
    [InlineData("crystal", "left the alliance", "msg_no_join_union")]
    public Task Troops_that_cannot_hold_their_place_turn_home_with_a_tip(string place, string what, string tip) =>
        TurnHomeWithATip(tip, veteran =>
        {
            var (realm, world, alliance) = (veteran.Realm, veteran.Realm.World(), veteran.Profile().AllianceId);
            var (order, tile) = place switch
            {
                "camp" => (MarchOrder.Occupy, world.FreeTileNear(veteran.Home().Offset(6, -6), 3)),
                "land" => (MarchOrder.AllianceLand, world.FortressOf(alliance)!.Land.Tiles.First(tile => world.IsFree(tile, 3))),
                _ => (MarchOrder.WorldCrystal, world.All<MapCrystal>()
                    .First(crystal => crystal.IsReachedBy(world, alliance) && !crystal.IsProtected(realm) && !veteran.IsHostileTo(crystal)).Tile),
            };
            veteran.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 100)]);
            var march = veteran.Dispatch(new MarchRequest(order, tile, null, [new("lightTank", 100)], "", ""));
            switch (what)
            {
                case "taken":
                    world.Add(new MapField { Resource = Goods.Food, Amount = 1000, Tile = tile });
                    break;
                case "gone":
                    world.Remove((MapObject)world.At(tile)!);
                    break;
                default:
                    Leave(veteran);
                    break;
            }
            return march;
        });

    private static async Task TurnHomeWithATip(string tip, Func<Player, March> send)
    {
        using var game = await VeteranInTheGame.Start();
        var (march, endsAt) = game.OnVeteran(veteran =>
        {
            var march = send(veteran);
            return (march, march.EndsAt);
        });

        game.Clock.Seconds = endsAt + 1;
        game.Server.Tick();
        game.AssertTurnedHome(march, tip);
    }

    /// <summary>A member who has gathered the day's amount of his alliance's super mine is not sent there again today.</summary>
    [Fact]
    public void A_mine_whose_days_amount_is_gathered_is_refused_at_the_order()
    {
        var realm = new GameRealm().Realm;
        var mine = realm.World().All<MapAllianceMine>().First(entry => entry.Key == "SuperFood");
        var member = realm.MembersOf(realm.FindAlliance(mine.AllianceId)!).First();
        member.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 100)]);
        mine.AddGathered(realm, member, mine.DailyLimit);

        var request = new MarchRequest(MarchOrder.AllianceGathering, mine.Tile, null, [new("lightTank", 100)], "", "");
        Assert.Equal("resource_collect_reach_limit", Assert.Throws<Refusal>(() => member.Dispatch(request)).TextId);
    }

    private static March ToField(Player veteran, string what)
    {
        var world = veteran.Realm.World();
        var field = world.Add(new MapField
        {
            Resource = what == "unladen" ? Goods.Alloy : Goods.Food,
            Amount = 1000,
            Tile = world.FreeTileNear(veteran.Home().Offset(-5, 5), 3),
        });
        // One light tank carries less than one unit of alloy weighs.
        var tanks = what == "unladen" ? 1 : 100;
        veteran.MoveTroops(null, TroopState.Home, [new Goods("lightTank", tanks)]);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, field.Tile, null, [new("lightTank", tanks)], "", ""));
        switch (what)
        {
            case "gone":
                world.Remove(field);
                break;
            case "taken":
                var ally = veteran.Realm.Players
                    .First(other => other.Id != veteran.Id && other.Profile().AllianceId == veteran.Profile().AllianceId);
                veteran.Realm.AllMarches().Add(new March { Id = 9_000_001, OwnerId = ally.Id, To = field.Tile, Phase = MarchPhase.Standing });
                break;
            default:
                Assert.True(veteran.FreeLoad(march) < veteran.Realm.Tables.Get<ResourcestypeRow>().Find(Goods.Alloy)!.Weight);
                break;
        }
        return march;
    }

    private static March ToAllianceMine(Player veteran, string what)
    {
        var (realm, alliance) = (veteran.Realm, veteran.Profile().AllianceId);
        var key = what.StartsWith("crystals", StringComparison.Ordinal) ? MapAllianceMine.Crystal : "SuperFood";
        var mine = realm.World().All<MapAllianceMine>().Single(entry => entry.AllianceId == alliance && entry.Key == key);
        veteran.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 100)]);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.AllianceGathering, mine.Tile, null, [new("lightTank", 100)], "", ""));
        switch (what)
        {
            case "own day's amount":
                mine.AddGathered(realm, veteran, mine.LeftToday(realm, veteran));
                break;
            case "crystals gathered by another":
                var other = realm.MembersOf(realm.FindAlliance(alliance)!).First(member => member.Id != veteran.Id);
                mine.AddGathered(realm, other, mine.LeftToday(realm, veteran));
                break;
            default:
                Leave(veteran);
                break;
        }
        return march;
    }

    /// <summary>The veteran, who leads his alliance, hands it on and leaves it.</summary>
    private static void Leave(Player veteran)
    {
        var alliance = veteran.Realm.FindAlliance(veteran.Profile().AllianceId)!;
        (alliance.MemberOf(veteran)!.Rank, alliance.Members.First(member => member.PlayerId != veteran.Id).Rank) =
            (AllianceMember.Lowest, AllianceMember.Leader);
        veteran.Depart(alliance);
    }
}
