namespace Vorlund.Client.Shops;

/// <summary>
/// A strip of advert banners that any dialog can carry: the shop's special offers, or the server's activity adverts. Made once
/// for each kind, it moves into each dialog that asks for it and waits beneath the interface while none does. It pages by
/// itself, back and forth, and holds still while the player drags it.
/// </summary>
public sealed class ShopBannerLogic : Component
{
    public const string GoodsKey = "shopBanner", ActivityKey = "shopBannerFat";

    private const string Folder = "default/Game/Prefabs/";
    private const float SlideSeconds = 0.5f;

    private static readonly Dictionary<string, Node> bannerGoMapper = [];

    public ListView listView = null!;
    public List<Toggle> toggleArray = [];

    private ShopBannerAdapter? adapter;
    private TickScrollRect? scrollRect;
    private Routine? autoPaging;
    private bool wasPaging;
    private bool isDraging;
    private float nextAutoSwitchTime;

    public bool IsDraging
    {
        get => isDraging;
        set
        {
            if (!value)
                nextAutoSwitchTime = ShopBannerAdapter.delay;
            isDraging = value;
        }
    }

    /// <summary>Places the strip of a kind into a rectangle; one made before comes back to its first page.</summary>
    public static ShopBannerLogic? SetBanner(Node rect, bool isFat)
    {
        var key = isFat ? ActivityKey : GoodsKey;
        if (bannerGoMapper.TryGetValue(key, out var cached) && cached.Exists())
        {
            cached.GetComponent<ShopBannerLogic>()?.listView.GotoIndex(0);
        }
        else if (AResource.TryLoad<Template>(Folder + key) is { } template)
        {
            cached = template.Instantiate(rect);
            bannerGoMapper[key] = cached;
            if (cached.GetComponent<ShopBannerLogic>() is { } made)
            {
                if (isFat)
                    made.listView.Show<ShopBannerAdapterFat>();
                else
                    made.listView.Show<ShopBannerAdapter>();
            }
        }
        else
        {
            return null;
        }

        cached.SetParent(rect);
        (cached.LocalPosition, cached.LocalScale) = (Vector3.Zero, Vector3.One);
        cached.SetActive(true);
        return cached.GetComponent<ShopBannerLogic>();
    }

    /// <summary>Forgets the strips, as the return to login does.</summary>
    public static void Clear() => bannerGoMapper.Clear();

    /// <summary>A closing dialog hands the strip back, hidden, to the interface's root.</summary>
    public void OnBeginClose(Dialog dialog)
    {
        if (Node.Active)
            Node.SetActive(false);
        Node.SetParent(AUIManager.instance.uiCamera.Node);
    }

    public void Initialize(ShopBannerAdapter shown)
    {
        adapter = shown;
        listView.CellSize = Node.Size; // One banner to a page.
        scrollRect = listView.Node.GetComponentInParent<TickScrollRect>();
        if (scrollRect is { } paging)
        {
            (paging.isTickScrollRect, paging.switchWithPage, paging.cellWidth) = (true, true, Node.Size.X);
            paging.dragEventCallback = dragging => IsDraging = dragging;
            paging.OnValueChanged.Set(_ => MarkPage());
        }

        HideSurplusMarks();
        MarkPage();
        if (ShopBannerAdapter.delay != 0)
            StartPaging();
    }

    public void ReFreshData()
    {
        if (adapter is null)
            return;
        adapter.UpdateData();
        listView.RefreshData();
        HideSurplusMarks();
    }

    protected override void OnEnable()
    {
        if (wasPaging)
            StartPaging();
        ExchangeController.updateAdsBanner += ReFreshData;
    }

    protected override void OnDisable() => ExchangeController.updateAdsBanner -= ReFreshData;

    /// <summary>A strip that went with a dialog, closed without handing it back, is made anew the next time.</summary>
    protected override void OnDestroy()
    {
        foreach (var (key, strip) in bannerGoMapper)
        {
            if (strip == Node)
                bannerGoMapper.Remove(key);
        }
    }

    private void StartPaging()
    {
        autoPaging?.Stop();
        autoPaging = StartRoutine(AutoPaging());
        wasPaging = true;
    }

    /// <summary>Turns a page each delay, forward to the end and back again; nothing moves during a drag.</summary>
    private IEnumerator AutoPaging()
    {
        var isForward = true;
        nextAutoSwitchTime = ShopBannerAdapter.delay;
        while (true)
        {
            if (!isDraging && adapter is not null)
            {
                if (nextAutoSwitchTime > 0)
                {
                    nextAutoSwitchTime -= Clock.DeltaTime;
                }
                else
                {
                    nextAutoSwitchTime = ShopBannerAdapter.delay;
                    if (adapter.GetCount() > 1)
                        listView.GotoIndex(SlideBannerToggleGroup.NextPage(listView.GetCurrentIndex(), adapter.GetCount(), ref isForward));
                }
            }

            yield return null;
        }
    }

    private void MarkPage()
    {
        var count = adapter?.GetCount() ?? 0;
        var current = listView.GetCurrentIndex();
        for (var i = 0; i < count && i < toggleArray.Count; i++)
            toggleArray[i].IsOn = i == current;
    }

    private void HideSurplusMarks()
    {
        var count = adapter?.GetCount() ?? 0;
        for (var i = 0; i < toggleArray.Count; i++)
            toggleArray[i].Node.SetActive(i < count);
    }
}
