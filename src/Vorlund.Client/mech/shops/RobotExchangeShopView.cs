namespace Vorlund.Client.Mechs;

/// <summary>The mech exchange shop: goods for salvage tokens on one tab and for refit stones on the other.</summary>
public sealed class RobotExchangeShopView : UIViewDataBind
{
    public const string DialogName = "mechExchangeShopView";
    public const string FirstCurrency = "materials_beat";
    public const string SecondCurrency = "beat_stone";

    public static RobotExchangeShopView? instance;
    public static int toggle_Index = 1;

    public Toggle toggle_1 = null!, toggle_2 = null!;
    public Node redHint_1 = null!, redHint_2 = null!, mGrid = null!;
    public Image needItemIcon = null!;
    public Label hasCountTxt = null!;

    /// <summary>Leads to the packs of refit stones; no shop sells salvage tokens, so it stands on the refit stones' tab alone.</summary>
    public Button buyStones = null!;

    private readonly List<ExchangeShopData> all_itemList = [];
    private readonly List<ExchangeShopData> itemList = [];

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>Opens the shop on a tab.</summary>
    public static void OpenView(int tab)
    {
        SetViewIndex(tab);
        AGameTools.ShowDialog(DialogName);
    }

    public static void SetViewIndex(int tab) => toggle_Index = tab;

    public static string CurrencyOf(int tab) => tab == 1 ? FirstCurrency : SecondCurrency;

    public static long GetItemCount(int tab) => PackMgr.Instance.GetItemCount(CurrencyOf(tab));

    /// <summary>Clears the shown tab's red point and draws its goods.</summary>
    public void RefreshToggleList()
    {
        ref var flag = ref toggle_Index == 1 ? ref User.robotExchangeShop_redHint_tab1 : ref User.robotExchangeShop_redHint_tab2;
        if (flag)
        {
            flag = false;
            ANotifications.OnPhoneBindResultReceived();
        }

        itemList.Clear();
        itemList.AddRange(all_itemList.Where(row => row.type == toggle_Index).OrderBy(row => row.sort));
        AGameTools.SetImageSprite(needItemIcon, ADataAtlasManager.GetRow<Item>(CurrencyOf(toggle_Index)).iconId);
        hasCountTxt.Text = $"{GetItemCount(toggle_Index)}";
        buyStones.Node.SetActive(toggle_Index == 2);
        redHint_1.SetActive(User.robotExchangeShop_redHint_tab1);
        redHint_2.SetActive(User.robotExchangeShop_redHint_tab2);
        GameUtility.SetList<RobotExchangeListCell>(itemList.Count, mGrid, mGrid.Children[0], (cell, index) => cell.SetData(itemList[index]));
    }

    public void RefreshDialog() => DrawAgain();

    protected override void OnCreate()
    {
        // The first binding runs as the view is created, and draws the goods.
        instance = this;
        all_itemList.AddRange(ADataAtlasManager.GetRows<ExchangeShopData>());
        toggle_1.OnValueChanged.Add(on => Switch(on, 1));
        toggle_2.OnValueChanged.Add(on => Switch(on, 2));
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        (toggle_1.IsOn, toggle_2.IsOn) = (toggle_Index == 1, toggle_Index == 2);
        RefreshToggleList();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onItemChange += RefreshToggleList;
    }

    protected override void OnDisable()
    {
        ANotifications.onItemChange -= RefreshToggleList;
        toggle_Index = 1;
        base.OnDisable();
    }

    private void Switch(bool on, int tab)
    {
        if (!on)
            return;

        toggle_Index = tab;
        RefreshToggleList();
    }
}
