using System.Globalization;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The rallies that computer-run members call by the server's clock, which a player joins like any other.</summary>
public sealed class ComputerRallyJourneys
{
    [Fact]
    public void AComputerRunAllyCallsRalliesByTheClockAndAMemberJoinsOneFromTheWarList()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        long SecondsToCall() =>
            pilot.OnServer(player => player.Realm.Timers.Find(ComputerRallies.CallTimer, 0)!.EndsAt - player.Realm.Now);
        Assert.Empty(pilot.OnServer(player => player.Realm.AllRallies()));

        pilot.Advance(SecondsToCall() + 1);
        var rally = pilot.OnServer(player => player.Realm.AllRallies().Single());
        var (leader, onBoss) = pilot.OnServer(player =>
        {
            var caller = player.Realm.FindPlayer(rally.LeaderId)!;
            Assert.Equal((AccountKind.Neighbour, player.Profile().AllianceId), (caller.Kind, caller.Profile().AllianceId));
            return (caller.Name, player.Realm.World().At(rally.Target) is MapBoss);
        });
        Assert.NotEmpty(rally.MemberMarchIds); // Other computer-run members join at once.
        // Each march that the realm sends for them is set in a formation, as a person's march is.
        Assert.All(pilot.OnServer(player => player.Realm.AllMarches().Where(march => rally.MemberMarchIds.Contains(march.Id))
            .Select(march => (march.Formation, player.Realm.FirstFormation())).ToList()), pair => Assert.Equal(pair.Item2, pair.Item1));

        pilot.Tap("allianceWarButton");
        pilot.Wait("AllianceWarView");
        Assert.Contains(leader, pilot.Text("war_list"));
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        // The target's lines, with the distance to the leader of another's rally, stand inside its band, clear of its edges,
        // where the first and the last touched them.
        Assert.True(pilot.Has("launch_Aggregationing"));
        var band = Elements.ScreenRect(pilot.Find("mass_bg"));
        var lines = pilot.Find("name_target").Parent!.GetComponentsInChildren<Label>().Select(Elements.WordsRect).Aggregate((a, b) => a.Union(b));
        Assert.True(lines.Top <= band.Top - 16 && lines.Bottom >= band.Bottom + 16, $"the lines at {lines} in the band {band}");
        pilot.Tap("btn_join");
        pilot.Wait("getWarView2");
        // The troops go to the leader's city to wait: the set-up names and times that way, and reckons their power with the
        // bonuses of the boss that they will fight, where it named the boss as the march's end.
        Assert.True(onBoss);
        Assert.Equal($"({rally.RallyPoint.X},{rally.RallyPoint.Y})", pilot.Text("m_targetCoordinate"));
        Assert.Equal(new Vector2(rally.Target.X, rally.Target.Y), ANetModulesDataAtlas.RealTargetPosition);
        var shown = TimeSpan.Parse(pilot.Text("m_marchTimeTxt"), CultureInfo.InvariantCulture).TotalSeconds;
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
        var joined = pilot.OnServer(player => player.Realm.AllMarches()
            .Single(march => rally.MemberMarchIds.Contains(march.Id) && march.OwnerId == player.Id));
        Assert.Equal(rally.RallyPoint, joined.To);
        Assert.Equal(joined.EndsAt - joined.StartedAt, shown, tolerance: 1);

        // While the alliance has a rally going no other is called; once it is over, the next goes for the other kind of target.
        pilot.OnServer(player => player.Realm.Timers.Finish(ComputerRallies.CallTimer, 0));
        Assert.Equal([rally.Id], pilot.OnServer(player => player.Realm.AllRallies().Select(going => going.Id).ToList()));
        pilot.Advance(SecondsToCall() + 1);
        var next = pilot.OnServer(player => player.Realm.AllRallies().Single());
        Assert.Empty(pilot.OnServer(player => player.Outside())); // The player's share of the first has come home.
        // The player's troops fought in it, and the player reads its report as its leader does.
        var report = AChatManager.ReportInfo.chatMsgs.First(mail => mail.IsBattleReport && mail.fightReport.people1.info?.name == leader);
        // The leader's march is set in a formation, as any march is, so the report names one for the rally's side.
        var formations = pilot.OnServer(player => player.Realm.Tables.Get<FormationRow>().Select(row => row.Id).ToList());
        Assert.Contains(report.fightReport.fightResult1!, entry => entry.Split('|') is ["TROOPS_TYPE_FORMATION", var id] && formations.Contains(id));
        Assert.NotEqual(rally.Id, next.Id);
        Assert.NotEqual(onBoss, pilot.OnServer(player => player.Realm.World().At(next.Target) is MapBoss));
    }

    /// <summary>
    /// A member's troops in a rally on its way stand in his march rows as the rally's march, which he may speed up as its leader
    /// may, where they left his main screen as the rally set out, until they came home on their own.
    /// </summary>
    [Fact]
    public void AMembersTroopsInARallyOnItsWayStandInHisRowsAndHeSpeedsItUp()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        pilot.Advance(pilot.OnServer(player => player.Realm.Timers.Find(ComputerRallies.CallTimer, 0)!.EndsAt - player.Realm.Now) + 1);
        var rally = pilot.OnServer(player => player.Realm.AllRallies().Single());
        pilot.Tap("allianceWarButton");
        pilot.Tap("btn_warInfo");
        pilot.Tap("btn_join");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
        pilot.Back();

        pilot.Advance(pilot.OnServer(player => rally.GatheringEndsAt - player.Realm.Now) + 1);
        var led = pilot.OnServer(player =>
        {
            Assert.True(rally.IsMarching);
            Assert.Empty(player.Outside());
            return player.Realm.AllMarches().Single(march => march.Id == rally.LeaderMarchId);
        });
        Assert.Contains(WorldExpeditionTroop.GetSelfExpeditionInfoList(), march => march.troopDataBaseId == led.Id);
        Assert.Contains($"March to {rally.Target.X},{rally.Target.Y}", pilot.Text("HUD"));

        var endsAt = led.EndsAt;
        pilot.Tap("btn_acc_1");
        pilot.Wait("MarchAccPropView");
        pilot.Tap(pilot.Has("btn_use") ? "btn_use" : "btn_buyAndUse");
        if (pilot.Has("btn_accelerate"))
            pilot.Tap("btn_accelerate");
        Assert.True(pilot.OnServer(_ => led.EndsAt) < endsAt, "the rally's march was not sped up");
    }

    [Fact]
    public void ARallyKeepsToTheLimitsOfAnEliteBossAndOneWhoseTargetHasGoneSendsItsLeaderHome()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        var (army, home) = pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            var (elite, boss) = (world.All<MapEliteBoss>().First(), world.All<MapBoss>().First(one => one is not MapEliteBoss));
            var rows = player.Realm.Tables.Get<ArmyRow>();
            var marching = player.Troops().Where(troop => rows[troop.Id].CanMarch).Select(troop => troop.Id).ToList();
            var (low, army) = (marching.First(id => rows[id].StarLevel < 2), marching.First(id => rows[id].StarLevel >= 2));
            MarchRequest Rally(Tile target, string soldier, long soldiers) =>
                new(MarchOrder.Rally, target, null, [new(soldier, soldiers)], "300", "");
            Assert.Equal("Elite_boss_2", Assert.Throws<Refusal>(() => Rallies.Start(player, Rally(elite.Tile, low, 2000))).TextId);
            Assert.Equal("Elite_boss_4", Assert.Throws<Refusal>(() => Rallies.Start(player, Rally(elite.Tile, army, 10))).TextId);

            var before = player.Troops().Single(troop => troop.Id == army).Amount;
            Rallies.Start(player, Rally(boss.Tile, army, 100));
            world.Remove(boss);
            return (army, before);
        });
        pilot.Advance(301);
        pilot.OnServer(player =>
        {
            Assert.Empty(player.Realm.AllRallies());
            Assert.Empty(player.Outside());
            Assert.Equal(home, player.Troops().Single(troop => troop.Id == army).Amount);
        });
    }
}
