namespace Vorlund.Client.World;

/// <summary>One tile of an alliance's land.</summary>
public sealed class WorldUnionLandInfo
{
    public int position;
    public long unionId;

    public void ReaderFromNet(NetStream stream) => (position, unionId) = (stream.ReadInt32(), stream.ReadInt64());
}
