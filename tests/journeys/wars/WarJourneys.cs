using System.Globalization;
using Vorlund.LocalServer;
using ArmyState = Vorlund.Client.Net.AGameConst.ArmyState;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>World bosses, rallies and wars: what an alliance's members fight together.</summary>
public sealed class WarJourneys : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start();

    /// <summary>The march time that the set-up of the last rally called on the boss promised.</summary>
    private int rallyMarchPromised;

    public WarJourneys() => pilot.EnterWorld();

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void AFoundBossShowsItsRewardsAndItsDamageRanking()
    {
        // An alliance with no war leads on to the search of the map, set on the first bosses.
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_allianceWar");
        pilot.Wait("AllianceWarView");
        pilot.Tap("text:Find a boss");
        pilot.Wait(ViewSearchSlotLogic.DialogName);
        Assert.False(pilot.IsShown("AllianceWarView") || pilot.IsShown("allianceView"));
        Assert.True(pilot.Find("cell7").GetComponentInChildren<Toggle>()!.IsOn);
        // The first boss stands at level 20, and its search runs from level 1 up to there, finding it at any of them.
        Assert.Equal(("1", "/20"), (pilot.Text("training_num"), pilot.Text("num_level")));
        var boss = Search();
        OpenBoss(boss);
        Assert.Equal("Siege Crawler", pilot.Text("bossName"));
        Assert.True(pilot.Has("crawler1") && !pilot.Has("crawler2"));
        Assert.False(pilot.Has("panel_abosstips"));
        Assert.Equal("x6", pilot.Text("reward1/countText")); // The top place of a first-tier boss earns six food packs.

        pilot.Tap("rewardDetailBtn");
        pilot.Wait("WorldKillBossReward");
        var bands = pilot.Text("rewardList");
        Assert.All(["Place 1 ", "Places 2~3", "Places 4~5", "Places 6~10"], band => Assert.Contains(band, bands));
        pilot.Back();

        pilot.Tap("rankBtn");
        pilot.Wait("WorldKillBossRank");
        Assert.Equal("None", pilot.Text("num_myRanking"));
        Assert.Equal("12%", pilot.Text("rankingList/value"));
        Assert.True(pilot.Find("panelFirst").Active);
        pilot.Back();

        // The star bookmarks the boss by its name and picture, whatever bookmark was edited last.
        FavoriteCoordinate.requestType = FavoriteCoordinate.EditRequest;
        pilot.Tap("btn_add");
        pilot.Wait("CoordinateAddFavoritesView");
        pilot.Tap("btn_enemy");
        pilot.Tap("btn_confirm");
        pilot.WaitUntil(() => !pilot.IsShown("CoordinateAddFavoritesView"), "the bookmark to be saved");
        Assert.Equal(new Bookmark(boss.Position, "Siege Crawler", "mapicon_crawler1", (int)CoordinateType.ENEMY),
            pilot.OnServer(player => player.State<Bookmarks>().Entries.Single(entry => entry.Position == boss.Position)));

        // A boss that has gone gives no ranking, and nobody else's is shown for it.
        pilot.OnServer(player => player.Realm.World().Remove(player.Realm.World().At(boss)!));
        pilot.Tap("rankBtn");
        pilot.Wait("generalTips");
        Assert.Equal("The ranking of this boss cannot be read: it has left the map.", pilot.Text("generalTips"));
        Assert.False(pilot.IsShown("WorldKillBossRank"));
    }

    [Fact]
    public void ARallyOnABossGathersItsMembersMarchesFightsAndComesHome()
    {
        var boss = CallARallyOnTheNearBoss(afterAFlightHome: true);
        var rally = pilot.OnServer(player => player.Realm.AllRallies().Single());
        Assert.Equal((boss, 2), (rally.Target, rally.MemberMarchIds.Count)); // Two computer-run members send troops at once.

        pilot.Tap("allianceWarButton");
        pilot.Wait("AllianceWarView");
        Assert.Contains("Siege Crawler", pilot.Text("war_list"));
        Assert.False(pilot.Has("war_tabEmpty"));
        // The heads of those who gather are cut round in their rings, as every head of the game is; each free slot is a ring.
        var rings = Enumerable.Range(1, 5).Select(n => "war_list/herohead_we" + n).Where(pilot.Has).ToList();
        Assert.Equal(3, rings.Count);
        Assert.All(rings, ring => Assert.NotNull(pilot.Find(ring).GetComponentInChildren<Mask>()));
        Assert.Equal(2, Enumerable.Range(2, 4).Count(n => pilot.Has("war_list/panel_add" + n)));
        pilot.Tap("tab_activity");
        Assert.Equal("No battle of this kind is under way.", pilot.Text("war_tabEmpty"));
        pilot.Tap("tab_war");
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        Assert.True(pilot.Has("disbandBtn"));
        var slots = pilot.Text("troops_list");
        Assert.Equal((2, 5), (slots.Split("Join").Length - 1, slots.Split("Locked").Length - 1));
        pilot.Back();
        pilot.Back();

        // The members arrive, the rally sets out when its time is up, fights, and each goes home with a share.
        pilot.Advance(pilot.OnServer(player => rally.GatheringEndsAt - player.Realm.Now) + 1);
        Assert.True(pilot.OnServer(player => rally.IsMarching && rally.Contributions.Count == 3));
        // It takes at least the time that its set-up promised, the members' slower troops perhaps more, where a boss was
        // reached at the pace of a hunt of rebels, in half the time.
        Assert.InRange(pilot.OnServer(player => player.Outside().Single(march => march.Id == rally.LeaderMarchId).EndsAt - player.Realm.Now),
            rallyMarchPromised - 2, int.MaxValue);

        // On its way the rally's card shows the three who march in the leader's march, and no free slot to join.
        ACustomExpression.DoModule("hud_openRally");
        pilot.Wait("AllianceWarView");
        Assert.Equal("3", pilot.Text("num_Aggregationing_we"));
        string[] heads = ["herohead_we1", "herohead_we2", "herohead_we3", "herohead_we4"], free = ["panel_add2", "panel_add4"];
        Assert.Equal([true, true, true, false, false, false], heads.Concat(free).Select(pilot.Has));
        // Its leader, the player, heads them as he headed its slots while it gathered.
        var marchers = pilot.Find("war_list").GetComponentInChildren<AllianceWarCellMapper>()!.battleInfo!
            .GetAttackLeader()!.epeditionQueueInfo.playerTroopList;
        Assert.True(marchers[0].playerInfo.IsSelf);
        // Its details read each of the three as on the way, the player's own row too.
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        Assert.Equal(3, pilot.Text("troops_list").Split("On the way").Length - 1);
        var load = pilot.Text("num_troops");
        var (brought, mechsSent) = pilot.OnServer(player => (rally.Contributions.Values.Sum(troops => troops.Values.Sum()),
            (player.Outside().Single(march => march.Id == rally.LeaderMarchId).MechId != 0 ? 1 : 0)
                + rally.MemberMechs.Values.Count(mech => mech != 0)));
        pilot.Back();
        pilot.Back();
        var kills = pilot.OnServer(player => ((MapBoss)player.Realm.World().At(boss)!).Kills.GetValueOrDefault(player.Id));
        var (allKills, soldiers, armies) = pilot.OnServer(player => BossSoldiers(player, boss));
        pilot.Advance(pilot.OnServer(player => player.Outside()[0].EndsAt - player.Realm.Now) + 4);
        pilot.OnServer(player =>
        {
            Assert.Empty(player.Realm.AllRallies());
            Assert.True(((MapBoss)player.Realm.World().At(boss)!).Kills[player.Id] > kills);
            Assert.Equal(3, player.Realm.AllMarches().Count(march =>
                march.State == Vorlund.LocalServer.MarchState.Returning && rally.Contributions.ContainsKey(march.OwnerId)));
        });

        // The soldiers the boss lost, by the health the map shows, are those that the battle's report and its ranking count
        // as killed, but for rounding in each army.
        var (allKillsAfter, soldiersAfter, _) = pilot.OnServer(player => BossSoldiers(player, boss));
        Assert.True(soldiersAfter < soldiers);
        Assert.InRange(allKillsAfter - allKills - (soldiers - soldiersAfter), -armies, armies);
        // Its report is headed as a boss's, where it read as a hunt of rebels.
        var report = pilot.NewMail().Last(mail => mail.IsBattleReport && mail.fightReport.IsAgainstMonster).fightReport;
        Assert.Equal("Boss Battle", AGameTools.GetStringContentFormat(report.title));
        // The rally's load counts each mech that went as a place of its room, beside the soldiers that the report counts.
        var soldiersSent = report.fightResult1!.Where(entry => entry.StartsWith("TROOPS_TYPE_TOTAL_NUM|", StringComparison.Ordinal))
            .Sum(ReportNames.ValueOf);
        Assert.Equal(brought, soldiersSent);
        Assert.Equal($"{brought + mechsSent}/", load[..(load.IndexOf('/') + 1)]);

        // The battle is in the alliance's war reports.
        pilot.Run(0.5);
        pilot.OnServer(player => player.PushNews());
        ACustomExpression.DoModule("hud_openRally");
        pilot.Wait("AllianceWarView");
        pilot.Tap("btn_reports");
        pilot.Wait("allianceWarReportView");
        Assert.Contains("[NWD]Ironside", pilot.Text("aid_list"));
        Assert.Contains("Siege Crawler", pilot.Text("aid_list"));
        // Each side's word has the colour of its fate: the rally lost to the boss.
        Assert.Equal((Theme.Color("bad"), Theme.Color("good")),
            (pilot.Find("attacker_result").Require<Label>().Color, pilot.Find("defense_result").Require<Label>().Color));
    }

    /// <summary>
    /// A boss that the player's rally brings down mails the player the rewards of his place in its damage ranking, once, as the
    /// boss's screen lists them for the first place.
    /// </summary>
    [Fact]
    public void ABossThatTheRallyBringsDownMailsTheRewardsOfThePlayersPlace()
    {
        var boss = CallARallyOnTheNearBoss();
        var rally = pilot.OnServer(player =>
        {
            var target = (MapBoss)player.Realm.World().At(boss)!;
            target.Health = 0.5;
            target.Kills[player.Id] = 10_000;
            return player.Realm.AllRallies().Single();
        });
        pilot.Advance(pilot.OnServer(player => rally.GatheringEndsAt - player.Realm.Now) + 1);
        pilot.Advance(pilot.OnServer(player => player.Outside().Single(march => march.Id == rally.LeaderMarchId).EndsAt - player.Realm.Now) + 4);
        Assert.Null(pilot.OnServer(player => player.Realm.World().At(boss) as MapBoss));

        pilot.OpenSystemMail("World boss rewards");
        Assert.Contains("your place in its damage ranking has earned these rewards", pilot.Text("mail_system"));
        var food = pilot.OnServer(player => player.ItemCount("add_food_50K"));
        pilot.Tap("btn_collect");
        pilot.Run(0.5);
        Assert.Equal(food + 6, pilot.OnServer(player => player.ItemCount("add_food_50K")));
        pilot.Advance(3600);
        Assert.Single(AChatManager.ReportInfo.chatMsgs, mail => mail.title == "mail_worldBossRank_title");
    }

    /// <summary>The boss's screen, open when the rally's fight on the boss ends, goes, where it kept the health of before.</summary>
    [Fact]
    public void TheBossScreenOpenWhenTheRallysFightEndsCloses()
    {
        var boss = CallARallyOnTheNearBoss();
        var rally = pilot.OnServer(player => player.Realm.AllRallies().Single());
        pilot.Advance(pilot.OnServer(player => rally.GatheringEndsAt - player.Realm.Now) + 1);
        OpenBoss(boss);
        var health = pilot.OnServer(player => ((MapBoss)player.Realm.World().At(boss)!).Health);
        Assert.Equal(FormattableString.Invariant($"{health:0.#}%"), pilot.Text("healthPercent"));
        pilot.Advance(pilot.OnServer(player => player.Outside()[0].EndsAt - player.Realm.Now) + 4);
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("enemyBossInfo"));
    }

    /// <summary>
    /// The war list, open as an attack on the player's city lands, lets the attack go, where it kept it at 00:00:00 until it
    /// was opened again.
    /// </summary>
    [Fact]
    public void TheWarListOpenAsAnAttackOnTheCityLandsLetsItGo()
    {
        var attack = pilot.OnServer(player => Neighbourhood.Attack(player)!);
        var attacker = pilot.OnServer(player => player.Realm.FindPlayer(attack.OwnerId)!.Name);
        pilot.Run(1);
        ACustomExpression.DoModule("hud_openRally");
        pilot.Wait("AllianceWarView");
        Assert.Equal(attacker, pilot.Text("heroName_enemy"));
        Assert.True(pilot.Has("panel_defense"));

        pilot.Advance(pilot.OnServer(player => attack.EndsAt - player.Realm.Now) + 4);
        pilot.Run(1);
        Assert.True(pilot.IsShown("AllianceWarView"));
        Assert.False(pilot.Has("heroName_enemy"));
        Assert.Equal(0, UnionInfo.UnionBattleNum);
    }

    [Fact]
    public void TheLeaderSendsAMemberWhoseTroopsHaveArrivedHomeFromTheRallysSlots()
    {
        CallARallyOnTheNearBoss();
        var (rally, member) = pilot.OnServer(player =>
        {
            var rally = player.Realm.AllRallies().Single();
            return (rally, player.Realm.AllMarches().Single(march => march.Id == rally.MemberMarchIds[0]));
        });
        pilot.Advance(pilot.OnServer(player => member.EndsAt - player.Realm.Now) + 1);

        pilot.Tap("allianceWarButton");
        pilot.Wait("AllianceWarView");
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        pilot.Tap("btn_retreat_qt");
        Assert.False(pilot.IsShown("allianceWarInfoView"));
        pilot.OnServer(player =>
        {
            Assert.Equal(Vorlund.LocalServer.MarchState.Returning, member.State);
            Assert.DoesNotContain(member.Id, rally.MemberMarchIds);
        });
    }

    [Fact]
    public void AMemberJoinsAnAllysRallyOnAnEnemyCityFromTheWarListAndCallsTheTroopsBack()
    {
        var rally = pilot.OnServer(player =>
        {
            var realm = player.Realm;
            var (ally, enemy) = (Member(player, other => other.Profile().AllianceId == player.Profile().AllianceId),
                Member(player, other => other.Profile().AllianceId is var id && id != 0 && id != player.Profile().AllianceId));
            enemy.EndBuff(BonusId.Shield);
            List<Goods> soldiers = [new(ally.Troops()[0].Id, 100)];
            return Rallies.Start(ally, new MarchRequest(MarchOrder.Rally, enemy.Home(), null, soldiers, "1800", ""));
        });
        pilot.Run(0.5);
        pilot.Tap("allianceWarButton");
        pilot.Wait("AllianceWarView");
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        Assert.False(pilot.Has("disbandBtn"));
        pilot.Tap("btn_join");
        pilot.Wait("getWarView2");
        var shown = TimeSpan.Parse(pilot.Text("m_marchTimeTxt"), CultureInfo.InvariantCulture).TotalSeconds;
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
        var joined = pilot.OnServer(player => rally.MemberMarchIds.Select(id => player.Realm.AllMarches().Find(march => march.Id == id)!)
            .Single(march => march.OwnerId == player.Id));
        Assert.Equal(rally.RallyPoint, joined.To);
        // The set-up times the way to the rally point, where the troops go, not to the rally's target.
        Assert.Equal(joined.EndsAt - joined.StartedAt, shown, tolerance: 1);
        // The player's own row reads his troops as on their way to the rally, as the other members' rows do theirs.
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        Assert.Contains("On the way", pilot.Text("panel_myInfo"));
        pilot.Back();

        pilot.Advance(pilot.OnServer(player => joined.EndsAt - player.Realm.Now) + 1);
        Assert.True(pilot.IsShown("AllianceWarView") && !pilot.IsShown("allianceWarInfoView"));
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        pilot.Tap("btn_retreat");
        pilot.Run(0.5);
        pilot.OnServer(player =>
        {
            Assert.DoesNotContain(joined.Id, rally.MemberMarchIds);
            Assert.Equal(Vorlund.LocalServer.MarchState.Returning, joined.State);
        });
        pilot.Back();

        // A shielded city cannot be declared on, even by a request that the greyed button never sends.
        var city = pilot.OnServer(player => player.Realm.World().At(rally.Target)!.Tile);
        var declarations = pilot.OnServer(player => player.ItemCount("declare_war"));
        pilot.OnServer(player => player.Realm.FindPlayer(((MapObject)player.Realm.World().At(rally.Target)!).OwnerId)!.StartBuff(BonusId.Shield, 3600));
        OpenCity(city);
        pilot.TapPopup("War");
        pilot.Wait("DeclareWarView");
        pilot.Tap("declareBtn");
        Assert.Contains("cannot be declared", pilot.Text("generalTips"));
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_DECLARE_WAR, stream => stream.WriteInt32(city.Position));
        pilot.Settle();
        Assert.True(pilot.IsShown("DeclareWarView"));
        Assert.Equal((declarations, false), pilot.OnServer(player => (player.ItemCount("declare_war"), player.Realm.AllWars().Count > 0)));
        for (var open = 0; open < 4 && (pilot.IsShown("DeclareWarView") || pilot.IsShown("modulesDialogWorld")); open++)
            pilot.Back();
        pilot.OnServer(player =>
        {
            var target = (MapObject)player.Realm.World().At(rally.Target)!;
            player.Realm.FindPlayer(target.OwnerId)!.EndBuff(BonusId.Shield);
            player.Realm.World().Changed(target);
        });

        // The player declares war on the city, and then rallies on it for war. A flight from a report lands on the player's own
        // city while the declaration is open, and a bought item fills it again: the war is still declared on the city.
        OpenCity(city);
        pilot.TapPopup("War");
        pilot.Wait("DeclareWarView");
        Assert.Equal($"x{declarations}", pilot.Text("declareCountText"));
        var home = pilot.OnServer(player => player.Home());
        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        DeclareWarView.Refresh();
        pilot.Tap("declareBtn");
        pilot.Run(1);
        Assert.False(pilot.IsShown("DeclareWarView"));
        Assert.Equal((declarations - 1, city), pilot.OnServer(player => (player.ItemCount("declare_war"),
            player.Realm.FindPlayer(player.Realm.AllWars().Single().PlayerId)!.Home())));
        OpenCity(city);
        Assert.True(((WorldPlayerCity)currentWorldObject!).isUnderWar);
        pilot.TapPopup("War rally");
        pilot.Wait("AllianceAggregation_time");
        Assert.True(pilot.Has("Panel_xz_time") && !pilot.Has("title"));
        // The war's title stands in the popup's title bar, as every popup's does: it stood in the body, under no bar.
        Assert.Equal(("Start a War Rally", "header"), (pilot.Text("title_xz"), pilot.Find("title_xz").Parent!.Name));
        pilot.Tap("btn_5min");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
        Assert.True(pilot.OnServer(player => player.Realm.AllRallies().Single(led => led.LeaderId == player.Id).IsDeclaredWar));

        // A plain attack on the player's city is listed beside the rallies, as its defender sees it.
        var (enemyName, attack) = pilot.OnServer(player =>
        {
            var enemy = player.Realm.FindPlayer(((MapObject)player.Realm.World().At(rally.Target)!).OwnerId)!;
            player.EndBuff(BonusId.Shield);
            return (enemy.Name, enemy.Dispatch(new MarchRequest(MarchOrder.Occupy, player.Home(), null, [new(enemy.Troops()[0].Id, 100)], "", "")).Id);
        });
        pilot.Tap("allianceWarButton");
        pilot.Wait("AllianceWarView");
        Assert.True(pilot.Has("panel_defense") && !pilot.Has("panel_attack"));
        var single = pilot.Find("war_list").GetComponentInChildren<AllianceWarSingleCellMapper>()!;
        Assert.Equal($"{attack}", single.GetID()); // A plain attack is known by its march.
        Assert.Equal((pilot.OnServer(player => player.Name), enemyName), (single["heroName_we"].Text.Text, single["heroName_enemy"].Text.Text));
        pilot.Run(1);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", single["time_marching_attack"].Text.Text);
    }

    /// <summary>
    /// A shielded player who joins an ally's rally on an enemy city is told that it ends the shield, and it ends as the troops
    /// set out, as it does for an attack of his own; so it does when he calls a rally on the city himself.
    /// </summary>
    [Fact]
    public void JoiningOrCallingARallyOnACityEndsThePlayersShield()
    {
        var (rally, city) = pilot.OnServer(player =>
        {
            var (ally, enemy) = (Member(player, other => other.Profile().AllianceId == player.Profile().AllianceId),
                Member(player, other => other.Profile().AllianceId is var id && id != 0 && id != player.Profile().AllianceId));
            enemy.EndBuff(BonusId.Shield);
            player.StartBuff(BonusId.Shield, 7200);
            List<Goods> soldiers = [new(ally.Troops()[0].Id, 100)];
            return (Rallies.Start(ally, new MarchRequest(MarchOrder.Rally, enemy.Home(), null, soldiers, "1800", "")), enemy.Home());
        });
        pilot.Run(0.5);
        Assert.True(isInProtectionBuffOn);
        pilot.Tap("allianceWarButton");
        pilot.Wait("AllianceWarView");
        pilot.Tap("btn_warInfo");
        pilot.Wait("allianceWarInfoView");
        pilot.Tap("btn_join");
        pilot.Wait("secondConfirmation_normal");
        Assert.Contains("ends your city's protection", pilot.Text("secondConfirmation_normal"));
        pilot.Confirm();
        pilot.SendMarch();
        Assert.Equal((1, false), pilot.OnServer(player => (
            rally.MemberMarchIds.Count(id => player.Outside().Exists(march => march.Id == id)), player.HasBuff(BonusId.Shield))));
        Assert.False(isInProtectionBuffOn);
        pilot.BackToMainScreen();

        pilot.OnServer(player => player.StartBuff(BonusId.Shield, 7200));
        OpenCity(city);
        pilot.CallRally();
        Assert.Equal((city, false), pilot.OnServer(player =>
            (player.Realm.AllRallies().Single(led => led.LeaderId == player.Id).Target, player.HasBuff(BonusId.Shield))));
        Assert.False(isInProtectionBuffOn);
    }

    /// <summary>
    /// A rally member's share of the fallen is sorted on the field by his own hospital: as many as it has free beds for are
    /// wounded, and so is the share of the rest that his fortress's wounded saved spares, and the others die. The report that he reads counts them so, as his hospital, his troops at home and his might
    /// do once he is back, and the leader's hospital holds the others that it counts wounded.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void ARallyMembersFallenHaveTheBedsOfHisOwnHospitalAsHisReportSays(long freeBeds)
    {
        const string tank = "lightTank";
        const long brought = 3000;
        var (rally, leader) = pilot.OnServer(player =>
        {
            var (ally, enemy) = (Member(player, other => other.Profile().AllianceId == player.Profile().AllianceId),
                Member(player, other => other.Profile().AllianceId is var id && id != 0 && id != player.Profile().AllianceId));
            enemy.EndBuff(BonusId.Shield);
            ally.MoveTroops(TroopState.Wounded, TroopState.Home, ally.Troops(TroopState.Wounded));
            List<Goods> soldiers = [new(ally.Troops()[0].Id, 100)];
            var rally = Rallies.Start(ally, new MarchRequest(MarchOrder.Rally, enemy.Home(), null, soldiers, "1800", ""));
            Assert.True(ally.HospitalBeds() >= 100); // The leader has a bed for each of his own.

            // Only the player joins the leader: the computer-run members turn back.
            foreach (var march in Rallies.MarchesOf(player.Realm, rally).Where(march => march.Id != rally.LeaderMarchId))
                Marches.Recall(player.Realm.OwnerOf(march), march.Id);
            player.MoveTroops(null, TroopState.Wounded, new Goods(tank,
                player.HospitalBeds() - player.Troops(TroopState.Wounded).Sum(troop => troop.Amount) - freeBeds));
            return (rally, ally);
        });
        pilot.Run(0.5);
        var (home, wounded, might) = (Tanks(ArmyState.defend), Tanks(ArmyState.injured), userInfo.fightingForce);
        pilot.OnServer(player =>
        {
            Rallies.Join(player, new MarchRequest(MarchOrder.JoinRally, rally.RallyPoint, null, [new(tank, brought)], "", ""));
            player.StartBuff(BonusId.Shield, 7200); // No neighbour attacks the city meanwhile; joining ended the one before.
        });

        pilot.Advance(pilot.OnServer(player => rally.GatheringEndsAt - player.Realm.Now) + 1);
        Assert.True(pilot.OnServer(player => rally.IsMarching && rally.Contributions.Keys.Order().SequenceEqual(new[] { leader.Id, player.Id }.Order())));
        pilot.Advance(pilot.OnServer(player => player.Realm.AllMarches().Single(march => march.Id == rally.LeaderMarchId).EndsAt - player.Realm.Now) + 4);
        pilot.FinishMarch();
        pilot.Advance(pilot.OnServer(player => leader.Outside().Select(march => march.EndsAt - player.Realm.Now).DefaultIfEmpty().Max()));
        pilot.Run(0.5);

        var (fallen, hurt) = (home - Tanks(ArmyState.defend), Tanks(ArmyState.injured) - wounded);
        var report = Assert.Single(pilot.NewMail(), mail => mail.IsBattleReport).fightReport.fightResult1!;
        long Count(string key) => long.Parse(
            report.Single(line => line.StartsWith(key + "|", StringComparison.Ordinal)).Split('|')[1], CultureInfo.InvariantCulture);
        var force = pilot.OnServer(player => player.Realm.Tables.Get<ArmyRow>()[tank].FightingForce);
        var share = pilot.OnServer(player => player.Bonus(BonusId.WoundedSaved));
        Assert.True(fallen > freeBeds && share > 0);
        Assert.Equal((freeBeds + (long)((fallen - freeBeds) * share), 0), (hurt, Tanks(ArmyState.march)));
        Assert.Equal(fallen - hurt, Count("TROOPS_TYPE_DIE_NUM"));
        Assert.Equal(Count("TROOPS_TYPE_INJU_NUM") - hurt, pilot.OnServer(_ => leader.Troops(TroopState.Wounded).Sum(troop => troop.Amount)));
        Assert.Equal(might - (fallen * force), userInfo.fightingForce, tolerance: 1);
    }

    private void OpenCity(Tile city)
    {
        pilot.Run(0.5);
        pilot.TapPlace(city.X, city.Y);
    }

    private static int Tanks(ArmyState state) => ArmyMgr.Instance.GetCountByState("lightTank", state);

    private static Player Member(Player player, Func<Player, bool> isWanted) =>
        player.Realm.Neighbours.First(other => isWanted(other) && other.Alliance()!.MemberOf(other)!.IsInGame(other));

    private Tile FindBoss(string searchCell)
    {
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap(searchCell);
        return Search();
    }

    /// <summary>Searches for what the open search is set on, and returns the tile that the map flies to.</summary>
    private Tile Search()
    {
        pilot.Tap("btn_search");
        pilot.Advance(3);
        pilot.WaitForWorld();
        return new Tile((int)selectedCoordinate.X, (int)selectedCoordinate.Y);
    }

    /// <summary>
    /// Calls a rally of ten minutes on the boss that the search finds first, and returns the boss's tile; after a flight that
    /// lands on the city while the boss's screen is open, if asked.
    /// </summary>
    private Tile CallARallyOnTheNearBoss(bool afterAFlightHome = false)
    {
        var boss = FindBoss("cell7");
        OpenBoss(boss);
        if (afterAFlightHome)
        {
            var home = pilot.OnServer(player => player.Home());
            MapJump.FlyTo(new Vector2(home.X, home.Y));
            pilot.WaitForWorld();
            Assert.IsType<WorldPlayerCity>(currentWorldObject);
        }
        pilot.Tap("massBtn");
        pilot.Wait("AllianceAggregation_time");
        Assert.Equal(("Start a Rally", "header"), (pilot.Text("title"), pilot.Find("title").Parent!.Name));
        pilot.Tap("btn_10min");
        pilot.Wait("getWarView2");
        rallyMarchPromised = TeamExpitionView.instance!.marchTime;
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
        return boss;
    }

    private static (long Kills, long Soldiers, int Armies) BossSoldiers(Player player, Tile tile)
    {
        var boss = (MapBoss)player.Realm.World().At(tile)!;
        var soldiers = boss.Soldiers(player.Realm).ToList();
        return (boss.Kills.Values.Sum(), soldiers.Sum(army => army.Amount), soldiers.Count);
    }

    private void OpenBoss(Tile boss)
    {
        pilot.LookAt(boss.X, boss.Y);
        pilot.TapTile(boss.X, boss.Y);
        pilot.Wait("enemyBossInfo");
    }
}
