using Vorlund.Client.Mechs;
using Body = Vorlund.LocalServer.WireWriter;

namespace Vorlund.Client.Tests;

/// <summary>The details of a mech, which the mech screens open on the mech that they act on.</summary>
public sealed class MechDetailTests : UITest
{
    /// <summary>The details' close lets go of the mech that they showed.</summary>
    [Fact]
    public void TheDetailsCloseLetsGoOfTheMech()
    {
        using (var stream = new NetStream(Mechs().Written))
            RobotController.GetInstance().RobotMainReadFromNet(stream);
        var controller = RobotController.GetInstance();
        controller.ShowTheRobotDetail(controller.RobotDic["mech_warden"]);
        var view = Opened<RobotDetailView>("mechDetailView");
        Assert.Same(controller.RobotDic["mech_warden"], view.m_Robot);

        Click(view.Dialog.titleClose!);

        Assert.False(AUIManager.IsDialogOpen("mechDetailView"));
        Assert.Null(controller.ControlTheRobot);
    }

    /// <summary>An idle mech at full health, as the list's push sends it.</summary>
    private static Body Mechs() =>
        new Body().Byte(0).Byte(0).Int32(1).String16("mech_warden").Int32(0).Int32(1)
            .Int64(100).Int32(3).Int64(0).Int32(1).Int64(1000).Int64(0).Int64(0).Byte(0).Byte(0).Byte(0);
}
