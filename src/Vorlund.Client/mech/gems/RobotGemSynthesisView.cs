/*
 * Runs the gem synthesis page: a list of gems that have a next level, a recipe for the selected
 * one, and buttons to combine once or as often as possible. RefreshItem is the centre of it: it
 * looks the gem up again among the held items and fills the recipe, or empties it through
 * ShowNothing. Combine checks count and gold, starts the effect and sends the request;
 * WaitShowSuccess holds the success popup back until that effect is over. The selection is static
 * and is cleared when the page is destroyed.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Combines three gems of a kind into one of the next level, once or as often as the gems allow, for gold.</summary>
public sealed class RobotGemSynthesisView : UIViewDataBind
{
    public const int Tab = 4;
    /// <summary>
    /// Sent in place of a count to ask for as many combinations as possible.
    /// </summary>
    private const long All = -1;

    public static RobotGemSynthesisView? instance;
    public static PackREquipGemItem? gameItemInfo;
    /// <summary>
    /// True while the success popup must still wait, and false once PlayEffect has finished.
    /// </summary>
    public static bool waitEffectEnd = true;

    public Button oneBtn = null!, allBtn = null!, getMoreBtn = null!;
    public Label canDo_Name = null!, canDo_Need = null!, canDo_Has = null!, oneCost = null!, allCost = null!, targetName = null!;
    public Label powerBefor = null!, powerAfter = null!, attrBefor = null!, attrAfter = null!;
    public Image targetImg = null!, cellImg_1 = null!, cellImg_2 = null!, cellImg_3 = null!;
    public Image arrow1 = null!, arrow2 = null!, arrow3 = null!;
    public Node listView = null!, emptySelectTip = null!, emptyGemTip = null!, hc_effects = null!;
    public List<Node> noItemNeedHide = [];
    public float hc_time = 1;
    public MechaGemData? targetDate;

    private readonly List<PackREquipGemItem> mineralList = [];

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>Shows the synthesis page of the open centre.</summary>
    public static void OpenView() => RobotMainCenterView.instance.Live()?.SelectTab(Tab);

    /// <summary>The held gems that have a next level: those that can combine now first, then by falling level.</summary>
    public static List<PackREquipGemItem> CombinableGems() =>
    [
        .. PackMgr.Instance.GetItems<PackREquipGemItem>()
            .Where(gem => gem.count > 0 && gem.gemData.nextid is { Length: > 0 } and not "0")
            .OrderByDescending(gem => gem.count >= ViewRobotGemDetailsLogic.GemsToCombine)
            .ThenByDescending(gem => gem.gemData.level),
    ];

    public void RefreshList()
    {
        mineralList.Clear();
        mineralList.AddRange(CombinableGems());
        RobotStockSlot.ShowGridOrNote(listView, emptyGemTip, mineralList.Count > 0);
        RobotStockSlot.Fill(listView, mineralList, (slot, gem) => slot.SetCell(gem, MechEquipTexts.Quality(gem.gemData.quality)?.bottom,
            gem.gemData.icon, gem.gemData.name, gem.id == gameItemInfo?.id, gem.count >= ViewRobotGemDetailsLogic.GemsToCombine,
            () => Select(gem)));
        // With nothing selected, the first gem is taken. By the order of CombinableGems that is
        // one with enough copies to combine, if there is any.
        if (gameItemInfo is null && mineralList is [var first, ..])
            RefreshItem(first);
    }

    public void RefreshView()
    {
        RefreshList();
        // Keeps the selection but reads its count anew, since combining uses gems up; a gem that
        // is used up empties the recipe.
        RefreshItem(gameItemInfo);
    }

    public void InitView()
    {
        // Drops the selection, so RefreshList picks the first gem again. The call after it matters
        // when the list is empty, as it then clears the recipe.
        gameItemInfo = null;
        RefreshList();
        RefreshItem(gameItemInfo);
    }

    /// <summary>Opens the success popup once the effect has ended, then refreshes.</summary>
    public void WaitShowSuccess() => StartRoutine(ShowWhenDone());

    public void RefreshItem(PackREquipGemItem? item)
    {
        // Looked up again by id, so a stale item passed in still gives the present count, or null
        // when it is no longer held.
        gameItemInfo = item is null ? null : MechEquipTexts.HeldItem(item.id) as PackREquipGemItem;
        targetDate = gameItemInfo?.gemData.nextid is { Length: > 0 } next ? ADataAtlasManager.GetDataWithTypeById<MechaGemData>(next) : null;
        // A gem that is gone or has no row for its next level cannot be a recipe, so the selection
        // is cleared along with the display.
        if (gameItemInfo is not { count: > 0 } gem || targetDate is not { } target)
        {
            gameItemInfo = null;
            ShowNothing();
            return;
        }

        var count = gem.count;
        noItemNeedHide.ForEach(node => node.SetActive(true));
        emptySelectTip.SetActive(false);
        targetName.Text = target.name.ToI18NString();
        RecipeStrip.Show(targetImg, target.icon, count > 0);
        RecipeStrip.Show(cellImg_1, gem.gemData.icon, count > 0);
        // The three cells stand for the three gems needed. With 2 held, the first two cells and
        // arrows count as met and the third does not.
        RecipeStrip.Show(cellImg_2, gem.gemData.icon, count > 1);
        RecipeStrip.Show(cellImg_3, gem.gemData.icon, count > 2);
        RecipeStrip.Mark(arrow1, count > 0);
        RecipeStrip.Mark(arrow2, count >= 2);
        RecipeStrip.Mark(arrow3, count >= 3);
        canDo_Name.Text = gem.gemData.name.ToI18NString();
        canDo_Need.Text = $"{ViewRobotGemDetailsLogic.GemsToCombine}";
        canDo_Has.setColorText(RichTextUtils.KitHex(count < ViewRobotGemDetailsLogic.GemsToCombine ? "bad" : "good"), $"{count}");
        var cost = ViewRobotGemDetailsLogic.CostOf(gem);
        AGameTools.SetUseGoldText_SingleNeed(oneCost, User.money, cost);
        // With too few gems Times is 0, and the price of one combination is shown instead of 0.
        // With 7 gems it is 2, so twice the cost is shown.
        AGameTools.SetUseGoldText_SingleNeed(allCost, User.money, Math.Max(1, Times(gem)) * cost);
        powerBefor.Text = AGameTools.GetStringContentFormat("other_Fighting2", MechTexts.Number(gem.gemData.fightingForce));
        powerAfter.Text = AGameTools.GetStringContentFormat("other_Fighting2", MechTexts.Number(target.fightingForce));
        attrBefor.Text = MechEquipTexts.BuffLine(gem.robotGemBuffList.FirstOrDefault()) ?? attrBefor.Text;
        // Built just to get the effect text of the next level for comparison; Init runs before its
        // buff list is read.
        var after = (PackREquipGemItem)PackItemFactory.Create(0, target.id, 1, AGameConst.ItemType.robotGem);
        after.Init();
        attrAfter.Text = MechEquipTexts.BuffLine(after.robotGemBuffList.FirstOrDefault()) ?? attrAfter.Text;
    }

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        oneBtn.OnClick.Add(() => Combine(once: true));
        allBtn.OnClick.Add(() => Combine(once: false));
        getMoreBtn.OnClick.Add(() => AGameTools.ShowDialog("mechJewelGuideView"));
        WhenDestroyed(() => gameItemInfo = null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ViewRobotMaterialSuccessView.type = ViewRobotMaterialSuccessView.Combined;
        // This page works without a part. -1 is what the gem page takes as none, so its next
        // InitEquip picks the first worn piece.
        RobotMainCenterView.selectEquPart = -1;
    }

    /// <summary>
    /// Whole combinations only: at three gems each, 7 gems give 2 and 2 gems give 0.
    /// </summary>
    private static long Times(PackREquipGemItem gem) => gem.count / ViewRobotGemDetailsLogic.GemsToCombine;

    private void Select(PackREquipGemItem gem)
    {
        gameItemInfo = gem;
        RefreshItem(gem);
        // Only the marks are updated, so the list is not rebuilt on a tap. Children without a slot
        // component are skipped.
        foreach (var slot in listView.Children.Select(child => child.GetComponent<RobotStockSlot>()).OfType<RobotStockSlot>())
            slot.UpdateSelect(gem.id);
    }

    private void ShowNothing()
    {
        // Emptied, not hidden: the next gem fills them with Text, which would leave a hidden label hidden. Their groups hide below.
        foreach (var label in (Label[])[canDo_Name, canDo_Need, canDo_Has, oneCost, allCost, targetName, powerBefor, powerAfter, attrBefor, attrAfter])
            label.Text = "";
        foreach (var picture in (Image[])[cellImg_1, cellImg_2, cellImg_3, targetImg])
            picture.Node.SetActive(false);
        foreach (var arrow in (Image[])[arrow1, arrow2, arrow3])
            RecipeStrip.Mark(arrow, met: false);
        noItemNeedHide.ForEach(node => node.SetActive(false));
        emptySelectTip.SetActive(true);
    }

    private void Combine(bool once)
    {
        if (gameItemInfo is not { } gem)
        {
            AGameTools.ShowTip("gems_synthesis_tips6");
            return;
        }

        // The gem count is checked before the gold, so a player short of both is told about the
        // gems. At a cost of 100 with 7 gems, one combination needs 100 gold and all of them need
        // 200.
        var times = Times(gem);
        var cost = ViewRobotGemDetailsLogic.CostOf(gem);
        if (times == 0)
            AGameTools.ShowTip("gems_synthesis_tips7");
        else if (User.money < (once ? cost : times * cost))
            AGameTools.ShowTip("gold_not_enough");
        else
        {
            // The effect starts together with the request and does not wait for the answer.
            StartRoutine(PlayEffect());
            var count = once ? 1 : All;
            ADebug.Log($"请求 合成{count}次{gem.gemData.name}");
            RobotController.RobotGemUpgrade(gem.id, count);
        }
    }

    private System.Collections.IEnumerator PlayEffect()
    {
        var centre = RobotMainCenterView.instance.Live();
        // Raised before the wait and lowered as the last step, after taps are released, so the
        // popup cannot open over a running effect or a locked centre.
        waitEffectEnd = true;
        centre?.OpenClickLock(true);
        hc_effects.SetActive(true);
        yield return Wait.Seconds(hc_time);
        hc_effects.SetActive(false);
        centre?.OpenClickLock(false);
        waitEffectEnd = false;
    }

    private System.Collections.IEnumerator ShowWhenDone()
    {
        // The answer may come before the effect ends, so the popup and the refresh wait for the
        // flag. If the effect is already over, it is down and they follow without further delay.
        yield return Wait.Until(() => !waitEffectEnd);
        AGameTools.ShowDialog(ViewRobotMaterialSuccessView.DialogName);
        RefreshView();
    }
}
