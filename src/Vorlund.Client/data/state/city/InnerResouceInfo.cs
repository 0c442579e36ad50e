/*
 * Reads a resource kind and then eight amounts, one for each source, in the fixed order of the
 * stream.
 */
namespace Vorlund.Client.Data;

/// <summary>The production of one resource, by where it comes from.</summary>
public class InnerResouceInfo : INetRecord
{
    public string resouceType = "";
    public long receiptProduction;
    public long baseProduction;
    public long buffProduction;
    public long techProduction;
    public long itemProduction;
    public long skillProduction;
    public long vipProduction;
    public long unionProduction;

    public virtual void ReadFromNet(NetStream stream)
    {
        resouceType = stream.ReadString16();
        // These eight reads have the same width, so a swapped pair would raise no error but put
        // amounts under the wrong source.
        receiptProduction = stream.ReadInt64();
        baseProduction = stream.ReadInt64();
        buffProduction = stream.ReadInt64();
        techProduction = stream.ReadInt64();
        itemProduction = stream.ReadInt64();
        skillProduction = stream.ReadInt64();
        vipProduction = stream.ReadInt64();
        unionProduction = stream.ReadInt64();
    }
}
