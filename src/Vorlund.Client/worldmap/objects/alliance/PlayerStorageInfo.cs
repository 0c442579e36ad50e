namespace Vorlund.Client.World;

/// <summary>What one member keeps in the alliance warehouse.</summary>
public sealed class PlayerStorageInfo : INetRecord
{
    public readonly PlayerInfo playerInfo = new();
    public readonly Dictionary<string, long> resMapper = [];

    /// <summary>What the member has stored today.</summary>
    public long todayCapacityValue;

    public long allCapacityValue => resMapper.Values.Sum();

    public void ReadFromNet(NetStream stream)
    {
        playerInfo.ReadFromNet(stream);
        resMapper.Clear();
        stream.ReadEach(() => resMapper[stream.ReadString16()] = stream.ReadInt64());
        todayCapacityValue = stream.ReadInt64();
    }
}
