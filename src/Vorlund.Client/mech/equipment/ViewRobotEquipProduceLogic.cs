/*
 * Lets the player pick a piece of one part and leads on to the forge. StartBegin runs InitEquips,
 * which fills showEquipDatas and chooses selectEquip, and then draws the list, the centre icon and
 * the materials from them. A toggle changes selectType and clears hasInit, so the next refresh
 * chooses again, while SelectNewEquip redraws around the current choice. The produce button starts
 * a timed effect, at whose end ResetDoClick calls OpenForge.
 */
namespace Vorlund.Client.Mechs;

/// <summary>
/// Every first piece of a part, by level, with the one picked, its attributes and the materials that it takes; pieces above the
/// strongest mech's level stay locked. Forging itself is done for a mech's empty part.
/// </summary>
public sealed class ViewRobotEquipProduceLogic : MechRefreshingView
{
    public const string DialogName = "mechEquProduceView";
    public static ViewRobotEquipProduceLogic? instance;
    public static int selectType;
    /// <summary>
    /// A level asked for by whoever opens the view; 0 means none, and InitEquips then chooses by
    /// itself.
    /// </summary>
    public static int selectRobotLv;
    public static MechaEquipData? selectEquip;
    public static readonly List<MechaEquipData> showEquipDatas = [];

    public List<Toggle> togglesBtns = [];
    public Node achieve_list = null!, normalEffect = null!, produceEffectParent = null!;
    public RobotEquip selectEquipItem = null!;
    public List<CommonItemRewardCell> materialItems = [];
    public bool canClickProduce = true;
    public float timeOffect = 1;
    public float curTime;
    public Action? afterProduceAction;

    /// <summary>
    /// Keeps InitEquips from replacing the player's choice on each refresh; only a switch to
    /// another part clears it.
    /// </summary>
    private bool hasInit;

    public int GoIndex { get; set; }

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>
    /// Leaves out InitEquips, so selectEquip and the list stay as they are and only the drawing
    /// follows them.
    /// </summary>
    public void SelectNewEquip()
    {
        FillList();
        InitCenterIcon();
        InitMaterial();
        RefreshDataBind();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (part, toggle) in togglesBtns.Index())
        {
            // The state is set before the listener is added, so this assignment does not trigger
            // it.
            toggle.IsOn = part == selectType;
            toggle.OnValueChanged.Add(on =>
            {
                // Switching parts also reports the toggle that goes off, which is ignored, as is
                // the part already shown.
                if (!on || (part == selectType && hasInit))
                    return;

                (selectType, hasInit) = (part, false);
                RefreshDialog();
            });
        }
    }

    protected override void StartBegin()
    {
        instance = this;
        InitEquips();
        FillList();
        InitCenterIcon();
        InitMaterial();
    }

    /// <summary>
    /// InitEquips may just have turned a new piece into an old one, so the storage box, if it is
    /// still there, redraws its two marks.
    /// </summary>
    protected override void StartEnd() => ViewRobotStorageBoxLogic.instance.Live()?.RefreshDataBind("tag_Btn_duanzao", "tagtxt_Btn_duanzao");

    protected override void OnDisable()
    {
        (selectType, selectRobotLv, selectEquip, canClickProduce) = (0, 0, null, true);
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (canClickProduce)
            return;

        curTime -= Clock.DeltaTime;
        if (curTime < 0)
            ResetDoClick();
    }

    protected override void Bind(DataBind element)
    {
        if (MechEquipTexts.BindForgeKey(element, selectEquip))
            return;

        var canMake = selectEquip is not null && User.CanProduceThisEquip(selectEquip);
        switch (element.key)
        {
            case "tag_red_produce":
                element.SetActive(canMake && User.ThisEquipIsBatter(selectEquip!));
                break;
            case "btn_produce":
                // The grey button stays clickable: without enough to forge, a click asks whether
                // to go to the shop instead.
                AGameTools.MakeButtonGrayOrNormal(element.Button, gray: !canMake, canClick: true);
                element.OnClick(canMake ? PlayEffect : AskForMaterials);
                break;
        }
    }

    private static void AskForMaterials() =>
        ACommonDialogUtils.Confirm("mech_equipment_poorness_material",
            () => ViewBackpackLogic.ShowBacppackShopViewWithCategory(BackpackShopCategory.HotSell));

    private void InitEquips()
    {
        if (hasInit)
            return;

        hasInit = true;
        var better = User.FutureBatterForAllAndNew(selectType);
        // A level asked for comes first, then the last of the better pieces, and without any of
        // those the piece for the strongest mech's level.
        selectEquip = selectRobotLv != 0 ? User.GetMechaEquipData_PartAndLevel(selectType, selectRobotLv)
            : better.Count == 0 ? User.GetMechaEquipData_PartAndLevel(selectType, Mechs.GetTheMaxLevelRobot())
            : better[^1];
        if (selectEquip is null)
        {
            AGameTools.ShowTip("mech_none_unlocked");
            return;
        }

        showEquipDatas.Clear();
        showEquipDatas.AddRange(User.GetBaseEquipPartInJson(selectType).OrderBy(row => row.level));
        // The row is sought by id and gives -1 if the list lacks it; the method then ends and the
        // piece keeps its new mark.
        GoIndex = showEquipDatas.FindIndex(row => row.id == selectEquip.id);
        if (GoIndex < 0)
            return;

        ADebug.Log("Max Index index :" + GoIndex);
        if (RobotController.NewEquipList.Contains(selectEquip))
            RobotController.NewEquipToOld(selectEquip);
    }

    private void FillList()
    {
        var maxLevel = Mechs.GetTheMaxLevelRobot();
        GameUtility.SetList<RobotEquipProduceListCell>(showEquipDatas.Count, achieve_list, achieve_list.Children[0],
            (cell, index) => cell.SetItem(showEquipDatas[index], index, maxLevel, this));
    }

    private void InitCenterIcon() => selectEquipItem.SetEquip(selectEquip, null);

    private void InitMaterial()
    {
        foreach (var (index, cell) in materialItems.Index())
        {
            // Cells past the last material are hidden: with four cells and two entries, the third
            // and fourth go.
            if (selectEquip?.forgingConsumption is not { } entries || index >= entries.Count)
            {
                cell.Node.SetActive(false);
                continue;
            }

            var need = Ingredient.Parse(entries[index]);
            var row = ADataAtlasManager.GetRow<MechaMaterialData>(need.Id);
            var held = MechEquipTexts.Held(need.Id);
            AGameTools.SetImageSprite(cell.icon, row.icon);
            AGameTools.SetImageSprite(cell.bgm, MechEquipTexts.Quality(row.quality)?.mechbottom);
            cell.itemName?.Text = row.name.ToI18NString();
            AGameTools.SetFaceValue(ADataAtlasManager.GetRow<Item>(need.Id), cell.faceValue, cell.faceValueBg?.Node);
            // Conversion is offered only for a shortage: 3 held of 5 needed, with at least one
            // material to make it from. With 5 held, the button leads to the guide.
            var convertible = held < need.Count && User.CanMakeRobotMaterialById(need.Id).Count > 0;
            cell.flag?.Node.SetActive(convertible);
            AGameTools.SetUseOtherText(cell.countText, held, need.Count);

            // A material that other grades of its family can be turned into leads to them; any other to where it comes from.
            cell.btn?.OnClick.Set(convertible
                ? () => ViewRobotMChangeListView.Open(row, need.Count)
                : () => ViewRobotMaterialAddGuideView.Open(ADataAtlasManager.GetRow<Item>(need.Id)));
            cell.Node.SetActive(true);
        }
    }

    private void PlayEffect()
    {
        normalEffect.SetActive(false);
        // The forge does not open at once; OpenForge waits in afterProduceAction until OnUpdate
        // has counted timeOffect down.
        produceEffectParent.SetActive(true);
        (canClickProduce, afterProduceAction, curTime) = (false, OpenForge, timeOffect);
        if (selectEquip is not null && !User.CanProduceThisEquip(selectEquip))
            AGameTools.ShowTip("materials_scarce_tips1");
    }

    /// <summary>Pieces are forged for a mech's empty part, so the forge opens for the first mech that lacks one there.</summary>
    private static void OpenForge()
    {
        // Worn pieces are indexed by part, so null at selectType means an empty place; a list too
        // short to reach it counts as empty too.
        var mech = Mechs.GetAllHasGetRobots().FirstOrDefault(robot => RobotEquipPanel.WornBy(robot).ElementAtOrDefault(selectType) is null);
        if (mech is null)
        {
            AGameTools.ShowTip("mech_produce_all_worn");
            return;
        }

        // The mech and the part are handed over before the dialog is shown, so it opens with both
        // in place.
        MechEquForgingView.selectRobot = mech;
        MechEquForgingView.InitEquip(selectType);
        AGameTools.ShowDialog(MechEquForgingView.DialogName);
    }

    private void ResetDoClick()
    {
        normalEffect.SetActive(true);
        produceEffectParent.SetActive(false);
        (canClickProduce, curTime) = (true, timeOffect);
        // Runs last, once the button and the effects are back to normal, because it may open
        // another dialog.
        afterProduceAction?.Invoke();
    }
}
