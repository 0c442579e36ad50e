/*
 * Shows a row of the power console in one of two panels, chosen by isShowDetail.
 * RefreshResourceCell sums the power and output of a resource's producers, while RefreshCell shows
 * one building's draw, the effect of its load and the slider. Moving the slider calls Regulate,
 * which turns the position into a load and sends it through ViewPowerConsoleLogic, whose reply
 * handler refreshes the open power dialogs.
 */
namespace Vorlund.Client.City;

/// <summary>A building with the slider of its load, or the sum of a resource's producers.</summary>
public sealed class ViewPowerConsoleCellMapper : ListViewCell
{
    /// <summary>
    /// Slider position p stands for a load of (p + 1) * LoadStep, so tick 1 is 50, tick 3 the
    /// normal 100 and tick 5 is 150.
    /// </summary>
    private const int LoadStep = 25, NormalLoad = 100, Ticks = 5;
    private const int FirstRegulatedLevel = 5;
    private static string Worse => RichTextUtils.ColorTag("bad");
    private static string Better => RichTextUtils.ColorTag("good");

    private static readonly Color ChosenTick = new(1, 0.6117647f, 0, 1);
    private static readonly Color OtherTick = new(0.44313726f, 0.8f, 1, 1);
    private static readonly Color LockedText = new(0.6627451f, 0.6627451f, 0.6627451f, 1);

    private ExtraBuildingPowerInfo row = null!;
    /// <summary>
    /// The load last filled in or asked for. Regulate compares with it, so slider events that round
    /// to the same step send no second request.
    /// </summary>
    private int requestedLoad;

    private BuildingPowerInfo Record => row.buildingPowerInfo;

    private Slider powerSlider => this["powerpercentage"].Slider;

    /// <summary>The power that a building draws, with what its load adds or saves.</summary>
    public static string PowerText(int power, int load) => (int)MathF.Round((float)load / NormalLoad * power - power) switch
    {
        > 0 and var more => $"{power}{Worse} +{more}</color>",
        < 0 and var less => $"{power}{Better} {less}</color>",
        _ => $"{power}",
    };

    /// <summary>By how much a load shortens or lengthens a building's work.</summary>
    public static string TimeText(int load)
    {
        // Work time goes as NormalLoad / load: a load of 125 gives 1 - 0.8, a fifth shorter, and
        // 50 gives 1 - 2, twice as long. Abs drops the sign, which the next line writes itself.
        // The load must not be 0.
        var percent = AGameTools.FloatToPercentString(Math.Abs(1 - (float)NormalLoad / load));
        return load == NormalLoad ? "0%" : load > NormalLoad ? $"{Better}-{percent}</color>" : $"{Worse}+{percent}</color>";
    }

    public override void FillData(object data, int cellIndex)
    {
        row = (ExtraBuildingPowerInfo)data;
        var kind = ADataAtlasManager.GetRow<Building>(Record.fixedId);
        this["building_icon"].SetIcon(kind.buildingIconID);
        this["activityname"].SetLocalized(kind.buildingName);
        this["Panel_1"].SetActive(!row.isShowDetail);
        this["Panel_2"].SetActive(row.isShowDetail);
        if (row.isShowDetail)
            RefreshCell(kind);
        else
            RefreshResourceCell(kind, row.Resource!);
    }

    protected override void StartEnd() => powerSlider.OnValueChanged.Add(Regulate);

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += moreDetailAction;

    /// <summary>
    /// The list dialog copies powerType in its StartBegin, so this has to be set before that dialog
    /// starts.
    /// </summary>
    private void moreDetailAction() => ViewPowerConsoleListLogic.powerType = row.Resource!;

    private void RefreshResourceCell(Building kind, ResourceKind resource)
    {
        this["resource_buff_icon"].SetIcon(resource.Icon);
        this["icon11_num"].SetText(resource.Producers.Sum(building => kind.LevelRow(building.level).power));
        this["icon12_num"].SetText(resource.Producers.Sum(ResourceKind.OutputOf));
    }

    private void RefreshCell(Building kind)
    {
        var output = ResourceKind.OutputOf(BuildingMgr.Instance.GetBuildingByDBID(Record.dataBaseId));
        this["buff_icon"].SetIcon(row.Resource?.Icon ?? "icon_smallclock");
        this["icon21_num"].SetText(PowerText(kind.LevelRow(Record.level).power, Record.powerLoad));
        this["icon22_num"].SetText(row.Resource is null ? TimeText(Record.powerLoad) : $"{output}");

        var isLocked = Record.level < FirstRegulatedLevel;
        // The query asks about Idle, so a result of NotInState or lower means that the building is
        // at work.
        var isBusy = AUILogic.GetBuildingState((int)AUILogic.BuildingQuery.Idle, Record.dataBaseId) <= AUILogic.NotInState;
        this["Panel_lock"].SetActive(isLocked);
        this["Panel_run"].SetActive(!isLocked && isBusy);
        powerSlider.Interactable = !isLocked && !isBusy;

        // Reset from the record on each fill, so that a load which was refused can be asked for
        // again.
        requestedLoad = Record.powerLoad;
        // The inverse of Regulate: load 100 gives position 3, which Regulate turns back into 100.
        // Load 25 gives 0, where no tick is highlighted.
        var position = Record.powerLoad / LoadStep - 1;
        // A notifying set would call Regulate from within the fill.
        powerSlider.SetWithoutNotify(position);
        for (var tick = 1; tick <= Ticks; tick++)
            this[$"power_load_num{tick}"].Text.Color = tick == position ? ChosenTick : OtherTick;
        // Comes after the tick loop, so that grey is the last colour set.
        if (isLocked)
            GreyOut();
    }

    private void GreyOut()
    {
        AGameTools.MakeRectTransformGrey(Node);
        Node.GetComponentsInChildren<Label>().ForEach(label => label.Color = LockedText);
    }

    private void Regulate(float position)
    {
        var load = ((int)MathF.Round(position) + 1) * LoadStep;
        if (load != requestedLoad)
            ViewPowerConsoleLogic.PowerSysRegulate(Record, load);
        requestedLoad = load;
    }
}
