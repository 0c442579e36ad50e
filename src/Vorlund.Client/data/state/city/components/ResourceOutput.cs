namespace Vorlund.Client.Data;

/// <summary>What a building that produces reads of itself: its state, its hourly output, how much it holds, and its boost.</summary>
public abstract class ResourceOutput : IBuildingComponent
{
    public long resOutput;
    public long capacity;
    public bool isSpeedUp;

    public int state { get; set; }

    public virtual void read(NetStream stream)
    {
        state = stream.ReadByte();
        resOutput = stream.ReadInt64();
        capacity = stream.ReadInt64();
        isSpeedUp = stream.ReadFlag();
    }
}
