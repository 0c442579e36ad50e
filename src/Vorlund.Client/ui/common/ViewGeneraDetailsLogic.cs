/*
 * Fills an item dialog from the id left in the static fixedItemId. StartBegin looks the item up
 * and wires the OK button, and Bind then writes the item's texts and icons into the elements by
 * key. The lookup has to come first, since Bind reads its result.
 */
namespace Vorlund.Client.UI;

/// <summary>Shows what an item is, with nothing to do but close. Set <see cref="fixedItemId"/> before opening it.</summary>
public sealed class ViewGeneraDetailsLogic : UIViewDataBind
{
    public static ViewGeneraDetailsLogic? instance;
    public static string? fixedItemId;
    public static Item? fixedItemInfo;

    protected override void StartBegin()
    {
        instance = this;
        fixedItemInfo = ADataAtlasManager.GetDataWithTypeById<Item>(fixedItemId);
        this["btn_ok"].OnClick(Close);
    }

    protected override void Bind(DataBind element)
    {
        // Without an item the elements stay as the template has them; the OK button still closes,
        // as StartBegin wired it.
        if (fixedItemInfo is not { } item)
            return;
        switch (element.key)
        {
            case "item_title":
                element.SetLocalized(item.itemName);
                break;
            case "item_details":
                element.SetLocalized(item.itemDescription);
                break;
            case "item_icon":
                element.SetIcon(item.iconId);
                break;
            // An item without a quality does not match this case, so the template's background
            // stays.
            case "item_bg" when CommonItemRewardCell.QualityOf(item) is { } quality:
                element.SetIcon(quality.bottom);
                break;
            case "face_value":
                AGameTools.SetFaceValue(item, element.Text, this["cell_valuable"].Node);
                break;
            case "cell_valuable":
                // The face value's cell shows only for items whose numberSign is 1.
                element.SetActive(item.numberSign == 1);
                break;
        }
    }
}
