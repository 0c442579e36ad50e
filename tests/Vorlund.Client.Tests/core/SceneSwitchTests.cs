using Vorlund.Client.Tests.UI;

namespace Vorlund.Client.Tests.Core;

public sealed class SceneSwitchTests : UITest
{
    private readonly ASceneManager scenes;

    public SceneSwitchTests() => scenes = new Node("scenes").AddComponent<ASceneManager>();

    [Fact]
    public void TheCamerasAreRebuiltOnlyAfterAClear()
    {
        var first = scenes.MainCityCamera;
        scenes.ResetWorldMap();
        scenes.Reset();
        scenes.CameraInitialzie();
        Assert.Same(first, Camera.Main?.Node);

        scenes.Clear();
        scenes.CameraInitialzie();
        Assert.False(first.Exists());
        Assert.Same(scenes.MainCityCamera, Camera.Main?.Node);
    }

    [Fact]
    public void TheViewsChangeBehindTheCutsceneAndCallbacksRunOnce()
    {
        List<string> calls = [];
        scenes.Switch2City(() => calls.Add("already in the city"));
        ASceneManager.onCutscenesStartOpen = () => calls.Add("start");
        ASceneManager.onCutscenesOpenComplete = () => calls.Add("covered");
        ASceneManager.onCutscenesCloseComplete = () => calls.Add("uncovered");

        scenes.GotoForeign(serverId: 7);
        Advance(0.2);
        Assert.Same(scenes.MainCityCamera, Camera.Main?.Node);
        Advance(2);
        Assert.Same(scenes.MainWorldCamera, Camera.Main?.Node);
        Assert.Equal((false, true, 7), (ASceneManager.isInCity, ASceneManager.isInWorld, ANetModulesDataAtlas.currentServerId));

        scenes.Switch2CityFull(() => calls.Add("home"));
        Advance(2);
        Assert.Equal((true, false, 0), (ASceneManager.isInCity, ASceneManager.isInWorld, ANetModulesDataAtlas.currentServerId));
        Assert.Equal(["start", "covered", "uncovered", "home"], calls);
        Assert.False(AUIManager.IsDialogOpen("Cutscenes"));
    }
}
