using static Vorlund.Client.World.WorldCrystalField.WorldCrystalFieldState;
using static Vorlund.Client.World.WorldObjectType;
using static Vorlund.Client.World.WorldRelic.WorldRelicState;

namespace Vorlund.Client.Alliances;

/// <summary>
/// A troop on a territory object, as a row of the detail panels, or without a troop the row that offers to send one. The
/// panel sets its flags.
/// </summary>
public sealed class LandWorldTroop(WorldTroop? troop)
{
    public readonly WorldTroop? troop = troop;

    /// <summary>An enemy of the player.</summary>
    public bool isArmy;

    /// <summary>An enemy of the alliance that holds the object.</summary>
    public bool isRelativeArmy;
    public bool isSelf;
    public bool isOpen;
    public string emptyTip = "";

    public string bgIcon => isSelf ? "lm_jianzhutiaodil" : isArmy ? "lm_jianzhutiaodih" : "lm_jianzhutiaodi";

    public string MarchState => troop?.linkedWorldObj switch
    {
        null when troop is null => "",
        { objectType: MAP_CELL_TYPE_EMPTY_LAND, linkedTile.tilePos: var tile } =>
            Stance(isRelativeArmy || UnionManorManager.Instance.GetUnionInfo(tile.X, tile.Y) is null),
        { objectType: MAP_CELL_TYPE_UNION_FORTRESS or MAP_CELL_UNION_GARRISON } => Stance(isRelativeArmy),
        WorldObjectUnionStorage => "Keeping".ToI18NString(),
        WorldUnionMine mine => Gathering(mine),
        WorldCrystalField { status: Crystal_Collect } when isArmy => Gathering("???"),
        WorldCrystalField { status: Crystal_Protected or Crystal_Collect } crystal when !isArmy => Gathering(crystal),
        WorldCrystalField => Stance(isOccupying: true),
        WorldRelic { status: Relic_Fight } => nameof(Relic_Fight).ToI18NString(),
        WorldRelic relic => Stance(relic.status is Relic_CanOccupy or Relic_InTheOccupation),
        _ => Stance(isArmy),
    };

    private static string Stance(bool isOccupying) =>
        (isOccupying ? "Tag_Territory_Occupied" : "Tag_Territory_Garrison").ToI18NString();

    private static string Gathering(string amount) => $"{"Gathering".ToI18NString()}: {amount}";

    private string Gathering(ISharedField field) =>
        Gathering(((long)Math.Max(0, Math.Ceiling(field.GetTroopCollectCount(troop?.dataBaseId ?? 0)))).ToString("#,##0", CultureInfo.InvariantCulture));
}
