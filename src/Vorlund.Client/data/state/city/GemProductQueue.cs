namespace Vorlund.Client.Data;

/// <summary>The gems that are in production and those that are ready.</summary>
public class GemProductQueue : INetRecord
{
    public int maxcount;
    public int productingCount;
    public int productedCount;
    public readonly List<string> productingList = [];
    public readonly List<string> productedList = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        Clear();
        maxcount = stream.ReadInt32();
        productingCount = stream.ReadStrings(productingList);
        productedCount = stream.ReadStrings(productedList);
    }

    public void Clear()
    {
        maxcount = productingCount = productedCount = 0;
        productingList.Clear();
        productedList.Clear();
    }
}
