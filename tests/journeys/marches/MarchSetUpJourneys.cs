using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The figures behind the march screen, and the flag that a player marches under.</summary>
public sealed class MarchSetUpJourneys
{
    [Fact]
    public void OneKeyFillsAndPowerFollowTheTroopsAndBuffs()
    {
        using var pilot = GamePilot.Start();
        pilot.OnServer(player =>
        {
            player.Pay(player.Troops());
            player.Grant(new Goods("lightTank", 100), new Goods("rifleman", 1000), new Goods("helicopter", 1000));
            player.StartBuff(BonusId.Attack, 3600, 0.2);
        });
        var controller = TeamExpitionController.GetInstance();
        controller.SetExpeditionType(ExpeditionType.Expedition_Ruins);
        ANetModulesDataAtlas.canMarchSoliders = 800;

        // Each type gets 200 places; what the few tanks and the missing vehicles leave goes to the strongest.
        var battle = controller.AutoConfigForBattle2(null);
        Assert.Equal(("lightTank", 100), (battle[0].ID, battle[0].expeditionCount));
        Assert.Equal(800, battle.Sum(army => army.expeditionCount * army.M_Army.space));
        Assert.All(battle.Skip(1), army => Assert.InRange(army.expeditionCount, 200, 500));

        var carriers = controller.AutoConfigForCollection(1001, null);
        var load = carriers.Sum(army => army.expeditionCount * army.M_Army.weight);
        Assert.InRange(load, 1001, 1001 + carriers[^1].M_Army.weight);

        var preset = controller.ConfirmFormation([Saved("lightTank"), Saved("rifleman"), Saved("kirov")]);
        Assert.Equal(
            [(100, 100), (500, 1000), (0, 7)], preset.Values.Select(soldier => (soldier.soldierCount, soldier.soldierMaxCount)));

        // The veteran is a king, whose post adds a tenth to attack and to defence. The attack's 30% and the formation's 10%
        // make 43% more, which counts half, and the defence's 10% counts half: 200 with 21.5% and then 5% more.
        double? power = null;
        var calculator = CalculateArmyPowerController.GetInstance();
        CalculateArmyPowerController.GetArmyBuffBaseInfo(
            "1", 0, 0, () => power = calculator.CalculateBySoldierTypeNum(3, 2, 100, 0.1f));
        pilot.WaitUntil(() => power is not null);
        Assert.Equal(255.15, power!.Value, tolerance: 0.001);

        // A mech takes one place. Equipment that doubles its attack and its hit points adds 0.5 and 0.25 of its bare power.
        var mech = RobotController.GetInstance().RobotDic["mech_warden"];
        Assert.Equal(799, controller.AutoConfigForBattle2(mech).Sum(army => army.expeditionCount * army.M_Army.space));
        var bare = calculator.CalculateRobotTypeNum(mech);
        (mech.equipAppedndAttrDict["attack"], mech.equipAppedndAttrDict["hitPoints"]) = (mech.baseAttack, mech.baseHp);
        Assert.True(bare > 0);
        Assert.Equal(bare + 0.75 * mech.baseRealFightForce, calculator.CalculateRobotTypeNum(mech), tolerance: 0.01);

        static KeyValuePair<string, ExpeditionSoldier> Saved(string id) =>
            new(id, new() { soldierFixedId = id, soldierCount = 500, soldierMaxCount = 7 });
    }

    [Fact]
    public void ABuffRequestLostWithTheLineIsForgottenAtTheNextLogin()
    {
        using var pilot = GamePilot.Start();
        CalculateArmyPowerController.GetArmyBuffBaseInfo("1", 0, 0, null);
        pilot.Reconnect();

        // The one answer after the login is the last, so the screen that asked is let go.
        var answered = false;
        CalculateArmyPowerController.GetArmyBuffBaseInfo("1", 0, 0, () => answered = true);
        pilot.WaitUntil(() => answered);
        Assert.Null(CalculateArmyPowerController.getBuffBaseCall);
    }

    [Fact]
    public void ThePlayerChangesFlag()
    {
        using var pilot = GamePilot.Start();
        pilot.Eval("ShowView('CountryFlagView','default')");
        pilot.Wait("CountryFlagView");
        var bar = ViewCountryFlagLogic.instance!.bar;
        Assert.Equal(0, bar.Value);
        Assert.InRange(bar.Size, 0.3f, 0.9f); // The thumb tells how much of the flags is in view.
        pilot.Tap("text:Denmark");
        pilot.Tap("text:Denmark");
        Assert.False(ViewCountryFlagLogic.instance!.changeBtn.Interactable);
        pilot.Tap("text:Sweden");
        var list = pilot.Find("project_list").Require<ScrollView>();
        Assert.True(bar.Value > 0.2f, $"The scroll bar stands at {bar.Value} with Sweden in view.");
        Assert.Equal(1 - list.VerticalPosition, bar.Value, 3);
        pilot.Tap("changeBtn");
        Assert.Equal(("SE", false), (ANetModulesDataAtlas.nationalFlag, pilot.IsShown("CountryFlagView")));
        Assert.Equal(["CN", "UN"], new[] { "China", "Atlantis" }.Select(ViewCountryFlagLogic.GetFlagStr));
    }
}
