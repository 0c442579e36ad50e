namespace Vorlund.Client.Commander;

/// <summary>The research dialog: one tree of techs, chosen by the dialog's tab.</summary>
public sealed class ViewResearchTechLogic : UIViewDataBind, IBuildingDialog
{
    public static ViewResearchTechLogic? instance;

    /// <summary>The database id of the research centre that the tree was opened for, 0 for none.</summary>
    private long centreId;

    public BuildingInfo? ShownBuilding => ResearchCentre(centreId);

    public static void RefreashDialog() => instance.Live()?.RefreshDataBind();

    protected override void StartBegin()
    {
        instance = this;
        centreId = ANetModulesDataAtlas.currentBuilding?.dataBaseId ?? 0;
        WhenDestroyed(() => ViewResearchTechList.tabIndex = -1);
    }

    /// <summary>The latest record of a building that researches, or null.</summary>
    internal static BuildingInfo? ResearchCentre(long dataBaseId) =>
        BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is { } building && building["research"] is Research ? building : null;

    /// <summary>The titles wait for the tree, which says the tab once it is shown.</summary>
    protected override void Bind(DataBind element)
    {
        var tab = ViewResearchTechList.tabIndex;
        if (tab == -1 || element.key is not ("title" or "bottom_text"))
            return;
        element.SetLocalized(element.key == "title" ? $"scienceTitle_{tab}" : $"researchTechView_bottomtext_{tab}");
    }
}
