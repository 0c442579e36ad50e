namespace Vorlund.Client.Hud;

// The build-queue strip, whose buttons lead to the building at work or to one that could be.
public sealed partial class ViewHUDLogic
{
    /// <summary>The slots by the type of their queue.</summary>
    public readonly Dictionary<string, HUDBuildQueue> buildQueueDic = [];

    private Button specialQueueButton = null!;
    private Button buySpecialQueueButton = null!;

    private static List<BuildQueueData> BuildQueues => ANetModulesDataAtlas.CurrentCity?.buildQueueList ?? [];

    public void OnBuildQueueChanged()
    {
        var slot = buildQueueDic[BuildQueueData.Bought];
        slot.buildQueueLinker = BuildQueues.FindLast(queue => queue.timerType == BuildQueueData.Bought);
        specialQueueButton.Node.SetActive(slot.buildQueueLinker != null);
        buySpecialQueueButton.Node.SetActive(slot.buildQueueLinker == null);
        if (slot.buildQueueLinker is { buildingDataBaseID: 0 })
            slot.ClearProgress();
    }

    /// <summary>Scrolls the city to the building in the extra queue.</summary>
    public void Move2SpecialBuilding()
    {
        if (BuildQueues.Find(queue => queue is { timerType: BuildQueueData.Bought, last: not 0 }) is { } queue)
            ScrollTo(BuildingMgr.Instance.GetBuildingByDBID(queue.buildingDataBaseID));
    }

    /// <summary>Scrolls to the building in a queue. For an idle queue, it opens the menu of one that can be upgraded.</summary>
    public void OnClickBtnNormal(string queueType)
    {
        if (BuildQueues.Find(queue => queue.timerType == queueType && queue.buildingDataBaseID != 0) is { } busy)
        {
            ScrollTo(BuildingMgr.Instance.GetBuildingByDBID(busy.buildingDataBaseID));
            return;
        }
        if (AGameTools.ReadyBuildingToUpgrade() is { } building)
            ScrollTo(building, () => building.UIBuild.Live()?.OnClick.Invoke());
    }

    private void ScrollTo(BuildingInfo? building, Action? onArrived = null)
    {
        if (building?.transform.Live() is { } widget)
            CityMapManager.myScrollRect.Live()?.MoveToCenter(widget, uiNode.center, onArrived, true);
    }

    private void InitBuildQueue()
    {
        var slots = this["worker_panel"].GetComponentsInChildren<HUDBuildQueue>(includeInactive: true);
        buildQueueDic[BuildQueueData.Permanent] = slots[0];
        buildQueueDic[BuildQueueData.Bought] = slots[1];
        slots.ForEach(slot => slot.ClearProgress());
        foreach (var queue in BuildQueues)
        {
            buildQueueDic.GetValueOrDefault(queue.timerType)?.buildQueueLinker = queue;
            ResumeWork(queue.buildingDataBaseID);
        }
    }

    /// <summary>The city is laid out before the main screen opens, so the slots have missed what its buildings told them.</summary>
    private static void ResumeWork(long buildingId)
    {
        switch (BuildingMgr.Instance.GetBuildingByDBID(buildingId)?.serverState)
        {
            case BuildingServerState.Upgrading:
                HUDBuildQueue.LevelUpNotFree(buildingId);
                break;
            case BuildingServerState.FreeToFinish:
                HUDBuildQueue.LevelUpFree(buildingId);
                break;
            case BuildingServerState.Removing:
                HUDBuildQueue.Remving(buildingId);
                break;
        }
    }
}
