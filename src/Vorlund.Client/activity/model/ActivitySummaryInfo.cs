namespace Vorlund.Client.Activities;

/// <summary>One activity as its tab shows it.</summary>
public class ActivitySummaryInfo : INetRecord
{
    private const int DailyTasksId = 10000;
    private const int TestCrossServerWarId = 66666;

    public int id;
    public string type = "";

    /// <summary>The template of its panel.</summary>
    public string templateName = "";

    /// <summary>A text id.</summary>
    public string name = "";
    public string iconId = "";
    public ActivityState activityState;
    public string desc = "";
    public string process = "";
    public BuildingTimer timer = new();

    /// <summary>How many rewards wait to be claimed.</summary>
    public int rewardCount;

    /// <summary>The <see cref="ActivityEntry"/> that lists it.</summary>
    public int hudIndex;

    public bool HasTimeLeft => timer.last >= 1 && timer.now - timer.start < timer.last;

    /// <summary>The tab of the daily tasks, which the client adds by itself.</summary>
    public static ActivitySummaryInfo CreateDailyInfo()
    {
        var daily = BuiltIn(DailyTasksId, "activity_DailyTask", "p_openTaskDailyView", "acicon_richangrenwu");
        daily.desc = "activity_DailyTask_desc"; // its card in the list says what it is, as the server's cards do
        return daily;
    }

    /// <summary>The cross-server war's tab that a test account is given, whether the war runs or not.</summary>
    public static ActivitySummaryInfo TestCrossServerWarInfo() =>
        BuiltIn(TestCrossServerWarId, "activity_CrossServerWar", "p_openCrossServerWarView", "acicon_CrossServerWar");

    /// <summary>A running tab of the main entry whose panel is named as its kind.</summary>
    private static ActivitySummaryInfo BuiltIn(int id, string type, string name, string icon) => new()
    {
        id = id,
        type = type,
        templateName = type,
        name = name,
        iconId = icon,
        activityState = ActivityState.running,
        hudIndex = ActivityEntry.Main,
    };

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadInt32();
        templateName = stream.ReadString16();
        type = stream.ReadString16();
        name = stream.ReadString16();
        iconId = stream.ReadString16();
        activityState = (ActivityState)stream.ReadInt32();
        desc = stream.ReadString16();
        process = stream.ReadString16();
        timer = stream.Read<BuildingTimer>();
        rewardCount = stream.ReadInt32();
        hudIndex = stream.ReadInt32();

        TimerManager.SetNoBuildingTimer(timer);
        if (activityState is ActivityState.wait or ActivityState.hide)
            ADebug.LogWarning("The activity {0} ({1}) is listed in the state {2}.", id, type, activityState);
    }
}
