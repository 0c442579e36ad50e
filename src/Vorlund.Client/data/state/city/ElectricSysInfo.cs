namespace Vorlund.Client.Data;

/// <summary>The power load of the buildings, by database id.</summary>
public class ElectricSysInfo
{
    public readonly Dictionary<long, BuildingPowerInfo> buildingPowerMapper = [];

    public void ReadFromNet(NetStream stream)
    {
        stream.ReadRecords(buildingPowerMapper, building => building.dataBaseId);
    }
}
