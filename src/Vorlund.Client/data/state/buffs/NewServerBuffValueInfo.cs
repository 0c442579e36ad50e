namespace Vorlund.Client.Data;

/// <summary>The server-wide buff values. A push sets those that it carries, in hundredths, and leaves the rest.</summary>
public class NewServerBuffValueInfo : INetRecord
{
    public readonly Dictionary<string, float> newServerBuffInfoMapper = [];

    public virtual void ReadFromNet(NetStream stream) =>
        stream.ReadEach(() => newServerBuffInfoMapper[stream.ReadString16()] = stream.ReadInt32() / 100f);

    public float GetBuffWithBuffId(string buffId) => newServerBuffInfoMapper.GetValueOrDefault(buffId);
}
