namespace Vorlund.Client.Activities;

/// <summary>
/// The item that a spin of the lucky wheel has won: its tile, name and description. Taking it flies it to the main screen, and
/// the wheel turns its cards over and is drawn anew once the dialog has gone.
/// </summary>
public sealed class ViewLuckyRewardLogic : UIViewDataBind
{
    public const string DialogName = "luckyReward";

    /// <summary>The item won, taken from the wheel's last prize when the dialog opens.</summary>
    public static string itemId = "";

    public Image? icon, iconBg;
    public Label? faceValue, num, itemName, desc;
    public Item? item;

    protected override void OnDestroy()
    {
        ViewLuckyTurnTabelLogic.TurnAllCard();
        Tweens.After(0, ViewLuckyTurnTabelLogic.RefreshView);
        base.OnDestroy();
    }

    protected override void StartBegin()
    {
        itemId = ViewLuckyTurnTabelLogic.SlotItem(ViewLuckyTurnTabelLogic.itemId);
        item = ADataAtlasManager.GetDataWithTypeById<Item>(itemId);
        icon = GetDataBind("cell_icon")?.Image;
        iconBg = GetDataBind("cell_bg")?.Image;
        faceValue = GetDataBind("face_value")?.Text;
        num = GetDataBind("cell_num")?.Text;
        itemName = GetDataBind("reward_name")?.Text;
        desc = GetDataBind("reward_des")?.Text;
    }

    protected override void StartEnd()
    {
        if (item is null)
            return;
        itemName?.Text = AGameTools.GetStringContentFormat(item.itemName);
        desc?.Text = AGameTools.GetStringContentFormat(item.itemDescription);
        CommonItemRewardCell.ShowItem(item, icon, iconBg, null, faceValue, faceValue?.Node.Parent);
        num?.Text = "x" + ViewLuckyTurnTabelLogic.SlotCount(ViewLuckyTurnTabelLogic.itemId);
    }
}
