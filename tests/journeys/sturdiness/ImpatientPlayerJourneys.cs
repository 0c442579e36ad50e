/*
 * Drives the client into states that overlap: a dialog used while it closes, a building forgotten
 * under its open menu, a line renewed with a view open. Much of what is checked lives in static
 * fields of the client, which one dialog can leave wrong for the next, so the order of the steps
 * matters.
 */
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
        // Nothing runs between the close and the next check, so the cell must refuse taps at once,
        // not when the dialog has gone.
        AUIManager.CloseDialog(backpack);
        Assert.False(cell.IsInteractable);

        pilot.TapBuilding("CityCenter");
        pilot.Wait(DialogNames.CityRingMenu);
        // The ring is left without its building and has to close by itself, as nothing here closes
        // it.
        ANetModulesDataAtlas.currentBuilding = null;
        pilot.WaitUntil(() => !pilot.IsShown(DialogNames.CityRingMenu), "the ring to close");

        pilot.OnServer(player => player.Breach());
        ANetModulesDataAtlas.currentBuilding = BuildingMgr.Instance.GetBuildingByBuildingID(BuildingKind.Wall);
        pilot.Open("cityDefenseView");
        pilot.Reconnect();

        pilot.EnterWorld();
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("btn_Destroy");
        // The target's position is kept now, for the tile tapped after the journey there.
        var prey = ViewSearchSlotLogic.recommendList[0].targetPos;
        pilot.Tap("gotoBtn");
        pilot.Advance(3);
        pilot.TapTile((int)prey.X, (int)prey.Y);
        pilot.Wait("enemyInfo");
        pilot.Reconnect();
        // Both reconnections came with a view open, and neither view may leave an entry that keeps
        // the HUD hidden.
        Assert.Empty(ASceneManager.Instance.openedHideHUDDialogDic);
    }

    /// <summary>The menu that closes goes without taking the kinds and the preview of the one opened on another plot.</summary>
    [Fact]
    public void AConstructionMenuOpenedWhileAnotherClosesKeepsItsKinds()
    {
        using var pilot = GamePilot.Start("new");
        pilot.TapSlot("103");
        pilot.Wait(ViewBuildingLogic.DialogName);
        AUIManager.CloseDialog(ViewBuildingLogic.DialogName);
        // The second menu opens on plot 35 before the one of plot 103 has had a frame to finish
        // closing, so the first one's clean-up falls after the second has filled the shared list.
        ViewBuildingLogic.OpenOn(ADataAtlasManager.GetRow<Basebuildingslot>("35"), "");
        pilot.Run(1);
        Assert.Single(AUIManager.GetOpenedActivedDialog(), dialog => dialog.dialogName == ViewBuildingLogic.DialogName);
        Assert.NotEmpty(ViewBuildingItemsAdapter.buildingList);
        Assert.Equal(ViewBuildingItemsAdapter.buildingList[0], ViewBuildingItemsAdapter.selectedBuilding);
        Assert.All(ViewBuildingItemsAdapter.buildingList, kind => Assert.Contains(kind.id, CityMapManager.currentSlotLimitation));
        // Cells count from 0, so this moves the choice from the first kind to the second.
        pilot.Tap("btn_buildCell[1]");
        Assert.Equal(ViewBuildingItemsAdapter.buildingList[1], ViewBuildingItemsAdapter.selectedBuilding);
        Assert.NotNull(ViewBuildingItemsAdapter.selectedTempShowBuiding.Live());
    }
}
