namespace Vorlund.Client.World;

/// <summary>The renderer that draws four layers with one mesh. The first alliance layer must start a group of four.</summary>
public sealed class ATiledMapOptimize : ATiledMap
{
    public const int TextureCount = 4;

    protected override int LayersPerMesh => TextureCount;

    public static int GetMaxTextureUnitCount() => Mesh.Channels;

    /// <summary>Takes the place of the plain renderer, if a mesh can hold enough textures.</summary>
    public static void Replace(ATiledMap plain)
    {
        if (GetMaxTextureUnitCount() < TextureCount)
            return;

        plain.Enabled = false;
        plain.Node.AddComponent(new ATiledMapOptimize { debugPhysic = plain.debugPhysic, SelectedTile = plain.SelectedTile });
    }
}
