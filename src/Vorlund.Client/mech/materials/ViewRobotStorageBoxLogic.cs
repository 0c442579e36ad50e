namespace Vorlund.Client.Mechs;

/// <summary>
/// The depot page of the mech centre: the mech materials and gems held, with silver and krypton, the forge with a count of the
/// better pieces that could be made, the synthesis page and where gems come from.
/// </summary>
public sealed class ViewRobotStorageBoxLogic : MechRefreshingView
{
    public static ViewRobotStorageBoxLogic? instance;
    public static bool isShowMaterialOrEquip = true;

    public Node materialGrid = null!, gemGrid = null!, emptyTips = null!, emptyMaterials = null!;
    public Toggle btn_material = null!, btn_equ = null!;
    public Button getMoreBtn = null!;

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>The held materials by falling quality, then count, then database id.</summary>
    public static List<PackRobotMaterialItem> Materials() =>
    [
        .. PackMgr.Instance.GetItems<PackRobotMaterialItem>().Where(material => material.count > 0)
            .OrderByDescending(material => material.robotEquipMaterialData.quality).ThenByDescending(material => material.count)
            .ThenByDescending(material => material.databaseId),
    ];

    /// <summary>The held gems by falling level.</summary>
    public static List<PackREquipGemItem> Gems() =>
        [.. PackMgr.Instance.GetItems<PackREquipGemItem>().Where(gem => gem.count > 0).OrderByDescending(gem => gem.gemData.level)];

    /// <summary>How many better pieces could be forged, over the four parts.</summary>
    public static int BetterPieces() => Enumerable.Range(0, Robot.PartCount).Sum(part => User.FutureBatterForAllAndNew(part).Count);

    protected override void StartBegin()
    {
        instance = this;
        if (!isShowMaterialOrEquip)
            btn_equ.IsOn = true;
        getMoreBtn.OnClick.Set(() => AGameTools.ShowDialog("mechJewelGuideView"));
    }

    protected override void StartEnd()
    {
        var materials = Materials();
        emptyMaterials.SetActive(materials.Count == 0);
        RobotStockSlot.Fill(materialGrid, materials, (slot, material) =>
        {
            var row = material.robotEquipMaterialData;
            slot.SetCell(material, MechEquipTexts.Quality(row.quality)?.mechbottom, row.icon, row.name, chosen: false, tagged: false,
                () => ViewRobotMaterialAddGuideView.Open(ADataAtlasManager.GetRow<Item>(material.id)));
        });

        var gems = Gems();
        emptyTips.SetActive(gems.Count == 0);
        RobotStockSlot.Fill(gemGrid, gems, (slot, gem) => slot.SetCell(gem, MechEquipTexts.Quality(gem.gemData.quality)?.bottom,
            gem.gemData.icon, gem.gemData.name, chosen: false, tagged: false, () =>
            {
                ViewRobotGemDetailsLogic.currentGem = gem;
                DoModule("p_mechJewelOperationView");
            }));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RobotMainCenterView.selectEquPart = -1;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "yinbi_num":
                element.SetText($"{User.silver}");
                break;
            case "kejin_num":
                element.SetText($"{User.krypton}");
                break;
            case "Btn_hecheng":
                element.OnClick(() => RobotSynthesisCenterView.OpenToggle(0));
                break;
            case "tag_Btn_duanzao":
                element.SetActive(BetterPieces() > 0);
                break;
            case "tagtxt_Btn_duanzao":
                element.SetText($"{BetterPieces()}");
                break;
        }
    }
}
