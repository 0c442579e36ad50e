using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Tasks;

/// <summary>Leads the player to a building, or to a plot on which to build it.</summary>
public sealed partial class ViewTaskLogic : UIViewDataBind
{
    private const float SlotFlightSeconds = 0.5f;

    public static void MoveCamera(long dataBaseId) => InCity(() => MoveToBuild(building => building.dataBaseId == dataBaseId));

    /// <summary>Goes to the first building of the kind or, if there is none, to a plot for it.</summary>
    public static void MoveCamera(string buildingID, bool isTask) => InCity(() =>
    {
        if (!MoveToBuild(building => building.buildingID == buildingID))
            FindSlotAndBuild(buildingID, isTask);
    });

    public static bool MoveToBuild(Func<BuildingInfo, bool> condition)
    {
        if (BuildingMgr.Instance.BuildingInfoDict.Values.FirstOrDefault(condition) is not { } building
            || !building.transform.Exists())
            return false;

        CityMapManager.myScrollRect!.StopMovement();
        ButtonBuilding.DisplayModuleList(building.dataBaseId);
        return true;
    }

    /// <summary>Opens the construction menu on a free plot, with the kind selected.</summary>
    public static void FindSlotAndBuild(string buildingID, bool isTask)
    {
        if (AGameTools.GetBuildableSlotWithBuildingID(buildingID) is not { } row)
        {
            var name = ADataAtlasManager.GetRow<Building>(buildingID).buildingName;
            AGameTools.DialogueSaying("generalTips_talk", "guide_name_kali", AGameTools.GetStringContentFormat("no_building_area", name));
            return;
        }

        var slot = AHostDataBuffer.GetSlot(row.id)
            ?? throw new InvalidOperationException($"The plot for {buildingID} is not on the map.");
        var map = CityMapManager.myScrollRect!;
        map.StopMovement();
        AGameTools.SetPlayerInput(false);
        map.Content.TweenPosition(map.Content.Position - slot.Position.XY().WithZ(), SlotFlightSeconds).WithEase(Ease.OutSine);
        Tweens.After(SlotFlightSeconds, () =>
        {
            ViewBuildingLogic.OpenOn(row, buildingID);
            AGameTools.SetPlayerInput(true);
        }, slot);
    }

    /// <summary>For a task that asks for several buildings of a kind: speeds one up, builds another, or opens the lowest.</summary>
    public static void BuildSomeBuildings(string buildingId, int buildingCount)
    {
        if (IsBuildingBuilding(buildingId, out var building))
            TaskGuide.Instance.GuideAccBuilding(building, 1);
        else if (BuildingMgr.Instance.GetCountByBuildingID(buildingId) < buildingCount)
            FindSlotAndBuild(buildingId, isTask: false);
        else if (BuildingMgr.Instance.GetMinestLvBuildingByBuildingID(buildingId) is { } lowest)
            ShowModuleList(lowest, null);
    }

    /// <summary>Opens a building's ring menu, and calls back once it is open.</summary>
    public static void ShowModuleList(BuildingInfo buildingInfo, Action? onStepComplete)
    {
        if (onStepComplete is not null)
            ButtonBuilding.onButtonBuildingInvoke += onStepComplete;
        buildingInfo.UIBuild.Live()?.TapForThePlayer();
    }

    /// <summary>Whether a building of the kind stands in the current city's build queue.</summary>
    public static bool IsBuildingBuilding(string buildingId, [NotNullWhen(true)] out BuildingInfo? buildingInfo)
    {
        buildingInfo = (ANetModulesDataAtlas.CurrentCity?.buildQueueList ?? [])
            .Select(queue => BuildingMgr.Instance.GetBuildingByDBID(queue.buildingDataBaseID))
            .FirstOrDefault(found => found?.buildingID == buildingId);
        return buildingInfo is not null;
    }

    private static void InCity(Action action)
    {
        AUIManager.CloseDialog("task");
        if (ASceneManager.isInWorld)
            ASceneManager.Instance.Switch2CityFull(action);
        else
            action();
    }
}
