/*
 * Runs the move in stages by exchanging the moveEvent actions on slots and widgets. MoveStateStart
 * lets OfferToMove give each movable building a tap that notes its slot in moveBuilding and calls
 * MoveStateNext, which makes the permitted targets open ConfirmMove. Confirming sends both slot
 * ids and keeps them in moveSlot1 and moveSlot2, where RefreshAllBuilding finds them through
 * TakeMovedSlot and flashes the buildings placed there. CancelMoveState takes back taps, arrows
 * and markers.
 */
namespace Vorlund.Client.City;

// The move mode: the player picks a building and then a slot, whose building, if any, changes places with it.
public sealed partial class CityMapManager
{
    private const string MoveStateDialog = "generalTips_move";
    private const float ArrowOverBuilding = 200;
    private const float ArrowOverTarget = 100;

    /// <summary>The slot of the chosen building.</summary>
    public static readonly List<string> moveBuilding = [];

    // The slots of the last request, until the rebuild has placed a building on them.
    public static string moveSlot1 = "", moveSlot2 = "";

    public static void CancelMoveState()
    {
        ClearAllMoveEvent();
        ATargetPickManager.instance.Live()?.RemoveAllMovePicks();
        foreach (var slot in AHostDataBuffer.slotDic.Values)
            slot.SetNormalImage();
    }

    public static void ClearAllMoveEvent()
    {
        foreach (var slot in AHostDataBuffer.slotDic.Values)
            slot.moveEvent = null;
        BuildingMgr.Instance.ForeachBuilding(building => building.UIBuild?.moveEvent = null);
    }

    /// <summary>
    /// Only asks the server for the exchange and notes the two slots; no building changes its
    /// slotId or its node here.
    /// </summary>
    public static void SendBuildingMoveMessage(string slot1, string slot2)
    {
        (moveSlot1, moveSlot2) = (slot1, slot2);
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_BUILIDING_MOVE, stream =>
        {
            stream.WriteInt32(ANetModulesDataAtlas.currentCityId);
            stream.WriteString16(slot1);
            stream.WriteString16(slot2);
        });
    }

    public void MoveStateStart()
    {
        AUIManager.CloseDialog("detailDialog");
        // The taps append to this list and ConfirmMove reads its first entry, so a choice left
        // from an earlier round would be sent instead of the new one.
        moveBuilding.Clear();
        ADebug.Log("请选择需要移动的建筑！！");
        AUIManager.OpenDialog(AUIManager.ViewFolder + MoveStateDialog).closeButtonAction = CancelMoveState;
        foreach (var slot in AHostDataBuffer.slotDic.Values)
            slot.moveEvent = () => { };

        // Counting calls OfferToMove on every building, and its side effects are needed: it sets
        // the taps, markers and arrows. A test that stops at the first match would leave the other
        // buildings without them.
        var movable = BuildingMgr.Instance.BuildingInfoDict.Values.Count(OfferToMove);
        if (movable > 0)
            return;
        ACommonDialogUtils.Instance.ShowInternationalTip("没有建筑可以移动");
        AUIManager.CloseDialog(MoveStateDialog);
        // Even with nothing to move, the slots and the fixed buildings have been given taps, which
        // must be cleared.
        CancelMoveState();
    }

    public void MoveStateNext(long dataBaseId)
    {
        ViewMoveState.instance.Live()?["tips_text"].SetLocalized("text_gTips_move");
        ADebug.Log("请选择需要交换的位置！！");
        ATargetPickManager.instance!.RemoveAllMovePicks();
        foreach (var (id, slot) in AHostDataBuffer.slotDic)
        {
            slot.SetNormalImage();
            var widget = BuildingMgr.Instance.GetBuildingBySlotID(id)?.UIBuild.Live();
            // Refusal is the default, and a permitted slot overwrites it below. The widget then
            // gets the same action as its slot, so a tap on either has one result, and its tap
            // from the first stage is replaced.
            slot.moveEvent = () => ADebug.Log("不能换");
            if (BuildingMgr.Instance.IsCanChangeSlot(dataBaseId, id))
            {
                slot.ShowMarker("yidong");
                ATargetPickManager.instance.SpawnMovePick(movePickprefab!, widget?.Node ?? slot.Node, ArrowOverTarget);
                slot.moveEvent = () => ConfirmMove(id);
            }
            widget?.moveEvent = slot.moveEvent;
        }
    }

    private static void ConfirmMove(string targetSlot)
    {
        AUIManager.CloseDialog(MoveStateDialog);
        var view = AUIManager.Open<ViewMoveConfirm>("generalTips_moveConfirm");
        // Tied to the closing of the view, so the mode is cleaned up whether the player confirms
        // or declines. CancelMoveState leaves moveBuilding alone.
        view.Dialog.AddBeginClose(_ => CancelMoveState());
        view["btn_ok"].OnClick(() =>
        {
            SendBuildingMoveMessage(moveBuilding[0], targetSlot);
            view.Close();
        });
    }

    /// <summary>
    /// Each remembered slot answers true once. After a move between "a" and "b", the building
    /// placed on "a" clears moveSlot1 and flashes; at the next rebuild the same slot answers false.
    /// </summary>
    private static bool TakeMovedSlot(string slotId)
    {
        if (slotId == moveSlot1)
            moveSlot1 = "";
        else if (slotId == moveSlot2)
            moveSlot2 = "";
        else
            return false;
        return true;
    }

    /// <summary>Gives the building its tap for the first stage, and answers whether it can be chosen.</summary>
    private bool OfferToMove(BuildingInfo building)
    {
        if (building.UIBuild.Live() is not { } widget)
            return false;
        var isFixed = !ADataAtlasManager.GetRow<Building>(building.buildingID).buildmove;
        // A kind that is fixed by its data row skips the search through the slots. Both refusals
        // share one tap, which uses isFixed to pick its message.
        if (isFixed || !AHostDataBuffer.slotDic.Keys.Any(slot => BuildingMgr.Instance.IsCanChangeSlot(building.dataBaseId, slot)))
        {
            widget.moveEvent = () => ADebug.Log(isFixed ? "这个不能动" : "这个没地方能换");
            return false;
        }
        AHostDataBuffer.slotDic[building.slotId].ShowMarker("dikuai");
        ATargetPickManager.instance!.SpawnMovePick(movePickprefab!, widget.Node, ArrowOverBuilding);
        widget.moveEvent = () =>
        {
            moveBuilding.Add(building.slotId);
            MoveStateNext(building.dataBaseId);
        };
        return true;
    }
}
