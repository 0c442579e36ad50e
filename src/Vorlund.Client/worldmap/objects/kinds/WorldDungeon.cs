namespace Vorlund.Client.World;

/// <summary>The entrance of a ruins dungeon.</summary>
public sealed class WorldDungeon : WorldBaseObject
{
    public const string WORLD_DUNGEON_PREFAB_PATH = BuildingFolder + "feixu";

    public readonly Dictionary<int, string> ruinsData = [];

    /// <summary>The id of its Ruinsposition row.</summary>
    public string fixedID = "";
    public string dataKey = "ruins";

    public override string GetName() =>
        ADataAtlasManager.GetDataWithTypeById<Ruinsposition>(fixedID) is { } row ? Localized(row.name) : fixedID;

    public override string GetPrefabPath() => WORLD_DUNGEON_PREFAB_PATH;

    public override string GetIconID() => "ruinsIcon";

    /// <summary>Only the ruins' own dialog shows this page; the general one gets none.</summary>
    public new string GetWorldExplainID() => dataKey;

    public override Vector2 GetArea() => new(5);

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        fixedID = stream.ReadString16();
        ruinsData.Clear();
        stream.ReadEach(() => ruinsData[stream.ReadInt32()] = stream.ReadString16());
    }
}
