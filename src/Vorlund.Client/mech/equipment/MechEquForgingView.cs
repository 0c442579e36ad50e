namespace Vorlund.Client.Mechs;

/// <summary>Forges the first piece of one part for a mech that wears nothing there.</summary>
public sealed class MechEquForgingView : MechRefreshingView
{
    public const string DialogName = "mechEquForgingView";

    public static MechEquForgingView? instance;
    public static int selectType;
    public static Robot? selectRobot;
    public static MechaEquipData? selectEquip;

    public RobotEquip selectEquipItem = null!;
    public Node normalEffect = null!, produceEffectParent = null!;
    public List<CommonItemRewardCell> materialItems = [];
    public bool canClickProduce = true;

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>Chooses the part to forge, and its first piece.</summary>
    public static void InitEquip(int part)
    {
        selectType = part;
        selectEquip = User.GetMechaEquipData_PartAndLevel(part, 0);
        if (selectEquip is null)
            ADebug.LogError(" ERROR : 未找到0级装备 --》type : " + (AGameConst.RobotEquipType)part);
    }

    /// <summary>
    /// Asks whether to forge the empty part of a mech, and opens the forge on yes. A mech not yet assembled, which the equipment
    /// page shows among the others, has nothing to wear a piece on; one on a march is refused too.
    /// </summary>
    public static void Offer(Robot robot, int part)
    {
        if (!robot.IsOwned)
        {
            AGameTools.ShowTip(RobotListPanel.NotAssembledTip);
            return;
        }

        if (robot.robotExpedition == 1)
        {
            AGameTools.ShowTip("mech_exp_tips2");
            return;
        }

        selectRobot = robot;
        InitEquip(part);
        ACommonDialogUtils.Confirm("mech_part_forging_tips", () => AGameTools.ShowDialog(DialogName));
    }

    protected override void StartBegin()
    {
        instance = this;
        selectEquipItem.SetEquip(selectEquip, null);
        MechEquipTexts.FillMaterials(materialItems, selectEquip?.consumption);
    }

    protected override void OnDisable()
    {
        (selectType, selectRobot, selectEquip, canClickProduce) = (0, null, null, true);
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        if (MechEquipTexts.BindForgeKey(element, selectEquip))
            return;

        if (MechEquipTexts.PartOfTag(element.key, "part_") is { } part)
        {
            MarkPart(element, part == selectType);
            return;
        }

        switch (element.key)
        {
            case "tag_red_produce":
                element.SetActive(selectEquip is not null && User.CanProduceThisEquip(selectEquip));
                break;
            case "btn_produce":
                element.OnClick(Forge);
                break;
        }
    }

    /// <summary>Lights the plate of the part being forged, as a chosen tab is lit, and dims the others.</summary>
    private static void MarkPart(DataBind tag, bool forged)
    {
        tag.Text.Color = Theme.Color(forged ? "accent" : "dim");
        if (tag.Node.GetComponent<Shape>() is not { } plate)
            return;
        plate.Border = Theme.Color(forged ? "accent" : "line");
        plate.Fill = Theme.Color(forged ? "glow" : "panel");
    }

    private void Forge()
    {
        if (selectRobot is not { } robot || selectEquip is not { } row)
        {
            AGameTools.ShowTip("mech_forge_nothing");
            return;
        }

        if (robot.robotExpedition == 1)
        {
            AGameTools.ShowTip("mech_exp_tips2");
            return;
        }

        if (!User.CanProduceThisEquip(row))
        {
            AGameTools.ShowTip("msg_material_insufficient");
            return;
        }

        normalEffect.SetActive(false);
        produceEffectParent.SetActive(true);
        canClickProduce = false;
        RobotController.GetInstance().RobotEquipOperate(RobotController.EquipOperation.Forge, robot, selectType, row);
    }
}
