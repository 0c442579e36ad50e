namespace Vorlund.Client.Data;

/// <summary>The equipment that a building is forging.</summary>
public sealed class Forging : IBuildingComponent
{
    public string equipmentId = "";

    public int state { get; set; }

    public int FState => state;

    public void read(NetStream stream)
    {
        state = stream.ReadByte();
        equipmentId = stream.ReadString16();
    }
}
