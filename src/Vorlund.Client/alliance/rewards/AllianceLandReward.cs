namespace Vorlund.Client.Alliances;

/// <summary>
/// The reward panel's tab of the lands' tax: the member's share of what the lands have collected, the share itself, the
/// countdown to the next claim, and the claim, whose resources fly to the counters.
/// </summary>
public sealed class AllianceLandReward : UIViewDataBind
{
    public const string timerKey = "getTerritoryTaxTime";
    private const int IconsEach = 3;
    private const float IconPause = 0.12f;

    public Node getLandPanel = null!, nextLandPanel = null!;
    public Label m_canGetFoodTaxTxt = null!, m_canGetMetalTaxTxt = null!, m_canGetFoodOilTxt = null!, m_canGetAlloyTaxTxt = null!,
        m_canGetMithralTaxTxt = null!;
    public Label m_taxPercentTxt = null!;
    public Node m_getRedPoint = null!, m_getTran = null!, m_getTipTran = null!;
    public Button m_landGetBtn = null!;
    public Label timeTxt = null!;
    public Node m_resIcons = null!;
    public TerritoryDetailData? territoryData;
    public readonly long[] getTaxs = new long[5];

    public readonly string[] buildIds = ["FoodFact", "Smelter", "Refinery", "TitaniumPlant", "MithralPlant"];

    private Timer? tempTimer;
    private Timer.DoFixedIntervalHandler? handler;
    private Timer.DoTimerDone? timeDone;
    private bool listening;

    private static AllianceBuildingController Controller => AllianceBuildingController.Instance;

    public void InitLand()
    {
        m_getTran.SetActive(false);
        m_getTipTran.SetActive(false);
        InitBaisc();
        SetTipTime();

        // A claim is answered before the new figures come, so the tab redraws when they do.
        territoryData?.callBack = () =>
        {
            InitBaisc();
            SetTipTime();
        };
    }

    public void InitBaisc()
    {
        territoryData = Controller.territoryData;
        if (territoryData is not { } data)
            return;
        foreach (var (label, amount) in (ReadOnlySpan<(Label, long)>)[(m_canGetFoodTaxTxt, data.canGetFoodTax),
            (m_canGetMetalTaxTxt, data.canGetMetalTax), (m_canGetFoodOilTxt, data.canGetOilTax),
            (m_canGetAlloyTaxTxt, data.canGetAlloyTax), (m_canGetMithralTaxTxt, data.canGetMithralTax)])
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
        m_taxPercentTxt.Text = AGameTools.GetStringContentFormat("taxation_allocate",
            data.getPercent.ToString("G", CultureInfo.InvariantCulture)) + "%";
        m_getRedPoint.SetActive(data.hasGet == 1);
        m_getTran.SetActive(data.hasGet == 1);
        m_getTipTran.SetActive(data.hasGet == 0);
        if (listening)
            return;
        listening = true;
        m_landGetBtn.OnClick.Add(GetTaxFromLands);
    }

    /// <summary>Counts down to the next claim; at its end the claim opens.</summary>
    public void SetTipTime()
    {
        if (territoryData is not { time: > 0 } data)
            return;
        StopTimer();
        var timer = tempTimer = data.StartClaimCountdown(timerKey);
        handler = (elapsed, total) =>
        {
            if (timeTxt.Exists())
                timeTxt.Text = VLTime.SecondsAsFormattedString((long)(total - elapsed), true);
        };
        timeDone = () =>
        {
            timer.RemoveFixedIntervalEvent(handler);
            data.hasGet = 1;
            if (!m_getTran.Exists())
                return;
            m_getTran.SetActive(true);
            m_getTipTran.SetActive(false);
        };
        timer.AddFixedIntervalEvent(handler);
        timer.AddTimerDoneEvent(timeDone);
    }

    /// <summary>One request a press. The resources fly only when the server has granted them.</summary>
    public void GetTaxFromLands() => Controller.GetTaxRewardDetail(result =>
    {
        if (!Node.Exists() || territoryData is not { } data)
            return;
        (getTaxs[0], getTaxs[1], getTaxs[2], getTaxs[3], getTaxs[4]) =
            (data.canGetFoodTax, data.canGetMetalTax, data.canGetOilTax, data.canGetAlloyTax, data.canGetMithralTax);
        if (result == 0)
            StartRoutine(FlyIcons([.. m_resIcons.Children.Select(icon => icon.Position)]));
        InitBaisc();
        SetTipTime();
    });

    protected override void StartEnd() => Controller.GetLandDetail(result =>
    {
        if (result == 0 && Node.Exists())
            InitLand();
    });

    /// <summary>
    /// A tab shown again, after another tab, listens for the figures again and shows those that came while it was hidden; the
    /// first showing waits for its own summary.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (territoryData is not null)
            InitLand();
    }

    protected override void OnDisable()
    {
        territoryData?.callBack = null;
        base.OnDisable();
    }

    /// <summary>The countdown outlives the tab in the registry, but tells a closed tab nothing.</summary>
    protected override void OnDestroy()
    {
        if (tempTimer is not null && TimerManager.GetTimerWithType(timerKey) == tempTimer)
            StopTimer();
        base.OnDestroy();
    }

    private void StopTimer()
    {
        if (TimerManager.GetTimerWithType(timerKey) is not { } timer)
            return;
        timer.SetFixedIntervalEvent(null);
        timer.SetTimerDoneEvent(null);
        timer.StopTick();
        TimerManager.timerMapper.Remove(timerKey);
    }

    /// <summary>Three icons of each resource that was claimed, from where its icon stood when the claim came back.</summary>
    private IEnumerator FlyIcons(Vector3[] starts)
    {
        for (var index = 0; index < buildIds.Length && index < starts.Length; index++)
        {
            if (getTaxs[index] <= 0)
                continue;
            for (var count = 0; count < IconsEach; count++)
            {
                AUIManager.CreateDooberForAcquire(new DooberArg
                {
                    icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(AllianceTerritoryManagerView.productDic[buildIds[index]]),
                    acquireType = AGameConst.AcquireType.Resources,
                    beginning = starts[index],
                });
                yield return Wait.Seconds(IconPause);
            }
        }
    }
}
