namespace Vorlund.Client.Alliances;

/// <summary>
/// The neutral cities that the alliance holds, with what each yields, and the member's share of their income: the city
/// count, the office bonus, the amounts gathered so far with the collection clock, and the collection of all of it.
/// </summary>
public sealed class ViewAllianceCityLogic : CityIncomeScreen
{
    public const string DialogName = "allianceCityView";

    public static ViewAllianceCityLogic? instance;

    public AListView listViewInstance = null!;
    public Node cityPanel = null!, noCityPanel = null!, collectPanel = null!;
    public Label cityNumText = null!;

    public static ViewAllianceCityLogic? Instance => instance.Live();

    protected override string AmountSuffix => "";

    protected override string RedTagKey => "tag_red";

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        if (BindIncome(element))
            return;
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
            case "max_city_num":
                cityNumText = element.Text;
                break;
        }
    }

    /// <summary>The city count, and the list only when the number of cities has changed.</summary>
    protected override void RefreshMore(CityBufferArgs arg)
    {
        cityNumText.Text = AGameTools.NumTotalString(" / ", arg.maxCityNum, arg.currentCityNum);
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
        this["icon1_num"].SetText($"+{row.techpoint}/{"day".ToI18NString().Trim()}"); // The word stands after a number elsewhere.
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
