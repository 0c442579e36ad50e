/*
 * Opens the soldier production dialog with its building forced to level 0, and checks that opening
 * it selects no locked row, while tapping the first row selects it and shows the lock panel.
 */
namespace Vorlund.Journeys;

public sealed class TrainingListJourneys
{
    [Fact]
    public void ALockedFirstRowIsNotChosenForThePlayerButCanBeTapped()
    {
        using var pilot = GamePilot.Start("veteran");
        var works = BuildingMgr.Instance.BuildingInfoDict.Values.First(building => building.buildingID == "MilitaryFact");
        var level = works.level;
        works.level = 0; // Every fortification asks for a level of the works, so all rows are locked.
        pilot.OpenBuilding("MilitaryFact", "Produce", "soldierProduct");

        Assert.Null(ViewSoldierProductLogicNew.selectedArmy);
        Assert.False(pilot.Has("panel_lock"));

        pilot.Tap("m_btn[0]");
        Assert.True(ViewSoldierProductLogicNew.selectedArmy is { isLock: true });
        Assert.True(pilot.Has("panel_lock"));
        // Put back because the building belongs to the shared BuildingMgr.Instance.
        works.level = level;
    }
}
