namespace Vorlund.Client.Shops;

/// <summary>
/// The featured pages of the charge shop: hot offers and recommended ones, each a strip that pages with marks and arrows, and
/// the gold list. The recommended strip and the gold list are built the first time that their tab is chosen.
/// </summary>
public sealed class ViewRechargeShopLogicY : UIViewDataBind
{
    private const float RefreshThrottleSeconds = 10;
    private const float TickOffsetRatio = 0.1f;

    public static ViewRechargeShopLogicY? instance;

    /// <summary>Open on the recommended tab next time; the next start takes it.</summary>
    public static bool isOpenRecommend;

    private static string? imageUrl;

    public ListViewDiff? hotList, recommendList;
    public ListView? goldList;
    public Toggle? hotToggleBtn, recommendToggleBtn, goldToggleBtn;
    public Node? hotToggles, recommendToggles;
    public Button? hotRightBtn, hotLeftBtn, recommendRightBtn, recommendLeftBtn;

    /// <summary>The charge shop's own page, and the page of each featured tab.</summary>
    public Node? floorPage, hotPage, recommendPage, goldPage;
    public Toggle? floorToggleBtn;

    private RowBlock? hotRowBlock, recommendRowBlock, goldRowBlock;
    private bool recommendNeedRefresh = true, goldNeedRefresh = true;
    private bool refreshing;

    /// <summary>Where the shop's pictures that are not packaged come from; empty when the configuration names no server.</summary>
    public static string ImageUrl
    {
        get
        {
            if (imageUrl is not null)
                return imageUrl;
            var platform = Platform.IsEditor ? "Android" : Platform.Kind.ToString();
            imageUrl = string.Format(CultureInfo.InvariantCulture, AppConfig.GetValue("resourcesImageServer"), platform, ImageFolderName);
            ADebug.LogRoutineError("#################{0}", imageUrl);
            return imageUrl;
        }
    }

    /// <summary>The folder of the data folder that keeps downloaded shop pictures.</summary>
    public static string ImageFolderName => "all";

    /// <summary>A banner's picture, packaged or downloaded, with a spinner until it is there. Only a plain name is taken.</summary>
    public static void FillBannerBG(Banner banner, Image? image, Node? spinner)
    {
        if (image is not null)
            AGameTools.SetDownloadImage(banner.bannerImage, image, spinner);
    }

    /// <summary>Offered now: inside its sale window, with a condition that holds. A banner without a condition is not.</summary>
    public static bool IsShowable(Banner banner) =>
        AGameTools.ShopItemTimeValidOneType(banner.limitTime) && banner.bannerCondition != ""
        && ProtoExpression.IsConditionTrue(banner.bannerCondition);

    public static List<Banner> ShowableBanners(RowBlock? row) => row?.bannerList.Where(IsShowable).ToList() ?? [];

    /// <summary>Pages a strip to a banner, switching to the recommended tab for one of its banners.</summary>
    public static bool GotoBanner(string bannerId)
    {
        if (instance.Live() is not { } page)
            return false;
        var rows = ANetModulesDataAtlas.chargesShopData.rowBlockDic;
        var hot = ShowableBanners(rows.GetValueOrDefault(ChargesShopData.hot)).FindIndex(banner => banner.bannerId == bannerId);
        if (hot >= 0)
        {
            page.hotList?.GotoIndex(page.Mirrored(hot, page.hotList));
            return true;
        }

        var recommend = ShowableBanners(rows.GetValueOrDefault(ChargesShopData.recommend)).FindIndex(banner => banner.bannerId == bannerId);
        if (recommend < 0)
            return false;
        page.recommendToggleBtn?.IsOn = true;
        page.recommendList?.GotoIndex(page.Mirrored(recommend, page.recommendList));
        return true;
    }

    /// <summary>The first banner on sale in the first row whose condition holds; else the last one looked at.</summary>
    public static Banner? GetSaleBanner()
    {
        Banner? last = null;
        foreach (var row in ANetModulesDataAtlas.chargesShopData.rowBlockList)
        {
            if (row.blockCondition == "" || !ProtoExpression.IsConditionTrue(row.blockCondition))
                continue;
            foreach (var banner in row.bannerList)
            {
                last = banner;
                if (IsShowable(banner))
                    return banner;
            }
        }

        return last;
    }

    /// <summary>Page marks and arrows: the mark of the page, the right arrow unless on the last, the left unless on the first.</summary>
    public static void SetTogglesPoint(ListView list, int count, Node? marks, Button? right, Button? left, int index)
    {
        var toggles = Marks(marks);
        if (count == 0 || toggles.Count == 0)
            return;
        var shown = index < 0 ? list.GetCurrentIndex() : index;
        for (var i = 0; i < count && i < toggles.Count; i++)
            toggles[i].IsOn = i == shown;
        right?.Node.SetActive(shown == 0 || shown + 1 != count);
        left?.Node.SetActive(shown != 0);
    }

    /// <summary>At most one refresh in ten seconds; the calls in between are dropped.</summary>
    public void RefreshDialog()
    {
        if (refreshing)
            return;
        refreshing = true;
        CallLater(RefreshDone, RefreshThrottleSeconds);
        ForceRefreshDialog();
    }

    public void ForceRefreshDialog()
    {
        if (hotToggleBtn?.IsOn == true && hotList is not null)
            Refilter(hotRowBlock, hotList, hotToggles, hotRightBtn, hotLeftBtn);
        else if (recommendToggleBtn?.IsOn == true && recommendList is not null)
            Refilter(recommendRowBlock, recommendList, recommendToggles, recommendRightBtn, recommendLeftBtn);
        else if (goldToggleBtn?.IsOn == true && goldList is not null)
            SetSimpleList(goldRowBlock, goldList);
    }

    protected override void StartBegin()
    {
        instance = this;
        refreshing = false;
        Listen(VX3EventName.ServerPaySuccess, ShowPurchase);
        var rows = ANetModulesDataAtlas.chargesShopData.rowBlockDic;
        (hotRowBlock, recommendRowBlock, goldRowBlock) = (rows.GetValueOrDefault(ChargesShopData.hot),
            rows.GetValueOrDefault(ChargesShopData.recommend), rows.GetValueOrDefault(ChargesShopData.gold));
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "hot_list": hotList = element.Inside<ListViewDiff>(); break;
            case "recommend_list": recommendList = element.Inside<ListViewDiff>(); break;
            case "gold_list": goldList = element.Inside<ListView>(); break;
            case "Toggle_hot": hotToggleBtn = element.Toggle; break;
            case "Toggle_recommend ": recommendToggleBtn = element.Toggle; break;
            case "Toggle_gold": goldToggleBtn = element.Toggle; break;
            case "Toggle_floor": floorToggleBtn = element.Toggle; break;
            case "hot_toggle_group": hotToggles = element.Node; break;
            case "recommend_toggle_group": recommendToggles = element.Node; break;
            case "Button_right1": hotRightBtn = element.Button; break;
            case "Button_left1": hotLeftBtn = element.Button; break;
            case "Button_right2": recommendRightBtn = element.Button; break;
            case "Button_left2": recommendLeftBtn = element.Button; break;
        }
    }

    protected override void StartEnd()
    {
        ShowPageOf(floorToggleBtn, floorPage);
        ShowPageOf(hotToggleBtn, hotPage);
        ShowPageOf(recommendToggleBtn, recommendPage);
        ShowPageOf(goldToggleBtn, goldPage);
        if (hotList is not null)
            SetComplexList(hotRowBlock, hotList, hotToggles, hotRightBtn, hotLeftBtn);
        hotToggleBtn?.OnValueChanged.Add(isOn =>
        {
            // A list takes an adapter set while its page is hidden only when it is set again.
            if (isOn && hotList is { preLastCount: < 0 })
                SetComplexList(hotRowBlock, hotList, hotToggles, hotRightBtn, hotLeftBtn);
        });
        recommendToggleBtn?.OnValueChanged.Add(isOn =>
        {
            if (isOn && recommendNeedRefresh && recommendList is not null)
            {
                SetComplexList(recommendRowBlock, recommendList, recommendToggles, recommendRightBtn, recommendLeftBtn);
                recommendNeedRefresh = false;
            }
        });
        goldToggleBtn?.OnValueChanged.Add(isOn =>
        {
            if (isOn && goldNeedRefresh && goldList is not null)
            {
                SetSimpleList(goldRowBlock, goldList);
                goldNeedRefresh = false;
            }
        });
        if (isOpenRecommend)
        {
            recommendToggleBtn?.IsOn = true;
            isOpenRecommend = false;
        }
    }

    private static void ShowPageOf(Toggle? toggle, Node? page)
    {
        if (toggle is null || page is null)
            return;
        page.SetActive(toggle.IsOn);
        toggle.OnValueChanged.Add(page.SetActive);
    }

    /// <summary>Builds a strip of the row's offered banners, and returns their number.</summary>
    private int SetComplexList(RowBlock? row, ListViewDiff list, Node? marks, Button? right, Button? left)
    {
        if (row is null || marks is null)
            return 0;
        var banners = ShowableBanners(row);
        if (list.Node.GetComponentInParent<TickScrollRect>() is { } paging)
            paging.offsetRatio = TickOffsetRatio;
        var adapter = list.Show<ChargesShopComplexAdapter>();
        (adapter.rowBlock, adapter.banners, adapter.parentScrollRect) = (row, banners, GetComponentInParent<ScrollView>());
        HideSurplusMarks(marks, banners.Count);
        list.Node.GetComponentInParent<ScrollView>()?.OnValueChanged.Add(_ => SetTogglesPoint(list, adapter.banners.Count, marks, right, left, -1));
        SetTogglesPoint(list, banners.Count, marks, right, left, 0);
        left?.OnClick.Set(() => Step(list, adapter, -1));
        right?.OnClick.Set(() => Step(list, adapter, 1));
        return banners.Count;
    }

    private static void Step(ListView list, ChargesShopComplexAdapter adapter, int by)
    {
        var next = list.GetCurrentIndex() + by;
        if (next >= 0 && next <= adapter.banners.Count - 1)
            list.GotoIndex(next);
    }

    private void SetSimpleList(RowBlock? row, ListView list)
    {
        if (row is null)
            return;
        var adapter = list.Show<ChargesShopSimpleAdapter>();
        (adapter.rowBlock, adapter.banners) = (row, ShowableBanners(row));
    }

    /// <summary>Takes the strip's banners anew and keeps its page, or the last where fewer remain.</summary>
    private void Refilter(RowBlock? row, ListViewDiff list, Node? marks, Button? right, Button? left)
    {
        if (list.Adapter is not ChargesShopComplexAdapter adapter)
            return;
        adapter.banners = ShowableBanners(row);
        var index = Math.Min(list.GetCurrentIndex(), adapter.banners.Count - 1);
        HideSurplusMarks(marks, adapter.banners.Count);
        SetTogglesPoint(list, adapter.banners.Count, marks, right, left, index);
        list.RefreshData(() => list.GotoIndex(Math.Max(0, index)));
    }

    private int Mirrored(int index, ListView list) => ALocalizeManager.Instance.IsRtl ? list.Count - 1 - index : index;

    private void RefreshDone() => refreshing = false;

    /// <summary>
    /// A purchase that the server has completed comes after its new limits and card days: the shop's own page and the tab in
    /// sight are drawn again with them, where they kept a month card just bought unbought.
    /// </summary>
    private void ShowPurchase()
    {
        ListViewForChargesShop.instance.Live()?.RefreshDialog();
        ForceRefreshDialog();
    }

    private static void HideSurplusMarks(Node? marks, int count)
    {
        foreach (var (index, toggle) in Marks(marks).Index())
            toggle.Node.SetActive(index < count);
    }

    /// <summary>The page marks, reversed for a language written from the right.</summary>
    private static List<Toggle> Marks(Node? marks)
    {
        var toggles = marks?.Children.Select(child => child.GetComponent<Toggle>()).OfType<Toggle>().ToList() ?? [];
        if (ALocalizeManager.Instance.IsRtl)
            toggles.Reverse();
        return toggles;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
