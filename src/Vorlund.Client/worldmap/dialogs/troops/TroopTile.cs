namespace Vorlund.Client.World;

/// <summary>The soldiers of one kind in a march or a garrison: picture, tier, name and number.</summary>
public sealed class TroopTile : Component
{
    public const string HitPoints = "troop_mech_hp";

    public Image quality = null!;
    public Image picture = null!;
    public Image border = null!;
    public Node badge = null!;
    public Image? range;
    public Label caption = null!;
    public Label count = null!;

    /// <summary>Fills the tiles below a node in order, and hides those left over.</summary>
    public static void ShowInOrder(Node tiles, IReadOnlyList<Troop> troops) => Fill(tiles, index => troops.ElementAtOrDefault(index));

    /// <summary>Gives each of the rows top, middle, bottom and sky its tile, and hides those of empty rows.</summary>
    public static void ShowByRow(Node tiles, IReadOnlyList<Troop> troops) =>
        Fill(tiles, index => troops.LastOrDefault(troop => troop.row == index + 1));

    /// <summary>A mech shows its hit points in place of a number, as "7,410 HP".</summary>
    public void Show(Troop troop)
    {
        SoldierHelper.FillSoldier(troop, new Soldier
        {
            name = caption,
            quality = quality,
            border = border,
            icon = picture,
            mechicon = picture,
            count = count,
            hpTxt = count,
            level = badge,
            levelBg = badge,
        });
        // A mech shares the soldiers' picture, frame and ground, which take its quality as the rally's troops show it, where
        // they kept the tile's plain white.
        // Its hit points say that they are, so that they do not read as a count of mechs.
        if (ADataAtlasManager.GetDataWithTypeById<Army>(troop.armyFixedId) is { } army && army.Type() == AGameConst.ArmyType.Robot)
        {
            SoldierHelper.SetIcon(border, army.bordercolor);
            SoldierHelper.SetQuality(quality, army.bottomcolor);
            count.Text = AGameTools.GetStringContentFormat(HitPoints, troop.hp.ToString("N0", CultureInfo.InvariantCulture));
        }
        if (range is not null)
            SoldierHelper.SetAttackRange(range, ADataAtlasManager.GetRow<Army>(troop.armyFixedId).attackRange);
    }

    private static void Fill(Node tiles, Func<int, Troop?> troopAt)
    {
        foreach (var (index, tile) in tiles.GetComponentsInChildren<TroopTile>(includeInactive: true).Index())
        {
            var troop = troopAt(index);
            tile.Node.SetActive(troop is not null);
            if (troop is not null)
                tile.Show(troop);
        }
    }
}
