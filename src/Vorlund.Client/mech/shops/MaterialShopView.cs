/*
 * Lists the packs of the material shop whose type stands in the static materialType. OpenView sets
 * that type and shows the dialog, and refreshActData picks the goods by it when the view is
 * enabled, when MaterialShopDataChange is raised or when washing goods are pushed. A push is
 * handled in two steps: it is read into washingPackage, then drawn if a live view stands on that
 * type.
 */
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Mechs;

/// <summary>Which goods a material shop sells.</summary>
public enum ShopMaterialType
{
    WASHING_MATERIAL = 0,
    RAMADAN_MATERIAL = 1,
    SKIN_MATERIAL = 2,
}

/// <summary>The shops of refit stones and of skin fragments: packs bought through the store, each within its limit.</summary>
public sealed class MaterialShopView : UIViewDataBind
{
    public const string WashingShop = "ConciseShopView";
    public const string SkinShop = "CitySkinShopView";

    public static MaterialShopView? instance;
    public static ShopMaterialType materialType;

    /// <summary>The goods of refit stones, which the server pushes.</summary>
    public static readonly MaterialShopPackage washingPackage = new();

    public Node content = null!;
    public bool isOnEnable;
    public MaterialShopPackage? materialShopPackage;

    public const string FestivalShop = "RamadanShopView";

    /// <summary>Opens the shop of a type; the festival shop is opened by its own panel.</summary>
    public static void OpenView(ShopMaterialType type)
    {
        // Set before the dialog is shown, because OnEnable picks the goods by it.
        materialType = type;
        switch (type)
        {
            case ShopMaterialType.SKIN_MATERIAL:
                AGameTools.ShowDialog(SkinShop);
                break;
            case ShopMaterialType.WASHING_MATERIAL:
                AGameTools.ShowDialog(WashingShop);
                break;
        }
    }

    /// <summary>Shows the goods of the shop's type.</summary>
    public void refreshActData()
    {
        materialShopPackage = materialType switch
        {
            ShopMaterialType.SKIN_MATERIAL => BaseSkinManager.Instance.fragmentShopData,
            ShopMaterialType.WASHING_MATERIAL => washingPackage,
            _ => null,
        };
        // Festival goods come from the activity info, so materialShopPackage stays null for them.
        // An empty package still gives a list and draws no rows; only a null one ends in the error
        // below.
        List<GoldExchangeItem>? goods = materialType == ShopMaterialType.RAMADAN_MATERIAL
            ? [.. ANetModulesDataAtlas.activityInfo.ramadanShopPackage.goldAndMoneyGoods.Select(pack => pack.goodsInfo)]
            : materialShopPackage?.goldAndMoneyGoods.Select(pack => pack.goodsInfo).ToList();
        if (goods is null)
        {
            ADebug.LogError("Error!");
            return;
        }

        GameUtility.SetList<MaterialShopCellMapper>(goods.Count, content, content.Children[0],
            (row, index) => row.SetData(goods[index]));
    }

    public void refreshData() => refreshActData();

    [Net(MOUDLE, DESERIALIZE, ANetCode.NTC_DTCD_ROBOT_EQUIP_WASHING_SHOP)]
    private static void WashingShopHandler(NetStream stream) => washingPackage.ReadFromNet(stream);

    [Net(MOUDLE, DOEVNET, ANetCode.NTC_DTCD_ROBOT_EQUIP_WASHING_SHOP)]
    private static void WashingShopDoEvent()
    {
        // A push may come with no shop open or another type on show; the goods then wait in
        // washingPackage until the next refresh for that type.
        if (instance.Live() is { } shop && materialType == ShopMaterialType.WASHING_MATERIAL)
            shop.refreshActData();
    }

    protected override void StartBegin()
    {
        instance = this;
        EventDispatcher.AddEventListener(VX3EventName.MaterialShopDataChange, refreshActData);
        // The listener lasts as long as the view, not just while it is enabled; without this
        // removal the dispatcher would keep calling a destroyed view.
        WhenDestroyed(() => EventDispatcher.RemoveEventListener(VX3EventName.MaterialShopDataChange, refreshActData));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isOnEnable = true;
        refreshActData();
    }

    protected override void OnDisable()
    {
        isOnEnable = false;
        base.OnDisable();
    }
}
