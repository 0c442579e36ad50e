/*
 * Fills the counters, buy buttons, shop links and banners that templates share. SetGlobal handles
 * an element by its key and raises a flag when it meets a gold or resource counter. OnCreate then
 * calls SubscribeCounters, which reads the flags and listens only for the kinds of change that the
 * view shows, until the view is destroyed. The change handlers refresh the counters by key.
 */
namespace Vorlund.Client.UI;

public abstract partial class UIViewDataBind
{
    /// <summary>The resources in the order of their tabs, each with the city centre level from which it can be bought.</summary>
    private protected static readonly (string Name, int Level)[] resources =
        [("food", 0), ("metal", 0), ("oil", 10), ("alloy", 15), ("mithral", 30)];

    /// <summary>
    /// These flags count only if they are raised before SubscribeCounters runs at the end of
    /// OnCreate; raising one later subscribes nothing.
    /// </summary>
    protected bool isNeedRefreshResource;
    protected bool isNeedRefreshGold;

    private static int Gold => ANetModulesDataAtlas.userInfo.money;

    /// <summary>Serves the counters, buy buttons and banners that any template may carry without code in its view.</summary>
    public override void SetGlobal(DataBind element)
    {
        switch (element.key)
        {
            case "gold_num":
                isNeedRefreshGold = true;
                element.SetText(AGameTools.ToResourceString(Gold));
                break;
            case "gold_num_HUD":
                isNeedRefreshGold = true;
                element.SetText(AGameTools.ToGoldResourceString(Gold));
                break;
            case "Panel_goldbtn":
                isNeedRefreshGold = true;
                FillGoldGroup(element.Node);
                break;
            case "food_num" or "metal_num" or "oil_num" or "alloy_num" or "mithral_num":
                isNeedRefreshResource = true;
                // The key without its suffix names the stock: "food_num" asks for "food".
                element.SetText(AGameTools.ToResourceString(ANetModulesDataAtlas.CityStock(element.key[..^"_num".Length])));
                break;
            case "btn_addfood" or "btn_addmetal" or "btn_addoil" or "btn_addalloy" or "btn_addmithral":
                FillBuyButton(element, element.key["btn_add".Length..]);
                break;
            case "goldaddbtn" or "goldaddbtn2" or "go_shopaddbtn" or "btn_gold":
                element.OnClick(OpenGoldShop);
                break;
            case ShopBannerLogic.GoodsKey or ShopBannerLogic.ActivityKey:
                if (ShopBannerLogic.SetBanner(element.Node, element.key == ShopBannerLogic.ActivityKey) is { } strip)
                    SetShopBannerOnBeginClose2Dialog(strip.OnBeginClose);
                break;
            case "activity_banner":
                if (ActivityBannerLogic.SetBanner(element.Node) is { } banner)
                    SetShopBannerOnBeginClose2Dialog(banner.OnBeginClose);
                break;
        }
    }

    /// <summary>
    /// Looks for the dialog on the view's own node only, not on its parents; without one the action
    /// is dropped.
    /// </summary>
    public void SetShopBannerOnBeginClose2Dialog(Action<Dialog> action) => GetComponent<Dialog>()?.AddBeginClose(action);

    /// <summary>
    /// Lists the same keys that raise isNeedRefreshGold in SetGlobal. A new gold counter needs its
    /// key in both places, or it is filled once and then goes stale.
    /// </summary>
    public void GoldChangeHandler() => RefreshDataBind("gold_num", "gold_num_HUD", "Panel_goldbtn");

    public void ResourceChangeHandler() => RefreshDataBind("oil_num", "food_num", "metal_num", "alloy_num", "mithral_num");

    /// <summary>The place of a resource among the tabs of the resource items, or -1.</summary>
    private protected static int ResourceTab(string resource) => Array.FindIndex(resources, entry => entry.Name == resource);

    private void SubscribeCounters()
    {
        if (isNeedRefreshGold)
        {
            ANotifications.onGoldChange += GoldChangeHandler;
            // The notification outlives the view, so a handler left on it would keep the view
            // referenced and be called after its destruction.
            WhenDestroyed(() => ANotifications.onGoldChange -= GoldChangeHandler);
        }
        if (isNeedRefreshResource)
        {
            ANotifications.onResouceOnceChange += ResourceChangeHandler;
            WhenDestroyed(() => ANotifications.onResouceOnceChange -= ResourceChangeHandler);
        }
    }

    private static void OpenGoldShop() => ExchangeShopView.ShowViewAuto();

    private static void FillGoldGroup(Node panel)
    {
        // Reuses the group that the panel already holds, so that refreshing on each gold change
        // does not stack up copies.
        var group = panel.ChildCount > 0
            ? panel.Children[0]
            : AUIManager.InstantiatePrefab(panel, AUIManager.ViewFolder + "titleRightBtnGroup");
        var parts = group.GetComponentsInChildren<DataBind>(includeInactive: true);
        parts.Find(part => part.key == "btn_gold")?.OnClick(OpenGoldShop);
        parts.Find(part => part.key == "gold_num")?.SetText(AGameTools.ToGoldResourceString(Gold));
    }

    private void FillBuyButton(DataBind element, string resource)
    {
        // Each "btn_add" key in SetGlobal needs a row in resources, as the -1 for an unknown name
        // would fail as an index below. "oil" gives tab 2.
        var tab = ResourceTab(resource);
        // FillModule resets this action for each button and calls SetGlobal before it wires the
        // button, so the tab is set just before this button's own module runs.
        actionInModuleBegin += () => ViewResPropsMainLogic.toggleIndex = tab;
        // Oil needs level 10: a city centre at 9 hides the button and one at 10 shows it. With no
        // city centre the comparison with null is false, which hides it too. Food and metal, at
        // level 0, skip the check and keep the template's state.
        if (resources[tab].Level > 0)
            element.SetActive(BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level >= resources[tab].Level);
    }
}
