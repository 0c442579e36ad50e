namespace Vorlund.Client.World;

/// <summary>
/// A neutral city: what it gives its alliance each hour, how many such cities the alliance holds of its limit, and the ways
/// to the city's battle and its hero-legend event.
/// </summary>
public sealed class ViewNPCCityLogic : UIViewDataBind
{
    public const string DialogName = "npcCityInfoView";
    private const int ActivityCentre = 1;
    private const int OccupierRows = 3;
    private static readonly string[] Resources = ["food", "metal", "oil", "alloy"];

    public static ViewNPCCityLogic? instance;

    public WorldUnionCity currentWorldUnionCity = null!;
    public List<string> firstRewardList = [];
    public List<string> hurtRewardList = [];

    private Timer? HeroChargeTimer;

    public static ViewNPCCityLogic? Instance => instance.Live();

    /// <summary>Hides the note that the city's event has not opened; every city's countdown calls it.</summary>
    public static void HideNotOpen() => Instance?.GetDataBind("panel_NotOpened")?.SetActive(false);

    /// <summary>The alliance's hourly output of a city, for the four resources, 0 for one that the row leaves out.</summary>
    public static Dictionary<string, float> AllianceOutput(Npccity row)
    {
        var output = Resources.ToDictionary(resource => resource, _ => 0f);
        foreach (var parts in (row.allianceres ?? []).Select(entry => entry.Split(':')))
        {
            if (parts.Length >= 3 && output.ContainsKey(parts[1]))
                output[parts[1]] = float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
        }
        return output;
    }

    protected override void OnCreate()
    {
        instance = this;
        currentWorldUnionCity = (WorldUnionCity)ANetModulesDataAtlas.currentWorldObject!;
        var row = currentWorldUnionCity.Row;
        ADebug.Assert(row is not null, "请找策划核实Npccity表是否填写正确");
        (firstRewardList, hurtRewardList) = (row?.reward ?? [], row?.hurtreward ?? []);
        base.OnCreate();
    }

    protected override void StartBegin() => ANetModulesDataAtlas.currentBuilding = null;

    protected override void Bind(DataBind element)
    {
        var city = currentWorldUnionCity;
        switch (element.key)
        {
            case "title_info":
                element.SetText(city.GetName());
                break;
            case "max_city_num":
                element.SetText(AGameTools.NumTotalString(" / ", city.maxCityCount, city.hasCityCount));
                break;
            case "btn_icon1":
                element.Node.Parent?.SetActive(city.cityBattleId != -1);
                element.OnClick(() => OpenActivity(city.cityBattleId));
                break;
            case "btn_icon2":
                element.OnClick(() =>
                {
                    if (city.heroChargeTime > 0)
                        AGameTools.ShowTip("festival_activity3");
                    else
                        OpenActivity(city.heroChargeId);
                });
                break;
        }
    }

    protected override void StartEnd()
    {
        // The note carries a text of its own, which binding fills and passes over.
        this["HeroLegend_NotOpened"].SetActive(currentWorldUnionCity.heroChargeTime > 0);
        // A countdown that has just ended may still be listed while its done handlers run.
        HeroChargeTimer = TimerManager.GetTimerWithType(WorldUnionCity.HeroChargeTimeKey) is { isTick: true } running ? running : null;
        this["HeroLegend_time1"].Node.Parent?.SetActive(HeroChargeTimer is not null);
        HeroChargeTimer?.AddFixedIntervalEvent(HeroChargeSetTimer);
        HeroChargeTimer?.AddTimerDoneEvent(RefreshData);
        Refresh();
    }

    protected override void OnDisable()
    {
        StopFollowingHeroCharge();
        base.OnDisable();
    }

    private void HeroChargeSetTimer(double elapsedSeconds, double totalSeconds) =>
        GetDataBind("HeroLegend_time1")?.SetText(VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds)));

    /// <summary>The hero legend has opened: the dialog shows the city's record as it is now.</summary>
    private void RefreshData()
    {
        StopFollowingHeroCharge();
        DrawAgain();
    }

    private void StopFollowingHeroCharge()
    {
        HeroChargeTimer?.RemoveFixedIntervalEvent(HeroChargeSetTimer);
        HeroChargeTimer?.RemoveTimerDoneEvent(RefreshData);
        HeroChargeTimer = null;
    }

    private void Refresh()
    {
        if (currentWorldUnionCity.Row is not { } row)
            return;
        var output = AllianceOutput(row);
        foreach (var resource in Resources)
            AGameTools.SetResText(this[$"{resource}_num1"].Text, output[resource]);
        ShowConquest();
    }

    /// <summary>A city that nobody holds shows what its taking gives; a held one who took it, and what each attacker killed.</summary>
    private void ShowConquest()
    {
        var city = currentWorldUnionCity;
        var (open, taken) = (this["Panel_notOccupied"].Node, this["Panel_alreadyOccupied"].Node);
        open.SetActive(city.unionId == 0);
        taken.SetActive(city.unionId != 0 && city.conquerer is not null);
        if (open.Active)
        {
            ShowRewards(open.FindDescendant("Panel")!.Children, firstRewardList, cell => cell.Find("foodicon"), cell => cell.Find("num"));
            var damage = open.FindDescendant("info_bg2")!.Children.Skip(1).ToList();
            ShowRewards(damage, hurtRewardList, cell => cell.Children[0], cell => cell.Children[1]);
        }
        if (taken.Active && city.conquerer is { } conquerer)
            ShowOccupation(taken, conquerer);
    }

    /// <summary>One reward of "kind:resource:amount" a cell; the cells left over are hidden.</summary>
    private static void ShowRewards(IReadOnlyList<Node> cells, List<string> rewards, Func<Node, Node?> icon, Func<Node, Node?> amount)
    {
        for (var index = 0; index < cells.Count; index++)
        {
            var parts = index < rewards.Count ? rewards[index].Split(':') : [];
            cells[index].SetActive(parts.Length == 3);
            if (parts.Length != 3)
                continue;
            if (ADataAtlasManager.GetDataWithTypeById<Resourcestype>(parts[1]) is { } resource)
                AGameTools.SetImageSprite(icon(cells[index])?.GetComponent<Image>(), resource.iconId);
            amount(cells[index])?.GetComponent<Label>()?.Text = parts[2];
        }
    }

    private static void ShowOccupation(Node panel, Conquerer conquerer)
    {
        Write(panel, "alliancename", conquerer.unionName);
        Write(panel, "leadername", conquerer.leaderName);
        for (var place = 1; place <= OccupierRows; place++)
        {
            var attacker = conquerer.attackerDamages.ElementAtOrDefault(place - 1);
            panel.FindDescendant($"attacker{place}")?.SetActive(attacker is not null);
            if (attacker is null)
                continue;
            Write(panel, $"playername{place}", attacker.playerName);
            Write(panel, $"killname{place}", attacker.killCount.ToString(CultureInfo.InvariantCulture));
        }

        static void Write(Node panel, string name, string text) => panel.FindDescendant(name)?.GetComponent<Label>()?.Text = text;
    }

    private static void OpenActivity(int activityId)
    {
        if (activityId <= 0)
            return;
        ViewMainActivityCenterLogic.myType = ActivityCentre;
        ViewMainActivityCenterLogic.GetActivityDetailInfo(activityId, needSummaryList: true);
    }
}
