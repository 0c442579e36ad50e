namespace Vorlund.Client.Data;

/// <summary>The ore purifier's queue, its current product and the price of speeding it up.</summary>
public sealed class Gem : GemProductQueue, IBuildingComponent
{
    public string gemID = "";
    public int accCost;
    public int accCost2 = 1;

    public int state { get; set; }

    public void read(NetStream stream)
    {
        state = stream.ReadByte();
        gemID = stream.ReadString16();
        ReadFromNet(stream);
        accCost = stream.ReadInt32();
    }
}
