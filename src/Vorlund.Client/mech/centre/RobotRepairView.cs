namespace Vorlund.Client.Mechs;

/// <summary>
/// Repairs the chosen mech: over time with the city's food, metal, oil and alloy, at once with gold, or after buying what the
/// city lacks.
/// </summary>
public sealed class RobotRepairView : UIViewDataBind
{
    private static readonly string[] Resources = ["food", "metal", "oil", "alloy"];

    public static RobotRepairView? instance;

    public Label m_currHpTxt = null!, m_totalHpTxt = null!, m_waitRepairHpTxt = null!, m_needTimeTxt = null!, m_needGoldTxt = null!;
    public Button m_repairBtn = null!, m_immediateRepairBtn = null!;
    public List<Label> m_resourceNeedTxts = [];

    public Robot? m_Robot;
    public double repairHp;
    public Dictionary<string, int> resourceNeed = [];
    public Dictionary<string, long> resourcesDict = [];

    private long seconds;

    public void Initialized()
    {
        if (m_Robot is not { } robot)
            return;

        repairHp = robot.baseHp + robot.equipHp - robot.robotLeftHP;
        resourcesDict = ANetModulesDataAtlas.CurrentCity?.resouceDic.ToDictionary() ?? [];
        resourceNeed = robot.GetRepairNeedResources((int)repairHp);
        m_currHpTxt.Text = $"{robot.robotLeftHP}";
        m_totalHpTxt.Text = MechTexts.Number(robot.baseHp + robot.equipHp);
        m_waitRepairHpTxt.Text = "+" + MechTexts.Number(repairHp);
        seconds = (long)((robot.repairInfo?.time ?? 0) * (int)repairHp);
        m_needTimeTxt.Text = VLTime.SecondsAsFormattedString(seconds);
        ShowResources();
        var gold = AResourceLackCheck.calculateResourceCost() + AGameTools.TimeChgMoney(seconds, 0);
        AUILogic.ShowPrice(m_needGoldTxt, gold, Theme.Color("gold"));
    }

    protected override void StartBegin()
    {
        instance = this;
        m_Robot = RobotController.GetInstance().ControlTheRobot;
        m_repairBtn.OnClick.Add(Repair);
        m_immediateRepairBtn.OnClick.Add(() => SendAndClose(RobotController.RepairMode.AtOnce));
        ANotifications.onResouceOnceChange += Initialized;
        WhenDestroyed(() => ANotifications.onResouceOnceChange -= Initialized);
        Initialized();
    }

    /// <summary>Each row stands for one resource; the city's shortfall is recorded for its price.</summary>
    private void ShowResources()
    {
        m_resourceNeedTxts.ForEach(label => label.Node.Parent!.SetActive(false));
        AResourceLackCheck.Init();
        foreach (var (resource, amount) in resourceNeed)
        {
            if (Array.IndexOf(Resources, resource) is not (>= 0 and var row) || row >= m_resourceNeedTxts.Count)
                continue;

            var label = m_resourceNeedTxts[row];
            label.Node.Parent!.SetActive(amount > 0);
            label.Text = AGameTools.ToResourceString(amount);
            label.Color = Theme.Color(resourcesDict.GetValueOrDefault(resource) < amount ? "bad" : "text");
            AResourceLackCheck.RecordCost(resource, amount);
        }
    }

    private void Repair()
    {
        var price = AResourceLackCheck.calculateResourceCost();
        if (price < 1)
            SendAndClose(RobotController.RepairMode.WithResources);
        else
            AUILogic.ShowResourceLackView(() => SendAndClose(RobotController.RepairMode.BuyingResources), "ok", price);
    }

    /// <summary>
    /// Asks for the repair of the mech as it stands now: a repair that ended while the dialog was open leaves nothing to ask
    /// for, for each push of the mechs replaces the record that the dialog was opened with.
    /// </summary>
    private void SendAndClose(RobotController.RepairMode mode)
    {
        var mechs = RobotController.GetInstance();
        if (m_Robot is { } shown && (mechs.GetTheRobotByServerId(shown.robotServerId) ?? shown) is { robotHpPercent: < 1 } robot)
            mechs.RepairTheRobot(robot.robotServerId, mode);
        Close();
    }
}
