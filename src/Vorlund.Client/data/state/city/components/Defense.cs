/*
 * Reads the state, then current and total hit points, which BuildingInfo compares to show damage,
 * as at 40 of 100.
 */
namespace Vorlund.Client.Data;

/// <summary>The hit points of a defence building.</summary>
public class Defense : IBuildingComponent
{
    public int value;
    public int totalValue;

    public int state { get; set; }

    public virtual void read(NetStream stream)
    {
        state = stream.ReadByte();
        value = stream.ReadInt32();
        totalValue = stream.ReadInt32();
    }
}
