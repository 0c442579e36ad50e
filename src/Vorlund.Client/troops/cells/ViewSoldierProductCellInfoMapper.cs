/*
 * Reads a list cell's widgets by key and fills them in one of two ways. FillSoldier passes a troop
 * to SoldierHelper with the soldier set of widgets, while ShowUnit writes an Army row straight to
 * the cell_ widgets. The two share the name background and the level node.
 */
namespace Vorlund.Client.Troops;

/// <summary>A list cell that shows a troop or a unit, with whichever of the known keys its template has.</summary>
public sealed class ViewSoldierProductCellInfoMapper : ListViewCell
{
    public Image? icon => GetDataBind("cell_icon")?.Image;

    public Image? iconBorder => GetDataBind("qualityBorder")?.Image;

    public Image? nameBg => GetDataBind("nameBg")?.Image;

    public Label? name => GetDataBind("cell_name")?.Text;

    public Label? soldierCount => GetDataBind("soldier_num")?.Text;

    public Node? soldierLv => GetDataBind("soldier_level")?.Node;

    public Node? selected => GetDataBind("cell_selected")?.Node;

    public Node? locked => GetDataBind("cell_unlock")?.Node;

    public Node? cd => GetDataBind("cell_cd")?.Node;

    public Button? btn => GetDataBind("btn_cell")?.Button;

    /// <summary>
    /// Built on first use and then kept, so the keys are looked up once and the same Soldier serves
    /// later fills. A key that the template lacks leaves its widget null, which SoldierHelper
    /// skips.
    /// </summary>
    public Soldier soldier => field ??= new Soldier
    {
        panel = Node,
        quality = nameBg,
        level = soldierLv,
        count = soldierCount,
        name = GetDataBind("soldier_name")?.Text,
        icon = GetDataBind("soldier_icon")?.Image,
        soliderPanel = GetDataBind("soliderPanel")?.Node,
        levelBg = GetDataBind("soldier_levelBg")?.Node,
        mechPanel = GetDataBind("mechPanel")?.Node,
        mechicon = GetDataBind("mech_icon")?.Image,
        startTxt = GetDataBind("mech_lv_ji1")?.Text,
        lvTxt = GetDataBind("robot_lv")?.Text,
        hpTxt = GetDataBind("robot_hp")?.Text,
        hpImg = GetDataBind("robot_hp_slider")?.Image,
    };

    public void FillSoldier(Troop troop) => SoldierHelper.FillSoldier(troop, soldier);

    /// <summary>
    /// Uses cell_name and cell_icon, not the soldier_name and soldier_icon that FillSoldier writes,
    /// and leaves count and panels alone.
    /// </summary>
    public void ShowUnit(Army army)
    {
        SoldierHelper.SetI18NName(name, army.armyName);
        SoldierHelper.SetIcon(icon, army.iconId);
        SoldierHelper.SetQuality(nameBg, army.bottomcolor);
        SoldierHelper.SetIcon(soldierLv?.GetComponent<Image>(), army.levelIconId);
    }
}
