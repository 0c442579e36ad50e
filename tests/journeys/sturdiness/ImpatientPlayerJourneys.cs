using Vorlund.LocalServer;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>What long runs of the random player have met, by the shortest way.</summary>
public sealed class ImpatientPlayerJourneys
{
    [Fact]
    public void DialogsThatAreClosingOrCutShortDoNoHarm()
    {
        using var pilot = GamePilot.Start();
        var backpack = pilot.Open("backpack");
        var cell = pilot.Find("btn_cell").Require<Button>();
        Assert.True(cell.IsInteractable);
        AUIManager.CloseDialog(backpack);
        Assert.False(cell.IsInteractable);

        pilot.TapBuilding("CityCenter");
        pilot.Wait(DialogNames.CityRingMenu);
        ANetModulesDataAtlas.currentBuilding = null;
        pilot.WaitUntil(() => !pilot.IsShown(DialogNames.CityRingMenu), "the ring to close");

        pilot.OnServer(player => player.Breach());
        ANetModulesDataAtlas.currentBuilding = BuildingMgr.Instance.GetBuildingByBuildingID(BuildingKind.Wall);
        pilot.Open("cityDefenseView");
        pilot.Reconnect();

        pilot.EnterWorld();
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("btn_Destroy");
        var prey = ViewSearchSlotLogic.recommendList[0].targetPos;
        pilot.Tap("gotoBtn");
        pilot.Advance(3);
        pilot.TapTile((int)prey.X, (int)prey.Y);
        pilot.Wait("enemyInfo");
        pilot.Reconnect();
        Assert.Empty(ASceneManager.Instance.openedHideHUDDialogDic);
    }
}
