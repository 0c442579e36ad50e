namespace Vorlund.Client.Data;

/// <summary>The buffs of one building kind, by buff id.</summary>
public class BuildingBuffInfo : INetRecord
{
    public readonly Dictionary<string, BuildingBuffInnerInfo> buffMapper = [];

    public void ReadFromNet(NetStream stream) =>
        stream.ReadEach(() => buffMapper.Add(stream.ReadString16(), stream.Read<BuildingBuffInnerInfo>()));
}
