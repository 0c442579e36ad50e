namespace Vorlund.LocalServer.Tests;

/// <summary>A seated mech goes out alone, at its own pace, as the march screen lets it and reckons its time.</summary>
public sealed class MechMarchTests : VeteranRealmTests
{
    /// <summary>
    /// A mech alone sets out, camps and comes home, and keeps to the pace of soldiers as fast as it: the server refused it as
    /// "not enough troops" while the march screen offered it, and left the mech out of the pace of every march.
    /// </summary>
    [Fact]
    public void A_mech_alone_marches_at_its_own_pace_and_comes_home()
    {
        var mech = veteran.Mechs().First(mech => !mech.IsMarching && !mech.IsGuarding && !veteran.IsRepairing(mech)
            && veteran.HitPointsLeft(mech) > 0);
        var pace = realm.Tables.Get<MechAttributeRow>().First(row => row.Mechid == mech.Kind && row.Level == mech.Level).Speed;
        var peers = realm.Tables.Get<ArmyRow>().First(row => row.CanMarch && row.Speed == pace).Id;
        veteran.MoveTroops(null, TroopState.Home, [new Goods(peers, 10)]);
        var camp = realm.World().FreeTileNear(new Tile(veteran.Home().X + 12, veteran.Home().Y + 7));

        var alone = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, camp, null, [], "", "") { MechId = mech.Id });
        var soldiers = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, camp, null, [new(peers, 10)], "", ""));

        Assert.Equal(mech.Id, alone.MechId);
        Assert.Empty(alone.Troops);
        Assert.True(alone.EndsAt > realm.Now);
        Assert.Equal(soldiers.EndsAt, alone.EndsAt);
        game.AdvanceUntil(() => alone.Phase == MarchPhase.Standing);
        veteran.SendHome(alone);
        game.AdvanceUntil(() => !realm.AllMarches().Contains(alone));
    }

    /// <summary>A mech slower than the soldiers beside it holds them back, as the march screen's time says.</summary>
    [Fact]
    public void A_slower_mech_sets_the_pace_of_its_march()
    {
        var mechs = realm.Tables.Get<MechAttributeRow>();
        var mech = veteran.Mechs().Where(mech => !mech.IsMarching && !mech.IsGuarding && !veteran.IsRepairing(mech)
            && veteran.HitPointsLeft(mech) > 0).MinBy(mech => mechs.First(row => row.Mechid == mech.Kind && row.Level == mech.Level).Speed)!;
        var pace = mechs.First(row => row.Mechid == mech.Kind && row.Level == mech.Level).Speed;
        var armies = realm.Tables.Get<ArmyRow>();
        var (slow, fast) = (armies.First(row => row.CanMarch && row.Speed == pace).Id, armies.First(row => row.CanMarch && row.Speed > pace).Id);
        veteran.MoveTroops(null, TroopState.Home, [new Goods(slow, 10), new Goods(fast, 10)]);
        var camp = realm.World().FreeTileNear(new Tile(veteran.Home().X - 9, veteran.Home().Y + 11));

        var withMech = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, camp, null, [new(fast, 10)], "", "") { MechId = mech.Id });
        var slowSoldiers = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, camp, null, [new(slow, 10)], "", ""));

        Assert.Equal(slowSoldiers.EndsAt, withMech.EndsAt);
    }

    /// <summary>A mech alone fights a band of rebels, and its report comes, whatever the battle brings.</summary>
    [Fact]
    public void A_mech_alone_hunts_a_band_of_rebels()
    {
        var mech = veteran.Mechs().First(mech => !mech.IsGuarding && !veteran.IsRepairing(mech) && veteran.HitPointsLeft(mech) > 0);
        var band = realm.World().All<MapMonster>().MinBy(band => band.Tile.DistanceTo(veteran.Home()))!;
        var reports = veteran.State<MailBox>().Lines.Count(line => line.Kind == Mail.BattleReport);

        var march = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, band.Tile, null, [], "", "") { MechId = mech.Id });
        game.AdvanceUntil(() => !realm.AllMarches().Contains(march));

        Assert.Equal(reports + 1, veteran.State<MailBox>().Lines.Count(line => line.Kind == Mail.BattleReport));
    }

    [Fact]
    public void A_march_of_no_soldiers_and_no_mech_is_refused()
    {
        var camp = realm.World().FreeTileNear(new Tile(veteran.Home().X + 5, veteran.Home().Y - 6));
        var refusal = Assert.Throws<Refusal>(() => veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, camp, null, [], "", "")));
        Assert.Equal("msg_not_enough_troops", refusal.TextId);
    }

    /// <summary>
    /// A mech that went with a march that joined a rally goes on with the rally and comes home with the player's share of
    /// it: it was counted back in the city, and offered for another march, as soon as the rally set out.
    /// </summary>
    [Fact]
    public void A_mech_stays_out_with_the_rally_it_joined_until_its_share_comes_home()
    {
        var (ally, enemy) = AllyAndOpenEnemy();
        ally.MoveTroops(null, TroopState.Home, [new Goods(Tank, 300)]);
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 100)]);
        var mech = veteran.Mechs().First(mech => !mech.IsMarching && !mech.IsGuarding && !veteran.IsRepairing(mech)
            && veteran.HitPointsLeft(mech) > 0);
        var rally = RallyAlone(ally, enemy);
        Rallies.Join(veteran, new MarchRequest(MarchOrder.JoinRally, rally.RallyPoint, null, [new(Tank, 100)], "", "") { MechId = mech.Id });

        game.AdvanceUntil(() => rally.IsMarching);
        Assert.True(mech.IsMarching);
        Assert.Equal("mech_tour_go_tips2", Assert.Throws<Refusal>(() => MechSeats.Ready(veteran, mech.Id)).TextId);

        game.AdvanceUntil(() => realm.AllMarches().Any(march => march.OwnerId == veteran.Id && march.MechId == mech.Id));
        Assert.True(mech.IsMarching);
        game.AdvanceUntil(() => !realm.AllMarches().Any(march => march.OwnerId == veteran.Id && march.MechId == mech.Id));
        Assert.False(mech.IsMarching);
    }

    /// <summary>
    /// A mech that a member brings to a rally fights in its battle: it adds its might to the rally's, loses hit points as the
    /// rally loses troops, and stands in the member's troop in the report that both sides read, with the record of its troop
    /// and the rally's march on the map. The battle and the report left it out, and said that the member had no mech.
    /// </summary>
    [Fact]
    public void A_mech_that_joined_a_rally_fights_in_its_battle_and_stands_in_its_report()
    {
        var (report, enemy, mech) = JoinedRallyBattle(withMech: true);
        var (unmeched, _, _) = new MechMarchTests().JoinedRallyBattle(withMech: false);

        Assert.True(Fallen(report.Defender) > Fallen(unmeched.Defender),
            $"the enemy lost {Fallen(report.Defender)} against the mech and {Fallen(unmeched.Defender)} without it");
        Assert.True(mech!.Damage > 0, "the mech lost no hit points");
        var reports = new[] { report, enemy.State<MailBox>().Lines.Last(line => line.Kind == Mail.BattleReport).Fight! };
        Assert.All(reports, copy =>
        {
            var robot = Assert.Single(copy.Attacker.Robots, robot => robot.Uid == veteran.Id);
            Assert.Equal((veteran.Id, mech.Kind), (robot.TroopId, Assert.Single(robot.Mechs).ArmyId));
            var row = Assert.Single(copy.Attacker.Armies, army => army.Uid == veteran.Id && army.ArmyId == mech.Kind);
            Assert.Equal((veteran.Id, veteran.HitPointsLeft(mech), mech.Damage), (row.TroopId, row.Alive, row.Dead));
            Assert.Equal(Fallen(copy.Defender), copy.Attacker.Armies.Sum(army => army.Kill));
        });
        Assert.Empty(Assert.Single(unmeched.Attacker.Robots, robot => robot.Uid != unmeched.Attacker.Uid).Mechs);
    }

    /// <summary>The veteran joins an ally's rally on an enemy's city with 100 tanks, and his mech or none; his report of its battle.</summary>
    private (FightRecord Report, Player Enemy, Mech? Mech) JoinedRallyBattle(bool withMech)
    {
        var (ally, enemy) = AllyAndOpenEnemy();
        ally.MoveTroops(null, TroopState.Home, [new Goods(Tank, 300)]);
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 100)]);
        var mech = withMech ? veteran.Mechs().First(mech => !mech.IsMarching && !mech.IsGuarding && !veteran.IsRepairing(mech)
            && veteran.HitPointsLeft(mech) > 0) : null;
        var rally = RallyAlone(ally, enemy);
        Rallies.Join(veteran, new MarchRequest(MarchOrder.JoinRally, rally.RallyPoint, null, [new(Tank, 100)], "", "") { MechId = mech?.Id ?? 0 });
        game.AdvanceUntil(() => rally.IsMarching);
        var marching = realm.AllMarches().Single(march => march.Id == rally.LeaderMarchId);
        var record = new WireWriter().March(realm, marching).Written.ToArray();
        if (mech is not null)
            Assert.True(record.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(mech.Kind)) >= 0, "the rally's march lists no mech");

        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally));
        return (veteran.State<MailBox>().Lines.Last(line => line.Kind == Mail.BattleReport).Fight!, enemy, mech);
    }

    private static long Fallen(ReportSide side) =>
        long.Parse(side.Results.Single(line => line.StartsWith("TROOPS_TYPE_INJUDIE_VIEW|", StringComparison.Ordinal)).Split('|')[1],
            System.Globalization.CultureInfo.InvariantCulture);
}
