/*
 * Runs the synthesis page: RobotSynthesisCenterView starts its gem half with nothing chosen, and
 * RobotMaterialSynthesisView handles the materials. In the latter, enabling subscribes to gold and
 * item changes and calls InitView; RefreshList rebuilds the slots and ends in RefreshMaterial,
 * which draws the recipe and costs. A tapped slot reaches the same RefreshMaterial through Select,
 * and the two buttons call Upgrade, which sends the request. The static gameItemInfo carries the
 * choice between these steps.
 */
namespace Vorlund.Client.Mechs;

/// <summary>The synthesis page of the mech centre: gems on one tab and materials on the other.</summary>
public sealed class RobotSynthesisCenterView : UIViewDataBind
{
    public RobotGemSynthesisView gemSynthesisView = null!;

    /// <summary>Shows the synthesis page of the open centre, whichever tab is asked for.</summary>
    public static void OpenToggle(int tab) => RobotMainCenterView.instance.Live()?.SelectTab(RobotGemSynthesisView.Tab);

    protected override void StartBegin()
    {
        gemSynthesisView.RefreshList();
        gemSynthesisView.RefreshItem(null);
    }
}

/// <summary>Combines the chosen mech material into the next grade, once or as often as the held pieces allow.</summary>
public sealed class RobotMaterialSynthesisView : Component
{
    /// <summary>
    /// Passed by allBtn as the count and sent on unchanged by Upgrade, which works out no amount
    /// itself.
    /// </summary>
    private const long All = -1;

    public static RobotMaterialSynthesisView? instance;
    public static PackRobotMaterialItem? gameItemInfo;

    public Button oneBtn = null!, allBtn = null!;
    public Label canDo = null!, oneCost = null!, allCost = null!;
    public Image targetImg = null!, cellImg_1 = null!, cellImg_2 = null!, cellImg_3 = null!, arrow1 = null!, arrow2 = null!, arrow3 = null!;
    public Node listView = null!, emptyTip = null!, usableRow = null!, pickTip = null!;
    public MechaMaterialData? targetDate;

    private readonly List<PackRobotMaterialItem> mineralList = [];

    /// <summary>The held materials that combine into another.</summary>
    public static List<PackRobotMaterialItem> CombinableMaterials() =>
    [
        .. PackMgr.Instance.GetItems<PackRobotMaterialItem>()
            .Where(material => material.count > 0 && material.robotEquipMaterialData.frontid is { Length: > 0 } and not "0"),
    ];

    /// <summary>
    /// The null comes last: RefreshList redraws whatever was chosen before, and a newly enabled
    /// panel must start with no choice.
    /// </summary>
    public void InitView()
    {
        RefreshList();
        RefreshMaterial(null);
    }

    public void RefreshView() => RefreshList();

    public void RefreshList()
    {
        mineralList.Clear();
        mineralList.AddRange(CombinableMaterials());
        RobotStockSlot.ShowGridOrNote(listView, emptyTip, mineralList.Count > 0);
        RobotStockSlot.Fill(listView, mineralList, (slot, material) => slot.SetCell(material,
            MechEquipTexts.Quality(material.robotEquipMaterialData.quality)?.mechbottom, material.robotEquipMaterialData.icon,
            material.robotEquipMaterialData.name, material.id == gameItemInfo?.id, tagged: false, () => Select(material)));
        // Redraws the chosen material too, since the change that caused this rebuild may have
        // altered its count.
        RefreshMaterial(gameItemInfo);
    }

    public void RefreshMaterial(PackRobotMaterialItem? material)
    {
        // Looks the item up again by id so that its count is the current one; when the lookup
        // finds no such material, the choice becomes null and the recipe is reset below.
        gameItemInfo = material is null ? null : MechEquipTexts.HeldItem(material.id) as PackRobotMaterialItem;
        targetDate = gameItemInfo?.robotEquipMaterialData.frontid is { Length: > 0 } front
            ? ADataAtlasManager.GetDataWithTypeById<MechaMaterialData>(front)
            : null;
        if (gameItemInfo is not { count: > 0 } held || targetDate is not { } target)
        {
            ResetMaterial();
            return;
        }

        // The count is at least 1 from here. Pictures and arrows compare it with a fixed 3, while
        // the batches below divide by syntheticnum: with 2 held, the first two cells and arrows
        // pass and the third ones fail.
        var count = held.count;
        RecipeStrip.Show(targetImg, target.icon, count > 0);
        RecipeStrip.Fade(targetImg, count >= 3);
        RecipeStrip.Show(cellImg_1, held.robotEquipMaterialData.icon, count > 0);
        RecipeStrip.Show(cellImg_2, held.robotEquipMaterialData.icon, count > 1);
        RecipeStrip.Show(cellImg_3, held.robotEquipMaterialData.icon, count > 2);
        RecipeStrip.Mark(arrow1, count > 0);
        RecipeStrip.Mark(arrow2, count >= 2);
        RecipeStrip.Mark(arrow3, count >= 3);
        var cost = target.consume is [var first, ..] ? Ingredient.Parse(first).Count : 0;
        // Whole batches only: 8 pieces at a syntheticnum of 3 give 2 batches, so 6 usable pieces
        // and twice the cost for all. Max keeps a syntheticnum of 0 from becoming the divisor.
        var batches = (long)Math.Floor((double)count / Math.Max(1, held.robotEquipMaterialData.syntheticnum));
        canDo.setText(AGameTools.NumTotalString("/", count, batches * held.robotEquipMaterialData.syntheticnum));
        oneCost.setText($"{cost}");
        allCost.setText($"{batches * cost}");
        ShowChosen(true);
    }

    public void ResetMaterial()
    {
        foreach (var picture in (Image[])[cellImg_1, cellImg_2, cellImg_3, targetImg])
            picture.Node.SetActive(false);
        foreach (var text in (Label[])[canDo, oneCost, allCost])
            text.setText("");
        foreach (var arrow in (Image[])[arrow1, arrow2, arrow3])
            RecipeStrip.Mark(arrow, met: false);
        ShowChosen(false);
    }

    public void Upgrade(long count)
    {
        if (gameItemInfo is not { } held || held.robotEquipMaterial_canUpgrade < 1 || targetDate is null)
        {
            AGameTools.ShowTip("materials_scarce_tips2");
            return;
        }

        // Names the material to make, not the one spent.
        RobotController.RobotMaterialOperate(0, targetDate.id, count);
        ADebug.Log($"请求 合成{(count == 0 ? "N" : count)}个{targetDate.name}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        oneBtn.OnClick.Add(() => Upgrade(1));
        allBtn.OnClick.Add(() => Upgrade(All));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The amount dialogs write this same static when they start on a held material, so it is
        // set again on each enabling.
        ViewRobotMaterialSuccessView.type = ViewRobotMaterialSuccessView.Combined;
        // Both subscriptions need their removal in OnDisable, or every reopening would add another
        // refresh per change.
        ANotifications.onGoldChange += RefreshView;
        ANotifications.onItemChange += RefreshView;
        InitView();
    }

    protected override void OnDisable()
    {
        ANotifications.onGoldChange -= RefreshView;
        ANotifications.onItemChange -= RefreshView;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // Being static, the field would otherwise keep the item referenced after the panel is
        // gone.
        gameItemInfo = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Shows what belongs to a chosen material, the usable count and the price chips of the two buttons, whose coin would
    /// else stand beside no amount; with none chosen, a note asks for one in their place.
    /// </summary>
    private void ShowChosen(bool shown)
    {
        usableRow.SetActive(shown);
        pickTip.SetActive(!shown);
        foreach (var button in (Button[])[oneBtn, allBtn])
            button.Node.Find("second")?.SetActive(shown);
    }

    private void Select(PackRobotMaterialItem material)
    {
        gameItemInfo = material;
        RefreshMaterial(material);
        ADebug.Log("RefreshSelect : " + material.id);
        // RefreshMaterial does not rebuild the list, so the mark moves by telling each slot the
        // chosen id; OfType drops children without a slot component.
        foreach (var slot in listView.Children.Select(child => child.GetComponent<RobotStockSlot>()).OfType<RobotStockSlot>())
            slot.UpdateSelect(material.id);
    }
}
