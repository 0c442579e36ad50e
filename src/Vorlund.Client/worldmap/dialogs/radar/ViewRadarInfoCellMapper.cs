/*
 * Fills one player's row in the details of a march, with up to three of the player's stacks.
 * FillData hides the mech panel and the slots, then sends each stack to ShowMech or ShowSoldiers
 * by the type of its Army row. The full troop list is kept in the row, so that a click can hand
 * over the stacks beyond the third as well.
 */
namespace Vorlund.Client.World;

/// <summary>One player of a hostile march, and the first three of their stacks.</summary>
public sealed class ViewRadarInfoCellMapper : ListViewCell
{
    private static readonly string[] Slots = ["top", "mid", "bottom"];

    private List<Troop> troopList = [];

    public override void FillData(object data, int cellIndex)
    {
        var army = (PlayerTroop)data;
        troopList = army.troopList;
        RadarReading.ShowHead(this["enemy_head"].Image, army.playerInfo);
        this["enemy_name"].SetText(RadarReading.Reveals(RadarFunction.Name)
            ? RadarReading.NameOf(army.playerInfo)
            : RadarReading.Unknown);

        var knowsTroops = RadarReading.Reveals(RadarFunction.Troops);
        this["panel_soldierInfo"].SetActive(knowsTroops);
        this["more_btn1"].SetActive(knowsTroops);
        this["panel_nosoldierInfo"].SetActive(!knowsTroops);
        // All stack parts start hidden, because the loop only switches on those it fills: an army
        // with a single stack of soldiers leaves "mid" and "bottom" off.
        this["mechPanel"].SetActive(false);
        Array.ForEach(Slots, place => this[$"slot_{place}"].SetActive(false));
        // The slot is the stack's place in the list, with mechs counted: a mech followed by two
        // stacks of soldiers fills "mid" and "bottom", and "top" stays hidden.
        foreach (var (slot, troop) in troopList.Take(Slots.Length).Index())
        {
            var row = ADataAtlasManager.GetRow<Army>(troop.armyFixedId);
            if (row.Type() == AGameConst.ArmyType.Robot)
                ShowMech(troop, row);
            else
                ShowSoldiers(slot, troop, row);
        }
    }

    protected override void BindModule(DataBind element, Button button) => button.OnClick.Add(() =>
    {
        // The radar is asked at the click, not when the row was filled, so a level gained in
        // between counts.
        ANetModulesDataAtlas.ShowDetailInfoBool = RadarReading.Reveals(RadarFunction.Counts);
        ANetModulesDataAtlas.troopList = troopList;
    });

    private void ShowMech(Troop mech, Army row)
    {
        this["mechPanel"].SetActive(true);
        this["mech_icon"].SetIcon(row.iconId);
        this["robot_lv"].SetText(AGameTools.LevelDotType(mech.level));
        this["mech_lv_ji1"].SetText(mech.starlevel > 0 ? $"+{mech.starlevel}" : "");
        this["robot_hp"].SetText(RadarReading.Figure(RadarFunction.Counts, mech.hp));
        this["robot_hp_slider"].Image.FillAmount = mech.hpPercent;
    }

    /// <summary>
    /// The nodes are named in two ways, by place and by a number from one: slot 0 uses "slot_top"
    /// but "nameBg1" and "number_soldier_1".
    /// </summary>
    private void ShowSoldiers(int slot, Troop troop, Army row)
    {
        var place = Slots[slot];
        this[$"slot_{place}"].SetActive(true);
        this[$"soldier_icon_{place}"].SetIcon(row.iconId);
        this[$"qualityBorder_{place}"].SetIcon(row.bordercolor);
        this[$"nameBg{slot + 1}"].SetIcon(row.bottomcolor);
        this[$"soldier_name_{place}"].SetLocalized(row.armyName);
        this[$"number_soldier_{slot + 1}"].SetText(RadarReading.Figure(RadarFunction.Counts, troop.count));
        AGameTools.SetSoldierBadge(row, this[$"soldier_level1_{place}"].Node);
    }
}
