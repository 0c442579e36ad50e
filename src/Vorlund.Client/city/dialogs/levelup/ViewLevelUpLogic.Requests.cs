using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

// Every request that builds, upgrades, removes or repairs a building, or cancels that. What they change arrives in pushes.
public sealed partial class ViewLevelUpLogic
{
    /// <summary>Upgrading the centre beyond this level ends the beginner's protection.</summary>
    private const int LastProtectedLevel = 7;

    private const float RetryDelay = 1.4f;

    public static int levelUpNeedMoney;
    public static int upResult, failReason, cancelResult;

    private static long upgradedBuildingId;

    /// <summary>The building that the open dialog shows, which a screen opened over it may have deselected on the map.</summary>
    private static long CurrentBuildingId =>
        (instance.Live()?.buildInfo ?? currentBuilding)?.dataBaseId ?? throw new InvalidOperationException("No building is selected.");

    public static void Build(PayMode mode)
    {
        PlayStartSounds(mode);
        SendBuildingMessage(mode);
    }

    public static void Upgrade(PayMode mode)
    {
        var endsProtection = instance.Live()?.buildInfo is { buildingID: "CityCenter", level: LastProtectedLevel }
            && isInProtectionBuffOn && isFirstTimeInProtection;
        if (!endsProtection || userInfo.money < levelUpNeedMoney)
        {
            PlayStartSounds(mode);
            SendLevelUpMessage(mode);
        }
        else if (levelUpState != UpgradeButton.None)
        {
            DoModule(levelUpState == UpgradeButton.Gold ? "cancel_protection1" : "cancel_protection");
        }
    }

    public void NormalUpgrade()
    {
        levelUpNeedMoney = AResourceLackCheck.calculateResourceCost();
        StartNormally(Upgrade);
    }

    public void UpgradeAtOnce()
    {
        levelUpNeedMoney = GoldPrice;
        Upgrade(PayMode.AtOnce);
    }

    public static void NormalRepair() => StartNormally(SendRepairMessage);

    /// <summary>Repeats the upgrade or construction that was refused for want of a queue.</summary>
    public static void LevelUpAfterBuyQueue() => Tweens.After(RetryDelay, () =>
    {
        if (instance.Exists())
            Repeat(levelUpState, Upgrade);
        else if (ViewBuildingLogic.instance.Exists())
            Repeat(ViewBuildingLogic.buildState, Build);
    });

    public static void SendBuildingMessage(PayMode mode)
    {
        var kind = ViewBuildingItemsAdapter.selectedBuilding
            ?? throw new InvalidOperationException("No kind of building is selected.");
        ANetManager.SocketGameSend(INSTRUCTION_CONSTRUCT_BUILDING, stream =>
        {
            stream.WriteInt32(currentCityId);
            stream.WriteString16(CityMapManager.currentSlotID);
            stream.WriteString16(kind.id);
            stream.WriteInt32((int)mode);
        });
    }

    public static void SendLevelUpMessage(PayMode mode)
    {
        if (instance.Live()?.justSendLevelupMessage == true)
            return;

        upgradedBuildingId = CurrentBuildingId;
        ANetManager.SocketGameSend(INSTRUCTION_UPGRADE_BUILDING, WriteFields, OnSent);

        // Unlike the other requests, this one has a 0 in place of the city.
        void WriteFields(NetStream stream)
        {
            stream.WriteInt32(0);
            stream.WriteInt64(upgradedBuildingId);
            stream.WriteInt32((int)mode);
        }

        void OnSent()
        {
            instance.Live()?.justSendLevelupMessage = true;
            ADebug.Log("LevelUp {0} message request has been sent", (int)mode);
        }
    }

    public static void BuildingRemove() => SendBuildingRemoveMessage();

    /// <summary>
    /// Removes the building whose details asked the question. A build view that came up over the question, as a stray tap on
    /// a free plot brings it, has chosen the building that it would put there, which has no id yet.
    /// </summary>
    public static void SendBuildingRemoveMessage() => FacilityView.SendForBuilding(
        INSTRUCTION_BUILDING_REMOVE, ViewDetailLogic.instance.Live()?.ShownBuilding?.dataBaseId ?? currentBuilding?.dataBaseId ?? CurrentBuildingId,
        stream => stream.WriteInt32((int)PayMode.Normal));

    public static void SendCancelBuildMessage() => SendAboutBuilding(INSTRUCTION_CANCEL_BUILD);

    public static void SendCancelUpMessage() => SendAboutBuilding(INSTRUCTION_CANCEL_UPGRADE);

    public static void SendCancelBuildingRemoveMessage() => SendAboutBuilding(INSTRUCTION_CANCEL_REMOVE);

    public static void SendRepairMessage(PayMode mode) => ANetManager.SocketGameSend(INSTRUCTION_REPAIR_NUCLEAR, stream =>
    {
        stream.WriteInt32(currentCityId);
        stream.WriteInt32((int)mode);
    });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_UPGRADE_BUILDING)]
    public static void LevelUpHandler(NetStream stream)
    {
        upResult = stream.ReadByte();
        if (upResult != 0)
            failReason = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_UPGRADE_BUILDING)]
    public static void LevelUpHandlerDoEvent()
    {
        instance.Live()?.justSendLevelupMessage = false;
        if (upResult == 0 && BuildingMgr.Instance.GetBuildingByDBID(upgradedBuildingId) is { } upgraded
            && upgraded.level >= upgraded.Kind().levelDataList.Count)
        {
            AUIManager.CloseDialog(DialogName);
            return;
        }

        if (upResult == 0)
            GoOnOrClose();
        else if (failReason == ExtraQueue.NoFreeQueue)
            ExtraQueue.Offer();

        BGuide.Instance.NetOperateDetect(upResult, GuideStep.step01, NetOperateType.buildingLevelup);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CANCEL_BUILD)]
    public static void CancelBuildHandler(NetStream stream)
    {
        AUIManager.CloseDialog(ViewDetailLogic.DialogName);
        ADebug.Log("Cancel build message request has been recieve");
    }

    /// <summary>The reply is empty.</summary>
    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CANCEL_UPGRADE)]
    public static void CancelUpHandler(NetStream stream) { }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CANCEL_UPGRADE)]
    public static void CancelUpHandlerDoEvent()
    {
        AUIManager.CloseDialog(DialogName);
        AUIManager.CloseDialog("secondConfirmation_normal");
        AUIManager.CloseDialog(ViewDetailLogic.DialogName);
        ADebug.Log("Cancel LevelUp message request has been recieve");
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CANCEL_REMOVE)]
    public static void CancelRemoveHandler(NetStream stream) => cancelResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CANCEL_REMOVE)]
    public static void CancelRemoveHandlerDoEvent()
    {
        if (cancelResult != 0)
            return;

        AUIManager.CloseDialog(ViewDetailLogic.DialogName);
        ADebug.Log("Cancel Building Remove responsed");
    }

    private static void StartNormally(Action<PayMode> start)
    {
        var isLacking = AResourceLackCheck.calculateResourceCost() > 0;
        isResourceLack |= isLacking;
        if (isLacking && ViewLevelUpListAdapter.isOneBuildingUpgrading)
            start(PayMode.BuyMissing);
        else
            AUILogic.StartOrBuyMissing(start);
    }

    private static void Repeat(UpgradeButton pressed, Action<PayMode> start)
    {
        if (pressed != UpgradeButton.None)
            start(pressed == UpgradeButton.Gold ? PayMode.AtOnce : PayMode.BuyMissing);
    }

    // After an upgrade for gold the dialog stays, so that the player can go on to the next level.
    private static void GoOnOrClose()
    {
        if (levelUpState == UpgradeButton.Gold && instance.Exists())
        {
            continuousLevelUp = true;
            instance.RefreshView();
        }
        else
        {
            AUIManager.CloseDialog(DialogName);
        }

        levelUpState = UpgradeButton.None;
    }

    private static void PlayStartSounds(PayMode mode)
    {
        if (mode != PayMode.Normal)
            return;

        ASoundManager.AddAudioSourceWithSoundId("create_queue_building");
        BuildingRules.PlayVoice("Voice_Building");
    }

    /// <summary>
    /// Removals and cancels come from the details or the ring of the building chosen last, and so go for that building: a
    /// level-up dialog of another building may still lie beneath them. When a screen opened over the question, as an activity
    /// centre, has cleared that choice, they go for the building that the question asks about.
    /// </summary>
    private static void SendAboutBuilding(int instruction, Action<NetStream>? writeRest = null)
    {
        var building = currentBuilding ?? ViewSecondConfirmLogic.Instance?.AskedBuilding;
        FacilityView.SendForBuilding(instruction, building?.dataBaseId ?? CurrentBuildingId, writeRest);
    }
}
