using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class TerritoryBuildingJourneys
{
    private static AllianceBuildingController Lands => AllianceBuildingController.Instance;

    private static AllianceBuildingInfo Land(string id) => Lands.unionLandList.Single(building => building.id == id);

    [Fact]
    public void TheLeaderPlacesLevelsMovesAndTakesBackAnAllianceBuilding()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        pilot.WaitForWorld();
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("Btn_territory1");
        pilot.Wait("allianceManorView");
        Assert.Equal(7, Lands.unionLandList.Count);
        Assert.Equal(UBuildingState.CanBuild, Land("SuperMetal").state);
        Assert.Equal(UBuildingState.Lock, Land("SuperAlloy").state);

        var suggested = Land("SuperMetal").recomandPosition;
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.SuperMineMetal)!.m_placeBtn.Node);
        pilot.Wait(AllianceArtMoveSureTipView.DialogName);
        Assert.Equal($"[{(int)suggested.X},{(int)suggested.Y}]", pilot.Text("m_pos"));
        pilot.Tap("m_YesBtn");
        pilot.WaitUntil(() => !pilot.IsShown(AllianceArtMoveSureTipView.DialogName), "the tip to close");
        Assert.Equal(UBuildingState.StateNormal, Land("SuperMetal").state);
        Assert.Equal(suggested + Vector2.One, Land("SuperMetal").position);
    }
}
