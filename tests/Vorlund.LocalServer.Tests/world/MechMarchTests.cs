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
}
