using System.Globalization;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The marches that others send at the player's city in a realm with raids, as the game has them.</summary>
public sealed class RaidJourneys
{
    private static readonly PilotOptions Veteran = new() { Account = "veteran", Raids = true };

    private static List<WorldExpeditionTroop> Radar => WorldExpeditionTroop.attackMeExpeditionTroopList;

    /// <summary>
    /// A few minutes after the login a weaker neighbour's drone comes, which the radar names a scout, and leaves a scout
    /// report; his attack follows within the player's first quarter hour and ends in a battle report; and after that the
    /// neighbours leave the city alone for two hours, so that one raid does not follow another.
    /// </summary>
    [Fact]
    public void ANeighbourScoutsTheCityAndThenAttacksItOnceInTheFirstHalfHour()
    {
        using var pilot = GamePilot.Start(Veteran);
        Assert.Empty(Radar);
        pilot.Advance(301);
        var drone = Assert.Single(Radar);
        Assert.True(RadarReading.IsScout(drone));
        Assert.NotEqual(0, drone.getLeader()!.playerInfo.tavId);
        Assert.True(ViewHUDLogic.Instance!.RadarWarning.Active, "the main screen warns of the drone");
        pilot.TapInCity(CityMapManager.cityMap!.GetComponentsInChildren<TargetPick>().Single(IsWarning).Sign);
        pilot.Wait("radar_view");
        Assert.Equal(StringContentHelper.ToI18NString("Investigation"), pilot.Text("attack"));
        pilot.Back();

        var reports = AChatManager.ReportInfo.chatMsgs.Count;
        pilot.Advance(pilot.OnServer(player => player.Realm.AllMarches().Single(march => march.Id == drone.troopDataBaseId).EndsAt
            - player.Realm.Now) + 1);
        Assert.True(AChatManager.ReportInfo.chatMsgs.Count > reports, "the drone leaves a scout report");

        pilot.Advance(300);
        var attack = Assert.Single(Radar, march => !RadarReading.IsScout(march));
        Assert.Equal(drone.getLeader()!.playerInfo.tavId, attack.getLeader()!.playerInfo.tavId);
        pilot.Open("radar_view");
        Assert.Contains(attack.getLeader()!.playerInfo.playerName, pilot.Text("radarView_list"));
        pilot.Back();

        pilot.Advance(pilot.OnServer(player => player.Realm.AllMarches().Single(march => march.Id == attack.troopDataBaseId).EndsAt
            - player.Realm.Now) + 60);
        Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.IsBattleReport);
        Assert.Empty(Radar);

        pilot.Advance(90 * 60);
        Assert.Empty(Radar);
        Assert.Equal(0, pilot.OnServer(player => player.Realm.AllMarches().Count(march => march.To == player.Home())));

        static bool IsWarning(TargetPick bubble) => bubble.Node.FindDescendant("warning")?.Active == true;
    }

    /// <summary>
    /// The wounded of a raid that lands while the hospital is open wait for its next opening: the open list keeps the wounded
    /// and the choice that it opened on, and the hospital opened again counts and lists them all.
    /// </summary>
    [Fact]
    public void TheWoundedOfARaidComeIntoTheHospitalOpenedAfterIt()
    {
        using var pilot = GamePilot.Start(Veteran);
        pilot.Advance(601);
        var attack = Assert.Single(Radar, march => !RadarReading.IsScout(march));
        OpenTheHospital(pilot);
        var before = ViewTreatmentLogic.woundedSum;
        pilot.Tap("btn_add");
        Assert.Equal($"1/{before}", pilot.Text("woundedSoldier_num"));

        pilot.Advance(pilot.OnServer(player => player.Realm.AllMarches().Single(march => march.Id == attack.troopDataBaseId).EndsAt
            - player.Realm.Now) + 60);
        var wounded = pilot.OnServer(player => player.Troops(TroopState.Wounded).Sum(troop => troop.Amount));
        Assert.True(wounded > before, "the city's defenders come back wounded");
        Assert.Equal($"1/{before}", pilot.Text("woundedSoldier_num"));

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        OpenTheHospital(pilot);
        Assert.Equal($"0/{wounded}", pilot.Text("woundedSoldier_num"));
        Assert.Equal(wounded, ViewTreatmentItemAdapter.roleArmyList.Sum(row => row.count));
        Assert.Contains($"{ViewTreatmentItemAdapter.roleArmyList[0].count} wounded", pilot.Text("woundedSoldier_list"));
    }

    private static void OpenTheHospital(GamePilot pilot)
    {
        pilot.TapBuilding("Hospital");
        pilot.Tap("modules_02");
        pilot.Wait(ViewTreatmentLogic.DialogName);
    }

    /// <summary>
    /// The raid after the first truce is a rally of a neighbour's alliance, which the player's alliance's war list shows as
    /// it gathers and the radar as it comes; the city holds, and loses little of its might.
    /// </summary>
    [Fact]
    public void TheRaidAfterTheTruceIsARallyThatTheWarListAndTheRadarShow()
    {
        using var pilot = GamePilot.Start(Veteran);
        pilot.Advance(601);
        pilot.Advance(2 * 60 * 60 - 60);
        Assert.Empty(Radar);
        for (var wait = 0; wait < 24 && Radar.Count == 0; wait++)
            pilot.Advance(5);
        Assert.True(RadarReading.IsScout(Assert.Single(Radar)));
        var might = pilot.OnServer(player => player.Might());

        pilot.Advance(300);
        var rally = pilot.OnServer(player => Assert.Single(player.Realm.AllRallies(), rally => rally.Target == player.Home()));
        var leader = pilot.OnServer(player => player.Realm.FindPlayer(rally.LeaderId)!.Name);
        ACustomExpression.DoModule("hud_openRally");
        pilot.Wait("AllianceWarView");
        var wars = pilot.Text("war_list");
        Assert.Contains($"{pilot.OnServer(player => player.Name)} ({rally.Target.X},{rally.Target.Y}) Leader {leader}", wars);
        Assert.True(pilot.Has("panel_defenceTime"), "the rally on the city is one that the alliance defends");
        // Until it sets out, the rally's row has no time of arrival; then it counts down to it.
        Assert.Equal("Arrives in --:--:--", pilot.Text("panel_defenceTime"));
        // The defenders' row counts all who gather and heads them with the leader alone, with no slot to join nor details.
        var gathered = pilot.OnServer(_ => rally.MemberMarchIds.Count + 1);
        Assert.True(gathered > 1, "the leader's allies gather with him");
        var row = Assert.Single(pilot.Find("war_list").GetComponentsInChildren<AllianceWarCellMapper>(), cell => cell.battleInfo!.IsSelfTeamDefense());
        Assert.Equal($"{gathered}", row["num_Aggregationing_we"].Text.Text);
        string[] heads = ["herohead_we1", "pane_we2", "pane_we3", "pane_we4", "pane_we5"];
        Assert.Equal([true, false, false, false, false], heads.Select(head => row[head].Node.ActiveInHierarchy));
        Assert.False(row["btn_warInfo"].Button.Interactable);
        pilot.Back();

        pilot.Advance(rally.GatheringEndsAt - pilot.OnServer(player => player.Realm.Now) + 1);
        ACustomExpression.DoModule("hud_openRally");
        pilot.Wait("AllianceWarView");
        Assert.Matches(@"^Arrives in \d\d:\d\d:\d\d$", pilot.Text("panel_defenceTime"));
        pilot.Back();
        var coming = Assert.Single(Radar);
        Assert.Equal(leader, coming.getLeader()!.playerInfo.playerName);
        Assert.True(coming.playerTroopList.Count > 1, "the rally's members come with its leader");
        pilot.Advance(coming.countdownInfo.last + 60);
        Assert.Empty(Radar);
        Assert.InRange(pilot.OnServer(player => player.Might()), might * 9 / 10, long.MaxValue);
    }

    /// <summary>The newcomer's shield keeps the neighbours off: nothing comes at his city in his first half hour.</summary>
    [Fact]
    public void TheNewcomersShieldKeepsTheNeighboursAway()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", Raids = true });
        pilot.Advance(30 * 60);
        Assert.Empty(Radar);
        Assert.Equal(0, pilot.OnServer(player => player.Realm.AllMarches().Count(march => march.To == player.Home())));
    }

    /// <summary>
    /// The rebels' waves march on the city from the wilds, the first as they are called and each next as the one before
    /// strikes, led by its band, which the radar
    /// names, under the picture of the unknown where it showed a commander's portrait, and the map draws; it lands as it
    /// strikes, and leaves the map as the wave after it sets out.
    /// </summary>
    [Fact]
    public void TheRebelsWavesMarchOnTheCityAndTheRadarNamesTheirBand()
    {
        using var pilot = GamePilot.Start(Veteran);
        var wave = WaveAfterTheCall(pilot);
        Assert.False(RadarReading.IsScout(wave));
        var band = RadarReading.NameOf(wave.getLeader()!.playerInfo);
        Assert.NotEqual(wave.getLeader()!.playerInfo.playerName, band);
        Assert.InRange(wave.countdownInfo.last, RebelAttack.WaveSeconds - 1, RebelAttack.WaveSeconds);
        pilot.Open("radar_view");
        Assert.Contains(band, pilot.Text("radarView_list"));
        Assert.Equal("hero_jianying", pilot.Find("radarView_list/icon").Require<Image>().Sprite?.Name);
        pilot.Back();

        pilot.EnterWorld();
        pilot.Run(1);
        Assert.Contains(WorldExpeditionLine.worldExpeditionLineList, line => line.lineID == wave.troopDataBaseId);

        pilot.Advance(RebelAttack.WaveSeconds + 1);
        var next = Assert.Single(Radar, march => march.getLeader()!.playerInfo.tavId == 0);
        Assert.NotEqual(wave.troopDataBaseId, next.troopDataBaseId);
        pilot.Run(1);
        Assert.DoesNotContain(WorldExpeditionLine.worldExpeditionLineList, line => line.lineID == wave.troopDataBaseId);
        Assert.Contains(WorldExpeditionLine.worldExpeditionLineList, line => line.lineID == next.troopDataBaseId);
    }

    /// <summary>
    /// A wave that lands is a battle for the city: the commander finds its report among his battles, which the mail button's
    /// red point counts, and its page names the band that struck, from where it set out, not the city's own tile, and what
    /// each side lost. The city's troops fall as its
    /// report says, and its stand in the attack is the report's outcome. The first wave lands so, where it struck as the
    /// rebels were called and left no report.
    /// </summary>
    [Fact]
    public void AWaveThatLandsLeavesTheCityItsDefenceReport()
    {
        using var pilot = GamePilot.Start(Veteran);
        var wave = WaveAfterTheCall(pilot);
        var band = wave.getLeader()!.playerInfo;
        var unread = AChatManager.battleReportUnread;
        var troops = pilot.OnServer(player => player.Troops().Sum(troop => troop.Amount));
        Assert.Equal("0", pilot.Text("panel_Conduct_rebel"));

        pilot.Advance(RebelAttack.WaveSeconds + 1);
        Assert.Equal("1", pilot.Text("panel_Conduct_rebel"));
        var mail = Assert.Single(AChatManager.ReportInfo.chatMsgs, mail => mail.IsBattleReport && mail.fightReport.people1.info?.uid == 0);
        var report = mail.fightReport;
        Assert.Equal(("report_title_rebelWave", "DEFENSE", band.playerName), (report.title, report.peopleSide, report.people1.info!.name));
        Assert.Equal((wave.startPosition, wave.targetPosition), (report.people1.info.position, report.people2.info!.position));
        Assert.NotEqual(report.people2.info.position, report.people1.info.position);
        var held = pilot.OnServer(player => RebelAttack.Stand(player, ActivityCatalogue.Listed(player)
            .Single(window => window.Plan.Kind is RebelAttack))!.FellAt == 0);
        Assert.Equal(held ? 0 : 1, report.result);
        Assert.Equal(unread + 1, AChatManager.battleReportUnread);
        Assert.True(int.Parse(pilot.Text("btn_mail_num"), CultureInfo.InvariantCulture) > 0, "the mail button counts the report");
        // The city's fallen, few against a weak wave, are those of its report; the wave, the weaker, loses the more.
        Assert.Equal(troops - Fallen(report.fightResult2!), pilot.OnServer(player => player.Troops().Sum(troop => troop.Amount)));
        Assert.True(Fallen(report.fightResult1!) > Fallen(report.fightResult2!), "the weaker side loses the more");

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_fight");
        var outcome = held ? "Victory" : "Defeat";
        pilot.Tap(pilot.Find($"text:Rebel Wave {outcome}").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        pilot.Wait("mail_CombatReportsView");
        pilot.Run(0.5);
        Assert.Contains(RadarReading.NameOf(band), pilot.Text("mail_CombatReportsView"));
        Assert.True(mail.isRead);
        // Each side's formation stands on the page, as in any battle for the city: the city's wall formation and the band's own.
        var (wall, banded) = pilot.OnServer(player => (player.WallFormation(),
            player.Realm.Tables.Get<MonsterRow>().Find(band.playerName)!.Formation.ToString(CultureInfo.InvariantCulture)));
        Assert.Equal((FormationName(banded), FormationName(wall)), (pilot.Text("Formation_defense"), pilot.Text("Formation_attack")));
        Assert.NotEqual("", pilot.Text("Formation_attack"));

        // The band's side is one reckoning: what is left, its dead and its wounded make what came, its troops add up to its
        // summary, and it lost the might of its fallen. Once the bars have fallen, its bar and its summary read the same.
        var side = report.fightResult1!;
        var (came, left, fell, wounded, dead) = (Figure(side, "TOTAL_NUM"), Figure(side, "ALIVE_NUM"), Figure(side, "INJUDIE_VIEW"),
            Figure(side, "INJU_NUM"), Figure(side, "DIE_NUM"));
        Assert.True(dead > 0, "the wave loses troops");
        Assert.Equal((came, came, fell), (left + dead + wounded, left + fell, wounded + dead));
        Assert.Equal((left, wounded, dead), (report.army1!.Sum(army => army.alive), report.army1!.Sum(army => army.injured),
            report.army1!.Sum(army => army.dead)));
        Assert.Equal(dead, Figure(report.fightResult2!, "DESTORY_NUM"));
        var mightOfTheFallen = pilot.OnServer(player => (long)player.Realm.PowerOf(
            [.. report.army1!.Select(army => new Goods(army.armyid, army.dead))]));
        Assert.Equal(mightOfTheFallen, Figure(side, "RED_FIGHT"));
        pilot.Run(2.5);
        Assert.Equal(left.ToString("N0", CultureInfo.InvariantCulture), pilot.Text("slindernum_R"));
        Assert.Equal($"-{mightOfTheFallen}", pilot.Text("fightNum_defense"));
        Assert.Equal($"{dead}", pilot.Text("num_loss_defense"));
    }

    private static long Figure(List<string> results, string key) =>
        ReportNames.ValueOf(results.Last(entry => entry.StartsWith($"TROOPS_TYPE_{key}|", StringComparison.Ordinal)));

    private static string FormationName(string id) =>
        AGameTools.GetStringContentFormat(ADataAtlasManager.GetDataWithTypeById<Formation>(id)?.name ?? "");

    private static long Fallen(List<string> results) =>
        results.Where(entry => entry.StartsWith("TROOPS_TYPE_INJUDIE_VIEW|", StringComparison.Ordinal)).Sum(ReportNames.ValueOf);

    /// <summary>Calls the rebels on the veteran's alliance, and gives the march of their first wave on his city.</summary>
    private static WorldExpeditionTroop WaveAfterTheCall(GamePilot pilot)
    {
        pilot.CallTheRebels();
        return Assert.Single(Radar, march => march.getLeader()!.playerInfo.tavId == 0);
    }
}
