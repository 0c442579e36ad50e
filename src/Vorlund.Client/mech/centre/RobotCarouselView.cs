namespace Vorlund.Client.Mechs;

/// <summary>
/// A strip of the owned mechs with an empty place at each end, one mech at a time in its middle. Drags and the two arrows
/// centre one mech, whose details show below.
/// </summary>
public abstract class RobotCarouselView : UIViewDataBind
{
    public ScrollView scrollRect = null!;
    public Node m_gridGroup = null!;
    public RobotInfoPanel m_infoPanel = null!;
    public Button m_preBtn = null!, m_nextBtn = null!, m_sureBtn = null!;

    public List<Robot?> m_RobotList = [];
    public int selectIndex = 1;
    public int maxIndex;
    public Robot? selectRobot;
    public bool scrolling;

    private int centred = -1;

    protected static RobotController Mechs => RobotController.GetInstance();

    /// <summary>The key under which the view hears mech updates and shows its mech.</summary>
    protected abstract string ParentKey { get; }

    /// <summary>The place nearest to the middle among the mechs' places, given how far each stands from it.</summary>
    public static int IndexAt(IReadOnlyList<float> distances) =>
        distances.Count <= 2 ? 1 : Enumerable.Range(1, distances.Count - 2).MinBy(place => Math.Abs(distances[place]));

    /// <summary>Shows the mech at <see cref="selectIndex"/> and sets the buttons for it.</summary>
    public void SureRobot()
    {
        selectRobot = m_RobotList.ElementAtOrDefault(selectIndex);
        if (selectRobot is { } robot)
        {
            m_infoPanel.Initialized(robot, ParentKey, null);
            m_infoPanel.SetFight();
        }

        m_preBtn.Node.SetActive(selectIndex > 1);
        m_nextBtn.Node.SetActive(selectIndex + 1 < maxIndex);
        RefreshButton(selectRobot);
    }

    /// <summary>Centres the chosen mech and stops the strip there.</summary>
    public void Stop()
    {
        SureRobot();
        scrollRect.StopMovement();
        scrolling = false;
        if (m_gridGroup.Children.ElementAtOrDefault(selectIndex) is { } cell && Range > 0)
            scrollRect.HorizontalPosition = Math.Clamp(scrollRect.HorizontalPosition + FromMiddle(cell) / Range, 0, 1);
        Centre(selectIndex);
    }

    public void PreRobotSelect()
    {
        if (selectIndex > 1)
            selectIndex--;
        Stop();
    }

    public void NextRobotSelect()
    {
        if (selectIndex + 1 < maxIndex)
            selectIndex++;
        Stop();
    }

    protected abstract void RefreshButton(Robot? robot);

    /// <summary>Where the strip starts when it is built again.</summary>
    protected abstract int StartIndex(int given);

    protected void Initialized(int given)
    {
        var owned = Mechs.GetAllHasGetRobots();
        Mechs.RobotSort(owned);
        m_RobotList = [null, .. owned, null];
        maxIndex = m_RobotList.Count - 1;
        selectIndex = Math.Clamp(StartIndex(given), 1, Math.Max(1, maxIndex - 1));
        GameUtility.SetList<RobotCell>(m_RobotList.Count, m_gridGroup, m_gridGroup.Children[0],
            (cell, index) => cell.SetCell(m_RobotList[index], index, selectIndex, OnCentred));
        centred = -1;
        Tweens.After(0, () => Live()?.Stop());
    }

    protected override void StartBegin()
    {
        m_preBtn.OnClick.Add(PreRobotSelect);
        m_nextBtn.OnClick.Add(NextRobotSelect);
        Mechs.DataUpdateCall.RegistUpdateDataCall(ParentKey, _ => Initialized(selectIndex));
        WhenDestroyed(() => Mechs.DataUpdateCall.UnRegistUpdateDataCall(ParentKey));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (scrollRect.IsDragging)
        {
            scrolling = true;
            Centre(MiddleIndex);
        }
        else if (scrolling)
        {
            selectIndex = MiddleIndex;
            Stop();
        }
    }

    /// <summary>How far the strip can scroll.</summary>
    private float Range => scrollRect.Content.Width - scrollRect.Viewport.Width;

    /// <summary>The mech whose place is nearest to the middle; the empty places at the ends never count.</summary>
    private int MiddleIndex => IndexAt([.. m_gridGroup.Children.Take(m_RobotList.Count).Select(FromMiddle)]);

    private float FromMiddle(Node cell) => cell.Position.X - scrollRect.Viewport.Position.X;

    private RobotCarouselView? Live() => IsDestroyed ? null : this;

    private void OnCentred(int index)
    {
        selectIndex = index;
        SureRobot();
    }

    /// <summary>Grows the cell in the middle, and tells it so once each time it arrives there.</summary>
    private void Centre(int index)
    {
        if (index == centred)
            return;

        foreach (var (place, node) in m_gridGroup.Children.Take(m_RobotList.Count).Index())
            node.GetComponent<RobotCell>()?.SetCentred(place == index);
        centred = index;
    }
}
