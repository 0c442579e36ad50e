/*
 * Runs the step-by-step upgrade of the pieces a mech wears. SelectEquip is the centre of it: it
 * resolves the picked part to a worn piece, then redraws the slots, the materials and the
 * before-and-after texts in that order. InitEquip leads there after an item change, a change of
 * mech and the end of the upgrade effect, and a slot tap calls it directly. The picked part lives
 * in the mech centre and is shared with its other pages, while the chosen row is a static field
 * here.
 */
namespace Vorlund.Client.Mechs;

/// <summary>
/// The intensify page of the mech centre: the chosen mech's four parts, the picked piece now and after its next step, the
/// materials of that step, and the button that takes it.
/// </summary>
public sealed class RobotEquIntensifyView : UIViewDataBind, IRobotChild
{
    public const int Tab = 2;
    /// <summary>
    /// At this enhancement level the next step is worded as an evolution and shown by piece level
    /// instead of enhancement.
    /// </summary>
    private const int Evolution = 9;

    public static RobotEquIntensifyView? instance;
    /// <summary>
    /// True from the start of the effect until the page has been redrawn after it, and also before
    /// the first effect has run.
    /// </summary>
    public static bool waitEffectEnd = true;
    public static MechaEquipData? selectEquip;

    public List<RobotMainEquipCell> equipCells = [];
    public List<Node> selecteds = [];
    public Image curSelectedIcon = null!, curSelectedIconBg = null!;
    public Label nameTxt = null!, robotLvTxt = null!, lv_1 = null!, fight_1 = null!, attr_1 = null!;
    public Label lv_2 = null!, fight_2 = null!, attr_2 = null!, btnTxt = null!, needItemsTxt = null!;
    public Button button = null!, pickedButton = null!;
    public Node redHint = null!, tips = null!, noEquipTips = null!, materialObj = null!, hc_effects = null!;
    public List<Node> noEquipNeedHide = [], emptyEquipNeedShow = [];
    public List<CommonItemRewardCell> materialItems = [];
    public float hc_time = 3;

    /// <summary>
    /// Starts with one empty slot per part, so the slots can be drawn before a mech has been read.
    /// </summary>
    private List<PackRobotEquipItem?> curRobotEquips = [.. new PackRobotEquipItem?[Robot.PartCount]];
    private PackRobotEquipItem? curEquipItem;
    /// <summary>
    /// Result of the last material fill, read when the button is pressed; it changes only when
    /// InitMaterial runs.
    /// </summary>
    private bool enough = true;

    /// <summary>The picked part, shared by the centre's pages; -1 for none.</summary>
    public static int part
    {
        get => RobotMainCenterView.selectEquPart;
        set => RobotMainCenterView.selectEquPart = value;
    }

    public bool CanShowLock => false;

    /// <summary>
    /// Null while no mech centre is live, which makes the methods that need a mech return early or
    /// skip their step.
    /// </summary>
    private static Robot? Mech => RobotMainCenterView.instance.Live()?.panel.m_Robot;

    /// <summary>Shows this page in the open centre.</summary>
    public static void OpenIntensify() => RobotMainCenterView.instance.Live()?.SelectTab(Tab);

    /// <summary>Reloads the page for the mech chosen in the centre's strip.</summary>
    public void InitEquip()
    {
        if (Mech is not { } robot)
            return;

        robot.AttrAlterCall = () => RobotMainCenterView.instance.Live()?.OpenAttrAlterView();
        var worn = RobotEquipPanel.WornBy(robot);
        // With no part picked, the first worn piece is taken: an empty slot 0 and a piece in slot
        // 1 give 1. A mech that wears nothing leaves the part at -1.
        if (part == -1)
            part = worn.FindIndex(piece => piece is not null);
        SelectEquip();
    }

    public void UpdateSelectObj(int index)
    {
        foreach (var (slot, mark) in selecteds.Index())
            mark.SetActive(slot == index);
    }

    public void UpdateEmteyEqusTip(bool show) => emptyEquipNeedShow.ForEach(node => node.SetActive(show));

    protected override void StartEnd()
    {
        instance = this;
        button.OnClick.Add(Intensify);
        pickedButton.OnClick.Add(() =>
        {
            if (Mech is { } robot && curEquipItem is { } piece)
                ViewRobotEquUpgradeLogic.Open(robot, piece);
        });
        ANotifications.onItemChange += InitEquip;
        WhenDestroyed(() => ANotifications.onItemChange -= InitEquip);
        // The strip tells its handler of the present mech at once, which lets go of the part: a piece chosen in its details,
        // or on another page, stays chosen as the page opens, as long as the mech still wears it.
        var chosen = part;
        RobotMainCenterView.instance.Live()?.panel.SelectRobotCall = _ =>
        {
            (selectEquip, part) = (null, -1);
            InitEquip();
        };
        // Puts the earlier choice back over whatever the handler picked. If 2 was chosen and the
        // handler fell back to 0, slot 2 returns as long as it holds a piece; a choice of -1 finds
        // no element and the fallback stays.
        if (Mech is { } robot && RobotEquipPanel.WornBy(robot).ElementAtOrDefault(chosen) is not null)
            part = chosen;
        InitEquip();
    }

    protected override void OnDisable()
    {
        // The static row would outlive the page otherwise; the shared part is left as it is.
        selectEquip = null;
        base.OnDisable();
    }

    private void SelectEquip()
    {
        (curEquipItem, selectEquip) = (null, null);
        if (Mech is { } robot)
            curRobotEquips = RobotEquipPanel.WornBy(robot);
        if (part != -1 && curRobotEquips.ElementAtOrDefault(part) is { } piece)
        {
            (curEquipItem, selectEquip) = (piece, piece.equipData);
            ADebug.Log("SelectEquip : " + piece.equipData.id);
        }

        RefreshEquip();
        InitMaterial();
        InitView();
    }

    private void RefreshEquip()
    {
        foreach (var (slot, cell) in equipCells.Take(Robot.PartCount).Index())
        {
            // A slot is marked only when it holds the selected piece, so tapping an empty slot
            // ends with no mark.
            selecteds.ElementAtOrDefault(slot)?.SetActive(selectEquip is not null && part == slot);
            cell.SetCell(slot, curRobotEquips.ElementAtOrDefault(slot), () => OnSlot(slot));
        }

        UpdateEmteyEqusTip(curRobotEquips.All(piece => piece is null));
    }

    private void OnSlot(int slot)
    {
        // The part must be set before SelectEquip, which reads it to find the piece. An empty slot
        // clears the details first and then offers to forge a piece for it.
        part = slot;
        UpdateSelectObj(slot);
        SelectEquip();
        if (curRobotEquips.ElementAtOrDefault(slot) is null && Mech is { } robot)
            MechEquForgingView.Offer(robot, slot);
    }

    private void InitMaterial()
    {
        var next = NextRow();
        // Without a next row the entries are null, which hides the cells and yields true.
        enough = MechEquipTexts.FillMaterials(materialItems, next?.consumption);
    }

    /// <summary>
    /// An empty or missing rear id marks the last row of a piece's chain.
    /// </summary>
    private MechaEquipData? NextRow() =>
        selectEquip is { rearid: { Length: > 0 } rear } ? ADataAtlasManager.GetDataWithTypeById<MechaEquipData>(rear) : null;

    private void InitView()
    {
        if (Mech is not { } robot)
            return;

        nameTxt.Text = robot.FullName;
        robotLvTxt.setText(robot.robotStar >= 1 ? AGameTools.GetStringContentFormat("+{0}", robot.robotStar) : "");
        noEquipNeedHide.ForEach(node => node.SetActive(selectEquip is not null));
        // Without a picked piece the view blanks its texts and hides the step controls, then stops
        // before anything reads the row.
        if (selectEquip is not { } row || curEquipItem is not { } piece)
        {
            foreach (var node in (Node[])[materialObj, button.Node, tips, redHint, curSelectedIcon.Node, curSelectedIconBg.Node])
                node.SetActive(false);
            noEquipTips.SetActive(true);
            btnTxt.Text = "Equiplevelup".ToI18NString();
            foreach (var label in (Label[])[lv_1, fight_1, attr_1, lv_2, fight_2, attr_2, needItemsTxt])
                label.Text = "";
            return;
        }

        noEquipTips.SetActive(false);
        curSelectedIcon.Node.SetActive(true);
        curSelectedIconBg.Node.SetActive(true);
        AGameTools.SetImageSprite(curSelectedIcon, row.icon);
        AGameTools.SetImageSprite(curSelectedIconBg, MechEquipTexts.Quality(row.quality)?.mechbottom);
        redHint.SetActive(robot.canUpgrade.ElementAtOrDefault(part) > 0);
        lv_1.Text = StepText(row, row);
        fight_1.Text = AGameTools.GetStringContentFormat("other_Fighting3", MechTexts.Number(piece.CombatEffectiveness));
        attr_1.Text = MechEquipTexts.AttributeLine(row);
        var evolves = row.enhancedlevel == Evolution;
        // At the end of the chain the right side repeats the left, and the tip replaces the
        // materials and the button.
        if (NextRow() is not { } next)
        {
            materialObj.SetActive(false);
            button.Node.SetActive(false);
            tips.SetActive(true);
            (lv_2.Text, fight_2.Text, attr_2.Text) = (lv_1.Text, fight_1.Text, attr_1.Text);
            return;
        }

        materialObj.SetActive(true);
        button.Node.SetActive(true);
        tips.SetActive(false);
        btnTxt.Text = (evolves ? "Equiplevelup" : "strengthening").ToI18NString();
        needItemsTxt.Text = (evolves ? "evolve_enhancement" : "strengthen_consume").ToI18NString();
        // The current row chooses the wording and the next row gives the number: from enhancement
        // 4 to 5 both sides show enhancements, while from 9 both show piece levels.
        lv_2.Text = StepText(row, next);
        // The current piece's gem power is added to the next row's force, so 1200 with gems worth
        // 300 shows 1500.
        fight_2.Text = AGameTools.GetStringContentFormat("other_Fighting3", MechTexts.Number(next.fightingForce + piece.GemsPower));
        attr_2.Text = MechEquipTexts.AttributeLine(next);
    }

    /// <summary>The level at an evolution, and the enhancement otherwise.</summary>
    private static string StepText(MechaEquipData current, MechaEquipData shown) => current.enhancedlevel == Evolution
        ? AGameTools.GetStringContentFormat("evolve_successfully_tips", shown.level)
        : AGameTools.GetStringContentFormat("Part_strengthen_property_tips1", shown.enhancedlevel);

    private void Intensify()
    {
        if (Mech is not { } robot || selectEquip is null)
            return;

        if (robot.robotExpedition == 1)
        {
            AGameTools.ShowTip("mech_exp_tips2");
            return;
        }

        if (!enough)
        {
            AGameTools.ShowTip("msg_material_insufficient");
            return;
        }

        StartRoutine(PlayEffect());
        // The request does not wait for the effect, whose length is the fixed hc_time and not the
        // arrival of a reply.
        RobotController.GetInstance().RobotEquipOperate(RobotController.EquipOperation.Upgrade, robot, part);
    }

    private System.Collections.IEnumerator PlayEffect()
    {
        // Held in a local so that the centre that was locked is the one unlocked after the wait,
        // even if the static instance has changed.
        var centre = RobotMainCenterView.instance.Live();
        AGameTools.MakeButtonGrayOrNormal(button, gray: true);
        waitEffectEnd = true;
        centre?.SetNeedWait(true);
        centre?.OpenClickLock(true);
        hc_effects.SetActive(true);
        hc_effects.GetComponent<Animator>()?.Play("qianghuadonghua");
        yield return Wait.Seconds(hc_time);
        hc_effects.SetActive(false);
        centre?.OpenClickLock(false);
        AGameTools.MakeButtonGrayOrNormal(button, gray: false, canClick: true);
        // The redraw comes before the wait flags are cleared, so whoever watches them finds the
        // page already refreshed.
        InitEquip();
        waitEffectEnd = false;
        centre?.SetNeedWait(false);
    }
}
