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

    public override int GetChildCount(int mainIndex) => Pairs(equipList[mainIndex]) + Materials(equipList[mainIndex]).Count;

    public override int GetMinorCellPrefabIndex(int mainIndex, int minorIndex) => minorIndex < Pairs(equipList[mainIndex]) ? 0 : 1;

    public override bool IsCanExpandable(int mainIndex, int cellIndex) => cellIndex >= Pairs(equipList[mainIndex]);

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.GetComponentInChildren<EquInfoCellMapper>(includeInactive: true);
        if (cell is null)
            return;
        var equip = equipList[cellindex];
        cell.equName?.Text = AGameTools.EquipmentName(equip);
        if (cell.icon is not null)
            AGameTools.SetImageSprite(cell.icon, equip.iconId);
        if (cell.iconBg is not null && CommonItemRewardCell.QualityOf(equip) is { } quality)
            AGameTools.SetImageSprite(cell.iconBg, quality.bottom);
        cell.levelText?.Text = AGameTools.GetStringContentFormat("Lv_tag", [$"{equip.useLimitation}"]);
        cell.panelCanUpgrade?.SetActive(AGameTools.CanEquipMake(equip)
            && ANetModulesDataAtlas.userInfo.userLevel >= equip.useLimitation);
        var operation = ViewEquMakeMainLogic.currentEquipmentOperation;
        foreach (var (button, shownIn) in new[] { (cell.btnEqu, make), (cell.btnAdvance, advance), (cell.btnRecast, recast) })
        {
            button?.Node.SetActive(operation == shownIn);
            if (button is null || operation != shownIn)
                continue;
            var index = cellindex;
            button.OnClick.Set(() =>
            {
                ViewEquMakeMainLogic.selectedEquip = ViewEquMakeMainLogic.equipmentList[index];
                AUIManager.CloseDialog(ViewEquMakeListLogic.DialogName);
                ViewEquMakeMainLogic.RefreashDialog();
            });
        }
    }

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        var equip = equipList[mainIndex];
        var pairs = Pairs(equip);
        if (cellIndex < pairs)
        {
            if (item.GetComponentInChildren<EquDetailCellLogic>(includeInactive: true) is not { } property)
                return;
            var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(equip.buffList[2 * cellIndex]);
            var value = equip.buffList[2 * cellIndex + 1];
            property.desc?.Text = buff is null ? "" : AGameTools.GetStringContentFormat(buff.buffName);
            property.value?.Text = buff?.buffdatatype == 0 && float.TryParse(value, CultureInfo.InvariantCulture, out var share)
                ? AGameTools.FloatToPercent_F1_String(share, 0)
                : value;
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

    private static List<string> Materials(Equip equip) => ViewEquMakeMainLogic.currentEquipmentOperation switch
    {
        advance => ViewEquMakeMainLogic.instance.Live()?.fixedEquip?.upgradeMaterial ?? [],
        recast => equip.resetMaterial ?? [],
        _ => [],
    };
}
