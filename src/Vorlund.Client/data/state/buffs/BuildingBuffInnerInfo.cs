/*
 * Reads a type byte that decides which numbers follow on the stream, so the type must be read
 * first.
 */
namespace Vorlund.Client.Data;

/// <summary>The value of a building buff.</summary>
public class BuildingBuffInnerInfo : INetRecord
{
    public BuffValueType buffValueType;
    public float percent;
    public int integer;

    public BuildingBuffInnerInfo()
    {
    }

    public BuildingBuffInnerInfo(float percent, int integer) => (this.percent, this.integer) = (percent, integer);

    public virtual void ReadFromNet(NetStream stream)
    {
        buffValueType = (BuffValueType)stream.ReadByte();
        // A buff of type percent sends no integer, which then stays 0 in a new record.
        if (buffValueType is BuffValueType.percent or BuffValueType.both)
            percent = stream.ReadFloatText();
        if (buffValueType is BuffValueType.integer or BuffValueType.both)
            integer = stream.ReadInt32();
    }
}
