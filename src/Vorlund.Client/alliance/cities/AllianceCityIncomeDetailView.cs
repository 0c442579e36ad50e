/*
 * Fills the income dialog once, when it starts. Init picks between the sum of all held cities and
 * the one selected on the map, and writes the title, the four yields, the office line and the look
 * of the collect button; SetGrid then lists the offices. Both paths read city rows through Entries
 * and scale amounts by the same bonus in Shown. They also leave needGray behind, which
 * GetAllReward consults on a click.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// What the alliance's neutral cities yield an hour, with the member's office bonus, and what each office adds. Opened
/// over the alliance's panel it sums every held city; opened from the map it shows the selected city.
/// </summary>
public sealed class AllianceCityIncomeDetailView : UIViewDataBind
{
    public const string DialogName = "allianceCityIncomeDetail";

    private const int HeldState = (int)WorldUnionCity.NewCityState.Occupied;
    /// <summary>
    /// The order is binding: a resource's index here is also its place in Yields, so both must
    /// change together.
    /// </summary>
    private static readonly string[] Resources = ["food", "metal", "oil", "alloy"];

    public Dialog thisDialog = null!;
    public Label m_titleTxt = null!;
    public Label cityResource1 = null!, cityResource2 = null!, cityResource3 = null!, cityResource4 = null!;
    public Label m_myMiliTxt = null!;
    public Node m_miliGrid = null!;
    public Button m_getBtn = null!, m_miliBtn = null!;
    /// <summary>
    /// True when all held cities are summed and false for a single selected city, whatever the name
    /// suggests.
    /// </summary>
    public bool isAloneCity;
    /// <summary>
    /// Set when there is nothing for the player to collect. It drives the button's look and also
    /// what a click does.
    /// </summary>
    public bool needGray;

    private Label[] Yields => [cityResource1, cityResource2, cityResource3, cityResource4];

    /// <summary>
    /// A factor, not a share: an addition of 0.2 gives 1.2.
    /// </summary>
    private static float Bonus => 1 + AllianceCityController.GetInstance().SelfMilitaryResAdd;

    public void GetAllReward()
    {
        // With nothing to collect, only a tip appears and the dialog stays open.
        if (needGray)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("city_profit_tips10");
            return;
        }
        AllianceCityController.GetAllReward();
        Close();
    }

    public void GotoUpmiliLevel()
    {
        // An alliance id of 0 means the player has none, and the button then leads to joining one.
        DoModule(ANetModulesDataAtlas.userInfo.unionId != 0 ? "p_allianceMilitarySend" : "alliance_join");
        Close();
    }

    protected override void StartEnd()
    {
        thisDialog = Dialog;
        AGameTools.AddListener(m_getBtn, GetAllReward);
        AGameTools.AddListener(m_miliBtn, GotoUpmiliLevel);
        Init();
        SetGrid();
    }

    private void Init()
    {
        isAloneCity = AUIManager.IsDialogOpen("allianceView");
        // Only the selected-city path can fail. The title, yields and office line are then left as
        // they were.
        if (isAloneCity ? !InitAllCities() : !InitSelectedCity())
        {
            AGameTools.MakeRectTransformGray(m_getBtn, false);
            return;
        }
        var office = MilitaryRankController.GetInstance().CurrMilitary?.military?.name.ToI18NString() ?? "";
        m_myMiliTxt.Text = AGameTools.GetStringContentFormat("city_profit_tips7", office);
        AGameTools.MakeRectTransformGray(m_getBtn, needGray);
    }

    private bool InitAllCities()
    {
        var union = UnionInfo.UserUnion;
        var subtitle = AGameTools.GetStringContentFormat("city_profit_tips4", union.occupiedCitys.Count);
        m_titleTxt.Text = AGameTools.GetStringContentFormat("city_profit_tips1", subtitle);
        var totals = new long[Resources.Length];
        foreach (var (id, _) in union.occupiedCitys)
        {
            // Fractions are dropped city by city, before the bonus: two cities of 10.9 add up to
            // 20, shown as 24 at a bonus of 1.2. A city without a row adds nothing.
            foreach (var (index, amount) in Entries(ADataAtlasManager.GetDataWithTypeById<Npccity>(id)))
                totals[index] += (long)amount;
        }
        needGray = union.occupiedCitys.Count == 0;
        foreach (var (label, total) in Yields.Zip(totals))
            AGameTools.SetResText(label, Shown(total));
        return true;
    }

    /// <summary>Changes nothing unless the selected object is a neutral city.</summary>
    private bool InitSelectedCity()
    {
        if (ANetModulesDataAtlas.currentWorldObject is not WorldUnionCity city)
            return false;
        var subtitle = "city_profit_tips3".ToI18NString();
        var myAlliance = ANetModulesDataAtlas.userInfo.unionId;
        // The test against 0 keeps a player without an alliance from matching a city whose
        // alliance id is also 0.
        var isOwn = (int)city.newCityState == HeldState && myAlliance != 0 && city.unionId == myAlliance;
        if (isOwn)
            subtitle = "city_profit_tips2".ToI18NString();
        // Resources that the city's row does not name stay at "0".
        var texts = Resources.Select(_ => "0").ToArray();
        if (ADataAtlasManager.GetDataWithTypeById<Npccity>(city.dataKey) is { } row)
        {
            // Unlike the sum over all cities, this keeps fractions, and a resource named twice
            // shows its last amount.
            foreach (var (index, amount) in Entries(row))
                texts[index] = Shown(amount);
            // The shown texts are compared, so a yield that rounds to "0", such as 0.004, counts
            // as nothing. Another alliance's city is grayed whatever it yields.
            needGray = !isOwn || texts.All(text => text == "0");
            foreach (var (label, text) in Yields.Zip(texts))
                AGameTools.SetResText(label, text);
        }
        m_titleTxt.Text = AGameTools.GetStringContentFormat("city_profit_tips1", subtitle);
        return true;
    }

    /// <summary>A yield raised by the office bonus, to at most two decimals.</summary>
    private static string Shown(double amount) => ((decimal)amount * (decimal)Bonus).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The resources that a city yields an hour, by their place in the dialog.</summary>
    private static IEnumerable<(int Index, double Amount)> Entries(Npccity? row)
    {
        foreach (var entry in row?.allianceres ?? [])
        {
            // The second part names the resource and the third its amount, so "x:oil:120" gives
            // index 2 and 120. Entries with fewer parts, an unknown resource or an unreadable
            // number are skipped.
            if (entry.Split(':') is [_, var resource, var amount, ..] && Array.IndexOf(Resources, resource) is >= 0 and var index
                && double.TryParse(amount, CultureInfo.InvariantCulture, out var value))
                yield return (index, value);
        }
    }

    private void SetGrid()
    {
        // The grid's first child serves as the template for the rows, so an empty grid shows no
        // offices.
        if (!m_miliGrid.Exists() || m_miliGrid.Children.FirstOrDefault() is not { } template)
            return;
        var lines = AllianceCityController.GetInstance().AddCityBuffs;
        GameUtility.SetList<CityIncomeCell>(lines.Count, m_miliGrid, template, (cell, index) =>
        {
            // Activated explicitly, so that a hidden template does not leave its rows hidden.
            cell.Node.SetActive(true);
            cell.SetCell(lines[index], lines[index].isSelf);
        });
    }
}

/// <summary>One office and what it adds to the cities' income; the member's own in the highlight colour.</summary>
public sealed class CityIncomeCell : UIViewDataBind
{
    public Label m_miliTxt = null!, m_infoTxt = null!;

    /// <summary>
    /// Key and value are shown just as the controller's line holds them, with no translation or
    /// formatting here.
    /// </summary>
    public void SetCell(AddCitybuff line, bool own)
    {
        m_miliTxt.Text = line.key;
        m_infoTxt.Text = line.value;

        // Rows are copies of one another, so each takes its colour afresh.
        var colour = Theme.Color(own ? "gold" : "text");
        (m_miliTxt.Color, m_infoTxt.Color) = (colour, colour);
    }
}
