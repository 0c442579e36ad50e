namespace Vorlund.Client.Data;

/// <summary>The gems that are in production and those that are ready.</summary>
public class GemProductQueue : INetRecord
{
    public int maxcount;
    public int productingCount;
    public int productedCount;
    public readonly List<string> productingList = [];
    public readonly List<string> productedList = [];

    /// <summary>The record is read whole before the queue changes, so that one cut off leaves the gems as they were.</summary>
    public virtual void ReadFromNet(NetStream stream)
    {
        var most = stream.ReadInt32();
        var producing = stream.ReadAll(entry => entry.ReadString16());
        var produced = stream.ReadAll(entry => entry.ReadString16());
        Clear();
        (maxcount, productingCount, productedCount) = (most, producing.Count, produced.Count);
        productingList.AddRange(producing);
        productedList.AddRange(produced);
    }

    public void Clear()
    {
        maxcount = productingCount = productedCount = 0;
        productingList.Clear();
        productedList.Clear();
    }
}
