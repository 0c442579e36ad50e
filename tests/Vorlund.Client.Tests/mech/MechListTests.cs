using Vorlund.Client.Mechs;
using Body = Vorlund.LocalServer.WireWriter;

namespace Vorlund.Client.Tests;

/// <summary>The push of the player's mechs.</summary>
public sealed class MechListTests : UITest
{
    /// <summary>A push cut off in its second mech leaves the first at the level and star that the client had.</summary>
    [Fact]
    public void AMechPushCutOffHalfwayLeavesTheMechsAsTheyWere()
    {
        Push(Mechs(("mech_warden", 3, 1), ("mech_lancer", 2, 0)));

        var whole = Mechs(("mech_warden", 9, 4), ("mech_lancer", 8, 3)).Written;
        using (var cut = new NetStream(whole[..^5]))
            Assert.ThrowsAny<Exception>(() => RobotController.GetInstance().RobotMainReadFromNet(cut));

        var mechs = RobotController.GetInstance().RobotDic;
        Assert.Equal([(3, 1), (2, 0)], new[] { "mech_warden", "mech_lancer" }.Select(id => (mechs[id].robotLv, mechs[id].robotStar)));
    }

    private static void Push(Body body)
    {
        using var stream = new NetStream(body.Written);
        RobotController.GetInstance().RobotMainReadFromNet(stream);
        Assert.Equal(0, stream.Remaining);
    }

    /// <summary>Owned mechs, each idle at full health, as the list's push sends them.</summary>
    private static Body Mechs(params (string Id, int Level, int Star)[] mechs)
    {
        var body = new Body().Byte(0).Byte(0).Int32(mechs.Length);
        foreach (var (mech, (id, level, star)) in mechs.Index())
        {
            body.String16(id).Int32(0).Int32(1)
                .Int64(100 + mech).Int32(level).Int64(0).Int32(star).Int64(1000).Int64(0).Int64(0).Byte(0).Byte(0).Byte(0);
        }

        return body;
    }
}
