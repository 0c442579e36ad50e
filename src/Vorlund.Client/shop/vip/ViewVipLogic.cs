using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Shops;

/// <summary>
/// The VIP screen: the level, the points toward the next level, the running VIP time, the ways to get time or points, and a
/// page for each step of levels that compares their privileges.
/// </summary>
public sealed class ViewVipLogic : UIViewDataBind
{
    public const string DialogName = "VIP_view";
    public const string TimerId = "vipActivation";

    private const float PageSeconds = 0.5f;

    public static ViewVipLogic? instance;
    public static TickScrollRect? tickScrollRect;

    public int currenVipLevel;
    public Viplevel? currentVipLevelInfo, nextVipLevelInfo;
    public ListView? alistView;

    private Label? leftVip, rightVip, vipTime;
    private bool hasGoneToPlayersPage;

    private int PageInView => hasGoneToPlayersPage && alistView.Live() is { } list
        ? list.GetCurrentIndex()
        : PageOf(vipInfo.level, LevelCount, IsAtTop);

    private static bool IsAtTop => instance.Live()?.nextVipLevelInfo is null;

    /// <summary>The number of VIP levels.</summary>
    public static int LevelCount => ADataAtlasManager.GetRows<Viplevel>().Count();

    public static Viplevel? Row(int level) =>
        ADataAtlasManager.GetDataWithTypeById<Viplevel>(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The page that compares a level with the next; at the top, the last page. Without a level, or with fewer than two levels,
    /// the first page.
    /// </summary>
    public static int PageOf(int level, int levelCount, bool isAtTop) =>
        levelCount < 2 ? 0 : Math.Clamp(isAtTop ? level - 2 : level - 1, 0, levelCount - 2);

    /// <summary>
    /// Whether a page is the one in view, or before the list has gone to the player's page, that one: such a page lists its
    /// privileges as soon as it is filled.
    /// </summary>
    public static bool IsPageInView(int page) => instance.Live() is not { } view || page == view.PageInView;

    /// <summary>The share of the way to the next level's points; full at the top, and empty when the next level needs none.</summary>
    public static float Progress(int points, Viplevel? next) =>
        next is null ? 1 : next.exp <= 0 ? 0 : Math.Clamp((float)points / next.exp, 0, 1);

    public static void AddGameTimer() => GameTimerManager.Add(TimerId, vipInfo.time, GameTimerType.VipActivation);

    [TimerHandlers]
    private static void RegisterTimer() => GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.VipActivation, UpdateVipTime);

    public static bool UpdateVipTime(GameTimer timer)
    {
        if (instance.Live()?.vipTime is { } text)
            text.Text = VLTime.SecondsAsFormattedString((int)Math.Max(0, timer.leftSeconds), showZeroHour: true);
        return false;
    }

    public static void RefreshView()
    {
        ANotifications.onVipChanged -= RefreshView;
        if (instance.Live() is not { } view)
            return;
        view.StartBegin();
        view.RefreshDataBind();
        view.StartEnd();
        view.CallLater(view.GotoPlayerPage, PageSeconds);
    }

    /// <summary>Prepares the list of VIP time items and its goods, which the button's row then opens.</summary>
    public static void PrepareVipTimeItems()
    {
        propType = PropKind.VipTime;
        recommendGoodsType = RecommendGoodsType.VipTime;
        ViewUsePropsLogic.SetTitle("VIP" + AGameTools.GetStringContentFormat("Time"));
    }

    protected override void StartBegin()
    {
        instance = this;
        currenVipLevel = vipInfo.level;
        currentVipLevelInfo = Row(currenVipLevel);
        nextVipLevelInfo = Row(currenVipLevel + 1);
        ANotifications.onVipChanged -= RefreshView;
        ANotifications.onVipChanged += RefreshView;
        alistView = GetDataBind("achieve_list")?.Inside<ListView>();
    }

    protected override void Bind(DataBind element)
    {
        var atTop = nextVipLevelInfo is null;
        switch (element.key)
        {
            case "text_vipnum":
                element.SetText(vipInfo.level);
                break;
            case "left_vipnum":
                element.SetText(atTop ? vipInfo.level - 1 : vipInfo.level);
                break;
            case "right_vipnum":
                element.SetText(atTop ? vipInfo.level : vipInfo.level + 1);
                break;
            case "vipnum_present":
                element.SetText($"({Amounts.Format(atTop ? currentVipLevelInfo?.exp ?? 0 : vipInfo.exp)})");
                break;
            case "right_vipexpnum":
                element.SetText($"({Amounts.Format((atTop ? currentVipLevelInfo : nextVipLevelInfo)?.exp ?? 0)})");
                break;
            case "slider":
                element.Slider.Value = Progress(vipInfo.exp, nextVipLevelInfo);
                break;
            case "panel_activated":
                element.SetActive(vipInfo.state == VipInfo.Active);
                break;
            case "panel_inactive":
                element.SetActive(vipInfo.state != VipInfo.Active);
                break;
            case "time_Countdown":
                vipTime = element.Text;
                if (GameTimerManager.GetTimer(GameTimerType.VipActivation, TimerId) is { } timer)
                    UpdateVipTime(timer);
                break;
            case "hero_icon":
                element.Image.Sprite = AGameTools.GetHeadIcon(element.Image, userInfo.iconId, 0);
                break;
            case "achieve_list":
                BindLevelList(element);
                break;
            case "left_vipnumsmall":
                leftVip = element.Text;
                break;
            case "right_vipnumsmall":
                rightVip = element.Text;
                break;
            case "btn_herobg":
                element.OnClick(() => CallLater(GotoPlayerPage, PageSeconds));
                break;
            case "leftArrow":
                element.OnClick(() => Step(-1));
                break;
            case "rightArrow":
                element.OnClick(() => Step(1));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "activatebtn_main":
                button.OnClick.Add(PrepareVipTimeItems);
                break;
            case "btn_getmore":
                button.OnClick.Add(() =>
                {
                    propType = PropKind.VipPoints;
                    recommendGoodsType = RecommendGoodsType.VipCode;
                    ViewUsePropsLogic.SetTitle(AGameTools.GetStringContentFormat("vippoints"));
                });
                break;
        }
    }

    protected override void StartEnd()
    {
        if (alistView is not { } list)
            return;
        list.OnDataFillCompleted = () =>
        {
            GotoPlayerPage();
            SetGrid();
            StartRoutine(ListPagesLeft());
        };
    }

    protected override void OnDestroy()
    {
        ANotifications.onVipChanged -= RefreshView;
        if (instance == this)
            (instance, tickScrollRect) = (null, null);
        base.OnDestroy();
    }

    private void BindLevelList(DataBind element)
    {
        tickScrollRect = element.Node.GetComponentInChildren<TickScrollRect>() ?? element.Node.GetComponentInParent<TickScrollRect>();
        if (tickScrollRect is { } paging)
        {
            paging.offsetRatio = 0.1f;
            paging.OnValueChanged.Set(_ =>
            {
                ListPagesNearView();
                SetGrid();
            });
        }

        element.Inside<ListView>()?.Show<ViewVipListAdapter>();
    }

    private void GotoPlayerPage()
    {
        hasGoneToPlayersPage = true;
        alistView.Live()?.GotoIndex(PageOf(vipInfo.level, LevelCount, IsAtTop));
    }

    private IEnumerable<ViewVipListCellMapper> Pages() =>
        alistView.Live()?.Node.Children.Select(cell => cell.GetComponent<ViewVipListCellMapper>()).OfType<ViewVipListCellMapper>()
        ?? [];

    /// <summary>Lists the privileges of the pages that wait, a page to a frame, the nearest to the one in view first.</summary>
    private IEnumerator ListPagesLeft()
    {
        while (Pages().Where(page => page.Page >= 0 && !page.IsListed).MinBy(page => Math.Abs(page.Page - PageInView)) is { } next)
        {
            next.List();
            yield return null;
        }
    }

    /// <summary>Lists at once the page in view and those beside it, which a turn of the page shows next.</summary>
    private void ListPagesNearView()
    {
        foreach (var page in Pages().Where(page => Math.Abs(page.Page - PageInView) <= 1))
            page.List();
    }

    private void Step(int by)
    {
        if (alistView.Live() is not { } list)
            return;
        var next = list.GetCurrentIndex() + by;
        if (next >= 0 && next < LevelCount - 1)
            list.GotoIndex(next);
    }

    /// <summary>Names the two levels of the page shown, and offers the arrows that lead further.</summary>
    private void SetGrid()
    {
        if (alistView.Live() is not { } list)
            return;
        var page = list.GetCurrentIndex() + 1;
        leftVip?.Text = FormattableString.Invariant($" {page} ");
        rightVip?.Text = FormattableString.Invariant($" {page + 1} ");
        if (GetDataBind("toggle" + page.ToString(CultureInfo.InvariantCulture))?.Toggle is { } toggle)
            toggle.IsOn = true;
        GetDataBind("leftArrow")?.SetActive(page != 1);
        GetDataBind("rightArrow")?.SetActive(page == 1 || page + 1 != LevelCount);
    }
}
