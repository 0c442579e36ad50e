/*
 * Compares a worn piece with the row that follows it and sends the request to take that step. Open
 * stores ids, not objects, and FindPiece turns them into the current mech and piece, both when the
 * dialog starts and again in ShowEffect. StartBegin then picks afterEquip, which Bind and DoClick
 * compare with the piece's own row. DoClick collects the gains in addStrs, starts the hold and
 * sends the request; OnUpdate ends the hold, and ShowEffect adds a slot's effect to addStrs and
 * displays the lines.
 */
namespace Vorlund.Client.Mechs;

/// <summary>
/// A worn piece beside its next step: both steps' power and attribute, the effects that slots bring at +3, +6 and +9, the step's
/// materials, and a button that takes the step and holds for two seconds. A confirmed step pops up what was gained.
/// </summary>
public sealed class ViewRobotEquUpgradeLogic : UIViewDataBind
{
    public const string DialogName = "mechEquUpgradeView";
    private static string Good => RichTextUtils.KitHex("good");
    /// <summary>
    /// Enhancement levels that bring a slot effect, by zero-based slot; the same numbers name the
    /// spe_effect nodes.
    /// </summary>
    private static readonly int[] SlotSteps = [3, 6, 9];

    public static ViewRobotEquUpgradeLogic? instance;
    public static long selectedEquipDatabaseId;
    public static long robotDatabaseId;
    /// <summary>
    /// Nonzero makes StartBegin look the piece up by the stored ids; at 0 it works with whatever
    /// currentEquip already holds. OnDisable sets it back to 0.
    /// </summary>
    public static int openFrom;

    public Robot? curRobot;
    public PackRobotEquipItem? currentEquip;
    /// <summary>
    /// The row that rearid leads to, or the piece's own row when there is none, so both columns
    /// then show the same figures.
    /// </summary>
    public MechaEquipData? afterEquip;
    public List<CommonItemRewardCell> materialItems = [];
    public Node normalEffect = null!, upGradeEffect = null!, popup_effect = null!;
    /// <summary>
    /// False during the hold after a click; DoClick refuses to send another request until
    /// ResetDoClick sets it again.
    /// </summary>
    public bool canClickUpgrade = true;
    public float timeOffect = 2;
    public float curTime;
    /// <summary>
    /// Lines of the popup: DoClick clears the list and adds power and attribute, then ShowEffect
    /// may append a slot effect. ShowEffect itself does not clear it.
    /// </summary>
    public readonly List<string> addStrs = [];
    public bool canUpgrade = true;

    /// <summary>Opens the dialog for the piece that a mech wears.</summary>
    public static void Open(Robot robot, PackRobotEquipItem piece)
    {
        (selectedEquipDatabaseId, robotDatabaseId, openFrom) = (piece.databaseId, robot.robotServerId, 1);
        AGameTools.ShowDialog(DialogName);
    }

    public void RefreshDialog() => DrawAgain();

    /// <summary>Flashes the slot effect of the step reached and pops up what it gained.</summary>
    public void ShowEffect()
    {
        // The piece is looked up anew so that the level below is the one it has now; if it is
        // gone, FindPiece has already closed the dialog.
        FindPiece();
        if (currentEquip is not { } piece)
            return;

        var level = piece.equipData.enhancedlevel;
        foreach (var step in SlotSteps)
            Child($"spe_effect{step}")?.SetActive(false);
        if (Child($"spe_effect{level}") is { } flash)
        {
            flash.SetActive(true);
            StartRoutine(HideLater(flash));
        }

        // Only each third level brings a slot effect. Level 6 gives 6 / 3 - 1 = 1, the second
        // slot, while level 4 adds no line; an empty slot adds none either.
        if (level > 0 && level % 3 == 0 && SlotBuff(piece, level / 3 - 1) is { } buff)
            addStrs.Add(MechEquipTexts.BuffLine(buff, decimals: 0) ?? "");
        foreach (var (index, child) in popup_effect.Children.Index())
        {
            var label = child.GetComponent<Label>();
            // The popup has a fixed set of children: those without a line are hidden, and lines
            // beyond the last child are not shown.
            child.SetActive(index < addStrs.Count);
            if (index < addStrs.Count)
                label?.Text = GameUtility.SetStringColor(addStrs[index], Good);
        }

        popup_effect.SetActive(true);
        popup_effect.GetComponent<Animator>()?.Play("shuxingshow");
    }

    protected override void StartBegin()
    {
        instance = this;
        if (openFrom != 0 && !FindPiece())
            return;

        afterEquip = currentEquip is { } piece && ADataAtlasManager.GetDataWithTypeById<MechaEquipData>(piece.equipData.rearid) is { } next
            ? next
            : currentEquip?.equipData;
        InitMaterial();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable; without that, a closed dialog would go on being
        // redrawn on item changes.
        ANotifications.onItemChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onItemChange -= RefreshDialog;
        openFrom = 0;
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (canClickUpgrade)
            return;

        curTime -= Clock.DeltaTime;
        // The hold ends by time alone: about timeOffect seconds after the click the button is
        // freed, whether or not a reply has come.
        if (curTime < 0)
            ResetDoClick();
    }

    protected override void Bind(DataBind element)
    {
        if (currentEquip is not { } piece || afterEquip is not { } after)
            return;

        var row = piece.equipData;
        if (MechEquipTexts.BindPiece(element, row))
            return;

        switch (element.key)
        {
            case "equ_name":
                element.SetActive(true);
                element.SetText(row.name.ToI18NString());
                break;
            case "equ_lv":
                element.SetText(AGameTools.GetStringContentFormat("Lv_tag", row.level));
                break;
            case "equ_level_advance":
                element.Text.setText(MechEquipTexts.Enhancement(row.enhancedlevel));
                break;
            case "name1" or "name1_after":
                element.Text.setText(AGameTools.GetStringContentFormat("Part_strengthen_property_tips1",
                    (element.key == "name1" ? row : after).enhancedlevel));
                break;
            case "name2" or "name2_after":
                element.Text.setText(AGameTools.GetStringContentFormat("other_Fighting2",
                    MechTexts.Number((element.key == "name2" ? row : after).fightingForce)));
                break;
            case "name3" or "name3_after":
                element.Text.setText(MechEquipTexts.FirstAttribute(element.key == "name3" ? row : after) is var (name, value)
                    ? AGameTools.GetStringContentFormat("Part_strengthen_property_tips2", name.ToI18NString(), value)
                    : "");
                break;
            case "robotName":
                if (curRobot is { } robot)
                    element.SetText(robot.FullName);
                break;
            case "equiped_obj":
                element.SetActive(curRobot is not null);
                break;
            case "tips_maxlevel":
                element.SetActive(row.enhancedlevel == row.maxLevel);
                break;
            case "tag_red":
                element.SetActive(canUpgrade);
                break;
            case "btn_upgrade":
                element.SetActive(row.enhancedlevel < row.maxLevel);
                if (canUpgrade)
                {
                    // A redraw may fall within the hold, for instance on an item change, so the
                    // grey state is worked out again from canClickUpgrade.
                    AGameTools.MakeButtonGrayOrNormal(element.Button, gray: !canClickUpgrade);
                    element.OnClick(DoClick);
                }

                break;
            default:
                BindSlotEffect(element, piece);
                break;
        }
    }

    private void BindSlotEffect(DataBind element, PackRobotEquipItem piece)
    {
        var slot = Array.FindIndex(["spe_attr_name_1", "spe_attr_name_2", "spe_attr_name_3"], key => key == element.key);
        if (slot < 0)
            return;

        element.Text.setText(SlotBuff(piece, slot) is { } buff
            ? MechEquipTexts.BuffLine(buff, decimals: 0) ?? element.Text.Text
            : AGameTools.GetStringContentFormat("Part_strengthen_Property_tips", SlotSteps[slot]));
    }

    /// <summary>The first effect of the gem in a slot; the effects of all gems joined would shift when a slot is empty.</summary>
    private static RobotGemBuff? SlotBuff(PackRobotEquipItem piece, int slot) =>
        piece.gemItems.ElementAtOrDefault(slot)?.robotGemBuffList.FirstOrDefault();

    private Node? Child(string name) => AGameTools.FindDeepChild(Node, name);

    /// <summary>
    /// Sets curRobot and currentEquip from the stored ids. The mech has to be owned and the piece
    /// has to be among those it wears, where empty places can be null. On failure it logs, closes
    /// the dialog and returns false, so callers must stop there.
    /// </summary>
    private bool FindPiece()
    {
        curRobot = RobotController.GetInstance().RobotDic.Values.FirstOrDefault(robot => robot.robotServerId == robotDatabaseId && robot.IsOwned);
        currentEquip = null;
        if (curRobot is null)
            ADebug.LogError("操作机甲丢失！");
        else
            currentEquip = RobotEquipPanel.WornBy(curRobot).FirstOrDefault(piece => piece?.databaseId == selectedEquipDatabaseId);

        if (currentEquip is not null)
            return true;

        ADebug.LogError("操作装备丢失！");
        Close();
        return false;
    }

    private void InitMaterial()
    {
        canUpgrade = true;
        // Equal enhancement levels mean that there is no next step, so no materials are passed on.
        var steps = currentEquip is { } piece && afterEquip is { } after && after.enhancedlevel != piece.equipData.enhancedlevel
            ? after.consumption
            : null;
        MechEquipTexts.FillMaterials(materialItems, steps);
    }

    private void DoClick()
    {
        if (curRobot is not { } robot || currentEquip is not { } piece || afterEquip is not { } after || !canClickUpgrade)
            return;

        if (robot.robotExpedition == 1)
        {
            AGameTools.ShowTip("mech_exp_tips2");
            return;
        }

        // Fills the cells again and reports whether the materials suffice, so the check uses the
        // amounts at the moment of the click.
        if (!MechEquipTexts.FillMaterials(materialItems, after.consumption))
        {
            AGameTools.ShowTip("msg_material_insufficient");
            return;
        }

        // The gains are worked out before the request, while the old and new rows are both at
        // hand; ShowEffect later sees only the piece as it then stands. An attribute going from
        // 120 to 135 shows 15, and one missing from the next row shows 0.
        addStrs.Clear();
        addStrs.Add(AGameTools.GetStringContentFormat("other_Fighting2", MechTexts.Number(after.fightingForce - piece.equipData.fightingForce)));
        if (MechEquipTexts.FirstAttribute(piece.equipData) is var (name, value))
        {
            addStrs.Add(AGameTools.GetStringContentFormat("Part_strengthen_property_tips2", name.ToI18NString(),
                (MechEquipTexts.FirstAttribute(after)?.Value ?? value) - value));
        }

        normalEffect.SetActive(false);
        upGradeEffect.SetActive(true);
        (canClickUpgrade, curTime) = (false, timeOffect);
        AGameTools.MakeButtonGrayOrNormal(GetDataBind("btn_upgrade")?.Button, gray: true);
        RobotController.GetInstance().RobotEquipOperate(RobotController.EquipOperation.Upgrade, robot, piece.equipData.part);
    }

    private void ResetDoClick()
    {
        normalEffect.SetActive(true);
        upGradeEffect.SetActive(false);
        (canClickUpgrade, curTime) = (true, timeOffect);
        AGameTools.MakeButtonGrayOrNormal(GetDataBind("btn_upgrade")?.Button, gray: !canUpgrade, canClick: true);
    }

    private static System.Collections.IEnumerator HideLater(Node flash)
    {
        yield return Wait.Seconds(1);
        // The node may be gone after the wait, so it goes through Live before it is touched.
        flash.Live()?.SetActive(false);
    }
}
