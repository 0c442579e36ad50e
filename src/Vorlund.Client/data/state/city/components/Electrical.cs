namespace Vorlund.Client.Data;

/// <summary>The output of a power plant.</summary>
public sealed class Electrical : IBuildingComponent
{
    public long resOutput;
    public long capacity;
    public bool isSpeedUp;
    public byte escalator;

    public int state { get; set; }

    public void read(NetStream stream)
    {
        state = stream.ReadByte();
        resOutput = stream.ReadInt64();
        capacity = stream.ReadInt64();
        isSpeedUp = stream.ReadFlag();
        escalator = stream.ReadByte();
    }
}
