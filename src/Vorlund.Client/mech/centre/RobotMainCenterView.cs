namespace Vorlund.Client.Mechs;

/// <summary>One tab of the mech centre: its panel's template and the text of its label and of the centre's title.</summary>
public sealed record RobotCenterBtnMsg(string name, string image, string imageSelected, string template, string tittleName);

/// <summary>What a page of the mech centre tells the mech strip.</summary>
public interface IRobotChild
{
    /// <summary>Whether the page may work on a mech that has not been assembled.</summary>
    bool CanShowLock { get; }
}

/// <summary>
/// The mech centre: the strip of mechs, the chosen mech's might, and one page at a time. Closing it closes every mech page.
/// </summary>
public sealed class RobotMainCenterView : UIViewDataBind
{
    /// <summary>The pages after this one work on no single mech, and hide the strip and the might.</summary>
    private const int MechTabs = 4;

    private const string PanelFolder = "default/Game/Prefabs/UIView/";

    public static RobotMainCenterView? instance;

    /// <summary>The equipment part that the pages have chosen, or -1.</summary>
    public static int selectEquPart = -1;

    /// <summary>The live page of each template.</summary>
    private readonly Dictionary<string, Node> newPanelsList = [];

    public RobotListPanel panel = null!;
    public DiagitEffect diagit = null!;
    public AttributesChangeView attrPanel = null!;
    public Node m_btnsView = null!, panelParent = null!, canClickObj = null!, powerRow = null!;
    public Label viewTittle = null!;
    public Button m_chipSourceBtn = null!;
    public List<string> btn_image = [], btn_imageSelected = [];

    public readonly List<RobotCenterBtnMsg> allItem = [];
    public readonly List<MainCenterListCell> cells = [];

    public bool needWait;

    public IRobotChild? iRobotChild;

    public int currindex { get; private set; }

    private static readonly (string Name, string Template, string Title)[] Tabs =
    [
        ("mech", "mechMain_mech", "mech"), ("advance", "mechMain_Advanced", "stage"),
        ("intensify", "mechMain_Intensify", "strengthening"), ("mosaic", "mechMain_mosaic", "mounting"),
        ("synthesis", "mechMain_Synthesis", "Synthesis"), ("storage", "mechMain_backpack", "LogisticsCenter_name"),
    ];

    public int Currindex => currindex;

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>Counts each mech tab's red points anew, and those of the main screen's button.</summary>
    public static void UpdateRedHints()
    {
        if (instance.Live() is not { } centre)
            return;

        foreach (var (tab, cell) in centre.cells.Index())
            cell.UpdateRedHint(tab < MechTabs ? Mechs.GetAllBtnsRedHint(tab) : 0);
        ViewHUDLogic.Instance?.RefreshRobotBtn(true);
        centre.panel.RedPointRefreshByTabIndex();
        // The equipment page's slots mark what the mechs' points now say: a mech just assembled kept the unmarked slots of one
        // not owned until another mech was picked.
        RobotEquipPanel.instance.Live()?.RefreshEquip();
    }

    public void SetNeedWait(bool wait)
    {
        needWait = wait;
        ADebug.LogRoutineError("SetNeedWait : " + (wait ? "True" : "False"));
    }

    public void OpenClickLock(bool locked) => canClickObj.SetActive(locked);

    public void JumpRefresh(int index)
    {
        currindex = index;
        SetGrid();
    }

    public void RefreshByIndex(int index) => currindex = index;

    /// <summary>Opens a tab as a tap on its button does.</summary>
    public void SelectTab(int index) => OnTabSelected(index);

    /// <summary>Shows the chosen mech's might at once.</summary>
    public void SetFightScore()
    {
        if (Mechs.ControlTheRobot is { } robot)
            diagit.DirectFill(MechTexts.Number(robot.totalFightingForce));
        powerRow.SetActive(currindex < MechTabs);
    }

    /// <summary>Flies the might gained to the centre's number, which then rolls up to it.</summary>
    public void PlayFightPowerEffect()
    {
        var gain = diagit.simulateNum;
        diagit.useThisEffect = gain >= 1;
        if (gain < 1 || Mechs.ControlTheRobot is not { } robot)
        {
            SetFightScore();
            return;
        }

        diagit.FlyPowerGain(gain, () => (long)robot.totalFightingForce, attrPanel.Node.Position, AGameConst.AcquireType.Robot);
    }

    /// <summary>Shows what the chosen mech has gained or lost, once no effect of a page is playing.</summary>
    public void OpenAttrAlterView()
    {
        if (Mechs.ControlTheRobot is not { } robot)
            return;

        AttributesChangeView.m_attrs = [.. Mechs.RobotDic[robot.robotId].tempAttrList];
        StartRoutine(ShowWhenFree());

        System.Collections.IEnumerator ShowWhenFree()
        {
            yield return Wait.Until(() => !needWait);
            attrPanel.Initialized();
        }
    }

    /// <summary>Takes the gain that a push brought to the chosen mech's might, for the next flight.</summary>
    public void SetGain(int gain) => diagit.simulateNum = gain;

    protected override void StartBegin()
    {
        instance = this;
        currindex = 0;
        m_chipSourceBtn.OnClick.Add(() => DoModule("p_mechLaboratory_tips"));
        m_chipSourceBtn.Node.SetActive((int)ANetModulesDataAtlas.isCrossServerWar != 1);
        diagit.overCall = SetFightScore;
        panel.SelectRobotFoldCall = _ => SetFightScore();
        WhenDestroyed(() =>
        {
            selectEquPart = -1;
            Mechs.ControlTheRobot = null;
        });
    }

    protected override void StartEnd()
    {
        panel.Initialized(null);
        if (!diagit.useThisEffect)
            SetFightScore();
        currindex = 0;
        SetGrid();
        OnTabSelected(currindex);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "go_dunglon_tips")
            element.SetActive(Mechs.RedPointLab == 1);
    }

    private void SetGrid()
    {
        if (allItem.Count == 0)
        {
            allItem.AddRange(Tabs.Select((tab, index) => new RobotCenterBtnMsg(
                tab.Name, btn_image.ElementAtOrDefault(index) ?? "", btn_imageSelected.ElementAtOrDefault(index) ?? "", tab.Template,
                tab.Title)));
        }

        cells.Clear();
        GameUtility.SetList<MainCenterListCell>(0, m_btnsView, m_btnsView.Children[0], null, adaptNum: false);
        foreach (var (index, node) in m_btnsView.Children.Take(allItem.Count).Index())
        {
            var cell = node.Require<MainCenterListCell>();
            cell.SetCell(allItem[index], index, currindex, OnTabSelected);
            cells.Add(cell);
        }
    }

    private void OnTabSelected(int index)
    {
        // The might follows the mech that the strip moves to, where it went on reading the unassembled mech's.
        if (index is > 0 and < MechTabs && panel.AdjustList())
            SetFightScore();
        var showsMech = index < MechTabs;
        panel.Node.SetActive(showsMech);
        powerRow.SetActive(showsMech);
        currindex = index;
        if (!ShowPanel(allItem[index].template))
            return;

        cells.ForEach(cell => cell.SelectMarkVisible(currindex));
        panel.RedPointRefreshByTabIndex();
        viewTittle.Text = allItem[index].tittleName.ToI18NString();
        UpdateRedHints();
    }

    /// <summary>Makes the tab's page, or shows it again; the other pages go.</summary>
    private bool ShowPanel(string template)
    {
        if (AResource.TryLoad<Template>(PanelFolder + template) is not { } found)
        {
            ADebug.LogError("The mech centre has no page \"{0}\".", template);
            return false;
        }

        foreach (var (name, page) in newPanelsList.Where(entry => entry.Key != template).ToList())
        {
            page.Live()?.SetActive(false);
            page.Live()?.Destroy();
            newPanelsList.Remove(name);
        }

        if (newPanelsList.GetValueOrDefault(template).Live() is { } live)
        {
            live.SetActive(true);
            iRobotChild = live.GetComponent<IRobotChild>();
            return true;
        }

        var made = found.Instantiate(panelParent);
        iRobotChild = made.GetComponent<IRobotChild>();
        newPanelsList[template] = made;
        made.SetActive(true);
        return true;
    }
}
