/*
 * Fills the detail dialog of one gem, kept in the static currentGem. Show stores a gem and
 * refreshes the live instance; Bind fills the elements by key and hangs TakeOff and Combine on the
 * two buttons. Both handlers read currentGem again at the click, run their checks and send the
 * request through RobotController. Disabling the dialog clears currentGem, after which
 * InitRewards, Bind and both handlers return at once until another gem is set.
 */
namespace Vorlund.Client.Mechs;

/// <summary>One mech gem, inlaid or in the backpack: its effect, where such gems come from, its combining and its taking out.</summary>
public sealed class ViewRobotGemDetailsLogic : MechRefreshingView
{
    public const string DialogName = "mechJewelOperationView";

    /// <summary>Three gems of a kind always make one of the next level.</summary>
    public const int GemsToCombine = 3;

    public static ViewRobotGemDetailsLogic? instance;
    public static PackREquipGemItem? currentGem;

    public Node redHint = null!, mGrid = null!;
    public Label goldCost = null!;

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>The gems of its kind that a combination can take: the inlaid one and those in the backpack.</summary>
    public static long CountFor(PackREquipGemItem gem) =>
        gem.isPutOn ? gem.count + MechEquipTexts.Held(gem.id) : gem.count;

    /// <summary>
    /// Reads the gold price from the first consume entry alone; a null or empty list costs 0.
    /// </summary>
    public static int CostOf(PackREquipGemItem gem) =>
        gem.gemData.consume is [var first, ..] ? Ingredient.Parse(first).Count : 0;

    /// <summary>Shows another gem, or closes when there is none.</summary>
    public static void Show(PackREquipGemItem? gem)
    {
        currentGem = gem;
        instance.Live()?.RefreshDialog();
    }

    /// <summary>
    /// The three jump columns are read at the same index, so RowCount must not exceed the shortest
    /// of them.
    /// </summary>
    public void InitRewards()
    {
        if (currentGem?.gemData is not { } row)
            return;

        var count = RobotGemAddGuideView.RowCount(row.jumptoicon, row.jumptodes, row.jumpto);
        GameUtility.SetList<RobotSourceRow>(count, mGrid, mGrid.Children[0],
            (source, index) => RobotGemAddGuideView.FillRow(source.Node, row.jumptoicon[index], row.jumptodes[index], row.jumpto[index]));
    }

    protected override void StartBegin() => instance = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitRewards();
    }

    protected override void OnDisable()
    {
        currentGem = null;
        RobotEquMosaicView.instance.Live()?.InitEquip();
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        if (currentGem is not { } gem)
            return;

        var row = gem.gemData;
        switch (element.key)
        {
            case "cell_icon":
                element.SetIcon(row.icon);
                break;
            case "cell_bg":
                element.SetIcon(MechEquipTexts.Quality(row.quality)?.bottom ?? "");
                break;
            case "cell_num":
                element.SetText($"{gem.count}");
                break;
            case "item_name":
                element.SetActive(true);
                element.SetText(row.name.ToI18NString());
                break;
            case "item_tips":
                // Only the first buff is shown; when it yields no line, the element keeps the text
                // it already had.
                if (MechEquipTexts.BuffLine(gem.robotGemBuffList.FirstOrDefault()) is { } line)
                    element.SetText(line);
                break;
            case "Btn_xiexia":
                element.SetActive(gem.isPutOn);
                element.OnClick(TakeOff);
                break;
            case "Btn_hecheng":
                element.SetActive(!gem.IsMaxLv());
                BindCombine(element, gem);
                break;
        }
    }

    /// <summary>
    /// Shows the two shortages apart: too little gold changes the price's colour, too few gems grey
    /// the button, and the red hint needs enough of both. An inlaid gem with a count of 1 and 2
    /// more held reaches 3 and passes.
    /// </summary>
    private void BindCombine(DataBind element, PackREquipGemItem gem)
    {
        var (count, cost) = (CountFor(gem), CostOf(gem));
        var enoughGold = User.money >= cost;
        goldCost.setColorText(RichTextUtils.KitHex(enoughGold ? "text" : "bad"), AGameTools.ToGoldResourceString(cost));
        redHint.SetActive(enoughGold && count >= GemsToCombine);
        // Stays clickable while grey, so that Combine can answer the tap with a tip on what is
        // missing.
        AGameTools.MakeButtonGrayOrNormal(element.Button, gray: count < GemsToCombine, canClick: true);
        element.OnClick(Combine);
    }

    private static void TakeOff()
    {
        if (currentGem is not { } gem)
            return;

        var mechs = RobotController.GetInstance();
        if (mechs.GetCurRobot()?.robotExpedition == 1)
            AGameTools.ShowTip("mech_exp_tips2");
        else
            mechs.RobotGemOperat(1, gem.robotId, gem.part, gem.index, "");
    }

    /// <summary>
    /// The first failed test picks the tip: with 2 gems and too little gold, the player hears of
    /// the gems only. An inlaid gem is upgraded in its slot and so names mech, part and index; a
    /// backpack gem sends just its id and 1.
    /// </summary>
    private static void Combine()
    {
        if (currentGem is not { } gem)
            return;

        var mechs = RobotController.GetInstance();
        // An expedition blocks only inlaid gems; those in the backpack can be combined meanwhile.
        if (gem.isPutOn && mechs.GetCurRobot()?.robotExpedition == 1)
            AGameTools.ShowTip("mech_exp_tips2");
        else if (CountFor(gem) < GemsToCombine)
            ACommonDialogUtils.Instance.ShowInternationalTip("gems_synthesis_tips5");
        else if (User.money < CostOf(gem))
            AGameTools.ShowTip("gold_not_enough");
        else if (gem.isPutOn)
            mechs.RobotGemUpgrade(gem.id, gem.robotId, gem.part, gem.index);
        else
            RobotController.RobotGemUpgrade(gem.id, 1);
    }
}
