namespace Vorlund.Client.Hud;

/// <summary>One slot of the build-queue strip. The buildings tell the slots of their state, and their bars of the time left.</summary>
public sealed class HUDBuildQueue : Component
{
    public Image buildQueueProgressBar = null!;
    public Label buildQueueCountdown = null!;

    /// <summary>The badge of a construction that can be finished for free.</summary>
    public Node buildQueueMianFei = null!;
    public Node buildQueueSleep = null!;
    public Node buildQueueIcon = null!;

    /// <summary>The picture of the building under construction.</summary>
    public Image buildQueueTuBiao = null!;
    public AnimatorHelper animatorHelper = null!;

    /// <summary>The values are those of the animator's parameter.</summary>
    private enum Look { Idle, Busy, Free }

    public BuildQueueData? buildQueueLinker { get; set; }

    private static List<BuildQueueData> Queues => ANetModulesDataAtlas.CurrentCity?.buildQueueList ?? [];

    /// <summary>The building occupies no queue any more.</summary>
    public static void Remove(long buildingId)
    {
        foreach (var queue in Queues.Where(queue => queue.buildingDataBaseID == 0 || queue.buildingDataBaseID == buildingId))
        {
            if (SlotOf(queue) is not { } slot)
                continue;
            GameTimerManager.Remove(GameTimerType.BuildQueue, TimerId(buildingId));
            slot.ClearProgress();
            slot.UpdateState(Look.Idle);
        }
    }

    public static void LevelUpNotFree(long buildingId) => Occupy(buildingId, Look.Busy, IsConstruction);

    public static void LevelUpFree(long buildingId) => Occupy(buildingId, Look.Free, IsConstruction);

    /// <summary>The building is being torn down.</summary>
    public static void Remving(long buildingId) => Occupy(buildingId, Look.Busy, _ => true);

    /// <summary>Shows a building's progress in the slot that it occupies, if any.</summary>
    public static void ShowProgress(long buildingId, float share, string timeLeft)
    {
        if (buildingId == 0 || SlotOf(buildingId) is not { } slot)
            return;
        slot.buildQueueProgressBar.FillAmount = share;
        slot.buildQueueCountdown.Text = timeLeft;
    }

    public void ClearProgress()
    {
        buildQueueProgressBar.FillAmount = 0;
        buildQueueCountdown.Text = AGameTools.GetStringContentFormat("not_working");
    }

    private static bool IsConstruction(BuildingTimer timer) => timer.type is "LEVEL" or "CREATE";

    private static string TimerId(long buildingId) => buildingId.ToString(CultureInfo.InvariantCulture);

    private static HUDBuildQueue? SlotOf(BuildQueueData? queue) =>
        queue is null ? null : ViewHUDLogic.Instance?.buildQueueDic.GetValueOrDefault(queue.timerType);

    private static HUDBuildQueue? SlotOf(long buildingId) => SlotOf(Queues.Find(queue => queue.buildingDataBaseID == buildingId));

    private static void Occupy(long buildingId, Look look, Predicate<BuildingTimer> isCountdown)
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(buildingId) is not { } building || SlotOf(buildingId) is not { } slot)
            return;

        slot.UpdateState(look, look == Look.Busy ? ADataAtlasManager.GetRow<Building>(building.buildingID).buildingIconID : null);
        if (building.TimerArray.Find(isCountdown) is not { } countdown)
            return;
        GameTimerManager.Add(TimerId(buildingId), countdown, GameTimerType.BuildQueue);
        GameTimerManager.Add(TimerId(buildingId), countdown, GameTimerType.LevelUpNeedQueue);
    }

    private void UpdateState(Look look, string? buildingIconId = null)
    {
        buildQueueMianFei.SetActive(look == Look.Free);
        buildQueueSleep.SetActive(look == Look.Idle);
        buildQueueIcon.SetActive(look != Look.Free);
        buildQueueTuBiao.Node.SetActive(!string.IsNullOrEmpty(buildingIconId));
        if (buildQueueTuBiao.Node.Active)
            AGameTools.SetImageSprite(buildQueueTuBiao, buildingIconId);

        // The helper acts only while its two states differ, so a repeated look must not make them equal.
        if (animatorHelper.newState != (int)look)
            (animatorHelper.oldState, animatorHelper.newState) = (animatorHelper.newState, (int)look);
    }
}
