/*
 * Answers conditions about alliance land and the sites on it, from the tapped object and
 * UnionManorManager. The private properties work out whose land the tile is and whether the
 * alliance could extend there, and the commands combine that with the object's type, status and
 * owner. Commands with a state argument hand two answers to Either, which picks the first for 0
 * and the second for 1. ExecuteCollectResFields is the command here that opens a view.
 */
using static Vorlund.Client.World.WorldCrystalField.WorldCrystalFieldState;
using static Vorlund.Client.World.WorldRelic.WorldRelicState;

namespace Vorlund.Client.Expr;

// What the player's alliance may do with the tapped tile, site or alliance building.
public static partial class ACustomExpression
{
    private static UnionManorBelong TappedLand => UnionManorManager.Instance.GetBelong(TappedTile.X, TappedTile.Y);

    private static bool TileTouchesOwnLand => Tapped is not null && UnionManorManager.Instance.isCanExtend(TappedTile, Vector2.One);

    /// <summary>
    /// Tests the site's whole area, where TileTouchesOwnLand tests a single tile, and also requires
    /// an alliance.
    /// </summary>
    private static bool SiteTouchesOwnLand =>
        IsInUnion() && Tapped is { } site && UnionManorManager.Instance.isCanExtend(TappedTile, site.GetArea());

    [Command]
    public static bool IsInUnion() => ANetModulesDataAtlas.userInfo.unionId != 0;

    /// <summary>
    /// The switch binds tighter than &amp;&amp;, so it decides only for alliance members. For them,
    /// any other object, or nothing tapped at all, gives true.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool isCanUnionAttack() => IsInUnion() && Tapped switch
    {
        WorldUnionFortress fortress => !fortress.IsShielded,
        WorldUnionStrongHold => TileTouchesOwnLand,
        _ => true,
    };

    [Command(CheckCount = false)]
    public static bool isCanUnionCollect() => IsInUnion() && (Tapped is not WorldUnionResourceField mine || mine.GetSelfOutPut() > 0);

    [Command(CheckCount = false)]
    public static bool IsManorLandCanAttack() => TileTouchesOwnLand && !ATiledMap.Instance.isInBlackLand(TappedTile.X, TappedTile.Y);

    /// <summary>
    /// The parentheses matter: "not A or B" would mean "(not A) or B" and let a protected crystal
    /// through.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool isCanWorldCrystalAttack() =>
        SiteTouchesOwnLand && Tapped is WorldCrystalField { status: not (Crystal_NotReady or Crystal_Protected) };

    [Command(CheckCount = false)]
    public static bool isCanWorldCrystalCollect() => SiteTouchesOwnLand;

    [Command(CheckCount = false)]
    public static bool isCanWorldRelicAttack() => SiteTouchesOwnLand && Tapped is WorldRelic { status: not Relic_Protected };

    [Command]
    public static bool IsMainUnionLand() => Tapped is WorldUnionCity { conquerer: not null };

    /// <summary>
    /// With nothing tapped TileTouchesOwnLand is false, so state 1 answers true.
    /// </summary>
    [Command]
    public static bool ManorLandBelong(int state) => Either(state, TileTouchesOwnLand, !TileTouchesOwnLand);

    [Command]
    public static bool UnionManorOwner(int state) =>
        Either(state, TappedLand == UnionManorBelong.Team, TappedLand != UnionManorBelong.Team);

    /// <summary>
    /// These answers are not opposites: an object that is the player's own or wild gets false for
    /// both 0 and 1.
    /// </summary>
    [Command]
    public static bool UnionBuildingOwner(int state) =>
        Either(state, TappedBelong == WorldObjectBelong.Team, TappedBelong == WorldObjectBelong.Emeny);

    [Command]
    public static bool UnionGarrisonOwner(int state) =>
        Either(state, TappedBelong is WorldObjectBelong.Self or WorldObjectBelong.Team, TappedBelong == WorldObjectBelong.Emeny);

    /// <summary>1 asks whether the player gathers on the tapped field, 0 whether not.</summary>
    [Command]
    public static bool UnionResourceState(int state) =>
        Tapped is ISharedField field && Either(state, !field.isCollectHasMe(), field.isCollectHasMe());

    /// <summary>
    /// State 4 compares by enum order, so reordering WorldCrystalFieldState would change its
    /// answer. States 2 and 3 split one status by owner.
    /// </summary>
    [Command]
    public static bool WorldCrystalStatus(int state) => Tapped is WorldCrystalField crystal && state switch
    {
        0 => crystal.status is Crystal_NotReady or Crystal_Protected,
        1 => crystal.status == Crystal_CanOccupy,
        2 => crystal.status == Crystal_InTheOccupation && TappedBelong == WorldObjectBelong.Emeny,
        3 => crystal.status == Crystal_InTheOccupation && TappedBelong == WorldObjectBelong.Team,
        4 => crystal.status > Crystal_InTheOccupation,
        _ => false,
    };

    [Command]
    public static bool WorldCrystalOwner(int state) =>
        Tapped is WorldCrystalField crystal && IsSiteHeld(state, crystal, crystal.status == Crystal_InTheOccupation);

    [Command]
    public static bool WorldRelicOwner(int state) =>
        Tapped is WorldRelic relic && IsSiteHeld(state, relic, relic.status == Relic_InTheOccupation);

    [Command(CheckCount = false)]
    public static bool StorehouseUpgradeMax() => Tapped is WorldObjectUnionStorage depot && depot.level == depot.maxLevel;

    [Command(CheckCount = false)]
    public static bool StorehouseCanUpgrade() => Tapped is WorldObjectUnionStorage && TappedState != WorldBuildingState.Discard;

    [Command(CheckCount = false)]
    public static bool ExecuteCollectResFields()
    {
        // Opens the gathering view if the player already gathers here, or else the march set-up;
        // with another object no view opens, yet the command still returns true.
        if (Tapped is WorldUnionResourceField mine)
            ShowView(mine.isCollectHasMe() ? "GatheringMainView" : NextMarch.SetUpView);
        return true;
    }

    /// <summary>0 asks whether the alliance holds the site, 1 whether it is another's or still being taken.</summary>
    private static bool IsSiteHeld(int state, WorldBaseObject site, bool isBeingTaken)
    {
        var isOurs = site.GetBelong() == WorldObjectBelong.Team;
        // For a site that is ours but being taken by our own team's troops, 0 gives false and 1
        // gives true; if the troops are not the team's, both give false.
        return Either(state, isOurs && !isBeingTaken, !isOurs || (isBeingTaken && site.GetTroopBelong() == WorldObjectBelong.Team));
    }
}
