namespace Vorlund.Client.City;

/// <summary>The research centre's first page: the branches of research, and the project that is running.</summary>
public sealed class ViewCollageLogic : UIViewDataBind, IBuildingDialog
{
    /// <summary>In the order of the branch ids, which count from 1.</summary>
    private static readonly string[] BranchPanels = ["Panel_res_effect", "Panel_city_effect", "Panel_war_effect", "Panel_def_effect"];

    public static ViewCollageLogic? instance;

    public Research researchComponent = null!;
    public Tech? tech;

    private CountdownDisplay countdown = null!;

    /// <summary>
    /// The database id of the centre that the dialog was opened on, whose record a change replaces; a dialog opened over this
    /// one may let go of the current building.
    /// </summary>
    private long shownCentre;

    private BuildingInfo? Centre => shownCentre == 0 ? ANetModulesDataAtlas.currentBuilding : BuildingMgr.Instance.GetBuildingByDBID(shownCentre);

    /// <summary>Reads the centre again, and shows the dialog as busy or free.</summary>
    public void RefreashDialog()
    {
        if (Centre is not { } centre || centre["research"] is not Research research)
            return;

        (shownCentre, researchComponent) = (centre.dataBaseId, research);
        tech = ADataAtlasManager.GetDataWithTypeById<Tech>(research.techID);
        var isRunning = research.state == FunctionState.Busy;
        Dialog.SetDialogState(isRunning ? "busy" : "free");
        countdown.Follow(isRunning ? CountdownDisplay.Find(centre, "RESEARCH") : null);
        this["text_study_name"].SetText(tech?.name.ToI18NString());
        this["text_study_info"].SetText(tech?.description.ToI18NString());
        foreach (var (index, panel) in BranchPanels.Index())
            this[panel].SetActive(isRunning && tech?.branchID == index + 1);
    }

    /// <summary>Each button, a branch or the speed-up of the running project, acts on this centre.</summary>
    public BuildingInfo? ShownBuilding => Centre;

    protected override void StartEnd()
    {
        instance = this;
        countdown = new CountdownDisplay(this["text_study_time"].Text, this["study_progressBar"].Slider);
        WhenDestroyed(countdown.Stop);
        RefreashDialog();
    }
}
