namespace Vorlund.Client.UI;

/// <summary>The tile of one reward or required material. A template may leave out any of its elements.</summary>
public sealed class CommonItemRewardCell : Component
{
    public const string REWARD_TYPE_ITEM = "item";
    public const string REWARD_TYPE_RESOURCE = "resource";
    public const string REWARD_TYPE_MATERIAL = "material";

    public Image? icon;

    /// <summary>The quality background.</summary>
    public Image? bgm;

    /// <summary>A marker for the tile's owner to switch.</summary>
    public Image? flag;
    public Label? countText;
    public Image? faceValueBg;
    public Label? faceValue;
    public Label? itemName;
    public Button? btn;

    public Item? m_item { get; private set; }

    public string m_count { get; private set; } = "";

    public static Itemquality? QualityOf(Item item) =>
        ADataAtlasManager.GetDataWithTypeById<Itemquality>(item.itemLevel.ToString(CultureInfo.InvariantCulture));

    public static Itemquality? QualityOf(Equip equip) =>
        ADataAtlasManager.GetDataWithTypeById<Itemquality>(equip.equipQuality.ToString(CultureInfo.InvariantCulture));

    /// <summary>Puts an item's icon, quality frame and title plate on those of the images that exist.</summary>
    public static void ShowItem(Item item, Image? icon, Image? frame, Image? plate)
    {
        SetSprite(icon, item.iconId);
        if (QualityOf(item) is { } quality)
        {
            SetSprite(frame, quality.bottom);
            SetSprite(plate, quality.title);
        }
    }

    /// <summary>
    /// Also shows the amount, time or share that the item gives, on <paramref name="facePanel"/> or else on the plate, and the
    /// quality's corner behind a count where there is one.
    /// </summary>
    public static void ShowItem(
        Item item, Image? icon, Image? frame, Image? plate, Label? faceValue, Node? facePanel = null, Image? corner = null)
    {
        ShowItem(item, icon, frame, plate);
        if (corner != null && QualityOf(item) is { } quality)
            SetSprite(corner, quality.corner);
        AGameTools.SetFaceValue(item, faceValue, facePanel ?? plate?.Node);
    }

    /// <summary>Shows an item or a material. Any other kind of reward leaves the tile as it is.</summary>
    public void SetData(string itemType, string itemId, string count)
    {
        if (itemType is REWARD_TYPE_ITEM or REWARD_TYPE_MATERIAL)
            SetData(ADataAtlasManager.GetRow<Item>(itemId), count);
    }

    public void SetData(Item item, string count)
    {
        (m_item, m_count) = (item, count);
        ShowItem(item, icon, bgm, faceValueBg, faceValue);
        countText?.Text = "x" + count;
        itemName?.Text = item.itemName.ToI18NString();
        btn?.OnClick.Set(() => AUIManager.ShowItemMoreInfoDialog(item.id, count));
    }

    private static void SetSprite(Image? image, string iconId)
    {
        if (image != null)
            AGameTools.SetImageSprite(image, iconId);
    }
}
