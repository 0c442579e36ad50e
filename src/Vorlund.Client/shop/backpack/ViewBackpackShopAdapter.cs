/*
 * Runs the store page from showing to buying. OnEnable sets the toggles and has the controller get
 * the list of the chosen category; BackpackDiscountItemDataRefresh or Refresh then leads to
 * Initialize, which reads both lists and calls FillData. FillData rebuilds the page from pooled
 * cells, and pressing a box's arrow changes the selected pair and runs it again on the same lists.
 * A frame callback of the game timer writes refreshTime, which the discount cells poll through the
 * static instance.
 */
namespace Vorlund.Client.Shops;

/// <summary>
/// The store page of the backpack: a toggle for each category with its new-mark, the category's discounts before its other
/// goods, boxes whose contents unfold under their cell, and the countdown to the next discounts. Cells are pooled and reused.
/// </summary>
public sealed class ViewBackpackShopAdapter : Component
{
    public const string DiscountTimerId = "BackpackDiscountRefreshTime";
    private const float ScrollDelay = 0.1f;
    private const int UnfoldingBox = 1;

    /// <summary>
    /// Set in OnEnable and not reset in OnDisable, so readers go through Live() before they use it.
    /// </summary>
    public static ViewBackpackShopAdapter? instance;

    /// <summary>The goods whose buy button was pressed last.</summary>
    public static GoldShopInfo? selectedItem;

    /// <summary>The category whose toggle is on when the page shows.</summary>
    public static BackpackShopCategory defaultCategory;

    public List<GoldShopInfo> discountItemList = [];
    public List<GoldShopInfo> itemList = [];
    public Node parentTransform = null!;
    public Template mainCell = null!, boxCell = null!;
    public List<Toggle> toggles = [];
    public List<Node> tags = [];
    /// <summary>
    /// Together with selectedShopInfo this names the one unfolded box, and both are null when none
    /// is. The offer is needed too, because two offers can hold the same box.
    /// </summary>
    public Itembox? selectedFixedItemBox;
    public GoldShopInfo? selectedShopInfo;

    /// <summary>The countdown to the next discounts, which every discount cell shows.</summary>
    public string refreshTime = "";
    public Label? refreshTimeLabel;

    /// <summary>
    /// Cells are added but not removed; the used flag of each tells whether the present fill has
    /// taken it.
    /// </summary>
    public readonly List<ViewBackpackShopNewCellMapper> backpackShopItemCellPool = [];
    public readonly List<ViewBackpackShopNewMinorMapper> backpackShopNewMinorPool = [];

    private bool hasToggleHandlers;

    /// <summary>
    /// The last toggle that is on wins: with the first and third both on, the third gives the
    /// category. HotSell stands in when none is on or the toggle carries no category.
    /// </summary>
    public static BackpackShopCategory CurrentCategory(IReadOnlyList<Toggle> toggles) =>
        toggles.LastOrDefault(toggle => toggle.IsOn)?.Node.GetComponent<BackpackShopCategorySerialization>()?.backpackShopCategory
        ?? BackpackShopCategory.HotSell;

    public static void Refresh() => instance.Live()?.Initialize();

    public static void Clear() => selectedItem = null;

    /// <summary>The discounts that can still be bought, then the other goods.</summary>
    public static IEnumerable<GoldShopInfo> Shown(IEnumerable<GoldShopInfo> discounts, IEnumerable<GoldShopInfo> goods) =>
        discounts.Where(offer => offer.count > 0).Concat(goods);

    public BackpackShopCategory Category => CurrentCategory(toggles);

    /// <summary>
    /// Folds any open box before the refill, since the selected pair belongs to the old lists, and
    /// returns the scroll to the top. It reads what the controller holds for the category; asking
    /// for the list is left to OnCategoryToggleChanged.
    /// </summary>
    public void Initialize()
    {
        (selectedFixedItemBox, selectedShopInfo) = (null, null);
        itemList = BackpackShopController.GetBackpackShopItemsWithCategory(Category);
        discountItemList = BackpackShopController.GetBackpackShopDiscountItemsWithCategory(Category);
        FillData(discountItemList, itemList);
        GetComponentInChildren<ScrollView>()?.VerticalPosition = 1;
    }

    public void RefreshViewBackpack()
    {
        // A tag's position is its category number. A category without an entry in redPoint counts
        // as false, so its mark is hidden.
        for (var category = 0; category < tags.Count; category++)
            tags[category].SetActive(ViewBackpackLogic.redPoint.ElementAtOrDefault(category));
        ViewBackpackLogic.SetPageReaded(Category);
    }

    public void OnCategoryToggleChanged(bool isOn)
    {
        // The toggle being switched off reports too, and without this check one switch would load
        // the category twice.
        if (!isOn)
            return;

        // No cells are filled here; that waits for Initialize.
        BackpackShopController.GetBackpackShopList(Category);
        ViewBackpackLogic.SetPageReaded(Category);
    }

    /// <summary>
    /// The handler is static, so it belongs to no single page and finds the present one through
    /// instance.
    /// </summary>
    [TimerHandlers]
    private static void RegisterTimers() =>
        GameTimerManager.AddFrameDelegateFunc(GameTimerType.BackpackDiscountTimer, UpdateEveryFrame);

    private static bool UpdateEveryFrame(GameTimer timer)
    {
        // Other timers of the same type also arrive here, so the id must match as well.
        if (instance.Live() is { } page && timer.databaseId == DiscountTimerId)
        {
            // The fraction is dropped and a timer past its end shows zero: 59.8 becomes 59, and -3
            // becomes 0.
            page.refreshTime = VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds));
            page.refreshTimeLabel?.Text = page.refreshTime;
        }

        return false;
    }

    protected override void OnEnable()
    {
        instance = this;
        // OnEnable runs each time the page shows. Adding the handlers again would make one press
        // load the category several times.
        if (!hasToggleHandlers)
        {
            toggles.ForEach(toggle => toggle.OnValueChanged.Add(OnCategoryToggleChanged));
            hasToggleHandlers = true;
        }

        for (var category = 0; category < toggles.Count; category++)
            toggles[category].IsOn = category == (int)defaultCategory;
        // Called directly so that the list is requested even when the loop above changed no
        // toggle. It must follow the loop, because Category reads the toggles.
        OnCategoryToggleChanged(true);
        // Paired with the removal in OnDisable, so a hidden page is not refilled and a page shown
        // again is not subscribed twice.
        ViewBackpackLogic.BackpackDiscountItemDataRefresh += Initialize;
        RefreshViewBackpack();
    }

    protected override void OnDisable() => ViewBackpackLogic.BackpackDiscountItemDataRefresh -= Initialize;

    private void FillData(List<GoldShopInfo> discounts, List<GoldShopInfo> goods)
    {
        // Everything is released first so that TakeCell finds the old cells free; otherwise each
        // fill would create a new set.
        backpackShopItemCellPool.ForEach(cell => cell.Recycle());
        backpackShopNewMinorPool.ForEach(cell => cell.Recycle());
        var placed = 0;
        // Zero means there is nothing to scroll to, which also covers a box unfolded in the first
        // cell.
        var unfoldedAt = 0;
        foreach (var offer in Shown(discounts, goods))
        {
            var cell = TakeCell();
            // A reused cell may sit anywhere among its siblings, so its place is set anew. The
            // third offer gets index 2 and leaves placed at 3, which is why unfoldedAt below is
            // placed - 1.
            cell.Node.SiblingIndex = placed++;
            cell.SetData(offer);
            var box = ADataAtlasManager.GetDataWithTypeById<Itembox>(offer.shop?.itemid);
            if (box is not null && box == selectedFixedItemBox && offer == selectedShopInfo)
            {
                FillMinorItemData(cell, box);
                // Must come after SetData, which resets the arrow to its folded state.
                cell.ShowArrow(isOpen: false);
                unfoldedAt = placed - 1;
            }

            if (box is { boxtype: UnfoldingBox } && cell.moreButton is { } more)
            {
                // Set anew on each fill, so that a reused cell acts on its present box and offer.
                more.OnClick.Set(() => ToggleBox(box, offer));
            }
        }

        if (unfoldedAt != 0 && placed > unfoldedAt)
        {
            // The cell is looked up now, while the index matches this fill; only the scrolling
            // waits.
            var target = parentTransform.Children[unfoldedAt];
            CallLater(() => GetComponentInChildren<ScrollView>()?.ScrollIntoView(target), ScrollDelay);
        }
    }

    private void ToggleBox(Itembox box, GoldShopInfo offer)
    {
        // Pressing the unfolded offer folds it, and pressing another replaces the pair, so at most
        // one box is open. The refill uses the lists at hand and, unlike Initialize, does not jump
        // to the top.
        if (selectedFixedItemBox == box && selectedShopInfo == offer)
            (selectedFixedItemBox, selectedShopInfo) = (null, null);
        else
            (selectedFixedItemBox, selectedShopInfo) = (box, offer);
        FillData(discountItemList, itemList);
    }

    private ViewBackpackShopNewCellMapper TakeCell()
    {
        var cell = backpackShopItemCellPool.Find(free => !free.used);
        if (cell is null)
        {
            cell = mainCell.Instantiate(parentTransform).Require<ViewBackpackShopNewCellMapper>();
            backpackShopItemCellPool.Add(cell);
        }

        cell.used = true;
        cell.Node.SetActive(true);
        cell.Node.LocalScale = Vector3.One;
        return cell;
    }

    private void FillMinorItemData(ViewBackpackShopNewCellMapper main, Itembox box)
    {
        for (var entry = 0; entry < box.itemlist.Count; entry++)
        {
            var cell = backpackShopNewMinorPool.Find(free => !free.used);
            if (cell is null)
            {
                cell = boxCell.Instantiate(main.contents).Require<ViewBackpackShopNewMinorMapper>();
                backpackShopNewMinorPool.Add(cell);
            }

            cell.used = true;
            // The pool serves all boxes, so a reused entry may still hang under another cell and
            // has to be moved.
            cell.Node.SetParent(main.contents);
            cell.Node.SetActive(true);
            cell.Node.LocalScale = Vector3.One;
            cell.Node.SiblingIndex = entry;
            cell.SetData(box.itemlist[entry]);
        }

        main.contents.SetActive(true);
    }
}
