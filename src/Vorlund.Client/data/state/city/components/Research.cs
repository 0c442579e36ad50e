namespace Vorlund.Client.Data;

/// <summary>The technology that a building is researching.</summary>
public sealed class Research : IBuildingComponent
{
    public string techID = "";

    public int state { get; set; }

    public void read(NetStream stream)
    {
        state = stream.ReadByte();
        techID = stream.ReadString16();
    }
}
