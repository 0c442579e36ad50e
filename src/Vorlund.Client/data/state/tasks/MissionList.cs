using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Data;

/// <summary>The player's main task, the tasks of the four branches, and the daily tasks with their treasure boxes.</summary>
public partial class MissionList
{
    // The main tasks that guides hang on. Two were renumbered, and their guides kept the old numbers.
    public const string NewMain_1_1_48 = "NewMain_1_1_48";
    public const string NewMain_1_1_36 = "NewMain_1_1_60";
    public const string NewMain_1_1_38 = "NewMain_1_1_61";
    public const string NewMain_1_1_26 = "NewMain_1_1_26";

    public const string DailyTimerName = "afterTimeRefresh_ViewTaskDailyLogic";

    private const string MainBranch = "Main";
    private const int CountryTasksLevel = 8;

    public MissionInfo? mainMission;
    public readonly Dictionary<string, MissionInfo> baseMissionMapper = [];
    public readonly Dictionary<string, MissionInfo> allianceMissionMapper = [];
    public readonly Dictionary<string, MissionInfo> countryMissionMapper = [];
    public readonly Dictionary<string, MissionInfo> gloryMissionMapper = [];

    public readonly Dictionary<string, MissionInfo> dailyMissionMapper = [];
    public readonly Dictionary<string, int> dailyTaskTreasureBoxInfo = [];
    public int gainTotalPoints;

    /// <summary>The seconds to the daily refresh, as last sent.</summary>
    public long lastRefreshTime;
    public BuildingTimer lastRefreshTimer = new() { type = DailyTimerName };

    /// <summary>The main task before the last push, by which the main screen knows when to animate.</summary>
    public int preTaskState = 100;
    public string preTaskId = "";

    /// <summary>That animation: 0 idle, 1 started, 2 waiting for its end.</summary>
    public int isJustPlayAnimator;

    public int mainMissionCompletedCount => mainMission is { IsClaimable: true } ? 1 : 0;

    public int baseMissionCompletedCount => CountClaimable(baseMissionMapper);

    public int allianceMissionCompletedCount => CountClaimable(allianceMissionMapper);

    public int countryMissionCompletedCount => CountClaimable(countryMissionMapper);

    public int gloryMissionCompletedCount => CountClaimable(gloryMissionMapper);

    public int HUDShowCompletedCount =>
        mainMissionCompletedCount + baseMissionCompletedCount + allianceMissionCompletedCount + gloryMissionCompletedCount
        + (ANetModulesDataAtlas.userInfo.baseLevel >= CountryTasksLevel ? countryMissionCompletedCount : 0);

    private Dictionary<string, MissionInfo>[] Branches =>
        [baseMissionMapper, allianceMissionMapper, gloryMissionMapper, countryMissionMapper];

    public void ClearListWithID(string branchId)
    {
        Branch(branchId)?.Clear();
        if (branchId == MainBranch && mainMission is not null)
            (preTaskState, preTaskId, mainMission) = (mainMission.awardState, mainMission.missonId, null);
    }

    public void AddListWithID(string branchId, MissionInfo mission)
    {
        Branch(branchId)?.Add(mission.missonId, mission);
        if (branchId != MainBranch)
            return;

        mainMission = mission;
        var guide = BGuide.Instance;
        if (mission is { missonId: NewMain_1_1_36, IsClaimable: true })
            guide.StartLessonOnce(TriggerGuideType.mainTask_NewMain_1_1_36, guide.TriggerGuideMainTaskArmy);
        else if (mission is { missonId: NewMain_1_1_48, IsClaimable: false })
            guide.StartLessonOnce(TriggerGuideType.mainTask_NewMain_1_1_48, guide.TriggerGuideMainTask);

        ViewHUDLogic.Instance?.SetMainTaskBar();
    }

    /// <summary>Daily tasks are not searched.</summary>
    public bool TryGetMissionInfoWithID(string missionId, [NotNullWhen(true)] out MissionInfo? mission)
    {
        mission = mainMission?.missonId == missionId
            ? mainMission
            : Branches.Select(branch => branch.GetValueOrDefault(missionId)).FirstOrDefault(found => found is not null);
        return mission is not null;
    }

    /// <summary>
    /// Daily tasks that the push lacks stay as they are. The push is read whole before anything is taken in, so that one that
    /// breaks off leaves the countdown, the points, the boxes and the tasks as they were.
    /// </summary>
    public void ReadDailyFromNet(NetStream stream)
    {
        var refreshTime = stream.ReadInt64();
        var points = stream.ReadInt32();
        var boxes = stream.ReadAll(entry => (Id: entry.ReadString16(), State: (int)entry.ReadByte()));
        var missions = stream.ReadAll(entry => entry.Read<MissionInfo>());

        lastRefreshTime = refreshTime;
        lastRefreshTimer.SetRemaining(DailyTimerName, lastRefreshTime);
        TimerManager.SetNoBuildingTimer(lastRefreshTimer, "");

        gainTotalPoints = points;
        dailyTaskTreasureBoxInfo.Clear();
        boxes.ForEach(box => dailyTaskTreasureBoxInfo[box.Id] = box.State);
        missions.ForEach(mission => dailyMissionMapper[mission.missonId] = mission);
    }

    public void ClearAllData()
    {
        mainMission = null;
        Array.ForEach(Branches, branch => branch.Clear());
        dailyMissionMapper.Clear();
        dailyTaskTreasureBoxInfo.Clear();
        gainTotalPoints = 0;
        lastRefreshTime = 0;
        lastRefreshTimer = new BuildingTimer { type = DailyTimerName };
    }

    private static int CountClaimable(Dictionary<string, MissionInfo> branch) => branch.Values.Count(mission => mission.IsClaimable);

    private Dictionary<string, MissionInfo>? Branch(string branchId) => branchId switch
    {
        "Base" => baseMissionMapper,
        "Alliance" => allianceMissionMapper,
        "Country" => countryMissionMapper,
        "Glory" => gloryMissionMapper,
        _ => null,
    };
}
