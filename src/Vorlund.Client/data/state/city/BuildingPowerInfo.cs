/*
 * Reads five fields in the fixed order of the stream; ElectricSysInfo keys the records by
 * dataBaseId.
 */
namespace Vorlund.Client.Data;

/// <summary>The power that one building draws.</summary>
public class BuildingPowerInfo : INetRecord
{
    public long dataBaseId;

    /// <summary>The building's kind.</summary>
    public string fixedId = "";
    public int level;
    public string componentId = "";
    public int powerLoad;

    public BuildingPowerInfo()
    {
    }

    /// <summary>
    /// Sets only the kind; the id, level and load stay 0 until ReadFromNet, which overwrites the
    /// kind too.
    /// </summary>
    public BuildingPowerInfo(string fixedId) => this.fixedId = fixedId;

    public void ReadFromNet(NetStream stream)
    {
        dataBaseId = stream.ReadInt64();
        fixedId = stream.ReadString16();
        level = stream.ReadInt32();
        componentId = stream.ReadString16();
        powerLoad = stream.ReadInt32();
    }
}
