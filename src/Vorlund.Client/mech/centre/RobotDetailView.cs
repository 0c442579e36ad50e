namespace Vorlund.Client.Mechs;

/// <summary>Every figure of the chosen mech, split into its own and what its equipment adds, and its equipment's effects.</summary>
public sealed class RobotDetailView : UIViewDataBind
{
    public static RobotDetailView? instance;

    public Image m_iconImg = null!;
    public Image? m_expSlider, m_hpImg;
    public Label m_nameTxt = null!, m_fightPowerTxt = null!, m_starTxt = null!, m_levelTxt = null!, m_expTxt = null!, m_hpTxt = null!;
    public List<Label> m_baseAttrTxts = [], m_anotherAttrTxts = [];
    public Node m_equipBuffGrid = null!;
    public Node? m_noBuffs;

    public Robot? m_Robot;

    /// <summary>A figure with its bonus behind it in the colour of a gain.</summary>
    public static string AttrText(double value, double bonus) => bonus == 0
        ? MechTexts.Number(value)
        : MechTexts.Number(value) + RtlTextUtil.CreateColorLabel(RichTextUtils.ColorTag("good"), "+" + MechTexts.Number(bonus));

    /// <summary>A buff's value: a ratio as a whole percentage, anything else as it is.</summary>
    public static string BuffValue(double value, int dataType) => dataType == 0
        ? Math.Round(value * 100, MidpointRounding.AwayFromZero).ToString("N0", CultureInfo.InvariantCulture) + "%"
        : MechTexts.Number(value);

    /// <summary>Closes the details, and with them the choice of the mech.</summary>
    public void CloseDetail()
    {
        RobotController.GetInstance().ControlTheRobot = null;
        Close();
    }

    protected override void StartBegin()
    {
        instance = this;
        m_Robot = RobotController.GetInstance().ControlTheRobot;
    }

    protected override void StartEnd()
    {
        if (m_Robot is { } robot)
            Initialized(robot);
    }

    private void Initialized(Robot robot)
    {
        SetEquipBuffs(robot);
        SetAttrs(m_baseAttrTxts, [(robot.baseAttack, robot.equipAttack), (robot.baseDenfense, robot.equipDenfense),
            (robot.baseWeight, robot.equipWeight), (robot.baseSpeed, robot.equipSpeed)]);
        SetAttrs(m_anotherAttrTxts, [(robot.baseCritRate, robot.equipCritRate), (robot.baseAttackRange, robot.equipAttackRange),
            (robot.baseAttackRate, robot.equipAttackRate), (robot.baseEvadeRate, robot.equipEvadeRate)]);
        SoldierHelper.SetIcon(m_iconImg, robot.army.iconId);
        m_nameTxt.Text = robot.FullName;
        m_fightPowerTxt.Text = MechTexts.Number(robot.baseFightingForce + robot.equipFightingForce);
        if (robot.robotStar > 0)
            m_starTxt.Text = $"+{robot.robotStar}";
        m_levelTxt.Text = AGameTools.GetStringContentFormat("lv4", robot.robotLv);
        m_expTxt.Text = robot.HasMaxLv ? RobotController.MAX.ToI18NString() : MechTexts.Pair(robot.robotExp, robot.CurrAttribute?.exp ?? 0);
        m_expSlider?.FillAmount = Math.Max(0, robot.robotExpPercent);
        m_hpImg?.FillAmount = Math.Max(0, robot.robotHpPercent);
        m_hpTxt.Text = robot.CurrHpStr;
    }

    private static void SetAttrs(List<Label> labels, (double Value, double Bonus)[] figures)
    {
        foreach (var (label, (value, bonus)) in labels.Zip(figures))
            label.Text = AttrText(value, bonus);
    }

    /// <summary>One row for each effect that the equipment can give, the mech's suited ones marked.</summary>
    private void SetEquipBuffs(Robot robot)
    {
        var buffs = robot.robotEquipBuffs.Where(entry => ADataAtlasManager.GetDataWithTypeById<Buff>(entry.Key) is not null).ToList();
        m_noBuffs?.SetActive(buffs.Count == 0);
        GameUtility.SetList<RobotBuffCell>(buffs.Count, m_equipBuffGrid, m_equipBuffGrid.Children[0], (cell, index) =>
        {
            var (id, value) = buffs[index];
            var row = ADataAtlasManager.GetRow<Buff>(id);
            cell.SetCell(row.buffName, BuffValue(value, row.buffdatatype), robot.recommendList.Contains(id));
        });
    }
}

/// <summary>A row of the mech details: an effect of the equipment and its value.</summary>
public sealed class RobotBuffCell : Component
{
    public Label m_nameTxt = null!, m_valueTxt = null!, m_recommandTxt = null!;

    public void SetCell(string name, string value, bool recommended)
    {
        m_nameTxt.Text = name.ToI18NString();
        m_valueTxt.Text = value;
        m_recommandTxt.Text = "recommend".ToI18NString();
        m_recommandTxt.Node.SetActive(recommended);
        m_nameTxt.Color = m_valueTxt.Color = Theme.Color(recommended ? "gold" : "text");
    }
}
