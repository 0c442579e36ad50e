/*
 * Shows the first entry of equipmentDecomposeMaterialList after a collect. StartBegin resolves it
 * to its table row and fills the buff lists owned by ViewEquUpgradeOkLogic, whose helpers then
 * draw the name, icon and properties for Bind. Both the ok button and the destruction of the
 * dialog end in that class's HandOver.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The one piece that a collect brought: its name in its quality's colour, its level and properties.</summary>
public sealed class ViewEquMakeOkLogic : UIViewDataBind
{
    public const string DialogName = "EquMakeOkView";

    public static ViewEquMakeOkLogic? instance;
    public static Equip? oldEquip;
    public static GameItem? oldEquipNetData;

    protected override void OnCreate()
    {
        WhenDestroyed(() =>
        {
            // However the dialog goes away, the piece is handed over, but only while the lab is
            // still open and the collect brought exactly one piece.
            if (ViewEquMakeMainLogic.instance.Live() is not null && equipmentDecomposeMaterialList.Count == 1)
                ViewEquUpgradeOkLogic.HandOver(0);
        });
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        // An empty list leaves both statics null, and the level label is then not written.
        oldEquipNetData = equipmentDecomposeMaterialList.ElementAtOrDefault(0);
        oldEquip = oldEquipNetData is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(oldEquipNetData.id);
        // Both lists are filled from the same piece, so the shared property list has equal values
        // on its two sides.
        ViewEquUpgradeOkLogic.FillBuffs(ViewEquUpgradeOkLogic.oldEquipBuff, oldEquip);
        ViewEquUpgradeOkLogic.FillBuffs(ViewEquUpgradeOkLogic.currentEquipBuff, oldEquip);
        if (oldEquipNetData is not null)
            ViewEquDetailsLogic.selectedEquipDatabaseId = oldEquipNetData.databaseId;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_Forging")
            button.OnClick.Add(ViewEquUpgradeOkLogic.OnForging);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "equ_namebefore":
                ViewEquUpgradeOkLogic.ShowName(element, oldEquip);
                break;
            case "equ_iconBgbefore":
                ViewEquUpgradeOkLogic.ShowPiece(null, element, oldEquip);
                break;
            case "equ_iconbefore":
                ViewEquUpgradeOkLogic.ShowPiece(element, null, oldEquip);
                break;
            case "equ_level_1" when oldEquip is not null:
                element.SetLocalized("Lv_tag", oldEquip.useLimitation);
                break;
            case "property_list":
                ViewEquUpgradeOkLogic.ShowPropertyList(element);
                break;
            case "btn_ok":
                element.OnClick(() =>
                {
                    AUIManager.CloseDialog(DialogName);
                    // Handed over without the checks made on destruction, so this also works when
                    // the lab is closed.
                    ViewEquUpgradeOkLogic.HandOver(0);
                });
                break;
        }
    }
}
