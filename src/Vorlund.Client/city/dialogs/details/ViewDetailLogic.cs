namespace Vorlund.Client.City;

/// <summary>What the current building does at its level, with the buttons that move or remove it or cancel its work.</summary>
public sealed partial class ViewDetailLogic : UIViewDataBind, IBuildingDialog
{
    public const string DialogName = "detailDialog";

    private const int WithParameters = 1;
    private const int WithIllustration = 2;
    private const int ParameterRows = 6;
    private const int SinglePlace = 1;

    public static ViewDetailLogic? instance;

    public Building building = null!;
    public Buildinglevel buildingLevel = null!;
    public BuildingInfo buildingInfo = null!;

    private bool IsRadar => building.id == InfoListCell.RadarId;

    /// <summary>What the building is at now: its record may have been read anew since the details opened.</summary>
    private string? Work => ShownBuilding?.TimerArray.FirstOrDefault()?.type;

    public void FixedUpdateDialogState(string state) => this["cancel_train_btn"].SetActive(state == "train" && Work == "TRAIN");

    protected override void StartBegin()
    {
        instance = this;
        var current = ANetModulesDataAtlas.currentBuilding!;
        buildingInfo = BuildingMgr.Instance.GetBuildingByDBID(current.dataBaseId) ?? current;
        building = buildingInfo.Kind();
        buildingLevel = building.LevelRow(buildingInfo.level);
        Dialog.stateChangeAction = FixedUpdateDialogState;
        Listen<long>(VX3EventName.BuildStateChage, OnBuildingChanged);
    }

    // A work that ends while the details are open, as an upgrade whose time is up, takes its cancel with it, and the level
    // that it reached shows with its parameters.
    private void OnBuildingChanged(long dataBaseId)
    {
        if (dataBaseId != buildingInfo.dataBaseId || BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is not { } live)
            return;

        buildingInfo = live;
        buildingLevel = building.LevelRow(live.level);
        this["build_level"].SetText(live.level);
        for (var row = 1; row <= ParameterRows; row++)
            ShowParameter(row);
        ShowWorkButtons();
    }

    private void ShowWorkButtons()
    {
        this["btn_destroying"].SetActive(
            buildingInfo.serverState == BuildingServerState.Idle && building.buildingPlace != SinglePlace);
        this["btn_cancelBuild"].SetActive(Work == "CREATE");
        this["btn_cancelUpgrade"].SetActive(Work == "LEVEL");
        this["btn_cancelRemove"].SetActive(Work == "REMOVE");
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "build_level":
                element.SetText(buildingInfo.level);
                break;
            case "build_picture":
                element.SetIcon(building.buildingIconID);
                break;
            case "profile_name":
                element.SetLocalized(building.buildingName);
                break;
            case "profile_text":
                element.SetLocalized(building.buildingDescription);
                break;
            case "panel_list":
                element.SetActive(building.buildingType == WithParameters);
                break;
            case "panel_illustrate":
                element.SetActive(building.buildingType == WithIllustration);
                break;
            case "panel_illustrate_text" when building.buildingType == WithIllustration:
                element.SetLocalized(building.paramNameList[0]);
                break;
        }
    }

    /// <summary>
    /// Closes the details of a building that is gone. A screen opened over them may have cleared the selection, which closes
    /// the dialogs of the selected building only, and they would offer to keep a building that no longer stands.
    /// </summary>
    public static void CloseIfShowing(long building)
    {
        if (instance.Live() is { } details && details.buildingInfo.dataBaseId == building)
            AUIManager.CloseDialog(DialogName);
    }

    /// <summary>What each button acts on: the levels table, a removal, a move, a cancel.</summary>
    public BuildingInfo? ShownBuilding => BuildingMgr.Instance.GetBuildingByDBID(buildingInfo.dataBaseId) ?? buildingInfo;

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_destroying")
            actionInModuleBegin += () => ANetModulesDataAtlas.secondConfirm = [building.buildingName.ToI18NString()];
    }

    protected override void StartEnd()
    {
        for (var row = 1; row <= ParameterRows; row++)
            ShowParameter(row);

        this["profile_text"].SetActive(building.buildingType != WithIllustration);
        ShowWorkButtons();
        this["btn_move"].SetActive(building.buildmove && ASceneManager.isInCity);
        if (building.id != "SoldiersCamp")
            this["btn_cancelTraining_text"].SetLocalized("cancelproduction");
    }

    private void ShowParameter(int row)
    {
        var index = row - 1;
        var isReveal = IsRadar && index == 0;
        var isShown = isReveal || (building.buildingType == WithParameters && index < building.paramNameList.Count);
        this[$"panel{row}"].SetActive(isShown);
        if (!isShown)
            return;

        this[$"info{row}"].SetLocalized(isReveal ? buildingLevel.armyID : building.paramNameList[index]);
        this[$"icon{row}"].SetIcon(building.paramIcon[index]);
        this[$"num{row}"].SetText(isReveal ? "" : GetDetailInfo(index));
        this[$"help_btn{row}"].OnClick(() => AUIManager.ShowHelpTip("generalTips_detail",
            building.paramDesList[index].ToI18NString()));
    }
}
