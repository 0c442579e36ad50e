/*
 * Answers conditions from the client's data as it stands at the call: the user info and module
 * data, the buildings, and the lists of troops on the map. GetBuildingState and
 * GuideIsBuildingState share the state codes of AUILogic.GetBuildingState. HaveItem does more than
 * answer: when the item is missing it writes the cost and the tip text to shared static fields, so
 * it has to run before the confirmation that uses them.
 */
namespace Vorlund.Client.Expr;

// What conditions may ask about the player's city, items and troops.
public static partial class ACustomExpression
{
    /// <summary>
    /// Inclusive limit for IsTopQuality: a material of itemLevel 4 still passes, one of 5 does not.
    /// </summary>
    private const int TopUpgradableQuality = 4;

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>For a state and optional buff ids: 0 hides the current building's menu entry, 1 shows it, 2 greys it.</summary>
    [Command]
    public static object GetBuildingState(params object?[] args)
    {
        // The state must arrive as a boxed int, as the cast throws for another number type. A
        // missing second argument is read as null.
        if (args.Length is 1 or 2)
            return AUILogic.GetBuildingState((int)args[0]!, ExpressionValue.ToText(args.ElementAtOrDefault(1)));
        // Any other count of arguments, none included, is logged and answered with a boxed false
        // instead of a state number.
        ADebug.LogError("表错了");
        return false;
    }

    /// <summary>
    /// Only state 1 counts, so a greyed entry (2) gives false, as does a building that is not
    /// found.
    /// </summary>
    [Command]
    public static bool GuideIsBuildingState(string buildingID, int state) =>
        BuildingMgr.Instance.GetBuildingByBuildingID(buildingID) is { } building
            && AUILogic.GetBuildingState(state, building.dataBaseId) == 1;

    [Command]
    public static int GetBuildingLevel([AsString] string? buildingID) => AGameTools.GetBuildingLevelWithBuildingId(buildingID ?? "");

    [Command]
    public static bool GuideCanFindSlotBy(string buildingId) =>
        AGameTools.GetBuildableSlotWithBuildingID(buildingId) is { } slot && AHostDataBuffer.GetSlot(slot.id).Exists();

    /// <summary>
    /// A bought queue whose buildingDataBaseID is 0 does not count.
    /// </summary>
    [Command]
    public static bool GuideHasSecondBuildQueue() => ANetModulesDataAtlas.CurrentCity is { } city
        && city.buildQueueList.Exists(queue => queue is { timerType: BuildQueueData.Bought, buildingDataBaseID: not 0 });

    /// <summary>
    /// False when there is no Fence or it has no wall part; 80 of 100 gives true, 100 of 100 false.
    /// </summary>
    [Command]
    public static bool GuideWallIsNeedRepair() =>
        BuildingMgr.Instance.GetBuildingByBuildingID("Fence")?["wall"] is Wall wall && wall.value < wall.totalValue;

    [Command]
    public static bool IsPlayerCityUnderWar() => User.isUnderWar;

    [Command]
    public static bool GuidePlayerIsVIP() => ANetModulesDataAtlas.vipInfo.state == VipInfo.Active;

    /// <summary>
    /// Adds up the entries of the trees, not the trees: two trees with 3 and 2 entries give 5.
    /// </summary>
    [Command]
    public static int GuideGetSoldierTypeCount() =>
        ANetModulesDataAtlas.soldierUnlockInfoMapper.Values.Sum(tree => tree.armyUnlockMapper.Count);

    [Command]
    public static bool IsSelectedTechMax() => ViewTechOrSkillTreeLogic.currentSelectedTech is { } tech
        && ANetModulesDataAtlas.techDic.GetValueOrDefault(tech.id) == tech.maxPoints;

    [Command]
    public static bool IslearnedAnySkill() => ANetModulesDataAtlas.roleSkillInfo.roleSkillDic.Count > 0;

    /// <summary>When the player lacks the item, this also prepares the confirmation that offers to buy it.</summary>
    [Command(CheckCount = false)]
    public static bool HaveItem(string itemId)
    {
        if (User.TryGetItemWithItemId<GameItem>(itemId, out _))
            return true;
        // The item's goldPrice serves as the key of a Shop row here, not as an amount; the amount
        // is that row's normalPrice.
        var item = ADataAtlasManager.GetRow<Item>(itemId);
        var offer = ADataAtlasManager.GetRow<Shop>(item.goldPrice);
        // The rename item costs 0 while isFirstRename is 1, and its normal price otherwise.
        var isFree = offer.itemid == "modify_userName" && ANetModulesDataAtlas.freeTime.isFirstRename == 1;
        AUILogic.cost = isFree ? 0 : offer.normalPrice;
        ACommonDialogUtils.tipsParam = [item.itemName.ToI18NString()];
        return false;
    }

    /// <summary>
    /// Null ids are skipped, and one match is enough; with no ids the answer is false.
    /// </summary>
    [Command]
    public static bool TryGetItemsWithBuffId([AsString] params string?[] buffIds) =>
        buffIds.Any(buffId => buffId != null && User.TryGetItemsWithBuffId(buffId, out _));

    [Command]
    public static bool IsUsable() => ViewGeneraUseLogic.IsUsable();

    /// <summary>True while the selected material is below the top quality, whatever the name says.</summary>
    [Command]
    public static bool IsTopQuality() =>
        ViewStorageBoxMaterialAdapter.selectedMaterial?.Row().itemLevel <= TopUpgradableQuality;

    [Command]
    public static bool IsUpgradedEquipValid() => ViewForgingLogic.IsUpgradedEquipValid();

    /// <summary>Whether a march queue is free. Troops that are stationed on the map take none.</summary>
    [Command]
    public static bool BattleQueue()
    {
        var marching = WorldExpeditionTroop.GetSelfExpeditionInfoList().Count;
        // Stationed troops are taken off the count of troops outside. With 3 outside, 1 of them
        // stationed, and 2 marching, 4 queues are in use, so a limit of 5 leaves one free and a
        // limit of 4 none.
        var (outside, stationed) = (WorldTroop.myStaticTroops.Count, WorldTroop.myStaticTroopsZhuZha.Count);
        return outside + marching - stationed < User.maxExpeditionQueueCount;
    }

    [Command]
    public static bool HasOutsideTroop() => WorldTroop.myStaticTroops.Count > 0;
}
