/*
 * Fills an item card from static fields that hold the item, the count on offer and the button's
 * action, so the opener sets them beforehand. Bind handles one named element per call and skips it
 * while no item is known, so StartBegin's lookup only helps elements bound after it.
 */
namespace Vorlund.Client.Activities;

/// <summary>
/// An item's card with a confirm button whose action the opener chooses: its picture, quality, face value, name, description
/// and the count on offer. Without an action the button hides; with one, a tap runs it once and closes the card.
/// </summary>
public sealed class ViewItemMoreInfoJackpotSetLogic : UIViewDataBind
{
    public const string DialogName = "YLZX_Jackpot_set";

    public static ViewItemMoreInfoJackpotSetLogic? instance;
    public static Item? fixedItemInfo;
    public static GameItem? gameItemInfo;
    public static Action? okBtnAction;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        // Left in place, an old gameItemInfo would replace the next opener's item in StartBegin,
        // and an old action would give its card a button.
        WhenDestroyed(() => (fixedItemInfo, gameItemInfo, okBtnAction) = (null, null, null));
    }

    protected override void StartBegin()
    {
        // A game item takes precedence over a fixedItemInfo set directly, even when its id is not
        // found and the card stays unfilled.
        if (gameItemInfo is not null)
            fixedItemInfo = ADataAtlasManager.GetDataWithTypeById<Item>(gameItemInfo.id);
    }

    protected override void Bind(DataBind element)
    {
        if (fixedItemInfo is not { } item)
            return;
        // Level 0 means no quality, so the two guarded cases below do not match and their pictures
        // are left untouched.
        var quality = item.itemLevel != 0 ? CommonItemRewardCell.QualityOf(item) : null;
        switch (element.key)
        {
            case "equ_icon":
                AGameTools.SetImageSprite(element.Image, item.iconId);
                break;
            case "equ_iconBg" when quality is not null:
                AGameTools.SetImageSprite(element.Image, quality.bottom);
                break;
            case "cell_valuable" when quality is not null:
                AGameTools.SetImageSprite(element.Image, quality.title);
                break;
            case "face_value":
                AGameTools.SetFaceValue(item, element.Text!, GetDataBind("cell_valuable")?.Node);
                break;
            case "item_num":
                // A card opened without a game item counts as 0, which hides the amount's node.
                var count = gameItemInfo?.count ?? 0;
                GetDataBind("item_level_amout")?.SetActive(count >= 1);
                if (count >= 1)
                    element.SetText(Amounts.Format(count));
                break;
            case "btn_ok":
                element.SetActive(okBtnAction is not null);
                // The tap holds this local copy, so clearing the static field on destruction
                // cannot take the action away from it.
                var action = okBtnAction;
                if (action is not null)
                    element.OnClick(() => CloseAnd(action));
                break;
            case "item_info":
                element.SetText(item.itemDescription.ToI18NString());
                break;
            case "item_name":
                element.SetText(item.itemName.ToI18NString());
                break;
        }
    }
}
