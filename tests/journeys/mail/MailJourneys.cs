using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Troops.ExpeditionType;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The mail box: mail from the system and the alliance, and the reports that the marches write to both sides.</summary>
public sealed class MailJourneys : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start();

    public void Dispose() => pilot.Dispose();

    /// <summary>
    /// The login brings a hundred mails at most, which is all that the game reads of it; the rest wait on the server for the
    /// next login, and none is lost.
    /// </summary>
    [Fact]
    public void MailPastAHundredWaitingAtLoginComesAtTheNextLogin()
    {
        var letters = pilot.OnServer(player => Enumerable.Range(1, 130)
            .Select(number => player.File(new MailLine { Kind = Mail.SystemMail, Title = $"Convoy {number}", Body = "On its way." }).Id)
            .ToList());
        pilot.Reconnect();
        Assert.Equal(100, letters.Count(id => AChatManager.ReportInfo.chatMsgs.Exists(mail => mail.msgId == id)));
        pilot.Reconnect();
        Assert.All(letters, id => Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.msgId == id));
        Assert.False(pilot.OnServer(player => player.State<MailBox>().Lines.Exists(line => letters.Contains(line.Id))));
    }

    /// <summary>
    /// Mails whose attachments wait to be claimed stay on the server, but keep no older mail from a login: each waiting mail
    /// comes at one.
    /// </summary>
    [Fact]
    public void MailWithUnclaimedAttachmentsKeepsNoOlderMailFromALogin()
    {
        var (notices, crates) = pilot.OnServer(player => (
            Letters(player, 20, number => new MailLine { Kind = Mail.SystemMail, Title = $"Notice {number}", Body = "Read me." }),
            Letters(player, 100, number => new MailLine
            {
                Kind = Mail.SystemMail,
                Title = $"Crate {number}",
                Body = "For you.",
                Gifts = [new MailGift("item", "march_acc_50", 1)],
            })));
        pilot.Reconnect();
        Assert.All(crates, id => Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.msgId == id));
        pilot.Reconnect();
        Assert.All(notices, id => Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.msgId == id));
        Assert.All(crates, id => Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.msgId == id));
        Assert.True(pilot.OnServer(player => crates.TrueForAll(id => player.State<MailBox>().Lines.Exists(line => line.Id == id))));

        static List<long> Letters(Player player, int count, Func<int, MailLine> letter) =>
            [.. Enumerable.Range(1, count).Select(number => player.File(letter(number)).Id)];
    }

    /// <summary>
    /// Mails of one second keep their order through a login that brings them again, as a mail with an attachment to claim
    /// comes at each: they came back in the reverse order of their arrival, the oldest of the second first; and one that
    /// came back went over the stored mails of its second that no login brings again, as a read letter without attachment.
    /// </summary>
    [Fact]
    public void MailOfOneSecondKeepsItsOrderThroughALogin()
    {
        pilot.OnServer(player =>
        {
            foreach (var number in Enumerable.Range(1, 5))
            {
                var gifts = number % 2 == 1 ? [new MailGift("item", "march_acc_50", 1)] : new List<MailGift>();
                player.Send(new MailLine { Kind = Mail.SystemMail, Title = $"Crate {number}", Body = "For you.", Gifts = gifts });
            }
        });
        pilot.Settle();
        string[] Titles() => [.. AChatManager.ReportInfo.chatMsgs.Select(mail => mail.title).Where(title => title.StartsWith("Crate", StringComparison.Ordinal))];
        Assert.Equal(["Crate 5", "Crate 4", "Crate 3", "Crate 2", "Crate 1"], Titles());
        pilot.Reconnect();
        Assert.Equal(["Crate 5", "Crate 4", "Crate 3", "Crate 2", "Crate 1"], Titles());
        pilot.Reconnect();
        Assert.Equal(["Crate 5", "Crate 4", "Crate 3", "Crate 2", "Crate 1"], Titles());
    }

    [Fact]
    public void MailIsReadClaimedStarredAndDeletedOneByOneAndAllAtOnce()
    {
        OpenMailBox();
        Assert.True(ViewMailLogic.Instance!.systemToggle.IsOn);
        var notice = Assert.Single(AChatManager.ReportInfo.chatMsgs, mail => mail.reportType == AGameConst.REPORTTYPE_UNION_NOTICE);
        Assert.NotEqual(0, notice.speakerId);

        // Only a mail with an attachment to claim shows the envelope with a gift; the unread notice shows its kind.
        Assert.Equal(ViewSystemListAdapter.GiftMailIcon, Cell("text:Welcome, Commander").icon.Sprite?.Name);
        Assert.NotEqual(ViewSystemListAdapter.GiftMailIcon, Cell("text:Alliance notice : Gathering on our land").icon.Sprite?.Name);

        // The welcome is read, its attachment claimed once, and it is starred against deleting.
        var welcome = Cell("text:Welcome, Commander").chatInfo;
        var food = Food;
        pilot.Tap(Cell("text:Welcome, Commander").currentBtn!.Node);
        pilot.Wait("mail_system");
        Assert.True(welcome.isRead);
        pilot.Tap("btn_collect");
        pilot.Run(0.5);
        Assert.Equal(food + 20_000, Food);
        Assert.True(welcome.isGeted);
        Assert.Equal("Claimed", pilot.Text("text_collect"));
        pilot.Tap("btn_locking");
        Assert.True(welcome.isLock);
        pilot.Tap("btn_delete");
        Assert.True(pilot.IsShown("mail_system"));
        pilot.Tap("btn_unlock");
        pilot.Tap("btn_delete");
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("mail_system"));
        Assert.DoesNotContain(welcome, AChatManager.ReportInfo.chatMsgs);
        Assert.False(pilot.OnServer(player => player.State<MailBox>().Lines.Exists(line => line.Kind == Mail.SystemMail)));

        // In edit mode everything is selected, marked read and deleted at once.
        pilot.Tap("btn_edit");
        Assert.True(pilot.IsShown("mail_view") && pilot.Has("Panel_bottom"));
        pilot.Tap(pilot.Find("Panel_bottom_SelIcon").Children.Last());
        Assert.Equal(AChatManager.ReportInfo.chatMsgs.Count(mail => mail.IsSystemMail), ViewSystemListAdapter.SelectReportsDict.Count);
        pilot.Tap("btn_markRead");
        Assert.True(AChatManager.ReportInfo.chatMsgs.TrueForAll(mail => !mail.IsSystemMail || mail.isRead));
        pilot.Tap("btn_deleteAll");
        pilot.Run(0.5);
        Assert.DoesNotContain(AChatManager.ReportInfo.chatMsgs, mail => mail.IsSystemMail);
        Assert.True(pilot.Has("panel_text"));
        Assert.False(ViewMailLogic.Instance!.selectToggle.IsOn); // the emptied list has nothing ticked
        Assert.Empty(pilot.OnServer(player => player.State<MailBox>().Lines));

        // A list with nothing left offers no editing; the tab of battles, which holds the veteran's reports, offers it again.
        pilot.Tap("Button_ok");
        Assert.False(pilot.Has("btn_edit"));
        pilot.Tap("btn_fight");
        Assert.True(!pilot.Has("panel_text") && pilot.Has("btn_edit"));
    }

    /// <summary>
    /// Edit mode lasts across the tabs with its one done button: the edit button stays away, for a tap on it began the mode
    /// again and let go of what was chosen.
    /// </summary>
    [Fact]
    public void EditModeCarriedToAnotherTabAndBackKeepsOnlyItsDoneButton()
    {
        OpenMailBox();
        pilot.Tap("btn_edit");
        pilot.Tap("btn_fight");
        Assert.True(pilot.Has("Button_ok") && !pilot.Has("btn_edit"));
        pilot.Tap("btn_system");
        Assert.True(pilot.Has("Button_ok") && !pilot.Has("btn_edit"));
        pilot.Tap(pilot.Find("Panel_bottom_SelIcon").Children.Last());
        Assert.NotEmpty(ViewSystemListAdapter.SelectReportsDict);

        pilot.Tap("Button_ok");
        Assert.True(pilot.Has("btn_edit") && !pilot.Has("Button_ok"));
        Assert.Empty(ViewSystemListAdapter.SelectReportsDict);
    }

    [Fact]
    public void DeletingAllAtOnceAsksFirstWhileASelectedMailHoldsAGiftToClaim()
    {
        OpenMailBox();
        var welcome = Cell("text:Welcome, Commander").chatInfo;
        pilot.Tap("btn_edit");
        pilot.Tap(pilot.Find("Panel_bottom_SelIcon").Children.Last());
        Assert.Contains(welcome, ViewSystemListAdapter.SelectReportsDict);

        // Cancelled, nothing goes; confirmed, the gift goes with its mail.
        pilot.Tap("btn_deleteAll");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("btn_cancel");
        pilot.Run(0.5);
        Assert.Contains(welcome, AChatManager.ReportInfo.chatMsgs);
        Assert.True(pilot.OnServer(player => player.State<MailBox>().Lines.Exists(line => line.Kind == Mail.SystemMail)));
        pilot.Tap("btn_deleteAll");
        pilot.Wait("generalTips_yesORno");
        Assert.True(DangerAnswer.IsDanger(pilot.Find("Btn_sure")));
        pilot.Tap("Btn_sure");
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("generalTips_yesORno"));
        Assert.DoesNotContain(AChatManager.ReportInfo.chatMsgs, mail => mail.IsSystemMail);
        Assert.Empty(pilot.OnServer(player => player.State<MailBox>().Lines));
    }

    /// <summary>
    /// In edit mode a mail's own box chooses it, where the mail's button lay over the box and took the tap. Claim all then
    /// claims the chosen mail alone, and with none chosen every mail of the list that holds goods, where it said that there
    /// was nothing to claim.
    /// </summary>
    [Fact]
    public void ClaimAllWithNothingChosenClaimsEveryMailOfTheList()
    {
        var crate = pilot.OnServer(player => player.File(new MailLine
        {
            Kind = Mail.SystemMail,
            Title = "Crate",
            Body = "For you.",
            Gifts = [new MailGift("item", "march_acc_50", 1)],
        }).Id);
        pilot.Reconnect();
        OpenMailBox();
        var welcome = Cell("text:Welcome, Commander").chatInfo;
        pilot.Tap("btn_edit");
        pilot.Tap(Cell("text:Crate").toggle.Node);
        Assert.Equal([crate], ViewSystemListAdapter.SelectReportsDict.Select(mail => mail.msgId));
        pilot.Tap("Btn_getitem");
        pilot.Run(0.5);
        bool Waits(long id) => pilot.OnServer(player => player.State<MailBox>().Lines.Exists(line => line.Id == id && !line.Claimed));
        Assert.False(Waits(crate));
        Assert.True(Waits(welcome.msgId));

        pilot.Tap("Button_ok");
        pilot.Tap("btn_edit");
        Assert.Empty(ViewSystemListAdapter.SelectReportsDict);
        pilot.Tap("Btn_getitem");
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("generalTips"));
        Assert.False(Waits(welcome.msgId));
        Assert.True(welcome.isGeted);
    }

    [Fact]
    public void EveryBattleScoutAndGatheringWritesAReportThatOpensInItsViewer()
    {
        pilot.EnterWorld();
        var rival = pilot.OnServer(player => player.Realm.Neighbours
            .Where(other => other.Profile().AllianceId == 0 || other.Profile().AllianceId != player.Profile().AllianceId)
            .MinBy(other => other.Might())!);
        var rivalHome = pilot.OnServer(_ => rival.Home());
        var wallFormation = pilot.OnServer(player => rival.FindBuilding("Fence")!.Job.Subject =
            player.Realm.Tables.Get<FormationRow>().Skip(1).First().Id);
        pilot.TapTile(rivalHome.X, rivalHome.Y);
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.TapPopup("Scout");
        pilot.Wait("InvestigationView");
        Assert.Equal("50Food", pilot.Text("prize_InvestigationCost").Replace(" ", ""));
        Assert.Equal(pilot.OnServer(_ => rival.Name), pilot.Text("hero_name"));
        pilot.Tap("btn_Investigation");
        pilot.Settle();
        Assert.False(pilot.IsShown("InvestigationView") || pilot.IsShown(DialogNames.WorldRingMenu));
        pilot.FinishMarch();
        pilot.FinishMarch();
        pilot.SendTanks(Expedition_Other, rivalHome, 3000);
        pilot.FinishMarch();
        pilot.Advance(3);
        pilot.FinishMarch();
        var lair = pilot.PutNearHome(new MapMonster { RowId = "monster5" }, -3, 4);
        pilot.SendTanks(Expedition_Other, lair, 2000);
        pilot.FinishMarch();
        pilot.Advance(3);
        pilot.FinishMarch();

        Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.reportType == AGameConst.REPORTTYPE_INVESTIGATION_REPORT);
        Assert.Equal(2, pilot.NewMail().Count(mail => mail.IsBattleReport));
        // The rival reads the battle as the defence of its city, the attacker as an attack on one.
        var defended = pilot.OnServer(player => rival.State<MailBox>().Lines.Single(line => line.Time >= player.Realm.OpenedAt
            && line.Fight?.PeopleSide == FightRecord.Defending && line.Fight.Attacker.Uid != rival.Id).Fight!);
        Assert.Equal(("City Defence", 1), (defended.Title.ToI18NString(), defended.Result));
        Assert.True(pilot.OnServer(_ => rival.State<MailBox>().Lines.Exists(line => line.Kind == Mail.ScoutReport)));

        OpenMailBox();
        pilot.Tap("btn_fight");
        var battle = Cell("text:City Attack Victory").chatInfo;
        pilot.Tap(Cell("text:City Attack Victory").currentBtn!.Node);
        pilot.Wait("mail_CombatReportsView");
        pilot.Run(0.5);
        Assert.True(pilot.Has("Name_enemy") && pilot.Has("num_kill_attack") && pilot.Has("slider_line_L"));
        Assert.Equal(pilot.OnServer(_ => rival.Name), pilot.Text("Name_enemy"));

        // The march went in a wedge, and met the formation of the rival's wall.
        var wall = ADataAtlasManager.GetDataWithTypeById<Formation>(pilot.OnServer(_ => rival.WallFormation()))!;
        Assert.Equal(("Wedge", wall.name.ToI18NString()), (pilot.Text("Formation_attack"), pilot.Text("Formation_defense")));
        Assert.True(battle.isRead);
        pilot.Tap("btn_detailsP");
        Assert.True(pilot.Has("text:Attack") && !pilot.Has("num_kill_attack"));
        pilot.Tap("btn_detailsF");
        Assert.True(pilot.Has("num_kill_attack") && !pilot.Has("buffTypeName"));
        pilot.BackTo("mail_view");

        pilot.Tap("btn_report");
        pilot.Tap("btn_openEnemyRpt");
        pilot.Wait("mailListView");
        pilot.Tap(Cell("text:Rebel Hunt Victory").currentBtn!.Node);
        var hunt = pilot.Wait("mail_CombatReportsView").Node;
        pilot.Run(3);
        Assert.True(pilot.Has("pic_win") && pilot.Has("resGroup"));
        // The rebels' troop is named over its units as the rebels are.
        var rebels = Assert.Single(hunt.GetComponentsInChildren<ViewFightReportSoldierTitleCell>(includeInactive: true), title => title.enemy);
        Assert.Equal(("Enemy troop 1", "Rebel Raiders"), (rebels["name_d"].Text.Text, rebels["playerName"].Text.Text));
        pilot.BackTo("mail_view");

        pilot.Tap("btn_openScourRpt");
        pilot.Wait("mailListView");
        pilot.Tap(Cell("text:Scouting succeeded").currentBtn!.Node);
        var scouted = pilot.Wait("mail_InvestigationReportView").Node;
        Assert.True(pilot.Has("build_icon") && pilot.Has("own_num_1"));
        Assert.Equal(AGameTools.GetStringContentFormat(ADataAtlasManager.GetRow<Formation>(wallFormation).name), pilot.Text("num_def"));
        // Each unit that the scout made out stands in its quality frame, with its tier; a mine or trap in its frame alone.
        var units = scouted.GetComponentsInChildren<ViewInvestigationReportForceMapper>(includeInactive: true);
        Assert.NotEmpty(units);
        foreach (var unit in units)
        {
            var army = ADataAtlasManager.GetRows<Army>().Single(row => AGameTools.GetStringContentFormat(row.armyName) == unit["cell_name"].Text.Text);
            Assert.Equal((army.bordercolor, army.levelIconId, army.armyType is >= 1 and <= 4),
                (unit["qualityBorder"].Image.Sprite?.Name, unit["soldier_level1"].Image.Sprite?.Name, unit["soldier_level1"].Node.Active));
        }
        pilot.BackTo("mail_view");

        // Gathering: what the troops bring home is reported.
        var field = pilot.PutNearHome(new MapField { Resource = Goods.Food, Amount = 100_000 }, 4, -2);
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.SendTanks(Expedition_Other, field, 1000);
        pilot.FinishMarch();
        pilot.Advance(85);
        var troop = Assert.Single(WorldTroop.myStaticTroops);
        selectedTroopID = troop.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(troop.linkedWorldObj!);
        pilot.Run(0.2);
        pilot.FinishMarch();
        var gathered = Assert.Single(pilot.NewMail(), mail => mail.reportType == AGameConst.REPORTTYPE_ENEMY_OR_COLLECTION);
        OpenMailBox();
        pilot.Tap("btn_report");
        pilot.Tap("btn_openCollectRpt");
        pilot.Wait("mail_ResourceReportView");
        Assert.True(gathered.isRead);
        Assert.StartsWith("x", pilot.Text("text_resNum"));
        // The place is named as the map names it, where the header named the resource that the row below it names again.
        Assert.Equal(("Lv.1", "Farmland", "Food"), (pilot.Text("text_level"), pilot.Text("text_name"), pilot.Text("text_resName")));
    }

    [Fact]
    public void TheLessonOpensTheLostFightOnlyWhenThereIsOne()
    {
        Assert.False(ViewMailLogic.OpenSpecialReportWhenTriggerGuide());
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("mail_CombatReportsView"));

        var lost = new FightReport { result = 0, title = "report_title_monster", peopleSide = "ATTACK" };
        (lost.people1.info, lost.people2.info) = (new() { uid = userInfo.tavId, name = "me" }, new() { name = "monster3", level = 3 });
        ViewMailLogic.monster3FailReport = lost;
        Assert.True(ViewMailLogic.OpenSpecialReportWhenTriggerGuide());
        pilot.Wait("mail_CombatReportsView");
        Assert.True(pilot.Has("title_fight_fail") && !pilot.Has("btn_delete"));
    }

    /// <summary>
    /// The mails that bring an event's rewards left unclaimed as it ends read their titles whole in the list beside their gift,
    /// "Newcomers' Crystal Hunt: goals' rewards" the longest, which ended in an ellipsis.
    /// </summary>
    [Fact]
    public void TheTitlesOfTheEventsRewardMailsReadWholeInTheList()
    {
        string[] mails = ["crystalWarGoalReward", "crystalSprintGoalReward", "crystalRallyGoalReward", "newcomerCrystalGoalReward",
            "commandersRaceGoalReward", "purchaseDriveGoalReward", "crossScoreRushGoalReward", "unionOccupyCityGoalReward",
            "festivalWheelGoalReward", "mechTrialsGoalReward", "newcomerBuildingsGoalReward", "newcomerMightGoalReward",
            "sevenDayRushGoalReward"];
        pilot.OnServer(player =>
        {
            foreach (var mail in mails)
            {
                player.Send(new MailLine
                {
                    Kind = Mail.SystemMail,
                    Title = $"mail_{mail}_title",
                    Body = $"mail_{mail}_text",
                    Gifts = [new MailGift("item", "add_food_1K", 1)],
                });
            }
        });
        pilot.Settle();
        OpenMailBox();
        pilot.Tap("btn_system");
        pilot.Look("mail-rewards.png");
        foreach (var mail in mails)
        {
            var title = pilot.Find("text:" + $"mail_{mail}_title".ToI18NString()).Require<Label>();
            Assert.Equal(title.Text, title.LaidOut.Text);
            Assert.True(title.LaidOut.FontSize >= 28, $"\"{title.Text}\" shrinks to {title.LaidOut.FontSize}");
        }
    }

    private void OpenMailBox()
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
    }

    private ViewReportCellMapper Cell(string text) => pilot.Find(text).GetComponentInParent<ViewReportCellMapper>()!;
}
