/*
 * Reads a city's record, works out from the holder's id how the city stands to the player, and
 * passes that owner on to its buildings. The fields have no tags in the stream, so the order of
 * the reads is the format itself.
 */
namespace Vorlund.Client.World;

/// <summary>A neutral city or checkpoint on the overview map, with the alliance that holds it.</summary>
public sealed class LittleUnionCity : LittleTile
{
    public readonly List<LittleTile> buildingPositionList = [];
    public string fixedID = "";
    public byte state;
    public string unionName = "";
    public string unionShortName = "";
    public string unionFlagIcon = "";
    public string unionLeaderName = "";

    /// <summary>
    /// Looked up by fixedID at each call, and empty when the table has no such city.
    /// </summary>
    public string Name => ADataAtlasManager.GetDataWithTypeById<Npccity>(fixedID)?.cityname.ToI18NString() ?? "";

    public override void ReadFromNet(NetStream stream)
    {
        fixedID = stream.ReadString16();
        state = stream.ReadByte();
        littleTileLevel = stream.ReadInt32();
        var holder = stream.ReadInt64();
        // The id serves only to choose the owner and is not kept: 0 gives Nobody, the player's own
        // alliance OwnAlliance, any other id OtherAlliance.
        littleTileOwner = holder == 0 ? LittleTileOwner.Nobody
            : PlayerInfo.IsOwnUnion(holder) ? LittleTileOwner.OwnAlliance
            : LittleTileOwner.OtherAlliance;
        // The position comes after the holder here, so calling the base first would misread every
        // field.
        base.ReadFromNet(stream);
        stream.ReadRecords(buildingPositionList);
        // A building's record carries only its position, so its owner would stay None without
        // this; it needs both the owner and the list above.
        buildingPositionList.ForEach(building => building.littleTileOwner = littleTileOwner);
        unionShortName = stream.ReadString16();
        unionName = stream.ReadString16();
        unionFlagIcon = stream.ReadString16();
        unionLeaderName = stream.ReadString16();
    }

    public override void Print()
    {
        ADebug.Log("fixedID {0} state {1} {2} unionName {3} unionShortName {4} unionFlagIcon {5} unionLeaderName {6}",
            fixedID, state, Summary, unionName, unionShortName, unionFlagIcon, unionLeaderName);
        ADebug.Log("buildingPositionList start");
        foreach (var (index, building) in buildingPositionList.Index())
        {
            ADebug.Log("buildingPositionList index {0}", index);
            building.Print();
        }

        ADebug.Log("buildingPositionList end");
    }
}
