namespace Vorlund.Client.Alliances;

/// <summary>
/// The neutral cities that the alliance holds, with what each yields, and the member's share of their income: the city
/// count, the office bonus, the amounts gathered so far with the collection clock, and the collection of all of it.
/// </summary>
public sealed class ViewAllianceCityLogic : UIViewDataBind
{
    public const string DialogName = "allianceCityView";

    public static ViewAllianceCityLogic? instance;

    public AListView listViewInstance = null!;
    public Node cityPanel = null!, noCityPanel = null!, collectPanel = null!, redTag = null!;
    public Label foodNum = null!, metalNum = null!, oilNum = null!, alloyNum = null!, timing = null!, post = null!, cityNumText = null!;
    public Button getAllBtn = null!;
    public int occupiedCityNum;
    public CityBufferArgs? m_CityArg;

    private CityIncomeClock clock = null!;

    public static ViewAllianceCityLogic? Instance => instance.Live();

    public long maxTime => clock.MaxTime;

    protected override void OnCreate()
    {
        instance = this;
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
        if (timing.Exists())
            clock.Update(timing, getAllBtn);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "store_list":
                listViewInstance = element.Inside<AListView>();
                listViewInstance.Adapter = listViewInstance.Node.GetOrAddComponent<ViewAllianceCityAdapter>();
                break;
            case "Panel_city":
                cityPanel = element.Node;
                break;
            case "panel_noitem":
                noCityPanel = element.Node;
                break;
            case "City_collect":
                collectPanel = element.Node;
                break;
            case "food_num":
                foodNum = element.Text;
                break;
            case "metal_num":
                metalNum = element.Text;
                break;
            case "oil_num":
                oilNum = element.Text;
                break;
            case "alloy_num":
                alloyNum = element.Text;
                break;
            case "tips_1":
                timing = element.Text;
                break;
            case "tips_2":
                post = element.Text;
                break;
            case "max_city_num":
                cityNumText = element.Text;
                break;
            case "tag_red":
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

    /// <summary>Redraws the figures from the record; the list only when the number of cities has changed.</summary>
    public void Refresh()
    {
        if (!post.Exists() || m_CityArg is not { } arg)
            return;
        post.Text = CityIncomeClock.OfficeLine(arg);
        cityNumText.Text = AGameTools.NumTotalString(" / ", arg.maxCityNum, arg.currentCityNum);
        arg.RefreshTimer();
        redTag.SetActive(arg.canGetReward);
        CityIncomeClock.WriteAmounts(arg, foodNum, metalNum, oilNum, alloyNum);
        var held = UnionInfo.UserUnion.occupiedCitys.Count;
        if (held != occupiedCityNum)
        {
            listViewInstance.RefreshData();
            occupiedCityNum = held;
        }
        cityPanel.SetActive(arg.currentCityNum >= 1);
        noCityPanel.SetActive(arg.currentCityNum < 1);
        collectPanel.SetActive(true);
    }
}

/// <summary>The alliance's cities, the main city first.</summary>
public sealed class ViewAllianceCityAdapter : ListViewAdapter
{
    public override int GetCount() => UnionInfo.UserUnion.occupiedCitys.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var (id, position) = UnionInfo.UserUnion.occupiedCitys[cellindex];
        item.Require<ViewAllianceCityMapper>().Show(id, position);
    }
}

/// <summary>A held city: its picture, name and place, its tech points a day and what it yields an hour with the office bonus.</summary>
public sealed class ViewAllianceCityMapper : ListViewCell
{
    public Npccity? npccity;
    public float coordinate_x, coordinate_y;

    private static readonly string[] Resources = ["food", "metal", "oil", "alloy"];

    public void Show(string cityId, int position)
    {
        npccity = ADataAtlasManager.GetDataWithTypeById<Npccity>(cityId);
        var isMain = cityId == UnionInfo.UserUnion.mainCityID;
        this["image_cityiconbgmain"].SetActive(isMain);
        this["image_cityiconbg"].SetActive(!isMain);
        if (npccity is not { } row)
            return;
        this["cityicon"].SetIcon(row.buildingicon);
        this["citytype"].SetText(row.cityname.ToI18NString());
        this["icon1_num"].SetText($"+{row.techpoint}/{"day".ToI18NString()}");
        (coordinate_x, coordinate_y) = (MapTool.Position2Coordinate(position).X, MapTool.Position2Coordinate(position).Y);
        this["coordinatenum"].SetText($"{(int)coordinate_x},{(int)coordinate_y}");
        var labels = Resources.Select((_, index) => this[$"icon{index + 2}_num"].Text).ToArray();
        foreach (var label in labels)
            AGameTools.SetResText(label, 0);
        var bonus = 1 + AllianceCityController.GetInstance().SelfMilitaryResAdd;
        foreach (var entry in row.allianceres ?? [])
        {
            if (entry.Split(':') is [_, var resource, var amount, ..] && Array.IndexOf(Resources, resource) is >= 0 and var index
                && double.TryParse(amount, CultureInfo.InvariantCulture, out var perHour))
                AGameTools.SetResText(labels[index], (long)(perHour * bonus));
        }
    }

    public override void FillData(object data, int cellIndex) { }

    protected override void Bind(DataBind element)
    {
        if (element.key == "activityname")
            element.SetActive(false);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_goin")
            actionInModuleBegin += () => ANetModulesDataAtlas.selectedCoordinate = new Vector2(coordinate_x, coordinate_y);
    }
}
