namespace Vorlund.Client.World;

/// <summary>One drawing layer of the map.</summary>
public sealed class WorldMapLayer
{
    /// <summary>Base64 of a zlib stream of little-endian tile values; dropped once it is decoded.</summary>
    public string? data;

    public double height;
    public double width;
    public string name = "";
    public double opacity;
    public bool visible;
    public int x;
    public int y;
    public string type = "";
    public WorldMapLayerProperty properties = new();

    internal Sprite? layerTexture;

    /// <summary>Four texture points for each tile of the tileset: left top, left bottom, right bottom, right top.</summary>
    internal Vector2[] tileID2UV = [];

    /// <summary>The first row of a sheet lies below margin and spacing; its first column only beside the margin.</summary>
    public void GenerateLayerUV(WorldMapTileSet tileset)
    {
        int columns = (int)((float)(tileset.imagewidth - tileset.margin) / (float)(tileset.spacing + tileset.tilewidth));
        tileID2UV = new Vector2[tileset.tilecount * MeshHelper.Rhombus_Vertex_Num];
        for (int tile = 0; tile < tileset.tilecount / columns * columns; tile++)
        {
            double left = tileset.margin + tile % columns * (tileset.spacing + tileset.tilewidth);
            double top = tileset.margin + tileset.spacing + tile / columns * (tileset.spacing + tileset.tileheight);
            var (right, bottom) = (left + tileset.tilewidth, top + tileset.tileheight);
            ReadOnlySpan<Vector2> corners = [Point(left, top), Point(left, bottom), Point(right, bottom), Point(right, top)];
            corners.CopyTo(tileID2UV.AsSpan(tile * corners.Length));
        }

        Vector2 Point(double across, double down) =>
            new((float)(across / tileset.imagewidth), (float)(1 - down / tileset.imageheight));
    }
}

public sealed class WorldMapLayerProperty
{
    /// <summary>The name of the layer's tileset.</summary>
    public string imageName = "";
}
