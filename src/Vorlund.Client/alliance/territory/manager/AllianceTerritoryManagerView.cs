/*
 * Shows the alliance's territory and lets its tax be claimed. StartBegin wires the buttons and
 * calls Init, which takes the controller's TerritoryDetailData, fills the figures, countdown and
 * records, and leaves a callBack on it that fills them again when new figures arrive.
 * GetTaxFromLands asks for the claim and, on success, runs FlyIcons over amounts saved in getTaxs.
 * The countdown lives in TimerManager under TimerKey, outside the view, so OnDisable must take
 * down both it and the callBack.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's territory as a whole: its lands and colour, the tax it has collected and what the player may claim now,
/// the countdown to the next claim, the leader's ways to the shares and the colour, and the records of lands and of tax.
/// </summary>
public sealed class AllianceTerritoryManagerView : UIViewDataBind
{
    public const string DialogName = "allianceTerritoryManage";

    /// <summary>Of its own, so that no other countdown of the tax stops this one.</summary>
    private const string TimerKey = "getTerritoryTaxTime.manager";
    private const int IconsEach = 3;
    private const float IconPause = 0.12f;

    public static AllianceTerritoryManagerView? instance;

    /// <summary>The icon that flies for each resource, by the building that makes it.</summary>
    public static readonly Dictionary<string, string> productDic = new()
    {
        ["FoodFact"] = "foodsmall",
        ["Smelter"] = "metalsmall",
        ["Refinery"] = "oilsmall",
        ["TitaniumPlant"] = "alloysmall",
        ["MithralPlant"] = "mithralsmall",
        ["PowerPlant"] = "powersmall",
        ["NuclearReactor"] = "powersmall",
        ["TitaniumFactory"] = "res_khorium",
    };

    /// <summary>
    /// The order is shared with getTaxs, the tuple in GetTaxFromLands and the children of
    /// m_resIcons, so a change here must be made there too. Each id also needs a key in productDic,
    /// or the lookup in FlyIcons throws.
    /// </summary>
    public readonly string[] buildIds = ["FoodFact", "Smelter", "Refinery", "TitaniumPlant", "MithralPlant"];
    /// <summary>
    /// The amounts as they stood when the claim's reply came, kept apart because FlyIcons runs on
    /// over many frames while the territory data may change.
    /// </summary>
    public readonly long[] getTaxs = new long[5];

    public Dialog thisDialog = null!;
    public Label m_landNumTxt = null!;
    public Label m_landPosTxt = null!;
    public Image m_colorImg = null!;
    public Button m_cordrateBtn = null!;
    public Label m_totalFoodTaxTxt = null!, m_totalMetalTaxTxt = null!, m_totalFoodOilTxt = null!, m_totalAlloyTaxTxt = null!,
        m_totalMithralTaxTxt = null!;
    public Label m_canGetFoodTaxTxt = null!, m_canGetMetalTaxTxt = null!, m_canGetFoodOilTxt = null!, m_canGetAlloyTaxTxt = null!,
        m_canGetMithralTaxTxt = null!;
    public Node m_resIcons = null!;
    public Button m_allocateBtn = null!;
    public Button m_changeColorBtn = null!;
    public Button m_getTaxBtn = null!;
    public Label m_taxPercentTxt = null!;
    public Node m_occupyRecordPanel = null!;
    public Node m_occupyRecordListView = null!;
    public Node m_taxRecordPanel = null!;
    public Node m_taxRecordListView = null!;
    public Template occupyTemplate = null!;
    public Template taxTemplate = null!;
    public Toggle m_occupyToggle = null!;
    public Toggle m_taxToggle = null!;
    public Label m_noRecords = null!;
    public Node m_getRedPoint = null!;
    public Node m_getTran = null!;
    public Node m_getTipTran = null!;
    public Label timeTxt = null!;

    public TerritoryDetailData? territoryData;
    public List<AlliancePlotColor> colors = [];

    public static AllianceTerritoryManagerView? Open => instance.Live();

    private static AllianceBuildingController Controller => AllianceBuildingController.Instance;

    public void Init()
    {
        territoryData = Controller.territoryData;
        if (territoryData is null)
            return;
        IintBasic();
        SetTipTime();
        FillRecords();

        // The tax's reply comes before its new figures, so the countdown starts with them.
        territoryData.callBack = () =>
        {
            IintBasic();
            SetTipTime();
            FillRecords();
        };
    }

    public void IintBasic()
    {
        if (territoryData is not { } data)
            return;
        ResetColor(data.currColorIndex);
        var main = MapTool.Position2Coordinate(data.landPos);
        // Land without a place is told by a negative position or coordinate. The zero is written
        // into the territory data itself, not just into the label.
        if (data.landPos < 0 || main.X < 0 || main.Y < 0)
            data.landNum = 0;
        m_landNumTxt.Text = Amounts.Format(data.landNum);
        // The casts cut the coordinates to whole tiles, so 120.5 and 88.5 show as (x:120,y:88).
        m_landPosTxt.Text = data.landPos < 0 ? "-" : $"(x:{(int)main.X},y:{(int)main.Y})";
        // Each label is paired with its amount by hand; despite their names, the two FoodOil
        // labels take the oil figures.
        foreach (var (label, amount) in (ReadOnlySpan<(Label, long)>)[(m_totalFoodTaxTxt, data.totalFoodTax),
            (m_totalMetalTaxTxt, data.totalMetalTax), (m_totalFoodOilTxt, data.totalOilTax), (m_totalAlloyTaxTxt, data.totalAlloyTax),
            (m_totalMithralTaxTxt, data.totalMithralTax), (m_canGetFoodTaxTxt, data.canGetFoodTax),
            (m_canGetMetalTaxTxt, data.canGetMetalTax), (m_canGetFoodOilTxt, data.canGetOilTax),
            (m_canGetAlloyTaxTxt, data.canGetAlloyTax), (m_canGetMithralTaxTxt, data.canGetMithralTax)])
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
        // At most one decimal is kept: 12.0 gives 12, and 12.54 gives 12.5. The invariant culture
        // keeps the decimal point the same in any language setting.
        m_taxPercentTxt.Text = AGameTools.GetStringContentFormat("taxation_allocate",
            AGameTools.StringToPercentString(data.getPercent.ToString("0.#", CultureInfo.InvariantCulture)));
        m_getRedPoint.SetActive(UnionInfo.UserUnion.hasCanApportTax);
        // The shares and the colour are the leader's, as the server holds them.
        var isLeader = UnionInfo.UserUnion.GetUserSelf() is { rank: 1 };
        m_allocateBtn.Node.SetActive(isLeader);
        m_changeColorBtn.Node.SetActive(isLeader);
        // A hasGet of 1 shows the claim part and 0 the waiting part; another value would hide
        // both.
        m_getTran.SetActive(data.hasGet == 1);
        m_getTipTran.SetActive(data.hasGet == 0);
    }

    /// <summary>Shows a colour of the list and makes it the territory's; an index past the list changes nothing.</summary>
    public void ResetColor(int index)
    {
        ADebug.Log($"color{index}");
        // With three colours, 0 to 2 are accepted and 3 returns here, leaving both the swatch and
        // the stored index alone.
        if (index < 0 || index >= colors.Count)
            return;
        m_colorImg.Color = RichTextUtils.HexToColor(colors[index].color);
        // The territory data takes the index too, so the next IintBasic draws the same colour
        // instead of going back to the old one.
        territoryData?.currColorIndex = index;
    }

    public void SetTipTime()
    {
        // Missing data or a time below 1 starts nothing, and also leaves a countdown that is
        // already running as it is.
        if (territoryData is not { time: >= 1 } data)
            return;
        // The old timer goes first, so that repeated calls, from Init, the callBack and a claim,
        // don't pile up handlers under the one key.
        ClearTipTime();
        var timer = data.StartClaimCountdown(TimerKey);
        timer.AddFixedIntervalEvent(ShowTimeLeft);
        // The data is captured, so the end of the countdown is recorded on the object it was
        // started from, even if the view is gone by then; the nodes are touched only while a view
        // is live.
        timer.AddTimerDoneEvent(() =>
        {
            timer.RemoveFixedIntervalEvent(ShowTimeLeft);
            data.hasGet = 1;
            if (instance.Live() is null)
                return;
            m_getTran.SetActive(true);
            m_getTipTran.SetActive(false);
        });
    }

    public void AllocatingTaxToMember() => DataBindView.DoModule("p_allianceTaxDistributionView");

    /// <summary>The resources fly only when the server has granted them.</summary>
    public void GetTaxFromLands() => Controller.GetTaxRewardDetail(result =>
    {
        // The reply may find the view closed or without data. Past this check the claimable
        // amounts are copied before anything is redrawn, since they are what the flying icons
        // stand for.
        if (Open is null || territoryData is not { } data)
            return;
        (getTaxs[0], getTaxs[1], getTaxs[2], getTaxs[3], getTaxs[4]) =
            (data.canGetFoodTax, data.canGetMetalTax, data.canGetOilTax, data.canGetAlloyTax, data.canGetMithralTax);
        // Another result flies nothing, yet the labels and the countdown below are still brought
        // up to date.
        if (result == 0)
            StartRoutine(FlyIcons());
        IintBasic();
        SetTipTime();
    });

    public void GotoWorld()
    {
        if (territoryData is not { } data)
            return;
        AUIManager.CloseDialog(thisDialog);
        AUIManager.CloseDialog("allianceView");
        var main = MapTool.Position2Coordinate(data.landPos);
        // The same test for land without a place as in IintBasic; here it opens the world with no
        // flight and no arrow.
        if (data.landPos < 0 || main.X < 0 || main.Y < 0)
            ASceneManager.Instance.Switch2World();
        else
            TerritoryFlights.GoTo(main, needArrow: true);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        // Run ahead of Init, so that the panels match the toggles and the empty notice is right
        // even when Init returns early for want of data.
        ShowTab();
        m_occupyToggle.OnValueChanged.Add(_ => ShowTab());
        m_taxToggle.OnValueChanged.Add(_ => ShowTab());
        AGameTools.AddListener(m_allocateBtn, AllocatingTaxToMember);
        AGameTools.AddListener(m_getTaxBtn, GetTaxFromLands);
        AGameTools.AddListener(m_cordrateBtn, GotoWorld);
        // Must come before Init: ResetColor checks the index against this list, and while it is
        // empty the swatch would stay uncoloured.
        colors = Controller.Colors;
        Init();
    }

    protected override void OnDisable()
    {
        // The timer and the territory data can both outlive the view and hold handlers that reach
        // into it, so they are cut off here.
        ClearTipTime();
        territoryData?.callBack = null;
        base.OnDisable();
    }

    private static void ClearTipTime()
    {
        if (TimerManager.GetTimerWithType(TimerKey) is not { } timer)
            return;
        // The handlers are dropped before the stop, so that it has none left to run; the key goes
        // last, so the next lookup doesn't find a stopped timer.
        timer.SetFixedIntervalEvent(null);
        timer.SetTimerDoneEvent(null);
        timer.StopTick();
        TimerManager.timerMapper.Remove(TimerKey);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 90.5 seconds elapsed of 3600 leaves 3509.5, which is
    /// shown as 3509 seconds.
    /// </summary>
    private void ShowTimeLeft(double elapsed, double total) =>
        timeTxt.Text = VLTime.SecondsAsFormattedString((long)(total - elapsed), true);

    private void ShowTab()
    {
        m_occupyRecordPanel.SetActive(m_occupyToggle.IsOn);
        m_taxRecordPanel.SetActive(m_taxToggle.IsOn);
        // The occupy toggle decides if both are on. Without territory data the count is null,
        // which is treated as no records.
        var shown = m_occupyToggle.IsOn ? territoryData?.occupiedLandRecords.Count : territoryData?.taxsLandRecords.Count;
        m_noRecords.Node.SetActive(shown is null or 0);
    }

    private void FillRecords()
    {
        // The null check is left to the callers: Init returns before this without data, and sets
        // the callBack only after that check. The locals make the cells fill from the same lists
        // that gave the counts.
        var (occupied, taxes) = (territoryData!.occupiedLandRecords, territoryData.taxsLandRecords);
        GameUtility.SetList<TerritoryOccupyRecordCell>(occupied.Count, m_occupyRecordListView, occupyTemplate,
            (cell, index) => cell.SetCell(occupied[index]));
        GameUtility.SetList<TerritoryTaxRecordCell>(taxes.Count, m_taxRecordListView, taxTemplate,
            (cell, index) => cell.SetCell(taxes[index]));
        ShowTab();
    }

    /// <summary>Three icons of each resource that was claimed, from its place in the list.</summary>
    private IEnumerator FlyIcons()
    {
        // Stops at the shorter of the ids and the icon nodes, so a layout with fewer icons flies
        // fewer resources instead of failing.
        for (var index = 0; index < buildIds.Length && index < m_resIcons.ChildCount; index++)
        {
            if (getTaxs[index] <= 0)
                continue;
            for (var count = 0; count < IconsEach; count++)
            {
                AUIManager.CreateDooberForAcquire(new DooberArg
                {
                    icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(productDic[buildIds[index]]),
                    acquireType = AGameConst.AcquireType.Resources,
                    beginning = m_resIcons.Children[index].Position,
                });
                // The pause follows each icon, the last included, so three icons take 0.36
                // seconds, and a claim of all five resources 1.8 seconds.
                yield return Wait.Seconds(IconPause);
            }
        }
    }
}
