namespace Vorlund.Client.Mechs;

/// <summary>
/// A dialog that works a chosen amount of one mech material: the amount's slider, field and steps, and the buttons that send one,
/// the amount or all. Its two kinds differ in the material they make and in what they send.
/// </summary>
public abstract class RobotMaterialAmountView : MechRefreshingView
{
    public MechaMaterialData? targetDate;
    public GameItem? targetGameItem;
    public long useNum;

    /// <summary>The key of the text that follows the amount.</summary>
    protected abstract string CostKey { get; }

    /// <summary>The type of the material operation and what the success popup calls it.</summary>
    protected abstract int Operation { get; }

    /// <summary>How many the material allows: batches to combine, or pieces to break down.</summary>
    protected abstract long Can(PackRobotMaterialItem material);

    /// <summary>The material to make from the held one.</summary>
    protected abstract string? TargetId(PackRobotMaterialItem material);

    /// <summary>What "all" sends.</summary>
    protected abstract long All(PackRobotMaterialItem material);

    /// <summary>The id that the request names.</summary>
    protected abstract string RequestedId(PackRobotMaterialItem material);

    protected abstract PackRobotMaterialItem? Source { get; set; }

    protected long Max => Source is { } material && Can(material) >= 2 ? Can(material) : 1;

    /// <summary>Sends the operation for a count, unless the material allows none.</summary>
    public void Send(long count)
    {
        if (Source is not { } material || Can(material) < 1)
        {
            AGameTools.ShowTip("materials_scarce_tips2");
            return;
        }

        RobotController.RobotMaterialOperate(Operation, RequestedId(material), count);
        ADebug.Log(string.Format(CultureInfo.InvariantCulture, Operation == 0 ? "请求 合成{0}个{1}" : "请求 分解{0}个{1}",
            count == 0 ? "N" : $"{count}", (Operation == 0 ? targetDate?.name : material.robotEquipMaterialData.name) ?? ""));
    }

    protected override void StartBegin()
    {
        targetGameItem = null;
        if (Source is not { } chosen)
            return;

        Source = MechEquipTexts.HeldItem(chosen.id) as PackRobotMaterialItem;
        if (Source is not { } held)
            return;

        targetDate = TargetId(held) is { Length: > 0 } target ? ADataAtlasManager.GetDataWithTypeById<MechaMaterialData>(target) : null;
        targetGameItem = targetDate is null ? null : MechEquipTexts.HeldItem(targetDate.id);
        (ViewRobotMaterialSuccessView.oldData, ViewRobotMaterialSuccessView.type) = (held, Operation);
    }

    protected override void Bind(DataBind element)
    {
        if (Source is not { } material || AmountChoice.BindSlider(element, AmountSlider, Max))
            return;

        switch (element.key)
        {
            case "training_num":
                BindAmount(element);
                break;
            case "Btn_Operate":
                element.OnClick(() => Send(useNum));
                break;
            case "Btn_one":
                element.OnClick(() => Send(1));
                break;
            case "Btn_all":
                element.OnClick(() => Send(All(material)));
                break;
            case "text_max":
                element.SetText("text_max".ToI18NString());
                break;
            default:
                BindMaterial(element, material);
                break;
        }
    }

    /// <summary>The keys that show the two materials and the costs.</summary>
    protected abstract void BindMaterial(DataBind element, PackRobotMaterialItem material);

    protected static void ShowMaterial(DataBind element, MechaMaterialData? row, string part)
    {
        if (row is null)
            return;

        switch (part)
        {
            case "icon":
                element.SetIcon(row.icon);
                break;
            case "name":
                element.SetText(row.name.ToI18NString());
                break;
            case "bg":
                element.SetIcon(MechEquipTexts.Quality(row.quality)?.mechbottom ?? "");
                break;
        }
    }

    private Slider? AmountSlider => GetDataBind("select_slider")?.Slider;

    private void BindAmount(DataBind element)
    {
        var field = element.Inside<TextField>();
        if (AmountSlider is { } slider)
        {
            slider.OnValueChanged.RemoveAll();
            slider.OnValueChanged.Add(value =>
            {
                field.Text = $"{(int)value}";
                useNum = (long)value;
                RefreshDataBind(CostKey);
            });
            useNum = Max;
            slider.Value = Max;
            field.Text = $"{(int)slider.Value}";
        }

        if (Max == 1)
            RefreshDataBind(CostKey);
        AmountChoice.TakeTyped(field, AmountSlider, () => Max, () => useNum, typed => useNum = typed);
    }

}

/// <summary>Combines batches of a mech material into the next grade, for gold per batch.</summary>
public sealed class ViewRobotMaterialUpgradeView : RobotMaterialAmountView
{
    public const string DialogName = "mechEquSynthesisView";

    public static ViewRobotMaterialUpgradeView? instance;
    public static PackRobotMaterialItem? gameItemInfo;

    public long one_needGold, all_needGold;

    protected override string CostKey => "cost_all";

    protected override int Operation => ViewRobotMaterialSuccessView.Combined;

    protected override PackRobotMaterialItem? Source
    {
        get => gameItemInfo;
        set => gameItemInfo = value;
    }

    public static void Open(PackRobotMaterialItem material)
    {
        gameItemInfo = material;
        AGameTools.ShowDialog(DialogName);
    }

    public void Upgrade(long count) => Send(count);

    protected override long Can(PackRobotMaterialItem material) => material.robotEquipMaterial_canUpgrade;

    protected override string? TargetId(PackRobotMaterialItem material) => material.robotEquipMaterialData.frontid;

    protected override long All(PackRobotMaterialItem material) => Math.Max(1, material.robotEquipMaterial_canUpgrade);

    protected override string RequestedId(PackRobotMaterialItem material) => targetDate?.id ?? "";

    protected override void StartBegin()
    {
        instance = this;
        base.StartBegin();
    }

    protected override void BindMaterial(DataBind element, PackRobotMaterialItem material)
    {
        var gold = ANetModulesDataAtlas.userInfo.money;
        switch (element.key)
        {
            case "cell_icon" or "item1_name" or "cell_bg":
                ShowMaterial(element, material.robotEquipMaterialData, element.key switch { "cell_icon" => "icon", "cell_bg" => "bg", _ => "name" });
                break;
            case "cell_num":
                element.SetText(AGameTools.GetStringContentFormat("slash",
                    GameUtility.SetStringColor($"{material.count}", material.robotEquipMaterial_canUpgrade < 1 ? "ff0000" : "00ff00"),
                    material.materialUpgradeNeed));
                break;
            case "suitnametips":
                element.SetText(AGameTools.GetStringContentFormat("material_Composite_number", material.robotEquipMaterial_canUpgrade));
                break;
            case "target_icon" or "item2_name" or "target_bg":
                ShowMaterial(element, targetDate, element.key switch { "target_icon" => "icon", "target_bg" => "bg", _ => "name" });
                break;
            case "target_num":
                element.SetText("1");
                break;
            case "cost_one":
                one_needGold = targetDate?.consume is [var first, ..] ? Ingredient.Parse(first).Count : 0;
                AGameTools.SetUseGoldText_SingleNeed(element.Text, gold, one_needGold);
                break;
            case "cost_all":
                all_needGold = useNum * one_needGold;
                AGameTools.SetUseGoldText_SingleNeed(element.Text, gold, all_needGold);
                break;
        }
    }
}

/// <summary>Breaks pieces of a mech material down into the grade below.</summary>
public sealed class ViewRobotMaterialDowngradeView : RobotMaterialAmountView
{
    public const string DialogName = "mechMatSplitView";

    public static ViewRobotMaterialDowngradeView? instance;
    public static PackRobotMaterialItem? gameItemInfo;

    protected override string CostKey => "tips12";

    protected override int Operation => ViewRobotMaterialSuccessView.BrokenDown;

    protected override PackRobotMaterialItem? Source
    {
        get => gameItemInfo;
        set => gameItemInfo = value;
    }

    public static void Open(PackRobotMaterialItem material)
    {
        gameItemInfo = material;
        AGameTools.ShowDialog(DialogName);
    }

    public void Downgrade(long count) => Send(count);

    protected override long Can(PackRobotMaterialItem material) => material.robotEquipMaterial_canDowngrade;

    protected override string? TargetId(PackRobotMaterialItem material) => material.downgrade_getMaterialId;

    protected override long All(PackRobotMaterialItem material) => material.count;

    protected override string RequestedId(PackRobotMaterialItem material) => material.id;

    protected override void StartBegin()
    {
        instance = this;
        base.StartBegin();
    }

    protected override void BindMaterial(DataBind element, PackRobotMaterialItem material)
    {
        switch (element.key)
        {
            case "cell_icon" or "cell_name" or "cell_bg":
                ShowMaterial(element, material.robotEquipMaterialData, element.key switch { "cell_icon" => "icon", "cell_bg" => "bg", _ => "name" });
                break;
            case "cell_num":
                element.SetText($"{material.count}");
                break;
            case "target_icon" or "target_name" or "target_bg":
                ShowMaterial(element, targetDate, element.key switch { "target_icon" => "icon", "target_bg" => "bg", _ => "name" });
                break;
            case "target_num":
                element.SetText($"{material.downgrade_getMaterialCount}");
                break;
            case "tips12":
                element.SetText(AGameTools.GetStringContentFormat("decomposition_obtain", useNum * material.downgrade_getMaterialCount));
                break;
        }
    }
}
