/*
 * Fills the soldier tree screen by key from the record held for the current building's tree id. On
 * creation the base class runs StartBegin, binds the elements, then runs StartEnd. RefreshScreen
 * later repeats only the binding and has the tree template rebuild its cells.
 */
using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>The screen of a building's soldier tree, with its points and the buttons that reset them.</summary>
public sealed class ViewSoldierSkillLogic : UIViewDataBind, IBuildingDialog
{
    public static ViewSoldierSkillLogic? instance;

    /// <summary>
    /// Null while the mapper holds no record under that id; the point labels then show 0.
    /// </summary>
    private static SoldierUnlockInfo? Tree => soldierUnlockInfoMapper.GetValueOrDefault(ViewSoldierSkillList.SoldierTreeIDGetter());

    private static List<int> branchPointsList => Tree is { } tree ? [.. tree.branchPointMapper.Values] : [];

    public static void RefreshScreen()
    {
        instance.Live()?.RefreshDataBind();
        ViewSoldierSkillTreeLogic.instance.Live()?.SoldierSkillTreeRefresh();
    }

    /// <summary>The building whose tree this is, chosen when the screen opened.</summary>
    private long buildingDatabaseId;

    public BuildingInfo? ShownBuilding => BuildingMgr.Instance.GetBuildingByDBID(buildingDatabaseId);

    protected override void StartBegin()
    {
        instance = this;
        if (currentBuilding is { } chosen)
            buildingDatabaseId = chosen.dataBaseId;
    }

    protected override void StartEnd()
    {
        // These captions change for AirCom only, after the fill, so they replace what it wrote.
        if (ViewSoldierProductItemsAdapter.ArmyTypeGetter() != ArmyType.AirCom)
            return;

        this["text_live"].SetLocalized("fighter_attack_air");
        this["text_airdefense"].SetLocalized("fighter_attack_ground");
        this["text_damage"].SetLocalized("fighter_attack_city");
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "total_point":
                element.SetText(Tree?.leftPoints ?? 0);
                break;
            case "skill_point1" or "skill_point2" or "skill_point3":
                // A slot beyond the listed branches, or a tree without a record, shows 0 instead
                // of throwing.
                element.SetText(branchPointsList.ElementAtOrDefault(SoldierSheet.SlotOf(element)));
                break;
            case "Panel_btn_prop" or "Panel_btn_gold":
                // One of the two panels shows at a time: with 2 reset items, true == true shows
                // the prop panel and true == false hides the gold one; with 0 items it is the
                // reverse.
                element.SetActive(PackMgr.Instance.GetItemCount(SOLDIER_RESET_ITEM) > 0 == (element.key == "Panel_btn_prop"));
                // A reset offers itself only while some point of the tree is spent.
                AGameTools.MakeButtonGrayOrNormal(element.Node.GetComponentInChildren<Button>(includeInactive: true),
                    gray: branchPointsList.Sum() == 0);
                break;
            case "num_gold":
                // The item's goldPrice is a key into the Shop table, not the price itself.
                element.SetText(GetRow<Shop>(GetRow<Item>(SOLDIER_RESET_ITEM).goldPrice).normalPrice);
                break;
        }
    }
}
