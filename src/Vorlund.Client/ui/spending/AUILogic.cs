namespace Vorlund.Client.UI;

/// <summary>
/// The steps in which building, training, research and healing all end: lacking resources, and paying gold for time.
/// </summary>
public static partial class AUILogic
{
    public const int HasItem = 1;
    public const int LacksItem = 2;

    private static readonly Color ShortOfGold = Color.FromBytes(167, 67, 67);

    /// <summary>Opens the dialog of a View row.</summary>
    public static Dialog ShowView(string viewID, Node? parent = null, Action<Dialog>? onCreated = null)
    {
        var view = ADataAtlasManager.GetRow<View>(viewID);
        return AUIManager.OpenDialog(view.path + view.uID, parent, onCreated);
    }

    /// <summary>Opens the dialog of a View row in a state. A row that this client does not have is logged, and opens nothing.</summary>
    public static Dialog? ShowViewInState(string viewID, string state = Dialog.DefaultState)
    {
        if (ADataAtlasManager.GetDataWithTypeById<View>(viewID) != null)
            return ShowView(viewID).SetDialogState(state);
        ADebug.LogWarning("There is no View row \"{0}\" to open.", viewID);
        return null;
    }

    /// <summary>
    /// Shows what <see cref="AResourceLackCheck"/> holds, with a button that pays <paramref name="prize"/> gold for it.
    /// </summary>
    public static void ShowResourceLackView(Action? confirmEvent, string btnText, int prize) =>
        ShowView("generalTips_lackRes", null,
            dialog => dialog.Node.Require<ViewGeneralLackResourceLogic>().Show(confirmEvent, btnText, prize));

    /// <summary>Starts a job at once if nothing is lacking, and otherwise when the player has agreed to pay for the rest.</summary>
    public static void StartOrBuyMissing(Action<PayMode> start)
    {
        var price = AResourceLackCheck.calculateResourceCost();
        if (price < 1)
            start(PayMode.Normal);
        else
            ShowResourceLackView(() => start(PayMode.BuyMissing), "ok", price);
    }

    /// <summary>Shows a gold price in the given colour, or marked if the player cannot pay it.</summary>
    public static void ShowPrice(Label priceLabel, int price, Color normal)
    {
        priceLabel.Text = price.ToString(CultureInfo.InvariantCulture);
        priceLabel.Color = normal;
        MarkIfShortOfGold(priceLabel, price);
    }

    /// <summary>
    /// Shows the price of finishing a job at once. A job short enough to finish for nothing says "Free", without the coin beside it.
    /// </summary>
    public static void ShowFinishPrice(Label priceLabel, int price, Color normal)
    {
        ShowPrice(priceLabel, price, normal);
        if (price == 0)
            priceLabel.Text = "freeofcharge".ToI18NString();
        priceLabel.Node.Parent?.Find("subIcon")?.SetActive(price != 0);
    }

    /// <summary>
    /// Enables a button, or greys it. A greyed button hides the cost or time on its second line, which would be that of nothing.
    /// </summary>
    public static void EnableCostButton(Button button, bool isEnabled)
    {
        AGameTools.MakeButtonGrayOrNormal(button, gray: !isEnabled);
        button.Node.Find("second")?.SetActive(isEnabled);
    }

    /// <summary>Whether the player owns an item of any of the "|"-separated buffs. No buff counts as owned.</summary>
    public static int TryFindItem(string? buffId)
    {
        var found = string.IsNullOrEmpty(buffId) || buffId.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Any(id => ANetModulesDataAtlas.userInfo.TryGetItemsWithBuffId(id, out _));
        return found ? HasItem : LacksItem;
    }

    public static void MarkIfShortOfGold(Label priceLabel, int price)
    {
        if (ANetModulesDataAtlas.userInfo.money >= price)
            return;
        priceLabel.Color = ShortOfGold;
        priceLabel.Shadow = Color.Clear;
    }

    /// <summary>Buys and uses the item that boosts the resource plant that the confirmation asks about.</summary>
    public static void AccGold()
    {
        var building = AskedBuilding;
        var item = building?.buildingID switch
        {
            "FoodFact" => "food_produce_add",
            "Smelter" => "metal_produce_add",
            "Refinery" => "oil_produce_add",
            "TitaniumPlant" => "alloy_produce_add",
            _ => "",
        };
        ViewGeneraUseLogic.SendUseItemMessage(item, 1, isUseGold: true, building?.dataBaseId ?? 0);
    }
}
