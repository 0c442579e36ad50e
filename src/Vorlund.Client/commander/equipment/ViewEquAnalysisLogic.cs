/*
 * Runs the dialog in which one piece of equipment is broken down into materials. The details view
 * puts the piece in selectedEquip, StartBegin looks up its table row as fixedEquip, and Bind draws
 * from that row, so a refresh must take the two in that order, as RefreashDialog does.
 * EquipDecompose sends the request, EquipDecomposeHandler stores the result byte of the answer,
 * and EquipDecomposeHandlerDoEvent acts on that byte, so it has to run after the handler that
 * reads the stream.
 */
namespace Vorlund.Client.Commander;

/// <summary>Takes a piece of equipment apart: shows the piece and the materials that it gives, and asks the server.</summary>
public sealed class ViewEquAnalysisLogic : UIViewDataBind
{
    public const string DialogName = "EquAnalysisView";

    public static ViewEquAnalysisLogic? instance;
    /// <summary>
    /// Its databaseId names this one piece to the server, while its id only finds the table row
    /// that pieces of the same kind share. Null means that no piece is chosen.
    /// </summary>
    public static GameItem? selectedEquip;
    public static byte equipDecomposeResult;

    public Equip? fixedEquip;
    public ListView? decomposeView;

    public static void RefreashDialog()
    {
        if (instance.Live() is not { } view)
            return;
        view.StartBegin();
        view.RefreshDataBind();
    }

    public static void EquipDecompose()
    {
        if (selectedEquip is not { } piece)
            return;
        // The lambda holds the local piece, so the id written stays the same even if selectedEquip
        // changes before the stream is filled.
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_EQUIPMENT_DECOMPOSE);
            stream.WriteInt64(piece.databaseId);
        });
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQUIPMENT_DECOMPOSE)]
    public static void EquipDecomposeHandler(NetStream stream)
    {
        ADebug.Log("EquipDecomposeHandler");
        equipDecomposeResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQUIPMENT_DECOMPOSE)]
    public static void EquipDecomposeHandlerDoEvent()
    {
        // Only zero counts as done; on another value the selection and the open dialogs stay as
        // they are.
        if (equipDecomposeResult != 0)
            return;
        selectedEquip = null;
        if (instance.Live() is not null)
            AUIManager.CloseDialog(DialogName);
        AGameTools.ShowDialog(ViewEquDecomposeLogic.DialogName);
        if (AUIManager.IsDialogOpen("StorageBoxView"))
            ViewStorageBoxLogic.instance.Live()?.StorageRefresh();
        if (AUIManager.IsDialogOpen(ViewEquDetailsLogic.DialogName))
            AUIManager.CloseDialog(ViewEquDetailsLogic.DialogName);
    }

    protected override void StartBegin()
    {
        instance = this;
        fixedEquip = selectedEquip is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(selectedEquip.id);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The list is looked up at the tap, because decomposeView stays null until Bind has met
        // decompose_list with a piece chosen.
        if (element.key == "btn_decompose_bottom")
            button.OnClick.Add(() => decomposeView?.GetComponent<ViewForgingDecomposeAdapter>()?.ClearAllCell());
    }

    protected override void Bind(DataBind element)
    {
        var equip = fixedEquip;
        // Without a piece the guarded cases do not match and their elements are left untouched;
        // the first two panels are opposites, so exactly one of them is switched on.
        switch (element.key)
        {
            case "panel_decompose_equip":
                element.SetActive(equip is not null);
                break;
            case "panel_add_decompose":
                element.SetActive(equip is null);
                break;
            case "icon_equip_decompose" when equip is not null:
                element.SetIcon(equip.iconId);
                break;
            case "equ_iconBg_decompose" when equip is not null:
                if (CommonItemRewardCell.QualityOf(equip) is { } quality)
                    element.SetIcon(quality.bottom);
                break;
            case "equ_name_decompose" when equip is not null:
                element.SetText(AGameTools.EquipmentName(equip));
                break;
            case "equ_level_decompose" when equip is not null:
                element.SetText(equip.useLimitation);
                break;
            case "btn_decompose_bottom":
                if (equip is null)
                    AGameTools.MakeButtonGrayOrNormal(element.Button, gray: true, canClick: false);
                else
                    AGameTools.MakeButtonGrayOrNormal(element.Button, gray: false);
                break;
            case "decompose_list" when equip is not null:
                element.SetActive(true);
                decomposeView = element.Inside<ListView>();
                decomposeView.Node.GetComponent<ViewForgingDecomposeAdapter>()?.ClearAllCell();
                decomposeView.ShowAnew<ViewForgingDecomposeAdapter>();
                break;
        }
    }
}
