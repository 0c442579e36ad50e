/*
 * Checks that ASceneManager keeps its cameras through both resets and builds new ones only once
 * Clear has destroyed the old.
 */
namespace Vorlund.Client.Tests;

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
        // The cameras still exist here, so this call must leave them alone.
        scenes.CameraInitialzie();
        Assert.Same(first, Camera.Main?.Node);

        scenes.Clear();
        scenes.CameraInitialzie();
        Assert.False(first.Exists());
        Assert.Same(scenes.MainCityCamera, Camera.Main?.Node);
    }
}
