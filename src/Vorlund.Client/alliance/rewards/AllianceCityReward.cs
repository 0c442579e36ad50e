namespace Vorlund.Client.Alliances;

/// <summary>The reward panel's tab of the cities' income: the amounts gathered, the collection clock and the collection.</summary>
public sealed class AllianceCityReward : UIViewDataBind
{
    public Node cityPanel = null!, redTag = null!;
    public Label foodNum = null!, metalNum = null!, oilNum = null!, alloyNum = null!, timing = null!, post = null!;
    public Button getAllBtn = null!;
    public int occupiedCityNum;
    public CityBufferArgs? m_CityArg;

    private CityIncomeClock clock = null!;

    public long maxTime => clock.MaxTime;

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
        clock.Tick(timing, getAllBtn);
    }

    protected override void OnUpdate()
    {
        if (timing.Exists() && getAllBtn.Exists())
            clock.Update(timing, getAllBtn);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "Panel_city":
                cityPanel = element.Node;
                break;
            case "food_num1":
                foodNum = element.Text;
                break;
            case "metal_num1":
                metalNum = element.Text;
                break;
            case "oil_num1":
                oilNum = element.Text;
                break;
            case "alloy_num1":
                alloyNum = element.Text;
                break;
            case "tips_1":
                timing = element.Text;
                break;
            case "tips_2":
                post = element.Text;
                break;
            case "citytag_red":
                redTag = element.Node;
                break;
            case "Btn_tips2":
                element.OnClick(CityIncomeClock.ShowHelp);
                break;
            case "Btn_getall":
                getAllBtn = element.Button;
                element.OnClick(AllianceCityController.GetAllReward);
                if (m_CityArg is { } arg)
                    CityIncomeClock.EnableCollect(getAllBtn, arg);
                break;
        }
    }

    public void Refresh()
    {
        if (!post.Exists() || m_CityArg is not { } arg)
            return;
        post.Text = CityIncomeClock.OfficeLine(arg);
        arg.RefreshTimer();
        redTag.SetActive(arg.canGetReward);
        CityIncomeClock.WriteAmounts(arg, foodNum, metalNum, oilNum, alloyNum);
        occupiedCityNum = arg.currentCityNum;
    }
}
