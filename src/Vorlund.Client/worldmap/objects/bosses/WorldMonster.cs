namespace Vorlund.Client.World;

/// <summary>A band of rebels that players attack for loot.</summary>
public sealed class WorldMonster() : WorldBaseMonster("panel_guai")
{
    public const string WORLD_MONSTER_PREFAB_PATH = BuildingFolder + "monster";

    public List<Troop> enermyTroops = [];

    public override string GetPrefabPath() => ModelPath(Monster?.animation, WORLD_MONSTER_PREFAB_PATH + "/");

    public override string GetIconID() => "";

    /// <summary>A monster's soldiers at full strength. An entry of the row ends in ":army id:count".</summary>
    public static List<Troop> TroopsOf(string monsterId) => (ADataAtlasManager.GetDataWithTypeById<Monster>(monsterId)?.troops
        ?? []).ConvertAll(entry =>
    {
        var fields = entry.Split(':');
        return new Troop { armyFixedId = fields[2], count = int.Parse(fields[3], CultureInfo.InvariantCulture) };
    });

    public List<Troop> GetTroops() => enermyTroops = TroopsOf(fixedID);

    public long GetTroopsNum() => GetTroops().Sum(troop => troop.count);
}
