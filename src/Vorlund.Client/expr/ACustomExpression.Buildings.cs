/*
 * Forwards building commands to the logic classes that carry them out: level-up, defense,
 * purifier, trade and HUD. Methods here keep no state of their own; they read the static data
 * atlas, the level-up flags and the scene manager at the moment of the call. Actions mostly end in
 * a message sent by another class, while the queries answer from client data without waiting for
 * the server.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Expr;

// Building, upgrading and repairing, the build queues, and what single buildings do.
public static partial class ACustomExpression
{
    /// <summary>
    /// Build is passed as a delegate taking a PayMode, so StartOrBuyMissing decides which mode it
    /// runs with. NewUpgrade and ImmNewUpgrade instead fix the mode themselves.
    /// </summary>
    [Command]
    public static void Build() => AUILogic.StartOrBuyMissing(ViewLevelUpLogic.Build);

    [Command]
    public static void Upgrade() => ViewLevelUpLogic.instance.Live()?.NormalUpgrade();

    [Command]
    public static void NewUpgrade() => ViewLevelUpLogic.SendLevelUpMessage(PayMode.BuyMissing);

    [Command]
    public static void ImmNewUpgrade() => ViewLevelUpLogic.SendLevelUpMessage(PayMode.AtOnce);

    [Command]
    public static void BuildingRemove() => ViewLevelUpLogic.BuildingRemove();

    [Command]
    public static void Repair() => ViewLevelUpLogic.NormalRepair();

    [Command]
    public static void BuildNoPowerJump() => ViewLevelUpLogic.TurnToPowerPlant();

    [Command]
    public static bool IsPowerEnough() => true;

    [Command(CheckCount = false)]
    public static bool IsPowerLack()
    {
        ViewLevelUpLogic.isPowerLack = false;
        return true;
    }

    /// <summary>
    /// Asking consumes the answer: the flag is cleared on read, so after one shortage the first
    /// call gives true and the second false until the flag is set again.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool IsResourceLack()
    {
        var wasLacking = ViewLevelUpLogic.isResourceLack;
        ViewLevelUpLogic.isResourceLack = false;
        return wasLacking;
    }

    /// <summary>
    /// A queue whose building id is 0 is idle, so one such entry is enough. Without a current city
    /// the comparison with true turns null into false.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool IsWorkerFree() => CurrentCity?.buildQueueList.Exists(queue => queue.buildingDataBaseID == 0) == true;

    [Command]
    public static bool IsSpecialQueueOpened() => CurrentCity?.GetSpecialBuildQueue() is not null;

    [Command]
    public static void Move2SpecialBuilding() => ViewHUDLogic.Instance?.Move2SpecialBuilding();

    [Command]
    public static void BuySpecialBuildQueue() =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_BUY_BUILD_QUEUE, stream => stream.WriteInt32(currentCityId));

    /// <summary>Goes to the kind of building that occupies the first queue.</summary>
    [Command]
    public static void GetBuildingBuilding()
    {
        // The list pattern fails on a missing city and on an empty queue list alike, and an idle
        // queue finds no building to go to; in these cases the camera stays put.
        if (CurrentCity?.buildQueueList is [var queue, ..]
            && BuildingMgr.Instance.GetBuildingByDBID(queue.buildingDataBaseID) is { } busy)
            ViewTaskLogic.MoveCamera(busy.buildingID, isTask: false);
    }

    /// <summary>
    /// Only buildingID affects the result; uid and cityId are accepted but not read.
    /// </summary>
    [Command]
    public static int getBuilding(object? uid, object? cityId, [AsString] string? buildingID) =>
        AGameTools.GetBuildingLevelWithBuildingId(buildingID ?? "");

    [Command]
    public static bool IsWarLobbyExists() => AGameTools.GetBuildingLevelWithBuildingId("WarLobby") > 0;

    [Command]
    public static bool IsInCity() => ASceneManager.isInCity;

    [Command]
    public static bool IsInWorld() => ASceneManager.isInWorld;

    [Command]
    public static void EnhanceWall() => ViewDefenseLogic.SendEnhanceDefenseMessage(RepairKind.Wall, PayMode.Normal);

    [Command]
    public static void DefenseRepair() =>
        AUILogic.StartOrBuyMissing(mode => ViewDefenseLogic.SendEnhanceDefenseMessage(RepairKind.Tower, mode));

    [Command]
    public static void UsePropFixWall() => ViewDefenseLogic.UseRepairProp();

    [Command]
    public static void OutFire() => ViewDefenseLogic.SendOutFireMessage();

    [Command]
    public static void MaterialUnlock() => ViewOrePurifierLogic.instance.Live()?.BuyGemGridMessage();

    [Command]
    public static void MaterialCancel() => ViewOrePurifierLogic.instance.Live()?.RemoveGemMessage();

    [Command]
    public static void ExecuteTrading() => ViewBusinessResouceLogic.instance.Live()?.SendTradeResouceMessage();

    [Command]
    public static void ExecuteReset() => ViewBusinessResouceLogic.SendResetTradeCDMessage();
}
