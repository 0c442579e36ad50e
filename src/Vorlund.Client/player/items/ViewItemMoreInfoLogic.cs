using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>Shows one item, with the actions that fit it.</summary>
public sealed class ViewItemMoreInfoLogic : UIViewDataBind
{
    public const string DialogName = "itemMoreInfo";

    private const int MaterialType = 9, UnusableType = 17;

    public static ViewItemMoreInfoLogic? instance;
    public static Item? fixedItemInfo;

    /// <summary>The item to show: a stack of the backpack, or one of database id -1 that is not owned.</summary>
    public static GameItem? gameItemInfo;

    /// <summary>Hides the row of actions, until the dialog is gone.</summary>
    public static bool isFromLucky;

    /// <summary>The material that the ore purifier is to preselect.</summary>
    public static string? selectMaterial;

    private static Item Shown => fixedItemInfo!;

    private static bool IsBlackMarket => ViewBlackMarketAdapter.instance.Live() is not null;

    /// <summary>
    /// Whether the item shown is the backpack's selection and still held. Another screen may show a held item too, as the
    /// storage box does its materials, but using and selling act on the selection.
    /// </summary>
    private static bool IsSelectedAndHeld => gameItemInfo is { } item
        && ViewBackpackItemAdapter.selectedItem?.databaseId == item.databaseId && PackMgr.Instance.GetItem(item.databaseId) is not null;

    private static int NeededLevel =>
        Shown.useLimitation is [var limit, ..] ? AGameTools.EmptyStringToInt(limit[(limit.IndexOf(':') + 1)..]) : 0;

    /// <summary>The kind of building whose output the item raises.</summary>
    private static string? BoostedKind => Shown.buffList switch
    {
        "22" => "FoodFact",
        "23" => "Smelter",
        "24" => "Refinery",
        "25" => "TitaniumPlant",
        _ => null,
    };

    /// <summary>Shows what is left of the stack, or closes when nothing is.</summary>
    public void RefreshOrClose()
    {
        if (gameItemInfo is { } before && PackMgr.Instance.GetItem(before.databaseId) is { } left)
        {
            gameItemInfo = left;
            StartEnd();
        }
        else
        {
            Close();
        }
    }

    public void goToOrePurifier() => ItemViews.GoToOrePurifier(selectMaterial = Shown.id);

    /// <summary>Offers to boost the highest producer that is not boosted yet.</summary>
    public void resourceAccItemUse()
    {
        var (item, kindName) = (Shown, $"{BoostedKind}_name".ToI18NString());
        var producer = BuildingMgr.Instance.BuildingInfoDict.Values
            .Where(building => building.buildingID == BoostedKind && IsFreeToBoost(building))
            .Reverse().MaxBy(building => building.level);
        if (producer is null)
        {
            AGameTools.ShowSeconConfirm(AGameTools.GetStringContentFormat("can_not_resource_speed_up", kindName));
            return;
        }

        var days = (double)item.holdTime / VLTime.kNumSecondsInDay;
        AGameTools.ShowSeconConfirm(
            AGameTools.GetStringContentFormat("resource_speed_up", producer.level, kindName, days),
            () => ViewGeneraUseLogic.SendUseItemMessage(item.id, 1, isUseGold: false, producer.dataBaseId));
    }

    protected override void StartBegin()
    {
        (instance, selectMaterial) = (this, null);
        if (!IsBlackMarket && gameItemInfo is not null)
            fixedItemInfo = gameItemInfo.Row();
        ViewGeneraUseLogic.useNum = 1;
        this["btn_sell"].Node.Parent!.SetActive(!isFromLucky);
        WhenDestroyed(() => isFromLucky = false);

        this["btn_sell_gray"].OnClick(() => AGameTools.ShowTip(userInfo.isJoinUnion ? "NoUnionStorage" : "NoUnion"));
        this["BtnSesourcesSpeedUp"].OnClick(resourceAccItemUse);
        this["btn_product"].OnClick(Produce);
        this["btn_ok"].OnClick(Close);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "btn_use" or "btn_sell")
            actionInModuleBegin += () => ViewGeneraUseLogic.isUseOrSell = element.key == "btn_use";
    }

    protected override void StartEnd()
    {
        this.ShowTile(Shown, "equ_icon", "equ_iconBg");
        this.ShowTexts(Shown, "item_name", "item_info");
        this["item_level_amout"].SetActive(!IsBlackMarket && gameItemInfo is { count: >= 1 });
        this["item_num"].SetText(gameItemInfo?.count ?? 0);

        var isLocked = ItemViews.CentreLevel < NeededLevel;
        this["use_level"].SetActive(!IsBlackMarket && NeededLevel > 0);
        this["use_level_num"].SetText(NeededLevel);
        this["use_level_num"].Text.Color = Theme.Color(isLocked ? "bad" : "text");
        AGameTools.MakeButtonGrayOrNormal(this["btn_use"].Button, gray: isLocked);
        ShowActions();
    }

    private static bool IsFreeToBoost(BuildingInfo building) => building["production"] is Production { isSpeedUp: false };

    // Using, boosting and selling act on the backpack's selection, so an item that is only looked at offers none of them.
    private void ShowActions()
    {
        var isHeld = IsSelectedAndHeld && !IsBlackMarket;
        var (isUsable, isSellable) = (isHeld && Shown.useType != ViewGeneraUseLogic.UsedElsewhere, isHeld && Shown.sell == 1);
        var hasStorehouse = userInfo.isJoinUnion && UnionInfo.UserUnion.UnionWarehouseLevel > 0;
        (string Key, bool Fits)[] actions =
        [
            ("btn_use", isUsable && Shown.itemType != UnusableType && BoostedKind is null),
            ("btn_sell", isSellable && hasStorehouse),
            ("btn_sell_gray", isSellable && !hasStorehouse),
            ("BtnSesourcesSpeedUp", isUsable && BoostedKind is not null),
            ("btn_product", Shown.itemType == MaterialType),
        ];
        foreach (var (key, fits) in actions)
            this[key].SetActive(fits);
        this["btn_synthesis"].SetActive(Shown.synthesis == 1);
        this["btn_ok"].SetActive(IsBlackMarket || !actions.Any(action => action.Fits));
    }

    private void Produce()
    {
        if (ASceneManager.isInCity)
            goToOrePurifier();
        else
            AGameTools.ShowTip("Production_material_return");
    }
}
