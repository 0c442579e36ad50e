namespace Vorlund.Client.Commander;

/// <summary>The unworn equipment of one type, or the materials of one type, that the picker offers.</summary>
public sealed class ViewSelectEquipmentAdapter : ItemsAdapter<ExtroGameItem>
{
    public const int Equipment = 1, Materials = 2, AnyType = 9;

    public static int itemType;
    public static int equipType = AnyType;
    public static int materialType;

    /// <summary>The slot of the forging view's material lists that a chosen material fills.</summary>
    public static int materialIndex;

    public List<ExtroGameItem> itemList => Items;

    /// <summary>Whether the picker would list anything now.</summary>
    public static bool IsHaveThisEquipOrMaterial() => Candidates().Any();

    /// <summary>
    /// What the picker lists, in its order. A material whose last piece already fills a slot of the forge is left out, so that
    /// one piece cannot be put into two slots.
    /// </summary>
    public static List<ExtroGameItem> Listed() =>
        [.. Candidates().Where(entry => !IsLastPieceInForge(entry.gameItem)).OrderBy(entry => entry.quality)];

    protected override IEnumerable<ExtroGameItem> LoadItems() => Listed();

    private static bool IsLastPieceInForge(GameItem item) => itemType == Materials && item.count == 1
        && ViewForgingLogic.selectedGameItem.Exists(chosen => chosen is not null && chosen.databaseId == item.databaseId);

    private static IEnumerable<ExtroGameItem> Candidates()
    {
        if (itemType == Equipment && equipType is < 1 or > AnyType)
            yield break;
        foreach (var item in PackMgr.Instance.DataSource.Values)
        {
            if (itemType == Equipment && item is PackEquipItem { equipState: AGameConst.EquipState.Unequip } piece
                && ADataAtlasManager.GetDataWithTypeById<Equip>(piece.id) is { } equip
                && (equipType == AnyType || equip.equipType == equipType))
                yield return new ExtroGameItem(piece, equip.equipType * 10_000 + equip.useLimitation * 100);
            else if (itemType == Materials && item.itemType == AGameConst.ItemType.material
                && ADataAtlasManager.GetDataWithTypeById<Item>(item.id) is { } row && row.materialType == materialType)
                yield return new ExtroGameItem(item, row.itemLevel + row.materialType * 100);
        }
    }
}

/// <summary>A backpack item, and the key by which the picker orders it.</summary>
public sealed record ExtroGameItem(GameItem gameItem, int quality);
