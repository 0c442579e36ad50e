namespace Vorlund.Client.World;

/// <summary>
/// The renderer of a cross-server world. It draws as the world's own does; its map, its obstructions and its templates come
/// from the cross-server set, which a cross-server world looks up first. It keeps its obstructions in a store of its own.
/// </summary>
public class ATiledMapCrossServer : ATiledMap
{
}

/// <summary>The renderer of a cross-server world that draws four layers with one mesh.</summary>
public sealed class ATiledMapOptimizeCrossServer : ATiledMapCrossServer
{
    /// <summary>What a graphics layer that cannot be asked is taken to offer.</summary>
    public const int FallbackTextureUnits = 2;

    private const int DesktopTextureUnits = 4;

    protected override int LayersPerMesh => ATiledMapOptimize.TextureCount;

    /// <summary>
    /// The textures that one mesh may blend: four on the desktop, and on a phone what its graphics layer says, or two when it
    /// cannot say.
    /// </summary>
    public static int GetMaxTextureUnitCount()
    {
        if (!Platform.IsAndroid)
            return DesktopTextureUnits;
        try
        {
            return Platform.VertexTextureUnits;
        }
        catch (InvalidOperationException exception)
        {
            ADebug.LogError("GetMaxTextureUnitCount" + exception.Message);
            return FallbackTextureUnits;
        }
    }
}

/// <summary>The obstructions of a cross-server world, read as a world's are from the cross-server set's file.</summary>
public sealed class AMapPhysicCrossServer : AMapPhysic
{
}
