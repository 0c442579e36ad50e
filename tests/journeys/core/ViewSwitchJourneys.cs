/*
 * Takes one game from the world to the city, back to the world and into the city again, checking
 * which music plays, where the camera rests and how often arrival callbacks have run. The steps
 * share one arrivals counter, so each count depends on the steps before it.
 */
namespace Vorlund.Journeys;

public sealed class ViewSwitchJourneys
{
    [Fact]
    public void MusicAndCameraFollowThePlayerBetweenWorldAndCity()
    {
        using var pilot = GamePilot.Start();
        var hud = ViewHUDLogic.Instance!;
        pilot.EnterWorld();
        pilot.Advance(5);
        Assert.Equal((false, true, 0.6f), (hud.audioCity.IsPlaying, hud.audioWorld.IsPlaying, hud.audioWorld.Volume));

        // The ground point seen at the middle of the screen must map back to within one unit of
        // the UI's origin.
        var ground = AGameTools.SeenOnPlane(new Vector2(0.5f), 0);
        Assert.InRange(AGameTools.WorldToUI(ground).Length(), 0, 1);
        Assert.True(AGameTools.IsInViewport(ground.AsVector2()));

        var hospital = BuildingMgr.Instance.GetBuildingByBuildingID("Hospital")!;
        var arrivals = 0;
        AGameTools.Switch2CityAndMoveToBuilding(hospital, () => arrivals++);
        pilot.Advance(6);
        Assert.Equal((true, false, 0.6f), (hud.audioCity.IsPlaying, hud.audioWorld.IsPlaying, hud.audioCity.Volume));
        Assert.Equal((true, 1), (ASceneManager.isInCity, arrivals));
        Assert.InRange(Vector3.Distance(hospital.transform!.Position, hud.uiNode.center.Position), 0, 400);

        // Turning back in the middle of a fade leaves the right music on, and does not move to the building again.
        pilot.Tap("btn_world");
        pilot.WaitUntil(() => ASceneManager.isInWorld);
        ASceneManager.Instance.Switch2CityFull();
        pilot.Advance(6);
        Assert.Equal((true, false, 1), (hud.audioCity.IsPlaying, hud.audioWorld.IsPlaying, arrivals));

        AGameTools.GotoOrePurifier(() => arrivals++);
        pilot.Wait("OrePurifierView");
        // One arrival came from the hospital and one from the purifier; the plain switch back
        // added none.
        Assert.Equal(2, arrivals);
    }
}
