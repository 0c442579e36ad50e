namespace Vorlund.Client.Alliances;

// The bubbles over the city's buildings by which the player asks for help.
public sealed partial class UnionInfo
{
    private const string TechCenter = "TechCenter";
    private const int Researching = 1;

    public static bool IsTechCenterInResearchState(BuildingInfo building) =>
        building.buildingID == TechCenter && building["research"] is Research { state: Researching };

    public static bool IsTechCenterNeedResearchBubble(BuildingInfo building) =>
        IsTechCenterInResearchState(building) && UserUnion.isBuildingNeedHelp(building.cityId, building.dataBaseId);

    /// <summary>Lets the buildings that are being worked on offer help, once the player has joined an alliance.</summary>
    public static void AddBuildingHelperIcon()
    {
        foreach (var queue in ANetModulesDataAtlas.CurrentCity?.buildQueueList ?? [])
            BuildingMgr.Instance.GetBuildingByDBID(queue.buildingDataBaseID)?.UIBuild.Live()?.BuildingStateChange();
    }

    /// <summary>The bubble of the Tech Center's research.</summary>
    public void UpdateBuildingHelpBubble(BuildingInfo building)
    {
        if (building.buildingID == TechCenter)
            building.UIBuild.Live()?.ShowHelpBubble(IsTechCenterNeedResearchBubble(building));
    }

    /// <summary>The bubbles of all buildings that are being upgraded.</summary>
    public void UpdateBuildingHelpBubble() => BuildingMgr.Instance.ForeachBuilding(building =>
    {
        if (building.serverState != BuildingServerState.Upgrading || building.UIBuild.Live() is not { } widget)
            return;
        widget.disableAllPick();
        widget.ShowHelpBubble(isBuildingNeedHelp(building.cityId, building.dataBaseId));
    });
}
