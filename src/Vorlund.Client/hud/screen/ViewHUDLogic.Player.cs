namespace Vorlund.Client.Hud;

// The commander's plate, the resource bar and the server's clock.
public sealed partial class ViewHUDLogic
{
    private const string CityCenter = "CityCenter";
    private const string PowerKey = "fighting_num1";
    private const int PowerChangeFontSize = 38;
    private const float PowerRefreshDelay = 0.1f;
    private const float PowerRollSeconds = 1.5f;

    // Where gains of each resource, and of power, fly to.
    public Node food = null!;
    public Node metal = null!;
    public Node oil = null!;
    public Node alloy = null!;
    public Node mithral = null!;
    public Node fightNum = null!;

    public DiagitEffect diagit = null!;

    private Label? timeLabel;

    /// <summary>The power last set on the counter, which shows a large one shortened.</summary>
    private long shownPower;

    /// <summary>The counter of a resource, or null for one that the bar does not show.</summary>
    public Node? CounterOf(string resource) => resource switch
    {
        "food" => food,
        "metal" => metal,
        "oil" => oil,
        "alloy" => alloy,
        "mithral" => mithral,
        _ => null,
    };

    public static void RefreshVip()
    {
        if (Instance is not { } hud)
            return;
        var mark = hud["image_vip"];
        var looks = mark.Node.Require<NormalAndGrey>();
        if (ANetModulesDataAtlas.vipInfo.state <= VipInfo.Active)
            mark.SetIcon(ANetModulesDataAtlas.vipInfo.state == VipInfo.Active ? looks.normalSpriteIconID : looks.greySpriteIconID);
        hud.RefreshDataBind("vip_num", AllianceBadgeKey);
    }

    /// <summary>Shows the resources that the city centre's level has opened. Other buildings change nothing.</summary>
    public void RefreshResourceBar(BuildingInfo? building)
    {
        if (building?.buildingID != CityCenter)
            return;
        foreach (var (resource, level) in resources)
            this["btn_add" + resource].SetActive(building.level >= level);
    }

    public void OnBuildingLevelUpComplete(BuildingInfo building) => RefreshResourceBar(building);

    public void RefreshUserInfo()
    {
        RefreshDataBind("hero_level", "exp_progressBar", "action_progressBar");
        RefreshRedPoint();
        RefreshRedPoint_num();
    }

    public void OnUserHeadChanged() => RefreshDataBind("hero_head");

    public void RefreshFightPower()
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(nameof(WaitMomentForPowerAlert));
        else
            ShowPower(this[PowerKey], flyChange: false);
    }

    public void Global_OnServerTimeTick(DateTime serverTime)
    {
        if (timeLabel is null)
            return;
        if (!Global.IsServerTimeKnown)
        {
            timeLabel.Text = "";
            return;
        }

        var zone = FormattableString.Invariant($"UTC {User.timeZoneDifference:+0;-0}");
        timeLabel.Text = FormattableString.Invariant($"{serverTime:HH:mm:ss}\n{(AGameTools.IsPersiaLang() ? zone : $"({zone})")}");
    }

    private static float Share(long part, long? whole) => whole > 0 ? (float)part / whole.Value : 0;

    private static Userlevel? LevelRow =>
        ADataAtlasManager.GetDataWithTypeById<Userlevel>(User.userLevel.ToString(CultureInfo.InvariantCulture));

    private void BindPlayer(DataBind element)
    {
        switch (element.key)
        {
            case "hero_head":
                element.Image.Sprite = AGameTools.GetHeadIcon(element.Image, User.iconId, User.iconType, User.iconName);
                break;
            case "hero_level":
                element.SetText(User.userLevel);
                break;
            case "exp_progressBar":
                element.Slider.Value = Share(User.userExperience, LevelRow?.experience);
                break;
            case "action_progressBar":
                element.Slider.Value = Share(ANetModulesDataAtlas.stamina.currentStamina, LevelRow?.stamina);
                break;
            case "vip_num":
                element.SetText($"VIP{ANetModulesDataAtlas.vipInfo.level}");
                break;
            case "num_ID":
                element.SetText(User.tavId);
                break;
            case PowerKey:
                ShowPower(element);
                break;
            case "num_time":
                timeLabel = element.Text;
                Global_OnServerTimeTick(Global.serverTime);
                break;
        }
    }

    /// <summary>
    /// Shows the power, and flies its change from what the counter showed, which a roll may have set in full. The counter then
    /// holds every gain, so none is kept back for a building's flight: the next building would fly it again with its own.
    /// </summary>
    private void ShowPower(DataBind counter, bool flyChange = true)
    {
        var power = User.fightingForce;
        var text = counter.SourceText;
        var shown = long.TryParse(text, CultureInfo.InvariantCulture, out var rolled) ? rolled
            : text == AGameTools.ToPowerString(shownPower) ? shownPower : 0;
        if (flyChange && shown != 0 && shown != power)
            FlyPowerChange(power - shown);
        counter.SetText(AGameTools.ToPowerString(power));
        shownPower = power;
        diagit?.simulateNum = 0;
    }

    private void FlyPowerChange(long change)
    {
        var (colour, below, rise) = change < 0 ? (Theme.Color("bad"), 0, -50) : (Theme.Color("good"), 80, 20);
        var text = change.ToString("+0;-0", CultureInfo.InvariantCulture);
        // From the counter's middle: its pivot is the corner it is pinned by, and a gain rose from there onto the number.
        var middle = new Vector3(fightNum.WorldRect.Center, fightNum.Position.Z);
        AUIManager.FlyText(middle - new Vector3(0, below, 0), text, colour, rise, fightNum, PowerChangeFontSize);
    }

    /// <summary>Leaves a gain to the rolling number if that has been started, and sets the counter right afterwards.</summary>
    private IEnumerator WaitMomentForPowerAlert()
    {
        yield return Wait.Seconds(PowerRefreshDelay);
        ADebug.Log($"power alerting ViewHUDLogic.Instance.diagit.useThisEffect = {diagit.useThisEffect}");
        if (diagit.useThisEffect)
            diagit.useThisEffect = false;
        else
            RefreshDataBind(PowerKey);
        yield return Wait.Seconds(PowerRollSeconds);
        RefreshDataBind(PowerKey);
    }
}
