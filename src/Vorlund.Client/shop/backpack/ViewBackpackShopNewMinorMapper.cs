/*
 * Draws one line of a box's contents from its text entry. SetData splits the entry and passes kind
 * and id to the first Show, which looks the id up in the table of that kind. Items are drawn by
 * BackpackShopPrices, while the three equipment and mech kinds share the second Show. The cells
 * are pooled, so each path also sets what an earlier entry may have left changed.
 */
namespace Vorlund.Client.Shops;

/// <summary>One entry of an unfolded box, "kind:id:count": an item, a piece of equipment, or a mech's equipment or material.</summary>
public sealed class ViewBackpackShopNewMinorMapper : Component
{
    public Image? icon, iconBg, faceBg;
    public Label? faceValue, itemName, itemCount;

    /// <summary>Whether the page uses the cell in its present fill.</summary>
    public bool used;

    public void Recycle()
    {
        used = false;
        Node.SetActive(false);
    }

    public void SetData(string entry)
    {
        var parts = entry.Split(':');
        // The length is tested first, so "item:7" is rejected before its parts are read. Parts
        // after the third are ignored. Show draws as well as answers, and leaves only the count to
        // be written.
        if (parts.Length < 3 || !Show(parts[0], parts[1]))
        {
            ADebug.LogWarning("错误类型：{0}", entry);
            return;
        }

        itemCount?.Text = parts[2];
    }

    private bool Show(string kind, string id)
    {
        switch (kind)
        {
            // The lookup is part of the case, so a known kind with an unknown id falls to the
            // default and is reported like an unknown kind.
            case "item" or "material" when ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item:
                BackpackShopPrices.ShowItem(item, Quality($"{item.itemLevel}"), icon, iconBg, faceBg, faceValue, itemName);
                // Undoes the hiding that the other kinds do, in case this cell showed one of them
                // before.
                faceBg?.Node.SetActive(true);
                return true;
            case "equip" when ADataAtlasManager.GetDataWithTypeById<Equip>(id) is { } equip:
                Show(equip.iconId, Quality($"{equip.equipQuality}"), equip.equipName, mech: false);
                return true;
            case "MechaEquip" when ADataAtlasManager.GetDataWithTypeById<MechaEquipData>(id) is { } piece:
                Show(piece.icon, Quality($"{piece.quality}"), piece.name, mech: true);
                return true;
            case "MechaMaterial" when ADataAtlasManager.GetDataWithTypeById<MechaMaterialData>(id) is { } material:
                Show(material.icon, Quality($"{material.quality}"), material.name, mech: true);
                return true;
            default:
                return false;
        }
    }

    private void Show(string iconId, Itemquality? quality, string name, bool mech)
    {
        AGameTools.SetImageSprite(icon, iconId);
        if (quality is not null)
        {
            // The mech kinds take another background from the same quality row. Without a row both
            // backgrounds keep their sprites.
            AGameTools.SetImageSprite(iconBg, mech ? quality.mechbottom : quality.bottom);
            AGameTools.SetImageSprite(faceBg, quality.title);
        }

        faceBg?.Node.SetActive(false);
        itemName?.Text = AGameTools.GetStringContentFormat(name);
    }

    /// <summary>
    /// The table is keyed by text, so callers turn the number into a string: level 3 looks up "3".
    /// </summary>
    private static Itemquality? Quality(string level) => ADataAtlasManager.GetDataWithTypeById<Itemquality>(level);
}
