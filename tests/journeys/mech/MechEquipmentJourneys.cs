using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class MechEquipmentJourneys
{
    private const string Alloy = "mechMat_1_1";
    private const string Servo = "mechMat_2_1";

    private static Robot Warden => RobotController.GetInstance().RobotDic["mech_warden"];

    private static PackRobotEquipItem? Worn(int part) =>
        ANetModulesDataAtlas.userInfo.RobotEquipDic.GetValueOrDefault(Warden.robotServerId)?.ElementAtOrDefault(part);

    private static long Held(GamePilot pilot, string item) => pilot.OnServer(player => player.ItemCount(item));

    [Fact]
    public void AMechForgesAPieceForAnEmptyPartAndIntensifiesIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        var (alloy, servo) = (Held(pilot, Alloy), Held(pilot, Servo));
        pilot.Tap("arms/slot");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("Btn_sure");
        pilot.Wait(MechEquForgingView.DialogName);
        pilot.Tap("btn_produce");
        pilot.Wait("Successfully_equForging");
        Assert.Equal(("mechEqu_0_0_0", alloy - 6, servo - 6), (Worn(0)?.id, Held(pilot, Alloy), Held(pilot, Servo)));
        pilot.Back();
        Assert.False(pilot.IsShown(MechEquForgingView.DialogName));
        Assert.Equal("Lv.0", pilot.Text("arms/slot/m_levelTxt"));

        // With too few materials the forge says so and spends nothing.
        pilot.OnServer(player => player.Pay(Alloy, player.ItemCount(Alloy) - 1));
        pilot.Tap("armour/slot");
        pilot.Tap("Btn_sure");
        pilot.Wait(MechEquForgingView.DialogName);
        pilot.Tap("btn_produce");
        Assert.Contains("msg_material_insufficient".ToI18NString(), pilot.Text("generalTips"));
        Assert.Equal((1L, (PackRobotEquipItem?)null), (Held(pilot, Alloy), Worn(1)));
        pilot.Tap("mechEquForgingView/close");

        pilot.Tap("arms/slot");
        pilot.Wait(ViewRobotEquDetailsLogic.DialogName);
        Assert.Equal(("Opens at +3", "Empty slot: inlay a gem"), (pilot.Text("lock_attr_name_2"), pilot.Text("add_attr_name_1")));
        pilot.Tap("btn_grade");
        Assert.True(pilot.Find("mark0").Active);
        Assert.Equal(("Intensify +0", "Intensify +1"), (pilot.Text("lv_1"), pilot.Text("lv_2")));

        // Short of the step's alloy: a tip, and nothing is sent.
        pilot.Tap("intensifyBtn");
        Assert.Contains("msg_material_insufficient".ToI18NString(), pilot.Text("generalTips"));
        pilot.OnServer(player => player.Grant(Alloy, 10));
        pilot.Tap("intensifyBtn");
        pilot.Advance(4);
        Assert.Equal(("mechEqu_0_0_1", 9L), (Worn(0)?.id, Held(pilot, Alloy)));
        Assert.Equal("Intensify +1", pilot.Text("lv_1"));
    }
}
