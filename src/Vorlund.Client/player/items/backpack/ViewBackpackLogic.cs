/*
 * Runs the backpack dialog, where one toggle decides whether the item grid or the shop nodes are
 * active. StartBegin publishes the view in the static instance and subscribes to item changes,
 * StartEnd hooks the toggle and applies its first state, and OnDestroy ends the subscription and
 * clears both adapters. Item changes and tab changes both end in BackPackRefresh, which finds the
 * view through instance.
 */
namespace Vorlund.Client.Player;

/// <summary>The backpack, with a tab for the player's items and one for the item store.</summary>
public sealed partial class ViewBackpackLogic : UIViewDataBind
{
    public const string DialogName = "backpack";

    public static ViewBackpackLogic? instance;

    public Node backpack = null!;
    public List<Node> shopNodes = [];
    public Toggle backpackToggle = null!, shopToggle = null!;

    /// <summary>The number on the store tab's badge, which is its parent.</summary>
    public Label parentRedTag = null!;

    private ListView itemList => this["item_list"].Inside<ListView>();

    /// <summary>Loads the grid anew, if it is in view.</summary>
    public static void BackPackRefresh()
    {
        // With the store tab open this returns early, so newItemCount keeps its value until the
        // grid is really shown.
        if (instance.Live() is not { backpackToggle.IsOn: true } view)
            return;

        ANetModulesDataAtlas.userInfo.newItemCount = 0;
        ViewHUDLogic.ShowItemNum();
        view.itemList.Reload<ViewBackpackItemAdapter>();
    }

    public static void ShowBacppackShopViewWithCategory(BackpackShopCategory category)
    {
        // Set before the dialog opens and the toggle flips, so that the category is in place when
        // the store tab appears.
        ViewBackpackShopAdapter.defaultCategory = category;
        AUILogic.ShowView(DialogName).Node.Require<ViewBackpackLogic>().shopToggle.IsOn = true;
    }

    /// <summary>Scrolls to an item, for a guide to point at it.</summary>
    public bool TryGetItemCellAndGotoWithId(string itemId, out Node? cellRect)
    {
        cellRect = null;
        // A grid with no such adapter yet and an item that is not in it both give -1.
        var index = (itemList.Adapter as ViewBackpackItemAdapter)?.Items.FindIndex(entry => entry.item.id == itemId) ?? -1;
        if (index < 0)
            return false;

        itemList.GotoIndex(index);
        // Looked up after the scroll. True means that the item is in the list; cellRect is still
        // null if the buffer holds no cell for it.
        cellRect = ViewBackpackItemAdapter.showingItemBuffer.GetValueOrDefault(itemId)?.Node;
        return true;
    }

    public void RefreshRecommendGoodPanel()
    {
        // The category's number is an offset from PackHotSell: 0 gives PackHotSell itself, 2 the
        // value two above it. The two enums must keep the same order.
        ANetModulesDataAtlas.recommendGoodsType = RecommendGoodsType.PackHotSell + (int)BackpackShopController.selectCategory;
        ViewRecommendGoodsAdapter.Refresh();
    }

    /// <summary>Lets the item's tile react to a use or a sale, and shows what is left after a delay.</summary>
    public void ShowSpent(string itemId, float delay)
    {
        var shown = ViewBackpackItemAdapter.showingItemBuffer;
        shown.GetValueOrDefault(itemId).Live()?.PlaySpent(ItemViews.IsOwned(itemId));
        CallLater(ShowRest, delay);

        // Looks the tile up again rather than keeping the first one, since the grid may have
        // changed during the delay.
        void ShowRest()
        {
            if (ViewGeneraUseLogic.isNeedRefreshBackpack)
                BackPackRefresh();
            else
                shown.GetValueOrDefault(itemId).Live()?.ShowCount(PackMgr.Instance.GetItemCount(itemId));
        }
    }

    protected override void StartBegin()
    {
        instance = this;
        ANotifications.onItemChange += BackPackRefresh;
    }

    protected override void StartEnd()
    {
        backpackToggle.OnValueChanged.Add(ShowTab);
        // The handler hears only later changes, so the toggle's starting state is applied by hand.
        ShowTab(backpackToggle.IsOn);
        ShowRedCount();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ANotifications.onItemChange -= BackPackRefresh;
        ViewBackpackItemAdapter.Clear();
        ViewBackpackShopAdapter.Clear();
        // The marks for new items are dropped only if the item tab is open at the end; closing
        // from the store tab keeps them.
        if (!backpack.Active)
            return;

        foreach (var stack in PackMgr.Instance.GetData(AGameConst.ItemType.props).Values)
            stack.isNewAdd = false;
    }

    private void ShowTab(bool showsItems)
    {
        backpack.SetActive(showsItems);
        shopNodes.ForEach(node => node.SetActive(!showsItems));
        BackPackRefresh();
    }

    private void ShowRedCount()
    {
        var unread = GetGoldStoreRedPointCount();
        parentRedTag.Text = $"{unread}";
        parentRedTag.Node.Parent!.SetActive(unread > 0);
    }
}
