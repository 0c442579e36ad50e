namespace Vorlund.Client.World;

/// <summary>The renderer that draws four layers with one mesh. The first alliance layer must start a group of four.</summary>
public sealed class ATiledMapOptimize : ATiledMap
{
    public const int TextureCount = 4;

    protected override int LayersPerMesh => TextureCount;

    public static int GetMaxTextureUnitCount() => Mesh.Channels;

    /// <summary>
    /// Takes the place of the plain renderer, if a mesh can hold enough textures; that of a cross-server world by its own
    /// variant.
    /// </summary>
    public static void Replace(ATiledMap plain)
    {
        var isCrossServer = plain is ATiledMapCrossServer;
        var units = isCrossServer ? ATiledMapOptimizeCrossServer.GetMaxTextureUnitCount() : GetMaxTextureUnitCount();
        if (units < TextureCount)
            return;

        plain.Enabled = false;
        ATiledMap optimized = isCrossServer ? new ATiledMapOptimizeCrossServer() : new ATiledMapOptimize();
        (optimized.debugPhysic, optimized.SelectedTile) = (plain.debugPhysic, plain.SelectedTile);
        plain.Node.AddComponent(optimized);
    }
}
