/*
 * Feeds the two-level list of target pieces in the lab's chooser. Each main row is a piece from
 * ViewEquMakeMainLogic.equipmentList, and its minor rows are first the property pairs and then the
 * materials. The count, the prefab choice and the filling must all split the minor rows at Pairs,
 * or a cell would be filled as the wrong kind. A tap on a row's button hands the piece back to the
 * lab through its static selectedEquip and redraws it.
 */
using static Vorlund.Client.Commander.EquipmentOperationType;

namespace Vorlund.Client.Commander;

/// <summary>The candidates of the lab: each piece with its properties, and the materials that the operation needs.</summary>
public sealed class ViewEquMakeListAdapter : ListViewAdapter
{
    public List<Equip> equipList = [];
    public Action? onDestroyAction;

    public override void Initialize()
    {
        AGameTools.SetCurrentBuilding(ViewEquMakeMainLogic.Lab);
        equipList = ViewEquMakeMainLogic.equipmentList;
    }

    public override int GetCount() => equipList.Count;

    public override int GetMainCellPrefabIndex(int index) => 0;

    /// <summary>
    /// With three pairs and two materials there are five minor rows: 0 to 2 are properties, 3 and 4
    /// are materials 0 and 1.
    /// </summary>
    public override int GetChildCount(int mainIndex) => Pairs(equipList[mainIndex]) + Materials(equipList[mainIndex]).Count;

    public override int GetMinorCellPrefabIndex(int mainIndex, int minorIndex) => minorIndex < Pairs(equipList[mainIndex]) ? 0 : 1;

    public override bool IsCanExpandable(int mainIndex, int cellIndex) => cellIndex >= Pairs(equipList[mainIndex]);

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.GetComponentInChildren<EquInfoCellMapper>(includeInactive: true);
        if (cell is null)
            return;
        var equip = equipList[cellindex];
        cell.ShowPiece(equip);
        cell.panelCanUpgrade?.SetActive(AGameTools.CanEquipMake(equip)
            && ANetModulesDataAtlas.userInfo.userLevel >= equip.useLimitation);
        cell.ShowOperationButton(ViewEquMakeMainLogic.currentEquipmentOperation, () =>
        {
            // The choice must be stored before RefreashDialog, so that the lab redraws with the
            // new target.
            ViewEquMakeMainLogic.selectedEquip = ViewEquMakeMainLogic.equipmentList[cellindex];
            AUIManager.CloseDialog(ViewEquMakeListLogic.DialogName);
            ViewEquMakeMainLogic.RefreashDialog();
        });
    }

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        var equip = equipList[mainIndex];
        var pairs = Pairs(equip);
        if (cellIndex < pairs)
        {
            if (item.GetComponentInChildren<EquDetailCellLogic>(includeInactive: true) is not { } property)
                return;
            property.ShowProperty(equip.buffList[2 * cellIndex], equip.buffList[2 * cellIndex + 1]);
            return;
        }

        item.GetComponentInChildren<EquMaterialCellMapper>(includeInactive: true)?.Show(Materials(equip)[cellIndex - pairs]);
    }

    protected override void OnDestroy()
    {
        onDestroyAction?.Invoke();
        base.OnDestroy();
    }

    private static int Pairs(Equip equip) => (equip.buffList?.Count ?? 0) / 2;

    /// <summary>
    /// An advance uses up the materials of the worn piece, so every candidate lists the same ones;
    /// a recast takes them from the candidate itself. Without a live lab an advance lists none.
    /// </summary>
    private static List<string> Materials(Equip equip) => ViewEquMakeMainLogic.currentEquipmentOperation switch
    {
        advance => ViewEquMakeMainLogic.instance.Live()?.fixedEquip?.upgradeMaterial ?? [],
        recast => equip.resetMaterial ?? [],
        _ => [],
    };
}
