namespace Vorlund.Journeys;

public sealed class WorldMapJourneys
{
    [Fact]
    public void TheViewsChangeBehindTheCutsceneAndCallbacksRunOnce()
    {
        using var pilot = GamePilot.Start();
        var scenes = ASceneManager.Instance;
        List<string> calls = [];
        scenes.Switch2City(() => calls.Add("already in the city"));
        ASceneManager.onCutscenesStartOpen = () => calls.Add("start");
        ASceneManager.onCutscenesOpenComplete = () => calls.Add("covered");
        ASceneManager.onCutscenesCloseComplete = () => calls.Add("uncovered");

        scenes.GotoForeign(serverId: 7);
        pilot.Run(0.2);
        Assert.Same(scenes.MainCityCamera, Camera.Main?.Node);
        pilot.WaitForWorld();
        Assert.Same(scenes.MainWorldCamera, Camera.Main?.Node);
        Assert.Equal((false, true, 7), (ASceneManager.isInCity, ASceneManager.isInWorld, ANetModulesDataAtlas.currentServerId));

        scenes.Switch2CityFull(() => calls.Add("home"));
        pilot.Run(2);
        Assert.Equal((true, false, 0), (ASceneManager.isInCity, ASceneManager.isInWorld, ANetModulesDataAtlas.currentServerId));
        Assert.Equal(["start", "covered", "uncovered", "home"], calls);
        Assert.False(AUIManager.IsDialogOpen("Cutscenes"));
    }
}
