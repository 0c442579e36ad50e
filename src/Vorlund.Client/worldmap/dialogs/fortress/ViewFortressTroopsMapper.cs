/*
 * Binds one Place of the adapter to a list cell. FillData keeps its troop and fortress in fields
 * and shows the panel of its kind; the clicks wired in BindModule read those fields when they
 * happen, so a cell that is filled again acts on its latest place.
 */
using static Vorlund.Client.World.ViewFortressTroopsAdapter;

namespace Vorlund.Client.World;

/// <summary>One place of a fortress.</summary>
public sealed class ViewFortressTroopsMapper : ListViewCell
{
    public Node soldiers = null!;
    public Label fortressUnlockLevel = null!;

    private WorldTroop? garrisonInfo;
    private WorldBaseGarrison? fortress;

    public override void FillData(object data, int cellIndex)
    {
        var place = (Place)data;
        (garrisonInfo, fortress) = (place.Troop, place.Fortress);
        this["cell_ID"].SetText(cellIndex + 1);
        this["Panel_allot"].SetActive(place.Kind == PlaceKind.Allot);
        this["panel_usable"].SetActive(place.Kind == PlaceKind.Usable);
        this["Panel_empty"].SetActive(place.Kind == PlaceKind.Empty);
        this["panel_locked"].SetActive(place.Kind == PlaceKind.Locked);
        this["btn_retreat"].SetActive(place.CanRetreat);
        // PlacesOf locks index 3 until level 4 while the fortress takes more troops, so index plus
        // one names the level.
        fortressUnlockLevel.Text = AGameTools.GetStringContentFormat("fortress_place_locked", cellIndex + 1);
        TroopTile.ShowByRow(soldiers, garrisonInfo?.playerArmy.troopList ?? []);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_retreat")
            element.OnClick(() => garrisonInfo?.Select());
        else if (element.key == "btn_allot")
            element.OnClick(() => NextMarch.PrepareFromHome(ExpeditionType.Expedition_Allot, fortress));
    }
}
