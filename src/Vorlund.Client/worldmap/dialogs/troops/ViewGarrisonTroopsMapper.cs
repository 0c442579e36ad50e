/*
 * Show turns the cell into either a troop of the guard or, for null, the cell for sending more,
 * and may be called again with another troop. The buttons are bound apart from that and read the
 * troop last shown from garrisonInfo.
 */
namespace Vorlund.Client.World;

/// <summary>One troop of a guard, with its commander; or the cell from which more are sent.</summary>
public sealed class ViewGarrisonTroopsMapper : ListViewCell
{
    public Node guard = null!;
    public Node soldiers = null!;

    private WorldTroop? garrisonInfo;
    /// <summary>
    /// The sprite the head had at the first fill, put back at each later one so that a commander
    /// without a built-in picture does not show his predecessor's.
    /// </summary>
    private Sprite? defaultHead;

    public void Show(WorldTroop? troop)
    {
        garrisonInfo = troop;
        this["panel_add"].SetActive(troop is null);
        guard.SetActive(troop is not null);
        if (troop is not null)
        {
            ShowCommander(troop.Player);
            TroopTile.ShowInOrder(soldiers, troop.playerArmy.troopList);
        }
        else if (ANetModulesDataAtlas.currentWorldObject?.linkedTile?.tilePos is { } tile)
        {
            // The casts cut off any fraction, so a tile at 120, 45 reads "120,45".
            this["num_coordinate"].SetText($"{(int)tile.X},{(int)tile.Y}");
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_garrison")
        {
            element.OnClick(NextMarch.StartAtHome);
        }
        else if (element.key is "btn_retreat" or "more_btn")
        {
            // The field is read at the click, not at binding, so a refilled cell acts on the troop
            // it shows now.
            element.OnClick(() =>
            {
                garrisonInfo?.Select();
                ANetModulesDataAtlas.troopList = garrisonInfo?.playerArmy.troopList;
            });
        }
    }

    private void ShowCommander(PlayerInfo player)
    {
        // Whatever is not an enemy counts as a friend here, the player himself included.
        var isFriend = player.Belong != WorldObjectBelong.Emeny;
        this["player_name"].SetText(player.playerName);
        this["panel_my"].SetActive(isFriend);
        // The viewer's own troops are his, not a friend's.
        if (this["panel_my"].GetComponentInChildren<Label>() is { } tag)
            tag.Text = AGameTools.GetStringContentFormat(player.IsSelf ? "garrison_own" : "garrison_friend");
        this["panel_they"].SetActive(!isFriend);
        this["btn_retreat"].SetActive(player.IsSelf);

        // An uploaded picture keeps the default one.
        var avatar = this["player_head"].Image;
        avatar.Sprite = defaultHead ??= avatar.Sprite;
        // The id must parse as a number from 0 to 255; "300" fails and leaves the default picture.
        if (player.iconType == 0 && byte.TryParse(player.iconId, CultureInfo.InvariantCulture, out var headId))
            avatar.Sprite = AGameTools.GetHeadIcon(avatar, headId, 0);
    }
}
