namespace Vorlund.Client.Player;

/// <summary>Picks how many of an owned item to use, or to sell to the alliance's storehouse.</summary>
public sealed partial class ViewGeneraUseLogic : UIViewDataBind
{
    public const string DialogName = "generaUseWindow";

    /// <summary>The use type of an item that only the screen which needs it can use.</summary>
    internal const int UsedElsewhere = 3;

    public static ViewGeneraUseLogic? instance;

    /// <summary>The item to show. The opener sets it, and <see cref="isUseOrSell"/> too.</summary>
    public static GameItem? gameItemInfo;
    public static bool isUseOrSell = true;

    private Item fixedItemInfo = null!;

    public static bool IsUsable() => ViewBackpackItemAdapter.fixedItemInfo?.useType != UsedElsewhere;

    /// <summary>Whether the item gives an amount of something.</summary>
    public static bool CanShowResType(Item item) => item.itemType is 1 or 7 or (>= 10 and <= 14) or 16;

    protected override void StartBegin()
    {
        instance = this;
        fixedItemInfo = gameItemInfo!.Row();
        WhenDestroyed(() => useNum = 1);
    }

    protected override void StartEnd()
    {
        var owned = PackMgr.Instance.GetItemCount(gameItemInfo!.databaseId);
        this.ShowTile(fixedItemInfo, "item_icon", "item_bg");
        this.ShowTexts(fixedItemInfo, "item_title", "item_function");
        this["item_num"].SetText(AGameTools.ToResourceString(owned));
        this["panel_use"].SetActive(isUseOrSell);
        this["panel_sell"].SetActive(!isUseOrSell);

        var yieldEach = ShowYield();
        var picker = new CountPicker(this["select_slider"], this["training_num"], this["btn_reduce_num"], this["btn_add_num"], count =>
        {
            useNum = count;
            this["item_nmb"].SetText(AGameTools.ToCommaFormat(count * yieldEach));
        })
        {
            Minimum = 1,
        };
        picker.Reset(Math.Max(1, owned), 1);
        this["btn_add_max"].OnClick(picker.PickAll);
    }

    /// <summary>Names what the items will give, and returns how much of it one gives.</summary>
    private long ShowYield()
    {
        var hasYield = !isUseOrSell || (CanShowResType(fixedItemInfo) && !string.IsNullOrEmpty(fixedItemInfo.resType));
        this["panel_info"].SetActive(hasYield);
        if (!hasYield)
            return 0;

        this["item_info"].SetText($"{(isUseOrSell ? fixedItemInfo.resType : "get_contribution").ToI18NString()}:");
        return isUseOrSell ? long.Parse(fixedItemInfo.effectAfterUse, CultureInfo.InvariantCulture) : fixedItemInfo.removePrice;
    }
}
