namespace Vorlund.Client.Activities;

/// <summary>The reward of one sign-in day, and the claim of it when it is today's and not yet signed.</summary>
public sealed class ViewSignInItemDetailLogic : UIViewDataBind
{
    public static ViewSignInItemDetailLogic? instance;

    /// <summary>Set by the opener: the item shown, the calendar to claim from, and whether the claim can be made.</summary>
    public static string fixedItemId = "";
    public static int signType;
    public static bool canReceive;

    public Item? fixedItemInfo;

    protected override void StartBegin()
    {
        instance = this;
        fixedItemInfo = ADataAtlasManager.GetDataWithTypeById<Item>(fixedItemId);
    }

    protected override void Bind(DataBind element)
    {
        if (fixedItemInfo is not { } item)
            return;
        switch (element.key)
        {
            case "item_title":
                element.SetText(AGameTools.GetStringContentFormat(item.itemName));
                break;
            case "item_details":
                element.SetText(AGameTools.GetStringContentFormat(item.itemDescription));
                break;
            case "item_icon":
                CommonItemRewardCell.ShowItem(item, element.Image, GetDataBind("item_bg")?.Image, GetDataBind("cell_valuable")?.Image,
                    GetDataBind("face_value")?.Text);
                break;
            case "btn_ok":
                var kind = signType;
                AGameTools.MakeButtonGrayOrNormal(element.Button, gray: !canReceive);
                element.OnClick(() => ViewSignInLogic.GetSignInReward(kind));
                break;
        }
    }
}
