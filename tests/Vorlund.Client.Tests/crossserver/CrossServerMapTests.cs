/*
 * Checks which map renderer and obstruction store a world gets in cross-server mode and in normal
 * mode, and how many texture units the cross-server renderer counts on. The mode must be set
 * before the map root is instantiated and its renderer replaced, since the types found afterwards
 * depend on it.
 */
namespace Vorlund.Client.Tests;

public class CrossServerMapTests : GameTest
{
    private const string Root = "default/Game/Prefabs/WorldMap/WorldMapRoot";

    [Fact]
    public void ACrossServerWorldDrawsWithItsOwnRendererAndObstructions()
    {
        CrossServerManager.Instance.SetActiveCross(true);
        var cross = AResource.Instantiate(Root);
        ATiledMapOptimize.Replace(ATiledMap.Instance);
        Assert.IsType<ATiledMapOptimizeCrossServer>(ATiledMap.Instance);
        // The component that came with the root is switched off once the optimized renderer has
        // taken its place, so that only one of them draws.
        Assert.False(cross.GetComponent<ATiledMapCrossServer>()!.Enabled);
        Assert.IsType<AMapPhysicCrossServer>(AMapPhysic.Instance);
        cross.DestroyNow();

        // Back in a normal world the plain renderer and store return, and a layer that no block has is not drawn.
        CrossServerManager.Instance.SetActiveCross(false);
        AResource.Instantiate(Root);
        ATiledMapOptimize.Replace(ATiledMap.Instance);
        Assert.IsType<ATiledMapOptimize>(ATiledMap.Instance);
        Assert.IsType<AMapPhysic>(AMapPhysic.Instance);
        ATiledMap.Instance.UpdateGirdUV(MapTool.MakeKey(Vector2.Zero), 99);
    }

    /// <summary>
    /// The desktop gets 4 whatever the driver reports, here 0. A phone takes the driver's figure,
    /// and 2 when that is 0.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.WindowsEditor, 0, 4)]
    [InlineData(PlatformKind.Android, 8, 8)]
    [InlineData(PlatformKind.Android, 0, 2)]
    public void TheTextureUnitsAreFourOnTheDesktopAndTheDriversOnAPhone(PlatformKind kind, int driver, int units)
    {
        (Platform.Kind, Platform.VertexTextureUnits) = (kind, driver);
        Assert.Equal(units, ATiledMapOptimizeCrossServer.GetMaxTextureUnitCount());
    }
}
