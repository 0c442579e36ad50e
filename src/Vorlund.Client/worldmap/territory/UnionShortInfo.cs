namespace Vorlund.Client.World;

/// <summary>What the map needs to know of an alliance that has territory.</summary>
public sealed class UnionShortInfo
{
    public long unionId;
    public string unionName = "";
    public string unionShortName = "";
    public string flagIcon = "";
    public string unionIcon = "";
    public int colorId;
    public int fortressPosition;

    /// <summary>The number of its tiles; none is left at 0 or less.</summary>
    public int tiledSize;

    public Color PlotColor =>
        Color.TryParse(ADataAtlasManager.GetDataWithTypeById<AlliancePlotColor>($"{colorId + 1}")?.color, out var color)
            ? color
            : Color.White;

    public void ReaderFromNet(NetStream stream)
    {
        unionId = stream.ReadInt64();
        unionName = stream.ReadString16();
        unionShortName = stream.ReadString16();
        flagIcon = stream.ReadString16();
        unionIcon = stream.ReadString16();
        colorId = stream.ReadInt32();
        fortressPosition = stream.ReadInt32();
        tiledSize = stream.ReadInt32();
    }
}
