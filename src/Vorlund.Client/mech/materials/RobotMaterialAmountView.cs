namespace Vorlund.Client.Mechs;

/// <summary>
/// A dialog that works a chosen amount of one mech material: the amount's slider, field and steps, and the buttons that send one,
/// the amount or all. Its two kinds differ in the material they make and in what they send, and each keeps the material
/// chosen for it.
/// </summary>
public abstract class RobotMaterialAmountView<TView> : MechRefreshingView where TView : RobotMaterialAmountView<TView>
{
    /// <summary>The material that the dialog of this kind works on.</summary>
    public static PackRobotMaterialItem? gameItemInfo;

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

    protected static PackRobotMaterialItem? Source
    {
        get => gameItemInfo;
        set => gameItemInfo = value;
    }

    /// <summary>Opens the dialog of this kind on a material.</summary>
    protected static void Open(PackRobotMaterialItem material, string dialogName)
    {
        gameItemInfo = material;
        AGameTools.ShowDialog(dialogName);
    }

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
        AmountChoice.BindField(field, AmountSlider, Max, count =>
        {
            field.Text = $"{count}";
            useNum = count;
            RefreshDataBind(CostKey);
        }, () => Max, () => useNum, typed => useNum = typed);
    }

}
