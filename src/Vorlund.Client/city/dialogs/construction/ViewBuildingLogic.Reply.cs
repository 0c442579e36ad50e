/*
 * Handles the server's answer to a construction request in two steps. The first handler reads the
 * answer into static fields, and the second acts on them. Success closes the menu and shows the
 * new building on its plot, while a lack of queues leads to the offer of a second one.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

// The reply to a construction, which puts the new building on the map. Its record has been pushed before.
public sealed partial class ViewBuildingLogic
{
    private const float CompletionSeconds = 1.2f;

    /// <summary>
    /// An answer sets either the id or the reason, and the other keeps its earlier value. Check
    /// constructResult before reading them.
    /// </summary>
    public static int constructResult, constructFailReason;
    public static long constructDataBaseId;

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CONSTRUCT_BUILDING)]
    public static void ConstructBuildingHandler(NetStream stream)
    {
        ADebug.Log("[construct building responsed]");
        // The result byte decides what follows: an id of 8 bytes after 0, otherwise a reason of
        // one byte.
        constructResult = stream.ReadByte();
        if (constructResult == 0)
            constructDataBaseId = stream.ReadInt64();
        else
            constructFailReason = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CONSTRUCT_BUILDING)]
    public static void ConstructBuildingHandlerDoEvent()
    {
        if (constructResult == 0)
        {
            buildState = UpgradeButton.None;
            PlaceNewBuilding();
            AUIManager.CloseDialog(DialogName);
            CityMapManager.SortBuildArea();
        }
        else if (constructFailReason == ExtraQueue.NoFreeQueue)
        {
            ExtraQueue.Offer();
        }

        // The guide is told of failures as well as successes.
        BGuide.Instance.NetOperateDetect(constructResult, GuideStep.step01, NetOperateType.build);
    }

    private static void PlaceNewBuilding()
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(constructDataBaseId) is not { } built
            || AHostDataBuffer.GetSlot(built.slotId) is not { } slot)
        {
            ADebug.LogError("The new building {0} is unknown", constructDataBaseId);
            return;
        }

        if (CityMapManager.instance.Live()?.LoadingBuilding(built.dataBaseId, slot)?.Require<ButtonBuilding>() is not { } widget)
            return;

        // Work is still going on, so the widget shows that and the completion effects are left
        // out.
        if (built.serverState != BuildingServerState.Idle)
        {
            widget.SetDataBindActive("building", true);
            widget.SetDataBindActive("free", false);
            return;
        }

        ButtonBuilding.PlayCompleteAudio();
        widget.FlashComplete(CompletionSeconds);
        // Waits as long as the flash lasts, so that the power effect follows it.
        Tweens.After(CompletionSeconds, () => ButtonBuilding.PlayFightPowerEffect(built), widget);
    }
}
