/*
 * Decides which marks belong on a world object. IsMarkShown answers for one element key with on,
 * off or leave alone, and the helpers below it reduce gathering and holding to one
 * WorldObjectBelong, so that of the marks for self, friend and other at most one is on. City
 * shields and fires are sets of alternatives that ShowOneOf switches for linkBaseObj. They depend
 * on level, skin and state, which is why WorldPlayerCity.UpdateSkinData calls UpdateShield and
 * UpdateFire again.
 */
namespace Vorlund.Client.World;

// Which marks an object shows.
public sealed partial class WorldObjectCommonEventLogic
{
    /// <summary>For a small, a middling and a large castle, and for a skin.</summary>
    private static readonly string[] CityShields = ["panel_Shield1", "panel_Shield2", "panel_Shield3", "panel_Shield4"];

    /// <summary>For a small, a middling and a large castle; a skin burns as a large one.</summary>
    private static readonly string[] CityFires = ["Panel_fire", "Panel_fire2", "Panel_fire3"];

    /// <summary>
    /// Without a skin, levels up to 5 take the first shield, 6 to 9 the second and 10 upward the
    /// third. A skin takes the fourth at any level, and an unprotected city or another kind of
    /// object gives null, which hides all four.
    /// </summary>
    public void UpdateShield() => ShowOneOf(CityShields, linkBaseObj is WorldPlayerCity city && IsProtected(city)
        ? city.ShownSkinId.Length > 0 ? 3 : city.GetLevel() switch { < 6 => 0, < 10 => 1, _ => 2 }
        : null);

    /// <summary>
    /// The limits differ from those of the shields: up to 9 the first fire, 10 to 24 the second, 25
    /// upward the third. A level 12 castle thus has the large shield but the middling fire.
    /// </summary>
    public void UpdateFire() => ShowOneOf(CityFires, linkBaseObj is WorldPlayerCity { isFire: true } city
        ? city.ShownSkinId.Length > 0 ? 2 : city.GetLevel() switch { < 10 => 0, < 25 => 1, _ => 2 }
        : null);

    /// <summary>
    /// The player's own city follows the protection state kept in ANetModulesDataAtlas; other
    /// cities follow the flag that was read with them from the stream.
    /// </summary>
    private static bool IsProtected(WorldPlayerCity city) =>
        city.ownplayerInfo.IsSelf ? ANetModulesDataAtlas.isInProtectionBuffOn : city.isNoWar;

    /// <summary>
    /// Used both to show the building site and to keep the finished models off, so the two do not
    /// appear together.
    /// </summary>
    private static bool IsRising(WorldBaseObject shown) =>
        shown is WorldFortress && shown.GetBuildingState() == WorldBuildingState.Construction;

    /// <summary>
    /// Both bounds are inclusive. Level 2 matches the range 0 to 2, level 3 the range 3 to 4, and a
    /// level above 5 matches none of the ranges in use.
    /// </summary>
    private static bool IsFortressOf(WorldBaseObject shown, int lowest, int highest) =>
        shown is WorldFortress { level: var level } && !IsRising(shown) && level >= lowest && level <= highest;

    /// <summary>Null leaves the element as it is.</summary>
    private static bool? IsMarkShown(string key, WorldBaseObject shown) => key switch
    {
        "castleLevelRoot" => shown is not WorldMovingCity,
        "panel_building" => shown is WorldMovingCity,
        "fortressbuilding" => IsRising(shown),
        "complete_min" or "fortress_complete_min" => IsFortressOf(shown, 0, 2),
        "complete_mid" or "fortress_complete_mid" => IsFortressOf(shown, 3, 4),
        "complete_max" or "fortress_complete_max" => IsFortressOf(shown, 5, 5),
        "icon_ys" => shown is WorldUnionFortress { runningState: not WorldUnionFortress.RunningState.StateReBuild },
        "icon_ys2" => shown is WorldUnionFortress { runningState: WorldUnionFortress.RunningState.StateReBuild },
        "union_fortress_shield" => shown is WorldUnionFortress { IsShielded: true },
        "Panel_fortressFirecricle" => shown is WorldUnionFortress { IsShielded: false } held && held.defenseValue < held.defenseMax,
        "NPCCityShield" => shown is WorldUnionCity
        { newCityState: not (WorldUnionCity.NewCityState.Open or WorldUnionCity.NewCityState.Fighting) },
        "world_crystal_shield" => shown is WorldCrystalField
        {
            status: WorldCrystalField.WorldCrystalFieldState.Crystal_NotReady
                or WorldCrystalField.WorldCrystalFieldState.Crystal_Protected,
        },
        "Panel_firecricle" => shown is WorldCrystalField { IsContested: true },
        "world_relic_shield" => shown is WorldRelic { status: WorldRelic.WorldRelicState.Relic_Protected },
        "res_my" => Gatherer(shown) == WorldObjectBelong.Self,
        "res_friend" => Gatherer(shown) == WorldObjectBelong.Team,
        "res_other" => Gatherer(shown) == WorldObjectBelong.Emeny,
        "stronghold_me" => Holder(shown) == WorldObjectBelong.Self,
        "stronghold_they" => Holder(shown) == WorldObjectBelong.Emeny,
        "stronghold_friend" => Holder(shown) == WorldObjectBelong.Team,
        "stronghold_zhufang" => shown is WorldStrongHold or WorldUnionStrongHold { timerSize: 0 },
        "stronghold_battle" => shown is WorldUnionStrongHold { timerSize: > 0 },
        "mengzhubiaoji" => IsLeaderInSight(shown),
        _ => null,
    };

    /// <summary>Whose troops gather on a field.</summary>
    private static WorldObjectBelong Gatherer(WorldBaseObject shown) => shown switch
    {
        WorldResourceField => shown.GetBelong(),
        WorldGoldField { goldFieldState: WorldGoldField.GoldFieldState.ResourceField_Occupied_Collecting, ExistMyTroops: true } =>
            shown.GetBelong(),
        { troopList.Count: 0 } => WorldObjectBelong.None,
        WorldUnionMine or WorldCrystalField
        {
            // The status condition binds to the crystal alone, so a WorldUnionMine passes in any
            // state. Objects without troops were already answered with None by the arm before.
            status: WorldCrystalField.WorldCrystalFieldState.Crystal_Protected or WorldCrystalField.WorldCrystalFieldState.Crystal_Collect,
        } => SideOfTroops(shown),
        _ => WorldObjectBelong.None,
    };

    /// <summary>
    /// A WorldStrongHold goes by its own belonging, but a WorldUnionStrongHold by whether the
    /// player has troops there. An alliance tile therefore counts as the player's own only with
    /// such troops, and as a friend's otherwise.
    /// </summary>
    private static WorldObjectBelong Holder(WorldBaseObject shown) => shown switch
    {
        WorldStrongHold => shown.GetBelong(),
        WorldUnionStrongHold => SideOfTroops(shown),
        _ => WorldObjectBelong.None,
    };

    /// <summary>What the alliance shares counts as the player's own while the player has troops there.</summary>
    private static WorldObjectBelong SideOfTroops(WorldBaseObject shown) => shown.GetBelong() switch
    {
        WorldObjectBelong.Self or WorldObjectBelong.Team => shown.ExistMyTroops ? WorldObjectBelong.Self : WorldObjectBelong.Team,
        var other => other,
    };

    /// <summary>
    /// The distance and membership tests come first, so the union's leader is looked up only for a
    /// player who has joined one. The city is then matched by tavId.
    /// </summary>
    private static bool IsLeaderInSight(WorldBaseObject shown) =>
        ViewHUDLogic.Instance?.distanceType == ViewHUDLogic.DISTABCE_TYPE_UNION && ANetModulesDataAtlas.userInfo.isJoinUnion
        && shown is WorldPlayerCity city && city.ownplayerInfo.tavId == UnionInfo.UserUnion.Leader?.tavId;

    private void ShowOneOf(string[] keys, int? index)
    {
        // Each key is set on every call, which clears the earlier choice. A null index equals no
        // position, so it hides the whole set.
        for (var i = 0; i < keys.Length; i++)
            Show(keys[i], i == index);
    }
}
