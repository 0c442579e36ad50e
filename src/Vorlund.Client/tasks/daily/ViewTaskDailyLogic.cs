using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Tasks;

/// <summary>The daily tasks: the day's tasks with the points they give, the six boxes that the points open, and the countdown.</summary>
public sealed class ViewTaskDailyLogic : UIViewDataBind, IActivityPanel
{
    public const string DialogName = "taskDailyView";

    private const int Boxes = 6;
    private const int Reached = 1, Opened = 2;
    private const string CityCenter = "CityCenter";

    public static ViewTaskDailyLogic? instance;
    public static int endIndexOfEnableTreasureBox;
    public static string selectedTreasureBox = "";
    public static byte getDailyTaskRewardResult;

    public int totalPoints;
    public int treasureBoxCount;
    public Label? timerText;
    public Timer? timer;

    /// <summary>Whether a panel has started and is still shown.</summary>
    public static bool IsDialogOpen => instance.Live() is { } panel && panel.Enabled && panel.Node.ActiveInHierarchy;

    /// <summary>The number of boxes waiting to be opened.</summary>
    public static int CanRewardCount => missionList.dailyTaskTreasureBoxInfo.Values.Count(state => state == Reached);

    public static void GetDailyTaskReward() =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_DAILY_TASK_REWARD, stream => stream.WriteString16(selectedTreasureBox));

    /// <summary>The boxes for the player's Command Centre level, in table order.</summary>
    public static List<Activereward> LevelBand()
    {
        var level = BuildingMgr.Instance.GetBuildingByBuildingID(CityCenter)?.level ?? 0;
        List<Activereward> band = [];
        foreach (var row in ADataAtlasManager.GetRows<Activereward>())
        {
            if (row.commanderlv is not [var lowest, var highest])
            {
                ADebug.LogError("日常奖励表： commanderlv 长度错误");
                continue;
            }

            if (int.Parse(lowest, CultureInfo.InvariantCulture) <= level && level <= int.Parse(highest, CultureInfo.InvariantCulture))
                band.Add(row);
        }

        return band;
    }

    /// <summary>How many boxes the points have reached, walking all rows in table order.</summary>
    public static int ReachedBoxes(int points)
    {
        var rows = ADataAtlasManager.GetRows<Activereward>().ToList();
        var counter = 1;
        foreach (var row in rows)
        {
            if (row.points == points)
                return counter;
            if (row.points > points)
                return counter - 1;
            counter++;
        }

        return rows.Count;
    }

    /// <summary>How full the points bar is, the boxes standing at equal distances.</summary>
    public static float BarFill(int reached, int boxCount, int points)
    {
        var next = Math.Min(boxCount, reached + 1);
        var start = reached == 0 ? 0 : PointsOf(reached);
        var end = PointsOf(next);
        var fill = start >= end ? 1 : ((float)(points - start) / (end - start) + reached) / boxCount;
        return Math.Clamp(fill, 0, 1);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_DAILY_TASK_REWARD)]
    public static void GetDailyTaskRewardHandler(NetStream stream)
    {
        getDailyTaskRewardResult = stream.ReadByte();
        ADebug.Log("GetDailyTaskReward Handler");
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_DAILY_TASK_REWARD)]
    public static void GetDailyTaskRewardHandlerDoEvent()
    {
        if (getDailyTaskRewardResult == 0 && IsDialogOpen)
            instance!.RefreshData();
    }

    public void RefreshDialog() => RefreshData();

    /// <summary>Draws the panel anew, its task cells included.</summary>
    public void RefreshData()
    {
        this["item_list"].Inside<ListView>().Node.DestroyChildren();
        DrawAgain();
    }

    /// <summary>
    /// Redraws the panel when the day's countdown has run out, and not when all timers are stopped on the way back to the
    /// login, when the city that the boxes depend on is already gone.
    /// </summary>
    private void OnDayOver()
    {
        if (timer is { leftSeconds: 0 })
            RefreshData();
    }

    protected override void StartBegin()
    {
        instance = this;
        treasureBoxCount = LevelBand().Count;
        if (treasureBoxCount == 0)
            ADebug.LogError("每日任务奖励长度为0，可能是等级限制出错");
        totalPoints = missionList.gainTotalPoints;
        endIndexOfEnableTreasureBox = ReachedBoxes(totalPoints);
    }

    protected override void StartEnd()
    {
        timerText = this["cd_time"].Text;
        timer = TimerManager.GetTimerWithType(MissionList.DailyTimerName);
        if (timer is null)
        {
            timerText.Text = "";
            timerText.Node.SetActive(false);
            return;
        }

        timerText.Node.SetActive(true);
        timer.AddTimerDoneEvent(OnDayOver);
        timer.AddFixedIntervalEvent(SetTimer);
    }

    protected override void OnDisable()
    {
        timer?.RemoveTimerDoneEvent(OnDayOver);
        timer?.RemoveFixedIntervalEvent(SetTimer);
        base.OnDisable();
    }

    private static string BoxPicture(string box) => ADataAtlasManager.GetDataWithTypeById<Activereward>(box)?.icon ?? "item_chest";

    protected override void Bind(DataBind element)
    {
        var key = element.key;
        if (BoxOf(key, "btn_box_animation") is { } picture)
        {
            element.SetIcon(BoxPicture(picture));
            var ready = StateOf(picture) == Reached;
            element.SetActive(StateOf(picture) != Opened);
            if (element.GetComponent<Animator>() is { } animator)
            {
                if (ready)
                    animator.Play();
                else
                    animator.Stop();
            }

            // A box to claim also stands in a light: its shake rests most of the time, when it looked like one still out of reach.
            element.Node.Parent?.Find("box_ready")?.SetActive(ready);
        }
        else if (BoxOf(key, "btn_box") is { } box)
        {
            element.OnClick(() => TapBox(box));
        }
        else if (BoxOf(key, "image_boxopen") is { } opened)
        {
            // An opened box stays the box it was, dimmed under its tick, so that the row of chests keeps its look.
            element.SetIcon(BoxPicture(opened));
            element.SetActive(StateOf(opened) == Opened);
            element.OnClick(() => TapOpenedBox(opened));
        }
        else if (key == "infonum0")
        {
            element.SetText("0");
        }
        else if (BoxOf(key, "infonum") is { } threshold)
        {
            element.SetText(PointsOf(int.Parse(threshold, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            BindOther(element);
        }
    }

    private static string? BoxOf(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal) && key.Length == prefix.Length + 1 && key[^1] is >= '1' and <= '6'
            ? key[^1..]
            : null;

    private static int StateOf(string box) => missionList.dailyTaskTreasureBoxInfo.GetValueOrDefault(box);

    private static int PointsOf(int box) =>
        ADataAtlasManager.GetDataWithTypeById<Activereward>(box.ToString(CultureInfo.InvariantCulture))?.points ?? 0;

    /// <summary>The row of a box for the player's level: the last of the band with that number.</summary>
    private static Activereward? RowOf(string box) =>
        LevelBand().LastOrDefault(row => row.rewardlevel.ToString(CultureInfo.InvariantCulture) == box);

    private static bool Prepare(string box)
    {
        selectedTreasureBox = box;
        if (RowOf(box) is not { } row)
            return false;
        ViewTaskPrizeCellAdapter.rewards = [.. row.reward];
        ViewTaskPrizeLogic.boxIconId = row.icon;
        return true;
    }

    private static void TapBox(string box)
    {
        if (!Prepare(box))
            return;
        if (StateOf(box) == Reached)
        {
            ViewTaskPrizeLogic.isPrizeReady = true;
            GetDailyTaskReward();
            return;
        }

        ViewTaskPrizeLogic.isPrizeReady = false;
        ShowPrize();
    }

    private static void TapOpenedBox(string box)
    {
        if (!Prepare(box))
            return;
        ViewTaskPrizeLogic.isPrizeReady = false;
        ViewTaskPrizeLogic.hasGet = true;
        ShowPrize();
    }

    private static void ShowPrize()
    {
        getItemInfoType = (int)GetItemKind.Prize;
        AGameTools.ShowDialog(ViewShowItemDetailLogic.DialogName);
    }

    private void BindOther(DataBind element)
    {
        switch (element.key)
        {
            case "my_point":
                element.SetLocalized("myDailyPoint", missionList.gainTotalPoints);
                break;
            case "point_progressBar":
                element.Image.FillAmount = treasureBoxCount == 0 ? 0 : BarFill(endIndexOfEnableTreasureBox, treasureBoxCount, totalPoints);
                break;
            case "item_list":
                var list = element.Inside<ListView>();
                list.GetComponent<ViewTaskDailyAdapter>()?.Destroy();
                list.Adapter = list.Node.AddComponent<ViewTaskDailyAdapter>();
                break;
        }
    }

    private void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!timerText.Exists())
            return;
        timerText.Text = AGameTools.GetStringContentFormat(
            "afterTimeRefresh", VLTime.SecondsAsFormattedString((long)(totalSeconds - elapsedSeconds), showZeroHour: true));
    }
}
