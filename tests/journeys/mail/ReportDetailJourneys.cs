using Vorlund.Client.Troops;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>A battle report's army summary and mech details, reached from its troops.</summary>
public sealed class ReportDetailJourneys
{
    /// <summary>
    /// What falls of a city's fortifications is their damage, which the report's row adds to what stands for their durability:
    /// the report counts none of them lost, though none can be healed.
    /// </summary>
    [Fact]
    public void A_raided_citys_fallen_fortifications_count_as_damaged()
    {
        using var pilot = GamePilot.Start();
        var raid = pilot.OnServer(player =>
        {
            // With only its fortifications at home the city falls hard.
            player.MoveTroops(TroopState.Home, null, player.Troops().Where(troop => player.Realm.Tables.Get<ArmyRow>()[troop.Id].CanMarch));
            return Neighbourhood.Attack(player)!;
        });
        pilot.Advance(pilot.OnServer(player => raid.EndsAt - player.Realm.Now) + 1);
        pilot.Advance(60);
        var report = Assert.Single(pilot.NewMail(), mail => mail.IsBattleReport).fightReport;
        var fortifications = report.army2!.Where(army => ADataAtlasManager.GetRow<Army>(army.armyid).IsFortification());
        Assert.Contains(fortifications, army => army.injured > 0);
        Assert.All(fortifications, army => Assert.Equal(0, army.dead));
    }

    /// <summary>
    /// Read to its end, the report gives its bonuses the place of the troops and the numbers, and shortens to them, where it
    /// kept the troops' length and showed an empty page below the place it had been scrolled to.
    /// </summary>
    [Fact]
    public void The_bonuses_shown_at_the_reports_end_are_in_sight()
    {
        using var pilot = GamePilot.Start();
        var raid = pilot.OnServer(player => Neighbourhood.Attack(player)!);
        pilot.Advance(pilot.OnServer(player => raid.EndsAt - player.Realm.Now) + 1);
        pilot.Advance(60);
        var combat = OpenBattleReport(pilot);
        var report = ViewFightReportLogic.instance!.report_list;
        var viewport = Elements.ScreenRect(report.Node.Parent!);
        Assert.True(report.Node.Size.Y > 2 * viewport.Height, "the city's defence opens with a row to each of its many units");

        new ListTrack(report.Node, Axis.Vertical).ScrollTo(float.MaxValue);
        pilot.Settle();
        pilot.Tap("btn_detailsP");
        var bonuses = Elements.ScreenRect(combat.GetComponentInChildren<ViewFightReportBuffAdapter>()!.Node);
        Assert.True(viewport.Overlaps(bonuses), $"the bonuses at {bonuses} lie outside the report's {viewport}");
    }

    [Fact]
    public void A_raided_veteran_reads_the_army_summary_and_sees_the_guarding_mech()
    {
        using var pilot = GamePilot.Start();
        var (warden, raid) = pilot.OnServer(player =>
        {
            var mech = player.Mechs()[0];
            mech.IsGuarding = true;
            player.Pieces().Add(new MechPiece { Id = player.Realm.NextId(), Row = "mechEqu_0_0_2", Wearer = mech.Id, Gems = ["mechGem_ruby_1", "", ""] });
            player.PushWorn();
            return (mech.Kind, Neighbourhood.Attack(player)!);
        });
        pilot.Advance(pilot.OnServer(player => raid.EndsAt - player.Realm.Now) + 1); // The raiders arrive,
        pilot.Advance(60); // and the battle is fought.
        var report = Assert.Single(pilot.NewMail(), mail => mail.IsBattleReport).fightReport;
        Assert.NotEqual("ATTACK", report.peopleSide);
        Assert.Equal((1, warden), (report.robot2.Single().robotCount, report.robot2.Single().armyid));
        Assert.Equal(0, report.robot1.Single().robotCount);
        // The defence's kills are shared out whole among its many units, and add up to what the report says it killed.
        Assert.Equal(long.Parse(report.fightResult2!.Single(line => line.StartsWith("TROOPS_TYPE_DESTORY_NUM|", StringComparison.Ordinal))
            .Split('|')[1], CultureInfo.InvariantCulture), report.army2!.Sum(army => army.kill));

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        var box = pilot.Wait("mail_view").Node;
        pilot.Tap("btn_fight");
        var entry = box.GetComponentsInChildren<ViewReportCellMapper>().First(cell => cell.chatInfo.IsBattleReport);
        Assert.Contains(report.people1.info!.name, entry.desc.Text); // The raider, and not the player who was raided.
        pilot.Tap(entry.currentBtn!.Node);
        var combat = pilot.Wait("mail_CombatReportsView").Node;
        Assert.Equal(("DEFENDER (YOU)", "ATTACKER"), (pilot.Text("titleAttack").ToUpperInvariant(), pilot.Text("titleDefense").ToUpperInvariant()));

        // Each unit of the troops stands in its quality frame with its tier, and a fortification of the city counts its durability.
        var troopRows = combat.GetComponentsInChildren<ViewFightReportSoldierInfoCell>(includeInactive: true);
        var mine = ADataAtlasManager.GetRow<Army>(report.army2!.First(army =>
            ADataAtlasManager.GetRow<Army>(army.armyid).IsFortification()).armyid);
        var fortification = troopRows.Single(unit => unit["soldierName"].Text.Text == AGameTools.GetStringContentFormat(mine.armyName));
        Assert.Equal(("Durability", "Damaged"), (fortification["Total"].Text.Text, fortification["Injured"].Text.Text));
        Assert.Equal((mine.bordercolor, mine.levelIconId), (fortification["border"].Image.Sprite?.Name, fortification["Level"].Image.Sprite?.Name));
        var rifleman = ADataAtlasManager.GetRow<Army>("rifleman");
        var rifle = troopRows.First(unit => unit["soldierName"].Text.Text == AGameTools.GetStringContentFormat(rifleman.armyName));
        Assert.Equal(("Total", "Wounded"), (rifle["Total"].Text.Text, rifle["Injured"].Text.Text));
        Assert.Equal((rifleman.bordercolor, rifleman.levelIconId), (rifle["border"].Image.Sprite?.Name, rifle["Level"].Image.Sprite?.Name));
        // The guarding mech stands among the troops by its energy, what is left of it and what it lost, with its level and stars.
        var guard = report.army2!.Single(army => army.armyid == warden);
        var (level, star) = pilot.OnServer(player => (player.Mechs()[0].Level, player.Mechs()[0].Star));
        Assert.Equal((level, star), (guard.level, guard.star));
        Assert.True(guard.dead > 0);
        Assert.Equal(guard.alive, pilot.OnServer(player => player.HitPointsLeft(player.Mechs()[0])));
        var mechRow = troopRows.Single(unit => unit["mechPanel"].Node.Active);
        var wardenRow = ADataAtlasManager.GetRow<Army>(warden);
        Assert.Equal(
            (false, wardenRow.iconId, wardenRow.bordercolor, $"Lv.{level}", "Energy", "", "Remaining", "Lost", ""),
            (mechRow["soldierPanel"].Node.Active, mechRow["mechicon"].Image.Sprite?.Name, mechRow["border"].Image.Sprite?.Name,
                mechRow["lvTxt"].Text.Text,
                mechRow["Total"].Text.Text, mechRow["Injured"].Text.Text, mechRow["Alive"].Text.Text, mechRow["Dead"].Text.Text,
                mechRow["injured"].Text.Text));
        Assert.Equal((guard.alive + guard.dead, guard.alive, guard.dead),
            (long.Parse(mechRow["total"].Text.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
                long.Parse(mechRow["alive"].Text.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
                long.Parse(mechRow["dead"].Text.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture)));
        Assert.All(troopRows.Where(unit => unit != mechRow), unit => Assert.False(unit["mechPanel"].Node.Active));
        // The mech counts its share of the defence's kills, by the power that it brought, where it showed none.
        Assert.True(guard.kill > 0);
        Assert.Equal(guard.kill, long.Parse(mechRow["kill"].Text.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));

        // The summary: the player's defence first, in the player's colour, then the raiders; a line to each kind of unit.
        pilot.Tap("btn_armySummary");
        var summary = pilot.Wait("mail_fightReportInfo").Node;
        var headers = summary.GetComponentsInChildren<ViewFightReportDorACellMapper>();
        Assert.Equal([true, false], headers.Select(header => header.panelDefense.Active));
        Assert.Equal(Theme.Color("accent"), headers[0].defenseText.Color);
        var units = summary.GetComponentsInChildren<ViewSoldierProductCellInfoMapper>();
        Assert.Equal(report.armyInfo1!.Count + report.armyInfo2!.Count, units.Count);
        var soldier = report.armyInfo2!.Select(line => line.Split('|')).First();
        Assert.Contains((soldier[1], soldier[4]), units.Select(unit => (unit["live_nmb"].Text.Text, unit["kill_nmb"].Text.Text)));
        // Each unit's name stands on one line beside its figures.
        Assert.All(units, unit => Assert.Equal((unit["cell_name"].Text.Text, 1), (unit["cell_name"].Text.Text, unit["cell_name"].Text.Lines.Count)));
        pilot.Back();
        pilot.Settle();

        // The mechs: the player's guard with its four lines, open; the raiders' troop without one, folded until tapped.
        pilot.Tap("btn_mechDetails");
        var mechs = pilot.Wait("mail_fightReportRobot").Node;
        var titles = mechs.GetComponentsInChildren<ViewFightReportRobotTitleCell>();
        var rows = mechs.GetComponentsInChildren<ViewFightReportRobotInfoCell>(includeInactive: true);
        Assert.Equal(("Our troop 1", "Enemy troop 1"), (titles[0]["playerIndex_A"].Text.Text, titles[1]["playerIndex_D"].Text.Text));
        Assert.Equal([true, false], rows.Select(row => row.Node.Active));
        Assert.True(rows[0].hasRobotPanel.Active && !rows[0].noRobotPanel.Active);
        Assert.NotEqual("0", rows[0].attrs1[3].Text);
        // Its totals are what the mech screens show of it, its piece and the gem in it counted: they left out what it wore.
        var worn = RobotController.GetInstance().RobotDic[warden];
        Assert.Equal(($"{(int)(worn.baseAttack + worn.equipAttack)}", $"{(int)worn.totalFightingForce}"),
            (rows[0].attrs2[3].Text, rows[0].attrs4[3].Text));
        pilot.Tap(titles[1].Node);
        Assert.True(rows[1].Node.Active && rows[1].noRobotPanel.Active && rows[0].Node.Active);
        pilot.Back();
        pilot.Settle();

        // The guard's skill raised the defence, and stands among the bonuses under its buff's name, where none was named.
        pilot.Tap("btn_detailsP");
        var bonuses = combat.GetComponentInChildren<ViewFightReportBuffAdapter>()!;
        var other = bonuses.buffTitleList.Single(title => title["buffTypeName"].Text.Text == "Other bonuses");
        pilot.Tap(other.Node);
        var skill = Assert.Single(bonuses.buffInfoList, row => row.Node.Active);
        Assert.Equal(("Guard defence", "10%", "0%"), (skill["buffName"].Text.Text, skill["buffNum_a"].Text.Text, skill["buffNUm_d"].Text.Text));
        pilot.Tap("btn_detailsF");
        pilot.Settle();

        // Shared into the alliance's chat, the report opens from its line, without the owner's buttons.
        pilot.Tap("btn_share");
        pilot.WaitUntil(() => AChatManager.UnionChatInfo.chatMsgs.Exists(line => line.msgText.StartsWith('1')), "the shared line");
        var shared = AChatManager.UnionChatInfo.chatMsgs.Last(line => line.msgText.StartsWith('1'));
        Assert.EndsWith($"I held my city against {report.people1.info!.name}!", shared.msgText);
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.OpenChat();
        pilot.Tap("btn_alliance");
        pilot.Run(0.5);
        Assert.True(UnionChatListView.instance!.futureChatsCell.ContainsKey(shared) || UnionChatListView.instance.pastChatsCell.ContainsKey(shared));

        // A member opens it from the line's menu; the player's own bubble offers no menu, so the journey runs the menu's row.
        ViewChatLogic.clickChatInfo = shared;
        pilot.Eval("DoModule('p_openFightReportInChat')");
        pilot.Wait(ViewFightReportLogic.DialogName);
        Assert.Equal((report.people2.info!.name, false), (pilot.Text("Name_me"), pilot.Has("btn_share")));
    }

    /// <summary>
    /// A rally fights as one march, and its report shows each player's troop in a group of its own, the leader's first: what
    /// each brought and lost, where all of them stood in the leader's troop under his name.
    /// </summary>
    [Fact]
    public void A_rallys_report_shows_each_members_troop_in_its_own_group()
    {
        const string tank = "lightTank";
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        var (rally, ally) = pilot.OnServer(player =>
        {
            Player Member(Func<Player, bool> isWanted) =>
                player.Realm.Neighbours.First(other => isWanted(other) && other.Alliance()!.MemberOf(other)!.IsInGame(other));
            var (ally, enemy) = (Member(other => other.Profile().AllianceId == player.Profile().AllianceId),
                Member(other => other.Profile().AllianceId is var id && id != 0 && id != player.Profile().AllianceId));
            enemy.EndBuff(BonusId.Shield);
            player.StartBuff(BonusId.Shield, 7200); // No neighbour attacks the city meanwhile.
            var rally = Rallies.Start(player, new MarchRequest(MarchOrder.Rally, enemy.Home(), null, [new(tank, 200)], "300", ""));
            foreach (var march in Rallies.MarchesOf(player.Realm, rally).Where(march => march.Id != rally.LeaderMarchId))
                Marches.Recall(player.Realm.OwnerOf(march), march.Id);
            ally.MoveTroops(null, TroopState.Home, [new Goods(tank, 3000)]);
            return (rally, ally);
        });
        pilot.Run(0.5);
        pilot.OnServer(_ => Rallies.Join(ally, new MarchRequest(MarchOrder.JoinRally, rally.RallyPoint, null, [new(tank, 3000)], "", "")));
        pilot.Advance(pilot.OnServer(player => rally.GatheringEndsAt - player.Realm.Now) + 1);
        for (var step = 0; step < 120 && pilot.OnServer(player => player.Realm.AllRallies().Contains(rally)); step++)
            pilot.Advance(5);
        var (leader, member) = pilot.OnServer(player => (player.Name, ally.Name));
        var report = Assert.Single(pilot.NewMail(), mail => mail.IsBattleReport).fightReport;
        var shares = pilot.OnServer(_ => rally.Shares.ToDictionary(share => share.Key, share => share.Value.Troops.GetValueOrDefault(tank)));
        Assert.Equal(
            [(leader, 200L, shares[rally.LeaderId]), (member, 3000L, shares[pilot.OnServer(_ => ally.Id)])],
            report.army1!.Select(army => (army.name, army.alive + army.injured + army.dead, army.alive)));
        // The mech list names the same troops in the same order, the member's without a mech.
        Assert.Equal(report.army1!.Select(army => (army.uid, army.troopid)).Distinct(),
            report.robot1.Select(robot => (robot.uid, robot.troopid)));
        Assert.Equal(0, report.robot1[^1].robotCount);

        var combat = OpenBattleReport(pilot);
        var titles = combat.GetComponentsInChildren<ViewFightReportSoldierTitleCell>(includeInactive: true).Where(title => !title.enemy);
        Assert.Equal([("Our troop 1", leader), ("Our troop 2", member)],
            titles.Select(title => (title["name_a"].Text.Text, title["playerName"].Text.Text)));

        // Folding a troop shortens the report to what it still shows, where it kept the length of the open troop and so
        // scrolled on past its end into an empty screen.
        var list = combat.GetComponentInChildren<ViewFightReportLogic>()!.report_list;
        var unfolded = list.Node.Size.Y;
        pilot.Tap(titles.First().Node);
        pilot.Settle();
        Assert.False(titles.First().isOpen);
        Assert.Equal(Math.Max(list.ContentLength, list.Node.Parent!.Size.Y), list.Node.Size.Y, tolerance: 1);
        Assert.True(list.Node.Size.Y < unfolded);
    }

    /// <summary>
    /// A shared report that the file service sent damaged opens nothing, and the next tap on its line fetches it again and
    /// opens it: what came damaged is not kept.
    /// </summary>
    [Fact]
    public void A_shared_report_that_came_damaged_opens_at_the_next_tap()
    {
        using var pilot = GamePilot.Start();
        var raid = pilot.OnServer(player =>
        {
            player.Mechs()[0].IsGuarding = true;
            return Neighbourhood.Attack(player)!;
        });
        pilot.Advance(pilot.OnServer(player => raid.EndsAt - player.Realm.Now) + 1);
        pilot.Advance(60);
        var report = Assert.Single(pilot.NewMail(), mail => mail.IsBattleReport).fightReport;
        OpenBattleReport(pilot);
        pilot.Tap("btn_share");
        pilot.WaitUntil(() => AChatManager.UnionChatInfo.chatMsgs.Exists(line => line.msgText.StartsWith('1')), "the shared line");
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Settle();

        ViewChatLogic.clickChatInfo = AChatManager.UnionChatInfo.chatMsgs.Last(line => line.msgText.StartsWith('1'));
        var logged = pilot.Log.Count();
        pilot.Server.Outages.WebAnswer = "Whatever a broken proxy makes of the file.";
        pilot.Eval("DoModule('p_openFightReportInChat')");
        pilot.WaitUntil(() => pilot.Log.Skip(logged).Any(entry => entry.Message.Contains("A shared report cannot be read")), "the damaged file");
        pilot.Server.Outages.WebAnswer = null;
        pilot.Settle();
        Assert.False(pilot.IsShown(ViewFightReportLogic.DialogName));

        pilot.Eval("DoModule('p_openFightReportInChat')");
        pilot.Wait(ViewFightReportLogic.DialogName);
        Assert.Equal(report.people2.info!.name, pilot.Text("Name_me"));
    }

    /// <summary>Opens the first battle report of the mail box, from the main screen.</summary>
    private static Node OpenBattleReport(GamePilot pilot)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        var box = pilot.Wait("mail_view").Node;
        pilot.Tap("btn_fight");
        pilot.Tap(box.GetComponentsInChildren<ViewReportCellMapper>().First(cell => cell.chatInfo.IsBattleReport).currentBtn!.Node);
        return pilot.Wait("mail_CombatReportsView").Node;
    }
}
