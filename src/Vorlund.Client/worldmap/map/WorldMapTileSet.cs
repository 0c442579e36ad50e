namespace Vorlund.Client.World;

/// <summary>A sheet of square tile pictures, each of which is stretched over a diamond. Sizes are in pixels.</summary>
public sealed class WorldMapTileSet
{
    public string image = "";
    public string name = "";
    public double imageheight;
    public double imagewidth;
    public double margin;
    public double spacing;
    public int tilecount;
    public int firstgid;
    public double tileheight;
    public double tilewidth;
}
