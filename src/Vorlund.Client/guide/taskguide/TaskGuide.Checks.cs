namespace Vorlund.Client.Guides;

// What the task scripts ask of the city and the open screens to choose their way.
public sealed partial class TaskGuide
{
    private const int RepairWorking = 6;

    public bool IsThisBuildingBuilding(long dataBaseId) => QueuedBuildings().Any(building => building.dataBaseId == dataBaseId);

    public bool IsBuildingBuilding(string buildingId) => QueuedBuildings().Any(building => building.buildingID == buildingId);

    /// <summary>Whether one of the current city's build queues is free.</summary>
    public bool IsBuildingQueueFree()
    {
        var city = ANetModulesDataAtlas.CurrentCity;
        var queues = city?.buildQueueList ?? [];
        bool Free(int index) => index < queues.Count && queues[index].buildingDataBaseID == 0;
        return city?.currentBuildQueueCount switch
        {
            1 => Free(0),
            2 => Free(0) || Free(1),
            _ => true,
        };
    }

    public bool IsResearchingTech(BuildingInfo bi) => bi["research"]?.state == 1;

    public bool HasSoldiersCollect(BuildingInfo bi) => bi["armytrain"]?.state == 2;

    public bool IsBuildingTraining(BuildingInfo bi) => bi["armytrain"]?.state == 1;

    public bool IsForgingEqupment(BuildingInfo bi) =>
        bi["forging"]?.state is (int)ForginState.making or (int)ForginState.refitting;

    public bool HasEqupmentCollect(BuildingInfo bi) =>
        bi["forging"]?.state is (int)ForginState.makeDone or (int)ForginState.refitDone;

    public bool IsOrePurifierWorking(BuildingInfo bi) => bi["gem"]?.state == 1;

    public bool IsRepairShopWorking(BuildingInfo bi) => bi.serverState == RepairWorking;

    public bool HasResourcesCollect(BuildingInfo bi) => bi["production"]?.state is 1 or 2;

    public bool CanFreeAcc(BuildingInfo bi) => bi.serverState == BuildingServerState.FreeToFinish;

    public bool CanFreeAcc(string buildingID) => BuildingMgr.Instance.GetBuildingByBuildingID(buildingID) is { } bi && CanFreeAcc(bi);

    /// <summary>Whether the alliance could be asked to help with the building's upgrade, which would not end for free.</summary>
    public bool CanAllianceHelp(BuildingInfo bi)
    {
        var building = bi.TimerArray.Count > 0 ? bi : AGameTools.GetBuidlingOrMaxLevelBuildingInfo(bi.buildingID);
        if (building?.TimerArray.FirstOrDefault() is not { type: "LEVEL" } timer)
            return false;

        var left = timer.start + timer.last - timer.now - ANetModulesDataAtlas.freeTime.freeBuilding;
        return UnionInfo.UserUnion.isBuildingNeedHelp(building.cityId, building.dataBaseId) && left > 0;
    }

    public bool HaveAccProp(BuildingInfo bi) => ViewAccelerateWithPropsAdapter.GetBuildingAccProps(bi).Count > 0;

    public bool HasPreBuilding(string buildingID, int level) =>
        ADataAtlasManager.GetDataWithTypeById<Buildinglevel>(buildingID + level.ToString(CultureInfo.InvariantCulture)) is { } row
        && HasPreBuilding(row);

    /// <summary>Whether the level's first prerequisite stands. A level without one has nothing to wait for.</summary>
    public bool HasPreBuilding(Buildinglevel buildinglevel)
    {
        if (buildinglevel.needBuildingIDList is not [var first, ..])
            return true;

        return ADataAtlasManager.GetDataWithTypeById<Buildinglevel>(first) is { } needed
            && ViewBuildingLogic.TrySearchForPreBuilding(needed.buildingID, int.Parse(AGameTools.Convert(needed.id), CultureInfo.InvariantCulture));
    }

    public bool HasPreBuilding(BuildingInfo bi, int level) => HasPreBuilding(bi.buildingID, level);

    /// <summary>
    /// Whether every prerequisite of the building's next level stands and a builder is free, as the level-up dialog asks
    /// before its Upgrade takes a tap: with the first prerequisite alone met, or with every builder at work elsewhere, the run
    /// pointed at an Upgrade greyed out, which no tap could go through. The dialog shows what holds it back.
    /// </summary>
    public bool CanLevelUpNow(BuildingInfo building) =>
        !ViewLevelUpListAdapter.AreAllQueuesBusy()
        && HasPreBuilding(building.buildingID, building.level + 1)
        && ADataAtlasManager.GetDataWithTypeById<Buildinglevel>(
                building.buildingID + (building.level + 1).ToString(CultureInfo.InvariantCulture)) is { } next
        && next.needBuildingIDList.TrueForAll(ViewLevelUpListCellMapper.IsPreBuildingCompleted);

    public BuildingInfo? GetTrainBuildingWithArmyId(string armyId) =>
        TrainingBuildingId(armyId) is { } buildingId ? BuildingMgr.Instance.GetBuildingByBuildingID(buildingId) : null;

    public bool IsChoiceCorrectSoldier(string soldierId) => true;

    public Animator? GetProcessEventAnimation(BuildingInfo bi) =>
        bi.transform.Live() is { } body
            ? body.Find("LEVEL")?.GetComponent<Animator>() ?? body.Find("TRAIN")?.GetComponent<Animator>()
            : null;

    /// <summary>The button of a technology in the open research tree.</summary>
    public Node? GetTechBtn(string techId) => TreeButton(ViewResearchTechLogic.instance.Live()?.Node, techId);

    /// <summary>The button of a skill in the open skill tree.</summary>
    public Node? GetSkillBtn(string techId) => TreeButton(ViewHeroSkillLogic.instance.Live()?.Node, techId);

    public Node? GetEqupmentMakeBtn() =>
        ViewEquUnloadLogic.instance.Live()?.Node.GetComponentInChildren<EquMakeCellMapper>()?.makeBtn.Live()?.Node;

    public bool TryGetItemRectTrans(string itemId, out Node? rt)
    {
        rt = ViewBackpackItemAdapter.showingItemBuffer.GetValueOrDefault(itemId).Live()?.Node;
        return rt is not null;
    }

    public bool IsBackPackFillDone() => true;

    /// <summary>The cell of that day on the open monthly sign-in board.</summary>
    public bool TryGet30RewardRectTrans(int sigDay, out Node? rt)
    {
        rt = ViewMonthSignLogic.instance.Live()?.rewardList.Live()?.Node.Find(sigDay.ToString(CultureInfo.InvariantCulture));
        return rt is not null;
    }

    public bool Is30RewardFillDone() => true;

    /// <summary>The building that trains the army, as its first unlock condition names it.</summary>
    private static string? TrainingBuildingId(string? armyId) =>
        ADataAtlasManager.GetDataWithTypeById<Army>(armyId ?? "")?.unlockLimitation is [var limit, ..] ? limit.Split(':')[0] : null;

    private static Node? TreeButton(Node? tree, string techId) =>
        tree?.GetComponentsInChildren<TechTreeVertex>(includeInactive: false).Find(vertex => vertex.techID == techId)
            ?.Node.GetComponentInChildren<Button>()?.Node;

    private static IEnumerable<BuildingInfo> QueuedBuildings() =>
        (ANetModulesDataAtlas.CurrentCity?.buildQueueList ?? [])
            .Select(queue => BuildingMgr.Instance.GetBuildingByDBID(queue.buildingDataBaseID)).OfType<BuildingInfo>();
}
