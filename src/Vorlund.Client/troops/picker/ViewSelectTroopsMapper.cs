/*
 * Presents one choice of starting point in the picker and begins the march set-up from it. Show
 * stores the troop, or null for the new march, and paints the cell. Clicks lead to SetUp, directly
 * for the city and through the checks of MarchFrom for a troop. Start tile, troop and expedition
 * type are handed on through static and singleton state, which has to be in place before the
 * set-up dialog opens.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.World.WorldTroop;

namespace Vorlund.Client.Troops;

/// <summary>A cell of the troop picker: a troop outside the city, or the new march.</summary>
public sealed class ViewSelectTroopsMapper : ListViewCell
{
    private static readonly string[] Slots = ["top", "mid", "bottom"];

    private static readonly Dictionary<GarrisonInfoType, string> StateKeys = new()
    {
        [GarrisonInfoType.ZhuZha] = "panel_imageFont_standby",
        [GarrisonInfoType.ZhuFang] = "imageFont_ZhuFang",
        [GarrisonInfoType.Collected] = "panel_imageFont_InCollection",
        [GarrisonInfoType.Back] = "panel_imageFont_BackOnTheWay",
        [GarrisonInfoType.GoOut] = "panel_imageFont_InTheBattle",
        [GarrisonInfoType.Fuben] = "panel_imageFont_InTheRuins",
        [GarrisonInfoType.JiJie] = "panel_imageFont_jijie",
    };

    private WorldTroop? garssionInfo;

    /// <summary>
    /// Only a troop in the ZhuZha state can start a march; the null of a new-march cell gives
    /// false.
    /// </summary>
    private bool isSelect => garssionInfo?.GetState() == GarrisonInfoType.ZhuZha;

    /// <summary>
    /// Null as soon as one link to the map is missing, so each caller brings its own fallback.
    /// </summary>
    private Vector2? TroopTile => garssionInfo?.linkedWorldObj?.linkedTile?.tilePos;

    public void Show(WorldTroop? troop)
    {
        garssionInfo = troop;
        this["panel_add"].SetActive(troop is null);
        this["Panel_troops"].SetActive(troop is not null);
        this["number_StrongholdCoordinates2"].SetText(MarchDialogs.Coordinate(MarchDialogs.CityTile));
        this["btn_add"].OnClick(() => SetUp(null, MarchDialogs.CityTile));
        if (troop is null)
            return;

        // The loop visits the labels of every listed state, which also hides the one left by an
        // earlier troop. A state without an entry shows none.
        foreach (var (state, key) in StateKeys)
            this[key].SetActive(troop.GetState() == state);
        this["panel_selected"].SetActive(isSelect);
        this["panel_unable"].SetActive(!isSelect);
        this["panel_usable"].OnClick(() => MarchFrom(troop));
        this["soldierNum"].SetText(AGameTools.ToResourceString(troop.playerArmy.GetTroopCount()));
        // Without a tile of its own the troop is labelled with its march's target, and failing
        // that with the default coordinate.
        this["fortressName"].SetText(MarchDialogs.Coordinate(TroopTile ?? troop.linkedExpeditionQueue?.TargetTile ?? default));
        SetTroopDistance();
        FillSoldiers(troop.playerArmy.troopList);
    }

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += () =>
    {
        // Hands the troop over before the button's module runs. A new-march cell leaves these
        // values untouched.
        if (garssionInfo is { } troop)
            (retreatTroops, troopList, selectedTroopID) = (troop, troop.playerArmy.troopList, troop.dataBaseId);
    };

    private static void SetUp(WorldTroop? troop, Vector2 start)
    {
        startTile = start;
        // A march from the city carries no parameters over; one from a troop takes those of the
        // current expedition.
        var parameters = troop is null ? [null, null] : ViewConfirmExpeditionLogic.GetExpeditionParams();
        var controller = TeamExpitionController.GetInstance();
        ViewConfirmExpeditionLogic.SetExpeditionType(
            ViewConfirmExpeditionLogic.GetExpeditionType(), troop, parameters[0], parameters[1]);
        // The controller gets the same troop and parameters as the call above, and its own current
        // type and target are passed back to it so that they stay as they are.
        controller.SetExpeditionType(controller.CurrExpeditionType, troop, parameters[0], parameters[1], controller.Target);
        AUILogic.ShowViewInState(MarchDialogs.SetUp);
    }

    private void MarchFrom(WorldTroop troop)
    {
        // Asked again at the click, since the troop's state may have changed after Show painted
        // the cell.
        if (!isSelect)
            return;
        if (troop.playerArmy.GetTroopCount() < 1)
            ACommonDialogUtils.Instance.ShowInternationalTip("not_to_force");
        else
            SetUp(troop, TroopTile ?? default);
    }

    private void SetTroopDistance()
    {
        const int wholeFrom = 1000;
        var distance = TroopTile is { } tile ? MapTool.Tile2WorldDistance(tile, MarchDialogs.TargetTile) : 0;
        // Shorter distances keep one decimal: 12.34 shows as 12.3, while 1000.6 shows as 1001. A
        // troop without a tile shows a plain 0.
        var format = TroopTile is null || distance >= wholeFrom ? "F0" : "F1";
        this["num_meter"].SetText(distance.ToString(format, CultureInfo.InvariantCulture) + "kilometre".ToI18NString());
    }

    private void FillSoldiers(List<Troop> soldiers)
    {
        // The mech panel lies outside the three slots, so the loop would not hide it. Without
        // this, a refilled cell could keep an earlier troop's mech.
        this["mech_panel_0"].SetActive(false);
        foreach (var (index, slot) in Slots.Index())
        {
            var troop = soldiers.ElementAtOrDefault(index);
            var army = troop is null ? null : ADataAtlasManager.GetRow<Army>(troop.armyFixedId);
            var isMech = army?.armyType == (int)AGameConst.ArmyType.Robot;
            // A slot is hidden when the list is too short, when the army row is missing, or when a
            // mech stands there, since a mech uses its own panel. Troops beyond the third are not
            // shown.
            this[$"slot_{slot}"].SetActive(army is not null && !isMech);
            if (troop is null || army is null)
                continue;
            if (isMech)
                ShowMech(troop, army);
            else
                ShowSoldier(troop, army, slot, index + 1);
        }
    }

    private void ShowSoldier(Troop troop, Army army, string slot, int number)
    {
        this[$"soldier_icon_{slot}"].SetIcon(army.iconId);
        this[$"qualityBorder_{slot}"].SetIcon(army.bordercolor);
        this[$"nameBg{number}"].SetIcon(army.bottomcolor);
        AGameTools.SetSoldierBadge(army, this[$"soldier_level1_{slot}"].Image);
        this[$"soldier_name_{slot}"].SetLocalized(army.armyName);
        this[$"number_soldier_{number}"].SetText(troop.count);
    }

    private void ShowMech(Troop mech, Army army)
    {
        this["mech_panel_0"].SetActive(true);
        this["mech_icon_0"].SetIcon(army.iconId);
        this["mech_hp_img_0"].Image.FillAmount = mech.hpPercent;
        this["mech_hp_0"].SetText(mech.hpStr);
        this["mech_lv_0"].SetText(AGameTools.LevelDotType(mech.level));
        this["mech_star_0"].SetText(mech.starlevel > 0 ? $"+{mech.starlevel}" : "");
    }
}
