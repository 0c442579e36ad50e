namespace Vorlund.Client.Activities;

/// <summary>The red point of an entry of the main screen, or of an activity type.</summary>
public sealed class ActivityRedHintInfo : INetRecord
{
    public const string activityMain = "activityMain";
    public const string activityMain_New = "activity2Main";
    public const string activityMain_NewPlayer = "activityNewPlayer";
    public const string activityMain_NewRobot = "activityNewRobot";
    public const string activityMain_HeQu = "activityConnServer";
    public const string activityMain_Robot = "festivalAct";
    public const string activityMain_SaiJi = "activitySaiJi";
    public const string activityMain_Cross = "crossAct";
    public const string activityMain_Operation = "yunying";

    /// <summary>One of the keys above, or an activity type.</summary>
    public string activityId = "";
    public int rewardCount;
    public bool isNewActivity;

    public void ReadFromNet(NetStream stream)
    {
        activityId = stream.ReadString16();
        rewardCount = stream.ReadInt32();
        isNewActivity = stream.ReadInt32() == 1;
    }

    /// <summary>
    /// Keys that a push leaves out keep their counts. The push is read whole before any count is taken in, so that one that
    /// breaks off leaves every count as it was.
    /// </summary>
    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_ACTIVITY_RED_HINT)]
    internal static void ActivityRedHintInfoHandler(NetStream stream) =>
        stream.ReadAll(NetStreamExtensions.Read<ActivityRedHintInfo>)
            .ForEach(hint => ANetModulesDataAtlas.activityInfo.activityRedHintInfoMapper[hint.activityId] = hint);

    /// <summary>
    /// The open centres' tabs that count by these keys are drawn again too: the points come after the list that a claim sends,
    /// so the tabs drawn with that list still showed the claimed reward.
    /// </summary>
    [Net(NetAttribute.MOUDLE, NetAttribute.DOEVNET, ANetCode.NTC_DTCD_ACTIVITY_RED_HINT)]
    private static void ActivityRedHintInfoDoevent()
    {
        ViewHUDLogic.RefreshHudActivity();
        ViewMainActivityCenterLogic.instance.Live()?.alistView?.RefreshData();
        ViewNewActivityCenterLogic.instance.Live()?.RefeshTabList();
    }
}
