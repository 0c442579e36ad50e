/*
 * Offers the tutorial two kinds of command. Those returning nothing start a lesson or scene by
 * forwarding their arguments, unchanged, to the BGuide instance behind Tutorial, and keep no state
 * of their own. Those returning bool carry Predicate = true and ask about the guide's past steps,
 * the current building, the main mission, troops, expeditions or the city's unlocked land.
 * CanBuild goes further than a single lookup: it works through the count limit, the needed
 * building, and then power and queue, stopping at the first that fails.
 */
namespace Vorlund.Client.Expr;

// The commands with which Guide rows start the tutorial's lessons and cut-scenes, and the questions that their triggers ask.
public static partial class ACustomExpression
{
    /// <summary>
    /// Read anew on each use, so a command reaches whatever instance BGuide holds at that moment,
    /// not one remembered from earlier.
    /// </summary>
    private static BGuide Tutorial => BGuide.Instance;

    /// <summary>
    /// Null names, icons and texts are passed on as null; this layer puts in no default, unlike
    /// Dialogue, which turns null into empty text.
    /// </summary>
    [Command]
    public static void GuideBuilding(
        [AsString] string? buildingName, [AsString] string? headIcon, [AsString] string? content, int dialogOffset) =>
        Tutorial.GuideBuilding(buildingName, headIcon, content, dialogOffset);

    [Command]
    public static void GuideFreeBuilding(
        [AsString] string? buildingName, [AsString] string? headIcon, [AsString] string? content, int dialogOffset) =>
        Tutorial.GuideFreeBuilding(buildingName, headIcon, content, dialogOffset);

    /// <summary>
    /// Each text is followed by its own offset: content1 with dialogOffset1, then content2 with
    /// dialogOffset2. The arguments are positional, so a row must keep that order.
    /// </summary>
    [Command]
    public static void GuideTraining(
        [AsString] string? armyId, [AsString] string? headIcon, [AsString] string? content1, int dialogOffset1,
        [AsString] string? content2, int dialogOffset2) =>
        Tutorial.GuideTraining(armyId, headIcon, content1, dialogOffset1, content2, dialogOffset2);

    [Command]
    public static void GuideTrainingAcc(
        [AsString] string? armyId, [AsString] string? headIcon, [AsString] string? content, int dialogOffset) =>
        Tutorial.GuideTrainingAcc(armyId, headIcon, content, dialogOffset);

    [Command]
    public static void GuideArmyCollect(
        [AsString] string? armyId, [AsString] string? headIcon, [AsString] string? content, int dialogOffset) =>
        Tutorial.GuideArmyCollect(armyId, headIcon, content, dialogOffset);

    [Command]
    public static void GuideArmyCollectRewardCG([AsString] string? armyId) => Tutorial.GuideArmyCollectRewardCG(armyId);

    /// <summary>
    /// Takes no delays, unlike TaskGuideBuildingLevelup, which sends a similar request to TaskGuide
    /// and has to parse two of them.
    /// </summary>
    [Command]
    public static void GuideBuildingLevelup([AsString] string? buildingId) => Tutorial.GuideBuildingLevelup(buildingId);

    [Command]
    public static void GuideUnlockArmy(string armyId) => Tutorial.GuideUnlockArmy(armyId);

    [Command]
    public static void GuideUnlockBaseland(string baselandId) => Tutorial.GuideUnlockBaseland(baselandId);

    [Command]
    public static void GuideGetMainTaskReward([AsString] string? headIcon, [AsString] string? content, int dialogOffset) =>
        Tutorial.GuideGetMainTaskReward(headIcon, content, dialogOffset);

    /// <summary>
    /// Here headIcon comes last, after content, while GuideBuilding takes it before content. All
    /// are strings, so the compiler would not notice the two being swapped.
    /// GuideRadarWarningDialog, GuideCheckRadar and FightCG share this order.
    /// </summary>
    [Command]
    public static void GuideDialog(
        [AsString] string? prefabName, [AsString] string? name, [AsString] string? content, string headIcon) =>
        Tutorial.GuideDialog(prefabName, name, content, headIcon);

    [Command]
    public static void GuideRadarWarningDialog(
        [AsString] string? prefabName, [AsString] string? name, [AsString] string? content, string headIcon) =>
        Tutorial.GuideRadarWarningDialog(prefabName, name, content, headIcon);

    [Command]
    public static void GuideCheckRadar(
        [AsString] string? prefabName, [AsString] string? name, [AsString] string? content, string headIcon) =>
        Tutorial.GuideCheckRadar(prefabName, name, content, headIcon);

    [Command]
    public static void FightCG(
        [AsString] string? prefabName, [AsString] string? name, [AsString] string? content, string headIcon) =>
        Tutorial.FightCG(prefabName, name, content, headIcon);

    /// <summary>
    /// Carries no monster level, unlike TaskGuideGetWorldObj, which takes one as a third argument.
    /// </summary>
    [Command]
    public static void GuideGetWorldObj(string tableName, string needID) => Tutorial.GuideGetWorldObj(tableName, needID);

    [Command]
    public static void GuideSectionQuestGotoWorld(string missionId) => Tutorial.GuideSectionQuestGotoWorld(missionId);

    [Command]
    public static void GuideGetSectionQuestReward(
        string missionId, [AsString] string? headIcon, [AsString] string? content1, int dialogOffset1, [AsString] string? content2,
        int dialogOffset2) =>
        Tutorial.GuideGetSectionQuestReward(missionId, headIcon, content1, dialogOffset1, content2, dialogOffset2);

    /// <summary>
    /// Five text and offset pairs follow the prefab, name and icon, thirteen arguments in all. They
    /// are passed by position, so adding or moving one means changing this list, the call below and
    /// the rows that use the command.
    /// </summary>
    [Command]
    public static void GuideKillEnemy(
        [AsString] string? prefabName, [AsString] string? name, [AsString] string? headIcon, [AsString] string? content1,
        int dialogOffset1, [AsString] string? content2, int dialogOffse2, [AsString] string? content3, int dialogOffset3,
        string content4, int dialogOffset4, string content5, int dialogOffset5) =>
        Tutorial.GuideKillEnemy(
            prefabName, name, headIcon, content1, dialogOffset1, content2, dialogOffse2, content3, dialogOffset3, content4,
            dialogOffset4, content5, dialogOffset5);

    /// <summary>
    /// Does not look at the current scene before forwarding, whereas GuideGoBackWorld switches only
    /// when the player is in the city.
    /// </summary>
    [Command]
    public static void GuideGotoWorld() => Tutorial.GuideGotoWorld();

    [Command]
    public static void GuideGotoCity() => Tutorial.GuideGotoCity();

    [Command]
    public static void GuideChangeName() => Tutorial.GuideChangeName();

    [Command]
    public static void GuideRepairFence() => Tutorial.GuideRepairFence();

    [Command]
    public static void GuideChangeAvatar() => Tutorial.GuideChangeAvatar();

    [Command]
    public static void GuideEquipment() => Tutorial.GuideEquipment();

    [Command]
    public static void GuideTechResearch() => Tutorial.GuideTechResearch();

    [Command]
    public static void GuideReadFightReport() => Tutorial.GuideReadFightReport();

    [Command]
    public static void GuideActiveVip() => Tutorial.GuideActiveVip();

    [Command]
    public static void GuideBuildingQueue() => Tutorial.GuideBuildingQueue();

    [Command]
    public static void GuideProductMaterial() => Tutorial.GuideProductMaterial();

    [Command]
    public static void GuideLearnSkill() => Tutorial.GuideLearnSkill();

    [Command]
    public static void GuideExchangeResources() => Tutorial.GuideExchangeResources();

    [Command]
    public static void GuideBlackMarket() => Tutorial.GuideBlackMarket();

    [Command]
    public static void GuideFoundAlliance() => Tutorial.GuideFoundAlliance();

    [Command]
    public static void GuideChat() => Tutorial.GuideChat();

    [Command]
    public static void GuideOpenBackpack() => Tutorial.GuideOpenBackpack();

    [Command]
    public static void GuideCG1() => Tutorial.GuideCG1();

    [Command]
    public static void GuideCG2() => Tutorial.GuideCG2();

    [Command]
    public static void GuideCG3() => Tutorial.GuideCG3();

    [Command]
    public static void GuideCG4() => Tutorial.GuideCG4();

    [Command]
    public static void GuideSectionQuestCG() => Tutorial.GuideSectionQuestCG();

    [Command]
    public static void PlaySectionOpeningAnimation() => Tutorial.PlaySectionOpeningAnimation();

    [Command]
    public static void GuideFollowFirstExpedition() => Tutorial.GuideFollowFirstExpedition();

    /// <summary>
    /// The command's name differs from the method it calls, SettingCG, so search for both when
    /// changing either.
    /// </summary>
    [Command]
    public static void NewSettingCG() => Tutorial.SettingCG();

    /// <summary>
    /// Looks the id up in the guide's happendList, so the answer turns true only once that list
    /// holds exactly this text.
    /// </summary>
    [Command(Predicate = true)]
    public static bool IsGuideDone(string guideId) => Tutorial.happendList.Contains(guideId);

    /// <summary>
    /// False while no building is current, whatever id is asked for.
    /// </summary>
    [Command(Predicate = true)]
    public static bool IsBuilding([AsString] string? buildingID) =>
        ANetModulesDataAtlas.currentBuilding is { } building && building.buildingID == buildingID;

    /// <summary>
    /// With no main mission the left side is null, so any real id gets false.
    /// </summary>
    [Command(Predicate = true)]
    public static bool IsMainTaskValid(string missionId) => ANetModulesDataAtlas.missionList.mainMission?.missonId == missionId;

    /// <summary>Whether trained troops wait to be called out of the first building of that kind.</summary>
    [Command(Predicate = true)]
    public static bool HasTroopsToCollect([AsString] string? buildingID) => AGameTools.HasSoldiersCollect(buildingID ?? "");

    [Command(Predicate = true)]
    public static bool HaveDefendArmy() => ArmyMgr.Instance.GetCountByState(AGameConst.ArmyState.defend) > 0;

    /// <summary>
    /// Counts only active WorldUIGuideIndex components. If the world UI root is gone the count is
    /// null, and comparing null with 0 gives false.
    /// </summary>
    [Command(Predicate = true)]
    public static bool HaveAnyExpedition() =>
        ASceneManager.Instance.WorldUIRoot.Live()?.GetComponentsInChildren<WorldUIGuideIndex>(includeInactive: false).Count > 0;

    /// <summary>
    /// Without a current city the lookup gives null, and "== true" turns that into false.
    /// </summary>
    [Command(Predicate = true)]
    public static bool IsBaselandUnlock(string baselandId) =>
        ANetModulesDataAtlas.CurrentCity?.unlockBaselandList.Contains(baselandId) == true;

    /// <summary>Whether one more building of that kind can start now: room by the centre's level, its need, power and a queue.</summary>
    [Command(Predicate = true)]
    public static bool CanBuild(string buildingId)
    {
        // An id without a Building row can't be built, so the answer is false and not an
        // exception.
        if (ADataAtlasManager.GetDataWithTypeById<Building>(buildingId) is not { } kind)
            return false;

        var centre = AGameTools.GetBuildingLevelWithBuildingId("CityCenter");
        // A row without a list of limits counts as an empty one, which allows no building at all.
        var counts = kind.maxBuildCount ?? [];
        // Entry 0 belongs to centre level 1, and levels past the end use the last entry. With
        // limits 1, 2, 3, centre level 2 gives index 1 and allows 2; level 9 gives index 2 and
        // allows 3. Level 0 or an empty list gives -1, hence 0 allowed.
        var index = Math.Min(centre - 1, counts.Count - 1);
        var allowed = index < 0 ? 0 : int.Parse(counts[index], CultureInfo.InvariantCulture);
        // Reaching the limit is enough to refuse: with 2 allowed and 2 standing, a third is turned
        // down. The kind must also name a first level that has a Buildinglevel row, because the
        // checks below read their need and cost from it.
        if (BuildingMgr.Instance.GetCountByBuildingID(buildingId) >= allowed
            || kind.levelDataList is not [var firstLevel, ..]
            || ADataAtlasManager.GetDataWithTypeById<Buildinglevel>(firstLevel) is not { } level)
            return false;

        // Only the first needed building is checked. An empty list, or a need without a row of its
        // own, does not block building. The search gets the needed building's id and the number
        // that AGameTools.Convert draws from the need.
        if (level.needBuildingIDList is [var need, ..]
            && ADataAtlasManager.GetDataWithTypeById<Buildinglevel>(need) is { } required
            && !ViewBuildingLogic.TrySearchForPreBuilding(
                required.buildingID, int.Parse(AGameTools.Convert(need), CultureInfo.InvariantCulture)))
            return false;

        // Reached only when the count and the need allow it, so power and queue are judged last,
        // for the first level's row.
        return ViewBuildingItemsAdapter.IsPowerAndBuildQueueReady(level);
    }
}
