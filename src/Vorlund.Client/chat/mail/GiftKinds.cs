namespace Vorlund.Client.Chat;

/// <summary>How a reward or attachment of a kind and row is shown: its icon, frame, name, and the item for its face value.</summary>
public sealed record GiftLook(string Icon, string? Frame, string Name, Item? Item);

/// <summary>Finds the row behind a reward's kind ("item", "equip", "resources", "armys", in any case) and id.</summary>
public static class GiftKinds
{
    /// <summary>Null when the kind's table has no such row.</summary>
    public static GiftLook? Of(string kind, string id) => kind.ToLowerInvariant() switch
    {
        "equip" => ADataAtlasManager.GetDataWithTypeById<Equip>(id) is { } equip
            ? new GiftLook(equip.iconId, Quality($"{equip.equipQuality}"), equip.equipName, null)
            : null,
        "resources" => ADataAtlasManager.GetDataWithTypeById<Resourcestype>(id) is { } resource
            ? new GiftLook(resource.iconId, null, resource.name, null)
            : null,
        "armys" => ADataAtlasManager.GetDataWithTypeById<Army>(id) is { } army
            ? new GiftLook(army.iconId, null, army.armyName, null)
            : null,
        _ => ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item
            ? new GiftLook(item.iconId, Quality($"{item.itemLevel}"), item.itemName, item)
            : null,
    };

    private static string? Quality(string level) => ADataAtlasManager.GetDataWithTypeById<Itemquality>(level)?.bottom;
}
