namespace Vorlund.Client.Data;

/// <summary>The soldier kinds that a building is healing or repairing.</summary>
public sealed class Cure : IBuildingComponent
{
    public readonly List<string> armyIds = [];

    public int state { get; set; }

    public void read(NetStream stream)
    {
        state = stream.ReadByte();
        stream.ReadStrings(armyIds);
    }
}
