using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Troops.ExpeditionType;

namespace Vorlund.Journeys;

/// <summary>Mechs on guard over the city, and the mech that goes with a march.</summary>
public class MechDutyJourneys
{
    private static RobotController Mechs => RobotController.GetInstance();

    private static Robot Warden => Mechs.RobotDic["mech_warden"];

    private static RobotCityAnim CityMech =>
        BuildingMgr.Instance.GetBuildingByBuildingID("Gundam")!.UIBuild!.GetComponentInChildren<RobotCityAnim>()!;

    private static void AssembleLancer(Player player)
    {
        player.Mechs().Add(new Mech(player.Realm.NextId(), "mech_lancer") { Level = 15, Star = 1 });
        player.PushMechs();
    }

    [Fact]
    public void AMechIsPostedOnGuardFromTheHangarAndRelieved()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.False(CityMech.m_LockTran!.ActiveInHierarchy);
        pilot.OnServer(AssembleLancer);
        pilot.OpenBuilding("Gundam", "Guard", "mechGuardView");
        Assert.True(pilot.Find("addDot").ActiveInHierarchy);

        pilot.Tap("addGuard");
        pilot.Wait("mechSelectView");
        var picker = pilot.Find("mechSelectView").Require<RobotSelectView>();
        Assert.Equal((1, 3, "mech_lancer"), (picker.selectIndex, picker.maxIndex, picker.selectRobot?.robotId));
        // One Details button, the picker's own: the mech panel's beside its skills stood as a second, and took the
        // picker's binding, which left the footer's to do nothing.
        Assert.Equal([picker.m_detailBtn.Node], pilot.Find("mechSelectView").GetComponentsInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && button.Node.GetComponentsInChildren<Label>().Any(label => label.Text == "Details"))
            .Select(button => button.Node));
        pilot.Tap("mechSelectView/m_detailBtn");
        pilot.Wait("mechDetailView");
        pilot.BackTo("mechSelectView");
        Assert.False(pilot.Has("m_preBtn"));
        pilot.Tap("m_nextBtn");
        Assert.Equal(("mech_warden", false), (picker.selectRobot?.robotId, pilot.Has("m_nextBtn")));
        var middle = pilot.Find("carousel").Position;
        pilot.Drag(middle.X - 400, middle.Y, middle.X + 500, middle.Y);
        Assert.Equal("mech_lancer", picker.selectRobot?.robotId);
        pilot.Drag(middle.X + 400, middle.Y, middle.X - 900, middle.Y);
        Assert.Equal((2, "mech_warden"), (picker.selectIndex, picker.selectRobot?.robotId));

        pilot.Tap("mechSelectView/m_sureBtn");
        Assert.False(pilot.IsShown("mechSelectView"));
        Assert.Same(Warden, Mechs.GuarRobot);
        Assert.True(pilot.Find("duty").ActiveInHierarchy);
        Assert.Equal("mech_warden", CityMech.guardRobot?.robotId);

        pilot.Tap("relieve");
        pilot.AnswerYes();
        Assert.Null(Mechs.GuarRobot);
        Assert.True(pilot.Find("empty").ActiveInHierarchy);
    }

    /// <summary>
    /// A mech on guard shows no button without words or a picture, on the guard's page nor in the mech centre: a blank one stood
    /// under its skills in both, which did nothing, for the page's own Relieve takes the mech off.
    /// </summary>
    [Fact]
    public void AMechOnGuardShowsNoBlankButton()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("Gundam", "Guard", "mechGuardView");
        pilot.Tap("addGuard");
        pilot.Wait("mechSelectView");
        pilot.Tap("mechSelectView/m_sureBtn");
        Assert.Same(Warden, Mechs.GuarRobot);
        Assert.Equal([], BlankButtons(pilot, "mechGuardView"));
        Assert.True(pilot.Has("relieve"));
        pilot.Back();

        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        Assert.Equal("mech_warden", Mechs.ControlTheRobot?.robotId);
        Assert.Equal([], BlankButtons(pilot, "mechMainView"));
    }

    /// <summary>The buttons of a dialog in sight that show neither words nor a picture.</summary>
    private static List<string> BlankButtons(GamePilot pilot, string dialog) =>
        [.. pilot.Find(dialog).GetComponentsInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && !Elements.ScreenRect(button.Node).IsEmpty)
            .Where(button => !button.Node.GetComponentsInChildren<Label>().Any(label => label.Node.ActiveInHierarchy && Elements.TextOf(label) != "")
                && !button.Node.GetComponentsInChildren<Image>().Any(image => image.Node != button.Node && image.Node.ActiveInHierarchy && image.Sprite is not null))
            .Select(button => $"{button.Node.Name} at {Elements.ScreenRect(button.Node)}")];

    /// <summary>
    /// An empty seat takes a tap on its words as on its button, and the pickers keep a damaged mech's might, which its repair
    /// button pushes down, clear of its figures below: the words did nothing, and the might slid under the figures' cards.
    /// </summary>
    [Fact]
    public void TheEmptySeatOpensThePickerWhoseDamagedMechKeepsItsMightInSight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            AssembleLancer(player);
            foreach (var mech in player.Mechs())
                mech.Damage = 500;
            player.PushMechs();
        });
        pilot.OpenBuilding("Gundam", "Guard", "mechGuardView");
        pilot.Tap("addGuard");
        AssertMightInSight(pilot, "mechSelectView");
        pilot.Back();
        pilot.Back();

        pilot.EnterWorld();
        OpenMarch(pilot);
        pilot.Tap("seatOff");
        pilot.Tap("seatEmpty/text:" + "mech_seat_empty".ToI18NString());
        AssertMightInSight(pilot, "mechSelectViewExpedition");
    }

    private static void AssertMightInSight(GamePilot pilot, string picker)
    {
        pilot.Wait(picker);
        Assert.True(pilot.Find(picker + "/m_repairBtn").ActiveInHierarchy);
        var top = pilot.Find(picker + "/info/top").WorldRect;
        var might = pilot.Find(picker + "/m_fightPowerTxt").WorldRect;
        Assert.True(might.Bottom >= top.Bottom && might.Top <= top.Top, $"{might} in {top}");
    }

    /// <summary>
    /// A troop camped on the map is sent on without a mech seat, and so without the question of a mech going along, whose
    /// answer opened a picker for a seat that the screen does not show.
    /// </summary>
    [Fact]
    public void ATroopSentOnFromTheMapIsNotAskedAboutAMech()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        OpenMarch(pilot);
        pilot.Tap("seatOff");
        pilot.Tap("btn_getWar");
        pilot.AnswerYes();
        pilot.Advance(600);
        Assert.NotEmpty(Mechs.GetAllIdleStateRobots());

        currentWorldObject = AGameTools.GetWorldExpeditionTroopTarget(new WorldExpeditionTroop
        {
            targetPosition = new Tile((int)AWorldMapLogic.HomeTile.X + 2, (int)AWorldMapLogic.HomeTile.Y + 6).Position,
        });
        NextMarch.PrepareFromHome(Expedition_Other);
        pilot.Eval("ShowView('getWarSelectTroopsView','default')");
        pilot.Wait("getWarSelectTroopsView");
        pilot.Tap("panel_usable");
        pilot.Wait("getWarView2");
        Assert.False(pilot.Has("getWarView2/m_RobotPanel"));
        pilot.Tap("btn_getWar");
        Assert.False(pilot.IsShown("generalTips_yesORno"));
        Assert.False(pilot.IsShown("getWarView2"));
        pilot.Run(0.5);
        Assert.Equal(0, pilot.OnServer(player => player.Outside().Single().MechId));
    }

    [Fact]
    public void TheMarchTakesTheStrongestIdleMechAndAsksAboutOneThatIsWrecked()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(AssembleLancer);
        pilot.EnterWorld();
        OpenMarch(pilot);
        var screen = TeamExpitionView.instance!;
        Assert.Equal("mech_lancer", screen.TheExpeditionRobot?.robotId);
        Assert.True(screen.totalRobotPower > 0);
        Assert.Equal(screen.totalRobotWeight, (int)(screen.TheExpeditionRobot!.baseWeight + screen.TheExpeditionRobot.equipWeight));

        pilot.Tap("seatOff");
        Assert.Null(screen.TheExpeditionRobot);
        Assert.True(pilot.Find("seatEmpty").ActiveInHierarchy);
        pilot.Tap("seatAdd");
        pilot.Wait("mechSelectViewExpedition");
        pilot.Tap("m_nextBtn");
        Assert.Equal("go_into_battle".ToI18NString(), pilot.Text("sureLabel"));
        AssertLabelReads(); // Green, blue and red faces alike carry the white label of their kinds.
        pilot.Tap("mechSelectViewExpedition/m_sureBtn");
        Assert.Equal(("mech_warden", 1), (screen.TheExpeditionRobot?.robotId, Warden.robotTempExpedition));

        pilot.Tap("seatChange");
        pilot.Wait("mechSelectViewExpedition");
        Assert.Equal("carry_down".ToI18NString(), pilot.Text("sureLabel"));
        AssertLabelReads();
        pilot.Tap("m_nextBtn");
        Assert.Equal("Mech_Change".ToI18NString(), pilot.Text("sureLabel"));
        AssertLabelReads();
        pilot.Tap("m_preBtn");
        Assert.Equal("carry_down".ToI18NString(), pilot.Text("sureLabel"));
        pilot.Tap("mechSelectViewExpedition/m_sureBtn");
        Assert.Null(screen.TheExpeditionRobot);

        pilot.Tap("btn_getWar");
        pilot.Wait("generalTips_yesORno");
        Assert.Contains("mech_getWar_tips2".ToI18NString(), pilot.Text("generalTips_yesORno"));
        pilot.Tap("btn_cancel");
        pilot.Wait("mechSelectViewExpedition");
        pilot.Tap("mechSelectViewExpedition/m_sureBtn");
        var seated = screen.TheExpeditionRobot!;
        pilot.Tap("btn_getWar");
        Assert.False(pilot.IsShown("getWarView2"));

        // The mech is out with the march until the troops are home, and no other march can take it meanwhile.
        pilot.Run(0.5);
        var march = pilot.OnServer(player => player.Outside().Single(march => march.MechId == seated.robotServerId));
        Assert.True(pilot.OnServer(player => player.Mechs().Single(mech => mech.Id == seated.robotServerId).IsMarching));
        Assert.Equal(1, Mechs.RobotDic[seated.robotId].robotExpedition);
        pilot.OnServer(player => Assert.Throws<Refusal>(() => MechSeats.Ready(player, seated.robotServerId)));
        pilot.OnServer(player => Marches.Recall(player, march.Id));
        pilot.Advance(pilot.OnServer(player => march.EndsAt - player.Realm.Now) + 1);
        Assert.False(pilot.OnServer(player => player.Mechs().Single(mech => mech.Id == seated.robotServerId).IsMarching));
        Assert.Equal(0, Mechs.RobotDic[seated.robotId].robotExpedition);

        void AssertLabelReads() => Assert.Equal(Theme.Color("white"), pilot.Find("sureLabel").Require<Label>().Color);
    }

    /// <summary>
    /// A push of the mechs replaces their records: the march goes on with the seated mech's new one, so the seat shows what
    /// the repair left, and a second repair from it has nothing to ask for.
    /// </summary>
    [Fact]
    public void TheMarchsSeatFollowsTheMechThatARepairFromItHasMended()
    {
        using var pilot = MarchWithDamagedWarden();
        var screen = TeamExpitionView.instance!;
        Assert.Equal("mech_warden", screen.TheExpeditionRobot?.robotId);
        ConfirmRepair(pilot, "m_immediateRepairBtn");

        Assert.Same(Warden, screen.TheExpeditionRobot);
        Assert.Equal((1f, 1), (Warden.robotHpPercent, Warden.robotTempExpedition));
        Assert.False(pilot.Has("seatRepair"));
        Assert.True(pilot.Find("seatMech").ActiveInHierarchy);
    }

    /// <summary>A mech under repair brings both the repair and its finish to the seat, which still shows its level whole.</summary>
    [Fact]
    public void TheSeatOfAMechUnderRepairShowsItsLevelWhole()
    {
        using var pilot = MarchWithDamagedWarden(level: 20);
        Assert.Equal("mech_warden", TeamExpitionView.instance!.TheExpeditionRobot?.robotId);
        ConfirmRepair(pilot, "m_repairBtn");
        Assert.Equal(1, Warden.robotRepair);
        Assert.True(pilot.Has("seatRepair") && pilot.Has("seatFast"));
        Assert.Contains("20", pilot.Text("seatLevel"));
    }

    /// <summary>
    /// A repair's confirmation opened while the mech was under repair stays open when the repair ends: its repair at once then
    /// asked the server to mend a mech with nothing to mend, which the server turned down. It now just closes.
    /// </summary>
    [Fact]
    public void ARepairThatEndsUnderItsConfirmationLeavesNothingToAskFor()
    {
        using var pilot = MarchWithDamagedWarden(level: 20);
        ConfirmRepair(pilot, "m_repairBtn");
        pilot.Tap("seatRepair");
        pilot.Wait("mechRepairConfirmView");
        pilot.Advance(36000);
        Assert.Equal(1f, Warden.robotHpPercent);
        AssertClosesAskingNothing(pilot, "mechRepairConfirmView", "m_immediateRepairBtn");
    }

    /// <summary>
    /// A repair that the server ends while its finish for gold is being confirmed, its push read before the client's countdown
    /// has run out, leaves nothing to finish: the confirmation closes without asking, where it asked the server to finish a
    /// repair that had ended, which the server turned down.
    /// </summary>
    [Fact]
    public void ARepairThatEndsUnderTheConfirmationOfItsFinishLeavesNothingToAskFor()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var warden = player.Mechs().Single(mech => mech.Kind == "mech_warden");
            warden.Damage = 1000;
            player.Mechs().ForEach(mech => mech.IsGuarding = mech == warden);
            player.PushMechs();
        });
        pilot.OpenBuilding("Gundam", "Guard", "mechGuardView");
        pilot.Tap("mechGuardView/m_repairBtn");
        pilot.Wait("mechRepairConfirmView");
        pilot.Tap("mechRepairConfirmView/m_repairBtn");
        pilot.Settle();
        Assert.Equal(1, Warden.robotRepair);
        pilot.Tap("mechGuardView/m_fastBtn");
        pilot.Wait("secondConfirmation");

        pilot.OnServer(player => player.Timers.Finish("mechRepair", player.Mechs().Single(mech => mech.Kind == "mech_warden").Id));
        pilot.Settle();
        Assert.Equal((0, 1f), (Warden.robotRepair, Warden.robotHpPercent));
        AssertClosesAskingNothing(pilot, "secondConfirmation", "btn_accelerate");
    }

    /// <summary>Taps <paramref name="button"/> of <paramref name="dialog"/>, which closes with no request turned down or gold paid.</summary>
    private static void AssertClosesAskingNothing(GamePilot pilot, string dialog, string button)
    {
        var gold = userInfo.money;
        pilot.Tap($"{dialog}/{button}");
        pilot.Settle();
        Assert.Empty(pilot.TurnedDownRequests);
        Assert.False(pilot.IsShown(dialog));
        Assert.Equal(gold, userInfo.money);
    }

    /// <summary>
    /// The set-up fills a field's march with carriers beside the mech's load, and the server counts the mech's load as well:
    /// it left out the mech, so the troops stood on the field for what they alone could carry and left the rest there.
    /// </summary>
    [Theory]
    [InlineData("mech_warden", 2600)] // its level 12 and its first star
    [InlineData("mech_mammoth", 6600)] // the same, and its first star's skill, which raises the load by 4,000
    public void TheMechCarriesItsShareOfAGatheringMarchsLoad(string kind, int load)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.Mechs().Clear();
            player.Mechs().Add(new Mech(player.Realm.NextId(), kind) { Level = 12, Star = 1 });
            player.PushMechs();
        });
        pilot.EnterWorld();
        var field = OpenMarch(pilot, new MapField { Resource = Goods.Food, Amount = 10_000 });
        var screen = TeamExpitionView.instance!;
        Assert.Equal(load, screen.totalRobotWeight);
        Assert.InRange(screen.totalRobotWeight + screen.totalWeight, 10_000, 10_100);
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);

        var march = pilot.OnServer(player => player.Outside().Single(march => march.MechId != 0 && march.To == field));
        pilot.Advance(pilot.OnServer(player => march.EndsAt - player.Realm.Now) + 1);
        Assert.Equal(Vorlund.LocalServer.MarchState.Gathering, march.State);
        pilot.Advance(pilot.OnServer(player => march.EndsAt - player.Realm.Now) + 1);
        Assert.Null(pilot.OnServer(player => player.Realm.World().At(field) as MapField)); // gathered to the last
    }

    /// <summary>A mech out gathering stays in the picker of the next march, whose greyed Deploy says why it cannot go.</summary>
    [Fact]
    public void APickerTellsWhyAMechOutGatheringCannotGo()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.Mechs().Clear();
            player.Mechs().Add(new Mech(player.Realm.NextId(), "mech_warden") { Level = 12, Star = 1 });
            player.PushMechs();
        });
        pilot.EnterWorld();
        var field = OpenMarch(pilot, new MapField { Resource = Goods.Food, Amount = 10_000 });
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
        var march = pilot.OnServer(player => player.Outside().Single(march => march.MechId != 0 && march.To == field));
        pilot.Advance(pilot.OnServer(player => march.EndsAt - player.Realm.Now) + 1);
        Assert.Equal(Vorlund.LocalServer.MarchState.Gathering, march.State);

        OpenMarch(pilot);
        Assert.Null(TeamExpitionView.instance!.TheExpeditionRobot);
        pilot.Tap("seatAdd");
        pilot.Wait("mechSelectViewExpedition");
        Assert.Equal(1, Warden.robotExpedition);
        Assert.True(pilot.Find("mechSelectViewExpedition/m_sureBtn").Require<Image>().Grey);
        // Its march mark shows at the strip's foot, where the panel's own stands on the figure that the strip replaces.
        var marks = pilot.Find("mechSelectViewExpedition/info").Require<RobotInfoPanel>();
        Assert.True(marks.ExpeditionMarkPanel!.ActiveInHierarchy);
        Assert.False(marks.GuardMarkPanel!.ActiveInHierarchy || marks.m_repairMark!.ActiveInHierarchy);
        pilot.Look("mech_picker_gathering.png");
        pilot.Tap("mechSelectViewExpedition/m_sureBtn");
        Assert.Contains("mech_no_select_tips3".ToI18NString(), pilot.Text("generalTips"), StringComparison.Ordinal);
        pilot.Look("mech_picker_gathering_tapped.png");
        Assert.Equal(0, Warden.robotTempExpedition);
    }

    [Fact]
    public void BelowTheOpeningLevelTheHangarIsLockedAndRefusesAssembly()
    {
        using var pilot = GamePilot.Start("new");
        Assert.True(CityMech.m_LockTran!.ActiveInHierarchy);
        pilot.Tap("btn_mech");
        Assert.Contains("mech_unlock_tips".ToI18NString(), pilot.Text("generalTips"));
        var lancer = Mechs.RobotDic["mech_lancer"];
        pilot.OnServer(player => player.Grant([new Goods(lancer.chipId, 30)]));
        Mechs.CompoundTheRobot(lancer, () => Assert.Fail("assembled below the opening level"));
        pilot.Settle();
        Assert.Equal((0, 30), (Mechs.HasGetNum, Mechs.RobotDic["mech_lancer"].robotChipNum));
    }

    /// <summary>
    /// The mech that goes with a march adds its fighting force to the battle, stands in the report beside its troops, and
    /// comes home with the share of its hit points that its troops lost: the battle left it out, and its hit points never fell.
    /// </summary>
    [Fact]
    public void AMechOnAMarchFightsBesideItsTroopsAndComesHomeWorn()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        OpenMarch(pilot, new MapMonster { RowId = "monster11" });
        var seated = TeamExpitionView.instance!.TheExpeditionRobot!;
        var unharmed = seated.robotLeftHP;
        pilot.Tap("btn_getWar");
        pilot.Run(0.5);

        var (march, worn) = pilot.OnServer(player =>
        {
            var march = player.Outside().Single(march => march.MechId == seated.robotServerId);
            var mech = player.Mechs().Single(mech => mech.Id == march.MechId);
            var rebel = (MapMonster)player.Realm.World().At(march.To)!;
            Battle Try(long mechId) =>
                new March { Troops = new(march.Troops), To = march.To, Formation = march.Formation, MechId = mechId }
                    .Fight(player, null, [.. rebel.Soldiers(player.Realm)]);
            var might = player.FightingForce(mech);
            var (bare, beside) = (Try(0), Try(mech.Id));
            var troops = player.Realm.PowerOf(march.Troops.AsGoods());
            Assert.Equal((troops + might) / troops, beside.Attacker.Power / bare.Attacker.Power, 9);
            Assert.Equal((long)(player.HitPoints(mech) * beside.Attacker.Loss), mech.Damage);
            mech.Damage = 0;
            return (march, (long)(player.HitPoints(mech) * beside.Attacker.Loss));
        });
        Assert.True(worn > 0);
        pilot.FinishMarch(); // to the rebel,
        pilot.Advance(3);
        pilot.FinishMarch(); // and home after the battle

        var report = Assert.Single(pilot.NewMail(), mail => mail.IsBattleReport).fightReport;
        Assert.Equal((1, seated.robotId), (report.robot1.Single().robotCount, report.robot1.Single().armyid));
        Assert.Equal(unharmed - worn, Mechs.RobotDic[seated.robotId].robotLeftHP);
        Assert.Equal(unharmed - worn, pilot.OnServer(player =>
            player.HitPointsLeft(player.Mechs().Single(mech => mech.Id == march.MechId))));
    }

    /// <summary>
    /// A battle adds the might that the mech's page says it keeps: that of its level, its star and the pieces it wears, less the
    /// share of its hit points that it has lost, raised by the critical chance that its ruby names there. The battle counted
    /// neither the pieces nor the damage, and a broken mech at full; then it counted the ruby's might and not its strikes.
    /// </summary>
    [Fact]
    public void AMechFightsWithTheMightThatItsPageSaysItKeeps()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var mech = player.Mechs()[0];
            player.Pieces().Add(new MechPiece { Id = player.Realm.NextId(), Row = "mechEqu_0_0_2", Wearer = mech.Id, Gems = ["mechGem_ruby_1", "", ""] });
            mech.Damage = player.HitPoints(mech) * 3 / 8;
            player.PushEquipmentChange();
        });
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        Assert.True(Warden.equipFightingForce > 0);
        var kept = (long)MathF.Floor(Warden.robotHpPercent * (float)Warden.totalFightingForce);
        Assert.InRange(kept, (long)Warden.totalFightingForce / 2, (long)Warden.totalFightingForce * 3 / 4);
        pilot.Tap("m_powerBtn");
        Assert.Contains($"Might kept: {kept:N0}", pilot.Text("generalTips_detail"));

        double Added() => pilot.OnServer(player =>
        {
            var infantry = player.Realm.Tables.Get<ArmyRow>().First(row => row.ArmyType == 1).Id;
            var (mech, troops) = (player.Mechs()[0], new Dictionary<string, long> { [infantry] = 500 });
            var damage = mech.Damage;
            Battle Try(long mechId) => new March { Troops = new(troops), To = new Tile(3, 3), MechId = mechId }.Fight(player, null, []);
            var (bare, beside) = (Try(0), Try(mech.Id));
            mech.Damage = damage;
            return (beside.Attacker.Power / bare.Attacker.Power - 1) * player.Realm.PowerOf(troops.AsGoods());
        });
        var critical = Warden.GetValueByBuffId("mech_effect_CritRate");
        Assert.True(critical > 0);
        Assert.Equal(kept * (1 + critical), Added(), 6);
        pilot.OnServer(player => player.Mechs()[0].Damage = player.HitPoints(player.Mechs()[0]));
        Assert.Equal(0, Added(), 6);
    }

    /// <summary>
    /// Starts a veteran whose warden has 1000 damage to mend, raised to <paramref name="level"/> where one is given, and opens
    /// the set-up of a march, which seats the warden.
    /// </summary>
    private static GamePilot MarchWithDamagedWarden(int? level = null)
    {
        var pilot = GamePilot.Start("veteran");
        try
        {
            pilot.OnServer(player =>
            {
                var warden = player.Mechs().Single(mech => mech.Kind == "mech_warden");
                if (level is { } raised)
                    warden.Level = raised;
                warden.Damage = 1000;
                player.PushMechs();
            });
            pilot.EnterWorld();
            OpenMarch(pilot);
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    /// <summary>Taps the seat's repair and confirms it with the confirmation's <paramref name="button"/>.</summary>
    private static void ConfirmRepair(GamePilot pilot, string button)
    {
        pilot.Tap("seatRepair");
        pilot.Wait("mechRepairConfirmView");
        pilot.Tap("mechRepairConfirmView/" + button);
        pilot.Settle();
    }

    /// <summary>Opens the set-up of a march to a tile near home, on which only <paramref name="target"/> stands.</summary>
    private static Tile OpenMarch(GamePilot pilot, MapObject? target = null)
    {
        var tile = new Tile((int)AWorldMapLogic.HomeTile.X + 5, (int)AWorldMapLogic.HomeTile.Y + 3);
        pilot.OnServer(player =>
        {
            if (player.Realm.World().At(tile) is { } earlier)
                player.Realm.World().Remove(earlier);
            if (target is not null)
            {
                target.Tile = tile;
                player.Realm.World().Add(target);
            }
        });
        currentWorldObject = AGameTools.GetWorldExpeditionTroopTarget(new WorldExpeditionTroop { targetPosition = tile.Position });
        NextMarch.PrepareFromHome(Expedition_Other);
        pilot.Eval("ShowView('getWarView2','default')");
        pilot.Wait("getWarView2");
        return tile;
    }
}
