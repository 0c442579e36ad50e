namespace Vorlund.Client.City;

// The collecting effects without the server, for a developer who has put a ShowTest on the main screen.
public static partial class BuildMsg
{
    private const long EnergyTestBuildingId = 1025;
    private const float LowestTestY = -650, HighestTestY = 550;

    /// <summary>True if the test takes the place of the tap on a building.</summary>
    public static bool RunTapTest()
    {
        if (ShowTest.OnMainScreen is not { } test)
            return false;

        if (test.fightEffectTest)
            XFC_FlyTest2();
        if (test.UseTestCode)
            SendResourceCollectMessage(test.buildId);
        return test.UseTestCode;
    }

    public static void XFC_FlyTest2()
    {
        dateBaseID = EnergyTestBuildingId;
        if (BuildingMgr.Instance.GetBuildingByDBID(dateBaseID) is { } building && LookOf(building) is var (widget, icon))
            ShowEnergyFlying(widget, icon, getNum);
    }

    /// <summary>Replays the last collection once for each building of its kind.</summary>
    private static void RehearseCollecting(ShowTest test)
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(dateBaseID) is not { } last
            || LookOf(last) is not ({ Position.Y: >= LowestTestY and <= HighestTestY } widget, var icon))
        {
            return;
        }
        BuildingMgr.Instance.ForeachBuildingByBuildingID(last.buildingID, _ =>
        {
            var launched = 0;
            Burst(widget, icon, ResourceIcons, arg =>
            {
                (arg.index, arg.beginning) = (launched++, test.random ? arg.beginning : widget.Position);
                AUIManager.CreateDooberForAcquire(arg);
            });
            FlyGain(widget, getNum);
        });
    }
}
