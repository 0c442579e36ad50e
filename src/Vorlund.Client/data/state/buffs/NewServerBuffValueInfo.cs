namespace Vorlund.Client.Data;

/// <summary>
/// The server-wide buff values. A push sets those that it carries, in hundredths, and leaves the rest; it is read whole first,
/// so that one cut off sets none.
/// </summary>
public class NewServerBuffValueInfo : INetRecord
{
    public readonly Dictionary<string, float> newServerBuffInfoMapper = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        var values = stream.ReadAll(entry => (Id: entry.ReadString16(), Value: entry.ReadInt32() / 100f));
        foreach (var (id, value) in values)
            newServerBuffInfoMapper[id] = value;
    }

    public float GetBuffWithBuffId(string buffId) => newServerBuffInfoMapper.GetValueOrDefault(buffId);
}
