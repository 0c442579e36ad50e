namespace Vorlund.Client.Alliances;

/// <summary>A neutral city that the alliance holds, with the buildings on its land.</summary>
public sealed class UnionLandInfo : INetRecord
{
    private const byte MainLand = 2;

    public readonly List<UnionBuilding> unionBuildList = [];
    public bool isMain;
    public int position;

    /// <summary>The id of its Npccity row.</summary>
    public string dataKey = "";

    public void ReadFromNet(NetStream stream)
    {
        position = stream.ReadInt32();
        dataKey = stream.ReadString16();
        isMain = stream.ReadByte() == MainLand;
        stream.ReadRecords(unionBuildList);
        foreach (var building in unionBuildList)
        {
            if (building.timer is { isEnd: false } timer)
                GameTimerManager.Add($"{building.position}", timer, GameTimerType.UnionBuildUI, building);
        }
    }
}
