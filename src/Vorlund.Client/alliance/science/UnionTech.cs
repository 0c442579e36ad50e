/*
 * Keeps the buffs of the alliance's buildings in one static list, which the server's push fills
 * through ReadUnionTechs and which the two lookups search by buff id or by building id.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>A buff that one of the alliance's buildings gives.</summary>
public sealed class UnionTech : INetRecord
{
    public static readonly List<UnionTech> UnionTechs = [];

    public string unionBuildingFixedID = "";
    public string buffFixedID = "";
    public bool isPercentage;
    public float value;

    /// <summary>
    /// The first match in list order wins, and an id that no record carries gives null.
    /// </summary>
    public static UnionTech? GetUnionTechByBuffID(string buffId) => UnionTechs.Find(tech => tech.buffFixedID == buffId);

    public static UnionTech? GetUnionTechByBuildingID(string buildingId) =>
        UnionTechs.Find(tech => tech.unionBuildingFixedID == buildingId);

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_TECH_BUFF)]
    public static void ReadUnionTechs(NetStream stream) => stream.ReadRecords(UnionTechs);

    public void ReadFromNet(NetStream stream)
    {
        // These reads follow the order of the fields in the stream; moving one would misread those
        // after it.
        unionBuildingFixedID = stream.ReadString16();
        buffFixedID = stream.ReadString16();
        isPercentage = stream.ReadFlag();
        value = stream.ReadFloatText();
    }
}
