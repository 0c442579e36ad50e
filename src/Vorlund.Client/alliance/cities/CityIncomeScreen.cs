namespace Vorlund.Client.Alliances;

/// <summary>
/// A screen of the member's share of the cities' income: the amounts gathered, the office line, the collection clock that
/// ticks once a second, the collect button and the help. It follows the controller's record while it is shown.
/// </summary>
public abstract class CityIncomeScreen : UIViewDataBind
{
    public Label foodNum = null!, metalNum = null!, oilNum = null!, alloyNum = null!, timing = null!, post = null!;
    public Node redTag = null!;
    public Button getAllBtn = null!;
    public int occupiedCityNum;
    public CityBufferArgs? m_CityArg;

    private CityIncomeClock clock = null!;

    /// <summary>The longest gathering, as it was when the screen was made.</summary>
    public long maxTime => clock.MaxTime;

    /// <summary>What the keys of the amounts end with.</summary>
    protected abstract string AmountSuffix { get; }

    protected abstract string RedTagKey { get; }

    /// <summary>Redraws the figures from the record.</summary>
    public void Refresh()
    {
        if (!post.Exists() || m_CityArg is not { } arg)
            return;
        post.Text = CityIncomeClock.OfficeLine(arg);
        arg.RefreshTimer();
        redTag.SetActive(arg.canGetReward);
        CityIncomeClock.WriteAmounts(arg, foodNum, metalNum, oilNum, alloyNum);
        RefreshMore(arg);
    }

    protected virtual void RefreshMore(CityBufferArgs arg) => occupiedCityNum = arg.currentCityNum;

    protected override void OnCreate()
    {
        clock = new CityIncomeClock(Refresh);
        var controller = AllianceCityController.GetInstance();
        m_CityArg = controller.Arg;
        clock.MaxTime = m_CityArg?.maxAccumulateTime ?? 0;
        controller.RefreshCall = () =>
        {
            m_CityArg = controller.Arg;
            Refresh();
        };
        base.OnCreate();
    }

    protected override void OnDisable()
    {
        AllianceCityController.GetInstance().RefreshCall = null;
        base.OnDisable();
    }

    protected override void StartEnd()
    {
        Refresh();
        clock.TimingDo(timing, getAllBtn);
    }

    protected override void OnUpdate()
    {
        if (timing.Exists() && getAllBtn.Exists())
            clock.Update(timing, getAllBtn);
    }

    /// <summary>Binds the keys that every income screen has; false for any other.</summary>
    protected bool BindIncome(DataBind element)
    {
        var key = element.key;
        if (key == RedTagKey)
            redTag = element.Node;
        else if (key == "food_num" + AmountSuffix)
            foodNum = element.Text;
        else if (key == "metal_num" + AmountSuffix)
            metalNum = element.Text;
        else if (key == "oil_num" + AmountSuffix)
            oilNum = element.Text;
        else if (key == "alloy_num" + AmountSuffix)
            alloyNum = element.Text;
        else if (key == "tips_1")
            timing = element.Text;
        else if (key == "tips_2")
            post = element.Text;
        else if (key == "Btn_tips2")
            element.OnClick(CityIncomeClock.ShowHelp);
        else if (key == "Btn_getall")
            BindCollect(element);
        else
            return false;
        return true;
    }

    private void BindCollect(DataBind element)
    {
        getAllBtn = element.Button;
        element.OnClick(AllianceCityController.GetAllReward);
        if (m_CityArg is { } arg)
            CityIncomeClock.EnableCollect(getAllBtn, arg);
    }
}
