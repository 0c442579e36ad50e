/*
 * Draws the office from the singleton controller's state and redraws it as the server's pushes
 * arrive. StartEnd takes the current record, fills everything through Init and hooks the view to
 * two of the controller's callbacks, which OnDisable clears. A push then reaches
 * OnControllerRefresh, which refills the tasks and the gift while the office stays the same, and
 * runs Init again and opens the level-up dialog when it differs. The countdown runs apart from
 * this: a static handler, registered by key, finds the open view through Instance.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The member's office: its name, effects and the experience toward the next, the award that waits, the time to the next
/// day's tasks, the task that the leader issued (or for the leader the way to issue one), and the office tasks.
/// </summary>
public sealed class AllianceMilitaryRankView : UIViewDataBind
{
    /// <summary>
    /// RegisterTimers ties the handler to this key and TaskCountDown adds the record under it, so
    /// both must use the same one.
    /// </summary>
    public const string MilitaryTaskResetKey = "MilitaryTaskResetKey";

    /// <summary>So named, it lets go of the open one as it closes, and reads null until the next one opens.</summary>
    private static AllianceMilitaryRankView? instance;

    public static AllianceMilitaryRankView? Instance => instance.Live();

    public Image m_iconImg = null!;
    public Label m_nameTxt = null!, m_miliPowerName = null!, m_nextMiliTxt = null!, m_expMiliTxt = null!, m_timeTxt = null!;
    public Node m_currGiftTag = null!, m_rightTxts = null!, m_militaryListGrid = null!;
    public Button m_iconBtn = null!, m_giftBtn = null!;
    public Slider scrollbar = null!;
    public MilitaryTaskCell m_issueTaskCell = null!;

    public MilitaryRank? currMilitary, lastMilitarty;
    public MilitaryTask? issueTask;
    public List<MilitaryTask> miliTasks = [];
    public bool isInit;

    /// <summary>The countdown record that the reset countdown runs on.</summary>
    private BuildingTimer? countedDown;

    private static MilitaryRankController Controller => MilitaryRankController.GetInstance();

    /// <summary>An effect line as shown: the effect's text filled with its value.</summary>
    public static string EffectText(string line) => AGameTools.GetWholeStrBySplitString(line, true, ':');

    /// <summary>Shows a task's experience on the bar. The office's push has brought it before the claim's answer.</summary>
    public void DoAddanimation(int experience)
    {
        // The record already holds the gain, so the argument only goes to the log; adding it here
        // would count it twice.
        currMilitary = Controller.CurrMilitary;
        SetNext();
        scrollbar.Node.TweenScale(1, 0.3f);
        ADebug.Log($"Office experience +{experience}");
    }

    /// <summary>
    /// Answers true only with a view open and no whole second left; a negative rest is shown as 0.
    /// </summary>
    public static bool UpdateEveryFrame(GameTimer timer)
    {
        if (Instance is not { } view)
            return false;
        var left = Math.Max(0, (long)timer.leftSeconds);
        view.m_timeTxt.Text = AGameTools.GetStringContentFormat("office_task_tips2", VLTime.SecondsAsFormattedString(left));
        return left <= 0;
    }

    protected override void StartEnd()
    {
        isInit = true;
        // Set before Init, which starts the countdown whose handler finds the view through
        // Instance.
        instance = this;
        currMilitary = lastMilitarty = Controller.CurrMilitary;
        Init();
        Controller.issueCallBack += FillUnionLeaderTask;
        m_iconBtn.OnClick.Set(() => ACustomExpression.ShowView(MilitaryRankDetailView.DialogName));
        m_giftBtn.OnClick.Set(ShowMilitaryGifts);
        Controller.refreshCallBack = OnControllerRefresh;
        isInit = false;
    }

    protected override void OnDisable()
    {
        // The controller outlives the view, and a push after closing would otherwise still draw on
        // it.
        Controller.refreshCallBack = null;
        Controller.issueCallBack = null;
        ViewMyUnionLogic.Instance?.RedPointRefreshCall?.Invoke();
        base.OnDisable();
    }

    [TimerHandlers]
    private static void RegisterTimers() => GameTimerManager.AddFixedIntervalDelegateFunc(MilitaryTaskResetKey, UpdateEveryFrame);

    private void Init()
    {
        InitBaiscInfo();
        InitNextMiliTary();
        FillTasks();
        TaskCountDown();
        GiftRedPointControl();
    }

    private void InitBaiscInfo()
    {
        if (currMilitary?.military is not { } row)
            return;
        SoldierHelper.SetIcon(m_iconImg, row.icon);
        m_nameTxt.Text = row.name.ToI18NString();
        m_miliPowerName.Text = "office_privilege".ToI18NString();
        var lines = MilitaryRank.EffectLines(row);
        // Slots without a line are hidden: three lines in five slots hide the last two, and an
        // office with more lines shows them again.
        foreach (var (index, slot) in m_rightTxts.Children.Index())
        {
            slot.SetActive(index < lines.Count);
            if (index < lines.Count)
                slot.GetComponentInChildren<Label>(includeInactive: true)?.Text = EffectText(lines[index]);
        }
    }

    private void InitNextMiliTary()
    {
        if (currMilitary is null)
            return;
        if (currMilitary.nextMilitary is null && currMilitary.currExp >= currMilitary.needExp)
            TopExp();
        else if (isInit)
            SetNext();
    }

    private void TopExp()
    {
        m_nextMiliTxt.Text = "maxLevel".ToI18NString();
        scrollbar.Value = 1;
        m_expMiliTxt.Text = "Max";
    }

    private void SetNext()
    {
        if (currMilitary?.nextMilitary is not { } next)
        {
            TopExp();
            return;
        }
        // The goal is the next office's experience, not currMilitary.needExp, which comes from the
        // current row. With 200 gathered of 500 the bar stands at 0.4, and 600 is held at 1; a
        // missing or unreadable goal counts as 0, which fills the bar instead of being divided by.
        var need = ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>($"{currMilitary.level + 1}")?.experience;
        var needExp = long.TryParse(need, CultureInfo.InvariantCulture, out var value) ? value : 0;
        m_nextMiliTxt.Text = AGameTools.GetStringContentFormat("office_task_tips1", next.name.ToI18NString());
        scrollbar.Value = needExp > 0 ? Maths.Clamp01((float)currMilitary.currExp / needExp) : 1;
        m_expMiliTxt.Text = AGameTools.NumTotalString(" / ", needExp, currMilitary.currExp);
    }

    private void FillTasks()
    {
        miliTasks = Controller.miliTasks ?? [];
        FillUnionLeaderTask();
        var template = m_militaryListGrid.Children.FirstOrDefault();
        if (template is null)
            return;
        GameUtility.SetList<MilitaryTaskCell>(miliTasks.Count, m_militaryListGrid, template, (cell, index) =>
        {
            var task = miliTasks[index];
            // The leader's task is in this list too, but m_issueTaskCell shows it. Its cell is
            // hidden rather than left out, so that cell and task keep the same index.
            cell.Node.SetActive(task.task is not { leaderRelease: true });
            if (cell.Node.Active)
                cell.SetCell(task, index);
        });
    }

    private void FillUnionLeaderTask()
    {
        issueTask = Controller.PublishedTask;
        if (issueTask is not null)
        {
            m_issueTaskCell.SetCell(issueTask, MilitaryTaskCell.LeaderCell);
            return;
        }
        m_issueTaskCell.m_issueBtn.Node.SetActive(Controller.IamUnionLeader);
        m_issueTaskCell.SetCell(null, MilitaryTaskCell.LeaderCell);
        m_issueTaskCell.m_issueBtn.OnClick.Set(() =>
        {
            // Asked again at the click, since the leadership may have passed on while the button
            // was shown.
            if (Controller.IamUnionLeader)
                DoModule("p_allianceOwnerReleaseTaskView");
        });
    }

    private void TaskCountDown()
    {
        if (Controller.statusTimer is not { } timer)
            return;
        // Remembers which record runs, so that OnControllerRefresh restarts the countdown only
        // when a whole list has brought a new one; a push of a single task keeps the old.
        countedDown = timer;
        timer.type = MilitaryTaskResetKey;
        GameTimerManager.Add(MilitaryTaskResetKey, timer, MilitaryTaskResetKey);
    }

    private void GiftRedPointControl()
    {
        var waiting = Controller.canGetRedPointNum > 0;
        m_currGiftTag.SetActive(waiting);
        m_giftBtn.Node.SetActive(waiting);
    }

    private void ShowMilitaryGifts()
    {
        // Each press claims one award, the lowest level first: of 4, 2 and 5 waiting, 2 goes out.
        if (Controller.hasntGetAwardIds is not [_, ..] levels || currMilitary is null)
            return;
        // A successful reply runs the current record's UpdateCall. If a push has replaced this
        // record by then, OnControllerRefresh has already brought the gift button up to date.
        currMilitary.UpdateCall += GiftRedPointControl;
        MilitaryRankController.GetTheMilitaryAward(levels.Min(), null);
    }

    private void OnControllerRefresh()
    {
        currMilitary = Controller.CurrMilitary;
        // Each office push builds a new record, so the rows' ids are compared and not the objects.
        if (currMilitary?.military?.id == lastMilitarty?.military?.id)
        {
            FillTasks();
            // The tasks of a new day come with the countdown to the next: the one shown has run out at midnight.
            if (Controller.statusTimer != countedDown)
                TaskCountDown();
        }
        else
        {
            isInit = true;
            Init();
            isInit = false;
            SetNext();
            DoModule("p_allianceMilitaryRank_lvUpShow");
        }
        GiftRedPointControl();
        // Moved on only after the comparison, so that one change of office opens the level-up
        // dialog once.
        lastMilitarty = currMilitary;
        ViewMyUnionLogic.Instance?.RedPointRefreshCall?.Invoke();
        ViewMyUnionLogic.Instance?.OnMilitaryUpdateCall?.Invoke();
    }
}
