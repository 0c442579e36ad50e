/*
 * Holds one stack's count and state, read from the stream or copied, and finds its config row by
 * ID on each access.
 */
namespace Vorlund.Client.Data;

/// <summary>A city's soldiers of one kind in one state.</summary>
public partial class RoleArmy
{
    public string ID = "";
    public int count;
    public AGameConst.ArmyState state;

    /// <summary>Empty unless the soldiers are upgrading.</summary>
    public BuildingTimer timer = new();
    public int preferredRow;
    public int expeditionCount;

    public RoleArmy()
    {
    }

    public RoleArmy(NetStream stream)
    {
        ID = stream.ReadString16();
        count = stream.ReadInt32();
        state = (AGameConst.ArmyState)stream.ReadByte();
        // Only upgrading entries carry a timer; reading one for another state would consume bytes
        // that belong to what follows.
        if (state != AGameConst.ArmyState.upgrading)
            return;

        timer.ReadFromNet(stream);
        timer.type = "SOLDIERUPGRADE" + ID;
    }

    /// <summary>
    /// The copy gets a BuildingTimer object of its own, while expeditionCount starts again at 0.
    /// </summary>
    public RoleArmy(RoleArmy other)
    {
        ID = other.ID;
        count = other.count;
        state = other.state;
        preferredRow = other.preferredRow;
        timer = new BuildingTimer(other.timer);
    }

    public Army M_Army => ADataAtlasManager.GetRow<Army>(ID);
}
