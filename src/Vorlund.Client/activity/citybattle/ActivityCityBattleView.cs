/*
 * Draws the city battle from the ContestCityInfo held as the current activity detail and keeps its
 * countdown running. StartBegin takes the record and gathers the cells, Bind picks the opened or
 * unopened panel, and StartEnd attaches the timer and fills the cities, so StartBegin has to run
 * before the other two. While enabled, the panel listens for detail changes and redraws itself
 * together with the city popup. When the timer is done, RefreshData requests the detail again. A
 * tapped city reaches the popup through the popup's static cityInfo.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>One city's elements on the city battle's panel.</summary>
public sealed class CityBattle_CityCell
{
    public Button? btn;
    public Image? cityIcon;
    public Label? cityName;
    public Node? fightAnimation;
    public Node? fightEnd;
    public Node? cityLv;
    public Node? root;
}

/// <summary>
/// The city battle's panel: the cities that alliances contest, one of the third level, four of the second and eight of the
/// first, each with its holder while held or fought over; the countdown to the start or to the end. A tap on a city opens its
/// popup.
/// </summary>
public sealed class ActivityCityBattleView : UIViewDataBind, IActivityPanel
{
    public const string CityInfoDialog = "activity_CityBattle_CityInfo";
    /// <summary>
    /// Cells per level, lowest level first: index 0 is level 1 with 8, index 1 is level 2 with 4,
    /// index 2 is level 3 with 1. StartBegin sizes its arrays from the first two.
    /// </summary>
    public static readonly int[] Cells = [8, 4, 1];

    public static ActivityCityBattleView? instance;

    /// <summary>
    /// Starts as an empty record so that drawing works before a battle has arrived; StartBegin
    /// replaces it only when the current detail is a ContestCityInfo.
    /// </summary>
    public ContestCityInfo actInfo = new();
    public CityBattle_CityCell lv3_list = new();
    public CityBattle_CityCell[] lv2_list = [];
    public CityBattle_CityCell[] lv1_list = [];
    public Label? timerText;
    /// <summary>
    /// The timer that holds this panel's handlers. Detach needs this very object to remove them, so
    /// it must not be replaced before Detach has run.
    /// </summary>
    public Timer? timer;
    public int curDay;

    public void RefreshDialog()
    {
        // The notification carries no activity type, so a change made while another activity is
        // current is ignored here.
        if (activityInfo.curActivityTypeStr != ActivityInfo.contestCity)
            return;
        DrawAgain();
        ActivityCityBattle_CityInfoView.instance.Live()?.RefreshView();
    }

    /// <summary>Asks for the battle again when its countdown ends, after a fresh list.</summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(actInfo.id, needSummaryList: true);

    /// <summary>
    /// Called by the timer at its interval. The time left is total minus elapsed, cut to whole
    /// seconds and held at zero: 100 and 40.5 give 59. A started battle wraps it in a text, an
    /// unstarted one shows the bare time.
    /// </summary>
    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!timerText.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerText);
        var left = VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds));
        timerText.Text = actInfo.isStart ? AGameTools.GetStringContentFormat("city_war_time", left) : left;
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        // Undoes what OnEnable and StartEnd attached, so that a disabled panel is no longer
        // redrawn by notifications or called by its timer.
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        Detach();
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        if (activityInfo.CurrentDetail is ContestCityInfo record)
        {
            actInfo = record;
            NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, record.bigImage);
        }

        lv3_list = CellOf(3, 1);
        lv2_list = [.. Enumerable.Range(1, Cells[1]).Select(k => CellOf(2, k))];
        lv1_list = [.. Enumerable.Range(1, Cells[0]).Select(k => CellOf(1, k))];
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "panel_NotOpened":
                element.SetActive(!actInfo.isStart);
                break;
            case "panel_Opened":
                element.SetActive(actInfo.isStart);
                break;
        }
    }

    protected override void StartEnd()
    {
        // The two states have separate countdown labels, so the label is chosen anew at each draw,
        // before SetTimer can write to it.
        timerText = GetDataBind(actInfo.isStart ? "activity_tips_time2" : "activity_tips_time1")?.Text;
        // Removes the handlers from the previous timer before the field is overwritten. Without
        // this, each redraw would add another pair, and RefreshData would send several requests at
        // the end.
        Detach();
        timer = TimerManager.GetTimerWithType(actInfo.curTimer.type);
        if (timer is null)
        {
            timerText?.Text = "";
        }
        else
        {
            timer.AddFixedIntervalEvent(SetTimer);
            timer.AddTimerDoneEvent(RefreshData);
        }

        GetDataBind("Panel_lv3city")?.SetActive(actInfo.cityLv3_CellList.Count > 0);
        GetDataBind("Panel_lv2city")?.SetActive(actInfo.cityLv2_CellList.Count > 0);
        GetDataBind("Panel_lv1city")?.SetActive(actInfo.cityLv1_CellList.Count > 0);
        ShowCities([lv3_list], actInfo.cityLv3_CellList);
        ShowCities(lv2_list, actInfo.cityLv2_CellList);
        ShowCities(lv1_list, actInfo.cityLv1_CellList);
    }

    /// <summary>Each cell shows the city of its place; a cell beyond the list is hidden.</summary>
    private static void ShowCities(CityBattle_CityCell[] cells, List<ContestCity_CityInfo> cities)
    {
        for (var place = 0; place < cells.Length; place++)
        {
            var cell = cells[place];
            cell.root?.SetActive(place < cities.Count);
            // A place without a city is only hidden; reading cities[place] past this point would
            // be out of range.
            if (place >= cities.Count)
                continue;
            var city = cities[place];
            // A held or contested city shows name, its holder; in other states the localized
            // cityName is shown instead.
            var held = city.state is ContestCity_CityState.Occupied or ContestCity_CityState.Fighting;
            cell.fightAnimation?.SetActive(city.state == ContestCity_CityState.Fighting);
            cell.fightEnd?.SetActive(city.state == ContestCity_CityState.Occupied);
            cell.cityName?.Text = held ? city.name : AGameTools.GetStringContentFormat(city.cityName);
            AGameTools.AddListener(cell.btn, () =>
            {
                // The popup reads this static field while it draws, so it is set before the view
                // is shown. The variable city is declared inside the loop, which gives each button
                // its own city.
                ActivityCityBattle_CityInfoView.cityInfo = city;
                AUILogic.ShowView(CityInfoDialog);
            });
        }
    }

    /// <summary>
    /// Finds a cell's elements by level and place, with places counted from 1: level 2, place 3
    /// looks up "btn_cityinfo_2_3" and "cityicon2_3". An element that is not found stays null, and
    /// ShowCities skips it.
    /// </summary>
    private CityBattle_CityCell CellOf(int level, int place)
    {
        var n = $"{level}_{place}";
        var joined = n;
        var button = GetDataBind("btn_cityinfo_" + n);
        return new CityBattle_CityCell
        {
            btn = button?.Button,
            root = button?.Node,
            cityIcon = GetDataBind("cityicon" + joined)?.Image,
            cityName = GetDataBind("cityname" + joined)?.Text,
            fightAnimation = GetDataBind("fighticon_anima" + joined)?.Node,
            fightEnd = GetDataBind("citytype" + joined)?.Node,
        };
    }

    private void Detach()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
    }
}
