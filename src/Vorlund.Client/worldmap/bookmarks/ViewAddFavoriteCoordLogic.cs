/*
 * Fills the bookmark dialog from a FavoriteCoordinate when it starts, then keeps the player's name
 * and kind in public fields. The caller must set FavoriteCoordinate.requestType before opening it,
 * since that decides where the bookmark comes from.
 */
namespace Vorlund.Client.World;

/// <summary>Names the bookmark of the selected tile, or edits one from the list. The command CoordCollectconfirm sends it.</summary>
public sealed class ViewAddFavoriteCoordLogic : UIViewDataBind
{
    public static ViewAddFavoriteCoordLogic? instance;

    public int coordinatePosition;
    public string coordinateName = "";
    public string coordinateIconID = "";
    public CoordinateType coordinateType;

    protected override void StartBegin()
    {
        instance = this;
        // An edit takes the row last pressed in the list; without a live list or a pressed row it
        // falls back to the selected tile, which needs currentWorldObject to be set.
        var bookmark = FavoriteCoordinate.requestType == FavoriteCoordinate.EditRequest
            ? ViewMyFavoriteCoordinatesLogic.instance.Live()?.selectedFavoriteCoordinate ?? OfSelectedTile()
            : OfSelectedTile();
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        (coordinatePosition, coordinateName, coordinateIconID) = (bookmark.position, bookmark.name, bookmark.iconID);

        this["num_coordinate"].SetText(MapJump.Caption(bookmark.Tile));
        bookmark.ShowIcon(this["icon"].Image);
        var field = this["InputField_name"].TextField;
        field.SetWithoutNotify(coordinateName);
        field.OnValueChanged.Add(text => coordinateName = text);
        Offer("btn_sign", CoordinateType.SIGN);
        Offer("btn_friend", CoordinateType.FRIEND);
        Offer("btn_enemy", CoordinateType.ENEMY);

        void Offer(string key, CoordinateType type)
        {
            // The listener is added before IsOn is set, so that switching the bookmark's own kind
            // on can store it: coordinateType is not copied from the bookmark above.
            this[key].Toggle.WhenSwitchedOn(() => coordinateType = type);
            this[key].Toggle.IsOn = bookmark.type == type;
        }
    }

    private static FavoriteCoordinate OfSelectedTile()
    {
        var selected = ANetModulesDataAtlas.currentWorldObject!;
        return new FavoriteCoordinate
        {
            position = MapTool.Coordinate2Position(selected.linkedTile.tilePos),
            name = ViewWorldObjectLogic.Instance?.coordinateName ?? selected.GetName(),
            iconID = ViewWorldObjectLogic.Instance?.coordinateIconID ?? selected.GetIconID(),
            type = CoordinateType.SIGN,
        };
    }
}
