using System.Text.Json;

namespace Vorlund.Client.Instances;

/// <summary>One reward slot of a ruins dialog: the tile's picture, frame and count, and optionally its value and name.</summary>
public sealed record RuinsRewardSlot(Node? cell, Image? icon, Image? frame, Label? count, Label? faceValue, Node? faceBg, Label? name);

/// <summary>The rewards of a ruins level, as the level dialog and the battle log show them.</summary>
public static class RuinsRewards
{
    public const byte ItemWithValue = 0, Equipment = 1, PlainItem = 2, FirstResource = 3, LastResource = 5;

    /// <summary>A run's reward strings, from the JSON array in which the server sends them; anything else gives none.</summary>
    public static List<string> ParseList(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<List<string>>(json) ?? [];
        }
        catch (JsonException error)
        {
            ADebug.LogWarning("The run's reward is no list of strings: {0}", error.Message);
            return [];
        }
    }

    /// <summary>The level's rewards in wire order, one slot each; kinds above the resources are left out.</summary>
    public static IEnumerable<(byte Kind, string Id, int Count)> Entries(RoleRelic.Scene scene) =>
        from kind in scene.packages
        where kind.Key <= LastResource
        from item in kind.Value
        select (kind.Key, item.Key, item.Value);

    /// <summary>Hides the slots, then shows and fills one for each reward, as far as the slots go.</summary>
    public static void Fill(RoleRelic.Scene scene, IReadOnlyList<RuinsRewardSlot> slots)
    {
        foreach (var slot in slots)
            slot.cell?.SetActive(false);
        foreach (var (index, (kind, id, count)) in Entries(scene).Take(slots.Count).Index())
            FillSlot(slots[index], kind, id, count);
    }

    /// <summary>Shows the slot; a missing row leaves it unfilled.</summary>
    public static void FillSlot(RuinsRewardSlot slot, byte kind, string id, int count)
    {
        slot.cell?.SetActive(true);
        switch (kind)
        {
            case ItemWithValue or PlainItem when ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item:
                AGameTools.SetImageSprite(slot.icon, item.iconId);
                SetFrame(slot.frame, item.itemLevel);
                if (kind == ItemWithValue)
                {
                    if (CommonItemRewardCell.QualityOf(item) is { } quality && slot.faceBg.Exists())
                        AGameTools.SetImageSprite(slot.faceBg.GetComponent<Image>(), quality.title);
                    AGameTools.SetFaceValue(item, slot.faceValue, slot.faceBg);
                }
                else
                    (slot.faceBg ?? slot.faceValue?.Node)?.SetActive(false);
                SetCount(slot, count, item.itemName);
                break;
            case Equipment when ADataAtlasManager.GetDataWithTypeById<Equip>(id) is { } equipment:
                AGameTools.SetImageSprite(slot.icon, equipment.iconId);
                SetFrame(slot.frame, equipment.equipQuality);
                (slot.faceBg ?? slot.faceValue?.Node)?.SetActive(false);
                SetCount(slot, count, equipment.equipName);
                break;
            case >= FirstResource and <= LastResource when ADataAtlasManager.GetDataWithTypeById<Resourcestype>(id) is { } resource:
                AGameTools.SetImageSprite(slot.icon, resource.iconId);
                (slot.faceBg ?? slot.faceValue?.Node)?.SetActive(false);
                SetCount(slot, count, resource.name);
                break;
        }
    }

    private static void SetFrame(Image? frame, int quality)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Itemquality>($"{quality}") is { } row)
            AGameTools.SetImageSprite(frame, row.bottom);
    }

    private static void SetCount(RuinsRewardSlot slot, int count, string nameId)
    {
        slot.count.Live()?.Text = Amounts.Format(count);
        slot.name.Live()?.Text = nameId.ToI18NString();
    }
}
