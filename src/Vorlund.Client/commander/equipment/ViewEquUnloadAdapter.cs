/*
 * Feeds an expandable list with the backpack's pieces of one equipment type, followed by the
 * equipment sets. Initialize makes the lab the current building, looks up its level row and
 * gathers the rows; the list then asks for counts and prefabs and has its cells filled by index.
 * Both levels rest on index arithmetic: main indexes past equipList fall in equipSetList, and a
 * piece's children run from properties through next-level materials to one operate row.
 * ViewEquUnloadLogic.selectedEquType must be set before Initialize, as it filters the pieces.
 * Button clicks hand their choice to other views through static fields, set before those views
 * open.
 */
using static Vorlund.Client.Commander.EquipmentOperationType;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>A piece of equipment from the backpack, with its row.</summary>
public sealed class MultiEqupInfo(PackEquipItem netInfo, Equip fixedInfo)
{
    /// <summary>
    /// The item as the backpack holds it, with its state and database id; fixedInfo must be the
    /// Equip row found by this item's id, because cells mix values of both.
    /// </summary>
    public PackEquipItem netInfo = netInfo;
    public Equip fixedInfo = fixedInfo;
}

/// <summary>The pieces of one type, highest level first, each opening into its next level's needs; then the sets.</summary>
public sealed class ViewEquUnloadAdapter : ListViewAdapter
{
    /// <summary>
    /// A piece of this quality gets a grey, unclickable refit button in FillOperate.
    /// </summary>
    private const int MaxQuality = 5;

    public readonly List<MultiEqupInfo> equipList = [];
    public readonly List<Setequip> equipSetList = [];
    /// <summary>
    /// Looked up once in Initialize and used by FillOperate for the steel price; null when there is
    /// no current building or no row for its level.
    /// </summary>
    public Buildinglevel? fixedBuildinglevelInfo;
    public Action? onDestroyAction;

    public override void Initialize()
    {
        // Has to come first: the next statement reads currentBuilding, which this call is meant to
        // point at the lab.
        AGameTools.SetCurrentBuilding(ViewEquMakeMainLogic.Lab);
        // The key is the building's id with its level written straight after it, so id 400 at
        // level 12 looks up "40012".
        fixedBuildinglevelInfo = currentBuilding is { } building
            ? ADataAtlasManager.GetDataWithTypeById<Buildinglevel>($"{building.buildingID}{building.level}")
            : null;
        OnItemExtendsFunc();
    }

    public void OnItemExtendsFunc()
    {
        // Both lists are emptied before they are filled, so a repeated call rebuilds the rows
        // instead of doubling them.
        equipList.Clear();
        foreach (var item in PackMgr.Instance.GetData<PackEquipItem>(AGameConst.ItemType.equipment).Values)
        {
            // A piece in the middle of an upgrade is left out, as is one without an Equip row;
            // worn pieces stay in.
            if (item.equipState != AGameConst.EquipState.Upgrading
                && ADataAtlasManager.GetDataWithTypeById<Equip>(item.id) is { } row && row.equipType == ViewEquUnloadLogic.selectedEquType)
                equipList.Add(new MultiEqupInfo(item, row));
        }

        // Descending by required level: 10, 30, 20 becomes 30, 20, 10. List.Sort is not stable, so
        // pieces of equal level may come in either order.
        equipList.Sort((a, b) => b.fixedInfo.useLimitation - a.fixedInfo.useLimitation);
        equipSetList.Clear();
        equipSetList.AddRange(ADataAtlasManager.GetRows<Setequip>());
    }

    public override int GetCount() => equipList.Count + equipSetList.Count;

    public override int GetMainCellPrefabIndex(int index) => index < equipList.Count ? 0 : 1;

    /// <summary>
    /// With four buffList entries and three materials a piece has 2 + 3 + 1 = 6 children; the last
    /// is the operate row. A set has none.
    /// </summary>
    public override int GetChildCount(int mainIndex) =>
        mainIndex < equipList.Count ? Pairs(equipList[mainIndex]) + NextMaterials(equipList[mainIndex]).Count + 1 : 0;

    public override int GetMinorCellPrefabIndex(int mainIndex, int minorIndex)
    {
        var piece = equipList[mainIndex];
        var pairs = Pairs(piece);
        // Same ranges as in FillMinorItemData, and both must change together. With two pairs and
        // three materials, rows 0-1 use prefab 0, rows 2-4 prefab 1 and row 5 prefab 2.
        return minorIndex < pairs ? 0 : minorIndex < pairs + NextMaterials(piece).Count ? 1 : 2;
    }

    public override bool IsCanExpandable(int mainIndex, int cellIndex) =>
        mainIndex < equipList.Count && cellIndex >= Pairs(equipList[mainIndex]);

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex >= equipList.Count)
        {
            FillSet(item, equipSetList[cellindex - equipList.Count]);
            return;
        }

        if (item.GetComponentInChildren<EquInfoCellMapper>(includeInactive: true) is not { } cell)
            return;
        var (piece, row) = (equipList[cellindex].netInfo, equipList[cellindex].fixedInfo);
        cell.ShowPiece(row);
        cell.panelCanUpgrade?.SetActive(AGameTools.CanEquipUpgrade(row, (int)refit));
        // A worn piece gets its picture and upgrade mark, but its operation button is not set up
        // here.
        if (piece.equipState == AGameConst.EquipState.Equiped)
            return;
        // Copied when the cell is filled, so a click restores this operation even if the static
        // field has changed since.
        var operation = ViewEquMakeMainLogic.currentEquipmentOperation;
        cell.ShowOperationButton(operation, () =>
        {
            ViewEquMakeMainLogic.currentEquipmentOperation = operation;
            ViewEquMakeMainLogic.selectedEquip = ViewEquDetailsLogic.currentEquip;
            ViewEquMakeMainLogic.Open();
        });
    }

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        var info = equipList[mainIndex];
        var (pairs, materials) = (Pairs(info), NextMaterials(info));
        if (cellIndex < pairs)
        {
            // buffList is flat, id then value: property row 1 reads entries 2 and 3.
            item.GetComponentInChildren<EquDetailCellLogic>(includeInactive: true)
                ?.ShowProperty(info.fixedInfo.buffList[2 * cellIndex], info.fixedInfo.buffList[2 * cellIndex + 1]);
        }
        else if (cellIndex < pairs + materials.Count)
            item.GetComponentInChildren<EquMaterialCellMapper>(includeInactive: true)?.Show(materials[cellIndex - pairs]);
        else if (item.GetComponentInChildren<EquOperateCellMapper>(includeInactive: true) is { } operate)
            FillOperate(operate, info);
    }

    /// <summary>The steel of the next level, less the lab's saving, rounded half to even.</summary>
    public static int RefitSteel(int amount, Buildinglevel? lab)
    {
        // The second parameter is the saving as a fraction, parsed with a decimal point whatever
        // the system's culture. A saving of 0.5 turns 5 into 2.5 and so 2, and 7 into 3.5 and so
        // 4.
        var factor = lab?.paramList?.ElementAtOrDefault(1) is { } saving
            ? 1 - float.Parse(saving, CultureInfo.InvariantCulture)
            : 0f;
        return (int)Math.Round(factor * amount, MidpointRounding.ToEven);
    }

    protected override void OnDestroy()
    {
        onDestroyAction?.Invoke();
        base.OnDestroy();
    }

    /// <summary>
    /// Integer division drops an unpaired last entry, so five entries give two pairs and the reads
    /// in FillMinorItemData stay within the list.
    /// </summary>
    private static int Pairs(MultiEqupInfo info) => (info.fixedInfo.buffList?.Count ?? 0) / 2;

    /// <summary>
    /// Null when no row answers to upgradeEquipID; the piece then has no material rows, and
    /// FillOperate falls back to the piece's own cost.
    /// </summary>
    private static Equip? Next(MultiEqupInfo info) => ADataAtlasManager.GetDataWithTypeById<Equip>(info.fixedInfo.upgradeEquipID);

    private static List<string> NextMaterials(MultiEqupInfo info) => Next(info)?.equipMaterial ?? [];

    private static void FillSet(Node item, Setequip set)
    {
        if (item.GetComponentInChildren<EquMakeCellMapper>(includeInactive: true) is not { } cell)
            return;
        cell.title?.Text = AGameTools.GetStringContentFormat(set.setequip_name);
        cell.desc?.Text = AGameTools.GetStringContentFormat(set.setequip_des);
        cell.makeBtn?.OnClick.Set(() =>
        {
            // Set before the dialog opens, so the chosen set is already in place for it.
            ViewEquUnloadLogic.equSetId = set.id;
            AGameTools.ShowDialog(ViewEquMakeListLogic.DialogName);
        });
    }

    private void FillOperate(EquOperateCellMapper cell, MultiEqupInfo info)
    {
        // Only the first cost entry counts, and of it the part after the first colon: "x:250"
        // gives 250. A missing or unreadable entry gives 0.
        var costs = Next(info)?.cost ?? info.fixedInfo.cost ?? [];
        var amount = costs.FirstOrDefault()?.Split(':') is [_, var text, ..] && int.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
        var steel = RefitSteel(amount, fixedBuildinglevelInfo);
        var held = $"{userInfo.silver}";
        // The held silver turns to the "bad" colour only when it is below the price; an exact
        // match stays plain.
        cell.cost?.Text = AGameTools.NumTotalString("/", steel,
            userInfo.silver < steel ? RtlTextUtil.CreateColorLabel(RichTextUtils.ColorTag("bad"), held) : held);
        if (cell.costType is not null)
            AGameTools.SetImageSprite(cell.costType, "silverBox");
        cell.addCurrencyAction = () =>
        {
            propType = 8;
            recommendGoodsType = RecommendGoodsType.Silver;
            ViewUsePropsLogic.SetTitle(AGameTools.GetStringContentFormat("silver"));
        };
        cell.btnMake?.Node.SetActive(false);
        if (cell.btnRefit is not { } refitButton)
            return;
        if (info.fixedInfo.equipQuality == MaxQuality)
        {
            AGameTools.MakeButtonGrayOrNormal(refitButton, gray: true, canClick: false);
            return;
        }

        // The same cell can be filled again, so old listeners go first; otherwise one click would
        // also act for the piece shown earlier.
        refitButton.OnClick.RemoveAll();
        if (info.netInfo.equipState == AGameConst.EquipState.Equiped)
        {
            AGameTools.MakeButtonGrayOrNormal(refitButton, gray: false);
            refitButton.OnClick.Add(() => AGameTools.ShowTip("zhuangbeixiexiatishi"));
            return;
        }

        // Without forging data the button is left with no listener, as the old ones are already
        // gone.
        if (currentBuilding?["forging"] is not Forging forging)
            return;
        // With forging idle at 0, or in one of the two refit states, the click leads to the lab;
        // in another state it just shows a tip.
        if (forging.FState is 0 or ViewEquMakeMainLogic.Refitting or ViewEquMakeMainLogic.RefitDone)
        {
            AGameTools.MakeButtonGrayOrNormal(refitButton, gray: false);
            refitButton.OnClick.Add(() =>
            {
                // Operation, item and row are set before Open, so the lab opens on this piece.
                ViewEquMakeMainLogic.currentEquipmentOperation = refit;
                ViewEquMakeMainLogic.selectedEquipGamrItem = info.netInfo;
                // The lab shows the piece that it refits, not whichever piece it showed last.
                ViewEquMakeMainLogic.selectedEquip = info.fixedInfo;
                ViewEquMakeMainLogic.Open();
            });
        }
        else
            refitButton.OnClick.Add(() => AGameTools.ShowTip("equip_working"));
    }
}
