/*
 * Reads the state as one byte, then the soldier id and count, once BuildingInfo has read the
 * function's name and made this object.
 */
namespace Vorlund.Client.Data;

/// <summary>The soldiers that a building is training.</summary>
public sealed class ArmyTrain : IBuildingComponent
{
    public string armyID = "";
    public int trainCount;

    public int state { get; set; }

    public void read(NetStream stream)
    {
        state = stream.ReadByte();
        armyID = stream.ReadString16();
        trainCount = stream.ReadInt32();
    }
}
