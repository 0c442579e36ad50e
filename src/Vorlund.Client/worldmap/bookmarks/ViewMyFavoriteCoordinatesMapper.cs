/*
 * Shows one saved coordinate and passes the player's ticks and clicks to the owning list logic,
 * which holds the ticking mode and the selection. Each fill replaces the row's coordinate, while
 * the handlers read that field only when they run, so a refilled row acts on its current entry.
 */
namespace Vorlund.Client.World;

/// <summary>A row of the bookmark list.</summary>
public sealed class ViewMyFavoriteCoordinatesMapper : ListViewCell
{
    private FavoriteCoordinate favoriteCoordinate = null!;

    private static ViewMyFavoriteCoordinatesLogic Owner => ViewMyFavoriteCoordinatesLogic.instance!;

    public override void FillData(object data, int cellIndex)
    {
        favoriteCoordinate = (FavoriteCoordinate)data;
        this["name"].SetText(favoriteCoordinate.name);
        this["cell_coordinate"].SetText(MapJump.Caption(favoriteCoordinate.Tile));
        favoriteCoordinate.ShowIcon(this["cell_icon"].Image);
        this["btn_bgm"].SetActive(!Owner.IsTicking);
        this["btn_cell_edit"].SetActive(Owner.CanEdit && !Owner.IsTicking);
        // Set silently, since a notification would reach Owner.Tick as if the player had ticked
        // the row.
        this["cell_toggle"].Toggle.SetWithoutNotify(Owner.IsTicked(favoriteCoordinate));
        this["cell_toggle"].SetActive(Owner.IsTicking);
    }

    protected override void StartBegin() =>
        this["cell_toggle"].Toggle.OnValueChanged.Add(isOn => Owner.Tick(favoriteCoordinate, isOn));

    protected override void BindModule(DataBind element, Button button) => button.OnClick.Add(() =>
    {
        Owner.selectedFavoriteCoordinate = favoriteCoordinate;
        if (element.key == "btn_cell_edit")
            FavoriteCoordinate.requestType = FavoriteCoordinate.EditRequest;
    });
}
