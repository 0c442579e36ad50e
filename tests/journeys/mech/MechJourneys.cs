/*
 * Plays one journey with the mechs of the "veteran" save, from assembly and training to posting,
 * repair and advance, then restarts to check what lasts. Requests go through the client's
 * RobotController, and their callbacks write to one shared list, read only after the pilot
 * settles. Later steps build on earlier ones, so their order matters.
 */
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class MechJourneys
{
    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>
    /// Looked up at each use, so it gives whatever object the dictionary holds at that moment.
    /// </summary>
    private static Robot Warden => Mechs.RobotDic["mech_warden"];

    [Fact]
    public void TheVeteransMechsAreAssembledTrainedPostedAndRepaired()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal((1, 12, 1, 1f), (Mechs.HasGetNum, Warden.robotLv, Warden.robotStar, Warden.robotHpPercent));
        Assert.Equal(["10%"], Warden.RobotSkills.Single().skillParameters);
        Assert.Equal(1000 + 2000, Mechs.RobotDic["mech_mammoth"].baseWeight);
        // The first page counts the Lancer that its fragments assemble, and the four parts whose first piece can be forged.
        Assert.Equal((1, 1 + 4), (Mechs.RedPointGuard, Mechs.GetAllBtnsRedHint(0)));

        var heard = new List<string>();
        // This callback must stay silent: were it called, its entry would break the exact list
        // compared after settling.
        Mechs.AdvanceTheRobot(Warden.robotServerId, () => heard.Add("advanced without fragments"));
        Mechs.CompoundTheRobot(Mechs.RobotDic["mech_lancer"], () => heard.Add("assembled"));
        Mechs.InstallOrUnTheRobot(true, Warden.robotServerId, _ => heard.Add("posted"));
        Warden.AttrAlterCall = () => heard.Add("trained");
        RobotController.RobotExpItemUse(Warden.robotServerId, "add_mechEXP_10K", 1);
        pilot.Settle();
        Assert.Equal(["assembled", "posted", "trained"], heard);
        Assert.Equal(["mech_warden", "mech_lancer", "mech_mammoth"], Mechs.RobotList.Select(robot => robot.robotId));
        Assert.Same(Warden, Mechs.GuarRobot);
        Assert.Contains(new AttrChange("hitPoints", "260", AttrChangeType.Add), Warden.tempAttrList);

        pilot.OnServer(player =>
        {
            // The damage is set on the server, so the client's health colour follows only once the
            // mechs are pushed.
            player.Mechs()[0].Damage = 1000;
            player.PushMechs();
        });
        Assert.Equal(RichTextUtils.KitHex("gold"), Warden.robotHpColor);
        Mechs.RepairTheRobot(Warden.robotServerId, RobotController.RepairMode.BuyingResources);
        pilot.Settle();
        Assert.NotNull(GameTimerManager.GetTimer(GameTimerType.RepairRobotTimer, "mech_wardenCURE"));
        pilot.Advance(510);
        Assert.Equal((0, Warden.robotTotalHP), (Warden.robotRepair, Warden.robotLeftHP));

        var lancer = Mechs.RobotDic["mech_lancer"];
        pilot.OnServer(player =>
        {
            // Index 1 is the Lancer assembled above. The grant covers exactly one star's
            // fragments.
            player.Mechs()[1].Damage = 1000;
            player.Grant([new Goods(lancer.chipId, lancer.NextStarAttribute!.shardnum)]);
        });
        Mechs.RepairTheRobot(lancer.robotServerId, RobotController.RepairMode.WithResources);
        Mechs.RepairSpeedUp(lancer.robotServerId);
        Mechs.AdvanceTheRobot(lancer.robotServerId, () => heard.Add("advanced"));
        Mechs.InstallOrUnTheRobot(false, lancer.robotServerId, _ => heard.Add("relieved"));
        pilot.Settle();
        // Fetched anew, so that the asserts read the dictionary's present entry.
        lancer = Mechs.RobotDic["mech_lancer"];
        // The three earlier entries are still in the list, hence only the last two count.
        Assert.Equal(["advanced", "relieved"], heard[^2..]);
        Assert.Equal((1, 0, 1f), (lancer.robotStar, lancer.robotRepair, lancer.robotHpPercent));

        // Relieving the Lancer, which was never posted, has left the Warden on guard.
        pilot.Restart(_ => Assert.Equal((2, "mech_warden"), (Mechs.HasGetNum, Mechs.GuarRobot?.robotId)));
    }
}
