namespace Vorlund.Client.Mechs;

/// <summary>The strip of every mech at the top of the mech centre. It keeps the mech that the pages work on.</summary>
public sealed class RobotListPanel : Component
{
    private const float LeftHint = 0.22f;
    private const float RightHint = 0.78f;

    /// <summary>Said when a page that needs an assembled mech is given another.</summary>
    public const string NotAssembledTip = "mech_no_select_tips4";

    /// <summary>Before the kind's id, the name of its cell.</summary>
    public const string CellName = "strip_";

    public ScrollView m_robotView = null!;
    public Node m_robotRow = null!, leftArrow = null!, rightArrow = null!;

    public int currindex;
    public Robot? matchedRobot;
    public List<Robot> allRobots = [];
    public readonly List<RobotListCell> cells = [];
    public Action<int>? selectRobotIndexCall;

    private Action<Robot>? selectRobotCall;
    private Action<Robot>? selectRobotFoldCall;

    public Robot? m_Robot { get; private set; }

    /// <summary>The pick handler of the page that is shown. It hears the present mech at once.</summary>
    public Action<Robot>? SelectRobotCall
    {
        get => selectRobotCall;
        set => Tell(selectRobotCall = value);
    }

    /// <summary>The centre's own pick handler. It hears the present mech at once.</summary>
    public Action<Robot>? SelectRobotFoldCall
    {
        get => selectRobotFoldCall;
        set => Tell(selectRobotFoldCall = value);
    }

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>Rebuilds the strip and finds the given mech again, or keeps the place.</summary>
    public Robot? Initialized(Robot? robot)
    {
        allRobots = Mechs.RobotList;
        if (robot is not null && allRobots.FindIndex(other => other.robotId == robot.robotId) is >= 0 and var found)
            currindex = found;
        currindex = Math.Clamp(currindex, 0, Math.Max(0, allRobots.Count - 1));
        m_Robot = allRobots.ElementAtOrDefault(currindex);
        Mechs.ControlTheRobot = m_Robot;
        Fill();
        leftArrow.SetActive(false);
        rightArrow.SetActive(allRobots.Count > 1 && Overflows());
        return m_Robot;
    }

    /// <summary>For the pages that need an assembled mech: whether the strip moved to the first mech for them.</summary>
    public bool AdjustList()
    {
        if (m_Robot is null || m_Robot.IsOwned)
            return false;

        currindex = 0;
        Initialized(allRobots.FirstOrDefault());
        AGameTools.ShowTip(NotAssembledTip);
        return true;
    }

    public void RedPointRefreshByTabIndex() => cells.ForEach(cell => cell.RefrehRedPoint());

    public void RefreshGridWhenSelectArobot() => cells.ForEach(cell => cell.SelectMarkVisible(currindex));

    public Robot? RefreshByIndex(int position)
    {
        currindex = position;
        return m_Robot = allRobots.ElementAtOrDefault(position);
    }

    public int GetMatchCurrIndex()
    {
        if (matchedRobot is null)
            return currindex;
        var found = allRobots.IndexOf(matchedRobot);
        matchedRobot = null;
        return found;
    }

    protected override void OnCreate()
    {
        m_robotView.OnValueChanged.Add(_ => ShowHints(m_robotView.HorizontalPosition));
        Mechs.DataUpdateCall.RegistUpdateDataCall(nameof(RobotListPanel), _ => Initialized(m_Robot));
    }

    protected override void OnDestroy()
    {
        Mechs.ControlTheRobot = null;
        Mechs.DataUpdateCall.UnRegistUpdateDataCall(nameof(RobotListPanel));
    }

    /// <summary>Whether the strip is wider than its view: the arrows point at mechs out of sight, and a strip that fits has none.</summary>
    private bool Overflows()
    {
        Layout.Flush();
        return m_robotRow.Width > m_robotView.Viewport.Width + 1;
    }

    private void ShowHints(float position)
    {
        var overflows = Overflows();
        leftArrow.SetActive(overflows && position > LeftHint);
        rightArrow.SetActive(overflows && position < RightHint);
    }

    private void Fill()
    {
        cells.Clear();
        GameUtility.SetList<RobotListCell>(allRobots.Count, m_robotRow, m_robotRow.Children[0], (cell, position) =>
        {
            cell.Node.Name = CellName + allRobots[position].robotId;
            cell.SetCell(allRobots[position], position, currindex, Pick, true);
            cells.Add(cell);
        });
    }

    private void Pick(int position)
    {
        var robot = allRobots[position];
        if (!robot.IsOwned && RobotMainCenterView.instance.Live()?.iRobotChild is { CanShowLock: false })
        {
            AGameTools.ShowTip(NotAssembledTip);
            return;
        }

        currindex = position;
        Mechs.ControlTheRobot = m_Robot = robot;
        selectRobotIndexCall?.Invoke(position);
        selectRobotCall?.Invoke(robot);
        selectRobotFoldCall?.Invoke(robot);
        RefreshGridWhenSelectArobot();
    }

    private void Tell(Action<Robot>? callback)
    {
        if (m_Robot is { } robot)
            callback?.Invoke(robot);
    }
}
