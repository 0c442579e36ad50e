using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>Offers the items of one <see cref="PropKind"/>, to use or to buy and use.</summary>
public sealed class ViewUsePropsLogic : UIViewDataBind
{
    public const string DialogName = "resPropsView";

    private static ViewUsePropsLogic? instance;
    private static string title = "";

    /// <summary>The VIP-time items owned when the list was last built.</summary>
    private long vipItemCount = -1;

    public static ViewUsePropsLogic? Instance => instance.Live();

    /// <summary>Sets the title, already localized, of the next list to open.</summary>
    public static void SetTitle(string text) => title = text;

    /// <summary>
    /// Recall items turn a march around on its way: the list offered for a march goes when that march lands, where it stayed
    /// and its Use was turned down.
    /// </summary>
    public static void OnMarchEnded(string marchId)
    {
        if (Instance is { } list && propType == PropKind.Recall && selectedExpeditionTroop?.TimerId == marchId)
            list.Close();
    }

    protected override void StartBegin()
    {
        instance = this;
        this["btnget"].OnClick(OpenShop);
        ANotifications.onItemChange += RefreshDataBind;
    }

    protected override void StartEnd()
    {
        if (title.Length > 0)
            this["title"].SetText(title);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "prop_list":
                element.Inside<ListView>().Reload<ViewUsePropsAdapter>();
                CloseIfVipTimeWasUsed();
                break;
            case "gfit_list":
                element.Inside<ListView>()?.Show<ViewRecommendGoodsAdapter>();
                break;
            case "panel_noitem":
                element.SetActive(propType is PropKind.VipTime or PropKind.Experience && !ViewUsePropsAdapter.Offered().Any());
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ANotifications.onItemChange -= RefreshDataBind;
        title = "";
    }

    private void CloseIfVipTimeWasUsed()
    {
        if (propType != PropKind.VipTime)
            return;

        userInfo.TryGetItemsWithBuffId(ViewUsePropsAdapter.VipTimeEffect, out var stacks);
        var before = vipItemCount;
        vipItemCount = stacks.Sum(stack => stack.count);
        if (vipItemCount < before)
            Close();
    }

    private void OpenShop()
    {
        ExchangeShopView.ShowViewWithTab(ShopTabType.VIP_CARD);
        if (propType != PropKind.Experience)
            Close();
    }
}
