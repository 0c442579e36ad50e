namespace Vorlund.Client.Data;

/// <summary>The buffs that act on building kinds, and those that act on the whole server.</summary>
public class BuffAtlas
{
    public readonly Dictionary<string, BuildingBuffInfo> buildingIdBuffMapper = [];
    public readonly NewServerBuffValueInfo newServerBuffValueInfo = new();

    /// <summary>No buff changes the power load.</summary>
    public static float GetPowerLoadBuff(bool isBuildingBuff) => 0;

    /// <summary>The building kind's value of the buff plus the server-wide one. No kind means the current building's.</summary>
    public float GetBuffWithBuffId(string buffId, string? buildingId = "")
    {
        var kind = string.IsNullOrEmpty(buildingId) ? CurrentKind() : buildingId;
        var ofBuilding = buildingIdBuffMapper.GetValueOrDefault(kind)?.buffMapper.GetValueOrDefault(buffId) switch
        {
            { buffValueType: BuffValueType.percent } buff => buff.percent,
            { buffValueType: BuffValueType.integer } buff => buff.integer,
            _ => 0,
        };
        return ofBuilding + newServerBuffValueInfo.GetBuffWithBuffId(buffId);
    }

    public void Clear()
    {
        buildingIdBuffMapper.Clear();
        newServerBuffValueInfo.newServerBuffInfoMapper.Clear();
    }

    private static string CurrentKind() => ANetModulesDataAtlas.currentBuilding?.buildingID switch
    {
        "NuclearReactor" => "PowerPlant",
        var kind => kind ?? "",
    };
}
