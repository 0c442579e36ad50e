namespace Vorlund.Client.Data;

/// <summary>The hourly output of a resource building, and how much it can hold.</summary>
public sealed class Production : IBuildingComponent
{
    public long resOutput;
    public long capacity;
    public bool isSpeedUp;

    public int state { get; set; }

    public void read(NetStream stream)
    {
        state = stream.ReadByte();
        resOutput = stream.ReadInt64();
        capacity = stream.ReadInt64();
        isSpeedUp = stream.ReadFlag();
    }
}
