using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>
/// A mech that stands with its troops on a place that an enemy attacks or scouts: camped, gathering, or guarding a friend's city.
/// </summary>
public sealed class StandingMechBattleTests
{
    private const string Tank = "lightTank", Warden = "mech_warden";
    private const int Tanks = 3000;

    public enum Place { Camp, Field, FriendsCity }

    /// <summary>
    /// The enemy attacks the veteran's camp or the field he gathers on, where his tanks stand with a Warden, or his city, which
    /// an ally guards with tanks and a Warden. The mech fights with its troops: the enemy loses more than against the same
    /// tanks alone, the mech loses hit points, and the defender's report lists it in its rider's troop, among the troops and
    /// in the mechs; the Warden's skill, which raises the defence of the city it guards, gives nothing there. Such a mech
    /// added nothing to the battle, lost nothing, and the report said that the troop had none.
    /// </summary>
    [Theory]
    [InlineData(Place.Camp)]
    [InlineData(Place.Field)]
    [InlineData(Place.FriendsCity)]
    public void AMechFightsWithTheTroopsItStandsWith(Place place)
    {
        var alone = new Stand(place, withMech: false).Attacked();
        var field = new Stand(place, withMech: true);
        var report = field.Attacked();

        Assert.True(Fallen(report.Attacker) > Fallen(alone.Attacker),
            $"the enemy lost {Fallen(report.Attacker)} against the mech and {Fallen(alone.Attacker)} against the tanks alone");
        var damage = field.Mech!.Damage;
        Assert.True(damage > 0);
        var troop = Assert.Single(report.Defender.Armies, army => army.ArmyId == Warden);
        Assert.Equal((field.Rider.Id, (long)damage), (troop.Uid, troop.Dead));
        var robot = Assert.Single(report.Defender.Robots, robot => robot.Mechs.Count > 0);
        Assert.Equal((field.Rider.Id, troop.TroopId, Warden), (robot.Uid, robot.TroopId, Assert.Single(robot.Mechs).ArmyId));
        Assert.DoesNotContain(report.Defender.Buffs, buff => buff.Type != 0);
        Assert.DoesNotContain(alone.Defender.Robots, robot => robot.Mechs.Count > 0);
    }

    /// <summary>
    /// The ally whose tanks and Warden help guard the veteran's city reads the defence's report too, as the veteran does, with
    /// his troops among the city's and his mech in his own troop; he had no report of the battle in which they fought.
    /// </summary>
    [Fact]
    public void TheAllyWhoHelpsDefendACityReadsTheDefencesReport()
    {
        var stand = new Stand(Place.FriendsCity, withMech: true);
        var holders = stand.Attacked();
        var helpers = VeteranRealmTests.NewReports(stand.Rider, Mail.BattleReport).Select(line => line.Fight!);
        var report = Assert.Single(helpers);
        Assert.Equal((FightRecord.Defending, "report_title_defence", holders.Result), (report.PeopleSide, report.Title, report.Result));
        Assert.Equal(holders.Defender.Armies, report.Defender.Armies);
        Assert.Contains(report.Defender.Armies, army => army.Uid == stand.Rider.Id && army.ArmyId == Warden);
    }

    /// <summary>
    /// A scout of the field that the veteran gathers on sees the mech beside the troops, by its kind, might, level and star, as
    /// a scout of a camp does; it saw only the troops.
    /// </summary>
    [Fact]
    public void AScoutSeesTheMechThatGathersWithItsTroops()
    {
        var field = new Stand(Place.Field, withMech: true);
        var mech = field.Mech!;
        var troops = Assert.Single(field.Scouted(), line => line.StartsWith("SPY_CITY_ARMY_NP|", StringComparison.Ordinal)).Split('|');
        Assert.Contains(string.Create(CultureInfo.InvariantCulture,
            $"{mech.Kind},{(long)field.Rider.FightingForce(mech)},{mech.Level},{mech.Star}"), troops);
        Assert.Contains($"{Tank}", troops);
    }

    private static long Fallen(ReportSide side) =>
        long.Parse(side.Results.Single(line => line.StartsWith("TROOPS_TYPE_INJUDIE_VIEW|", StringComparison.Ordinal)).Split('|')[1],
            CultureInfo.InvariantCulture);

    /// <summary>A new realm in which the veteran's tanks, or an ally's, stand on the place, with a Warden of level 12 or none.</summary>
    private sealed class Stand : VeteranRealmTests
    {
        private readonly Player enemy;
        private readonly Tile tile;

        public Stand(Place place, bool withMech)
        {
            Player ally;
            (ally, enemy) = AllyAndOpenEnemy();
            Rider = place == Place.FriendsCity ? ally : veteran;
            if (withMech)
            {
                Mech = new Mech(realm.NextId(), Warden) { Level = 12, Star = 1 };
                Rider.Mechs().Clear();
                Rider.Mechs().Add(Mech);
            }
            var near = enemy.Home().Offset(4, 3);
            tile = place switch
            {
                Place.Camp => realm.World().FreeTileNear(near),
                Place.Field => realm.World().Add(new MapField
                {
                    Resource = Goods.Food,
                    Amount = 1_000_000_000,
                    Tile = realm.World().FreeTileNear(near),
                }).Tile,
                _ => veteran.Home(),
            };
            // No mech guards the veteran's city: only the one on the place fights beside the troops.
            veteran.Mechs().ForEach(mech => mech.IsGuarding = false);
            veteran.EndBuff(BonusId.Shield);
            Rider.MoveTroops(null, TroopState.Home, [new Goods(Tank, Tanks)]);
            var march = Rider.Dispatch(new MarchRequest(MarchOrder.Occupy, tile, null, [new(Tank, Tanks)], "", "")
            {
                MechId = Mech?.Id ?? 0,
            });
            game.AdvanceUntil(() => march.Phase == MarchPhase.Standing);
        }

        public Player Rider { get; }

        public Mech? Mech { get; }

        /// <summary>The lines of the enemy's report of a scout of the place.</summary>
        public List<string> Scouted()
        {
            enemy.Dispatch(new MarchRequest(MarchOrder.Scout, tile, null, [], "", ""));
            game.AdvanceUntil(() => NewReports(enemy, Mail.ScoutReport).Count > 0);
            var body = System.Text.Json.Nodes.JsonNode.Parse(NewReports(enemy, Mail.ScoutReport).Last().Body)!;
            return [.. body["content"]!.AsArray().Select(line => (string)line!)];
        }

        /// <summary>The veteran's report of the enemy's attack on the place with as many tanks.</summary>
        public FightRecord Attacked()
        {
            enemy.MoveTroops(null, TroopState.Home, [new Goods(Tank, Tanks)]);
            enemy.Dispatch(new MarchRequest(MarchOrder.Occupy, tile, null, [new(Tank, Tanks)], "", ""));
            game.AdvanceUntil(() => NewReports(veteran, Mail.BattleReport).Count > 0);
            return NewReports(veteran, Mail.BattleReport).Last().Fight!;
        }
    }
}
