/*
 * Answers the questions that config rows ask about the tapped world object, and sends the orders
 * for its fortress, camp or neutral city. The questions read the owner through TappedBelong and
 * the condition through TappedState, and a state argument selects which question is asked. The
 * numbering differs between the methods, so a number cannot be carried from one to another. The
 * orders run through OrderFortressWork, OrderGarrisonWork and OrderCityChange, which settle the
 * target and the dialog to close; the true they return is constant and says nothing about the
 * outcome.
 */
using static Vorlund.Client.World.WorldObjectBelong;

namespace Vorlund.Client.Expr;

// Whose the tapped object is and what state it is in, and the work on fortresses, camps and neutral cities.
public static partial class ACustomExpression
{
    private const string FortressDialog = "fortification_require";

    /// <summary>
    /// With nothing tapped the owner is None, which no ownership pattern below lists; only the
    /// fixed results, such as CityOwner(3), are true then.
    /// </summary>
    private static WorldObjectBelong TappedBelong => Tapped?.GetBelong() ?? None;

    /// <summary>
    /// With nothing tapped the state is None, so tests by exclusion pass: BuildingState("7") and
    /// IsCampInGiveupState() both yield true.
    /// </summary>
    private static WorldBuildingState TappedState => Tapped?.GetBuildingState() ?? WorldBuildingState.None;

    [Command]
    public static bool IsOwnedByMe() => TappedBelong == Self;

    /// <summary>
    /// For a city of the player's team, 1, 3 and 4 are true while 0 and 2 are false. State 2 joins
    /// enemy and natural owners, and numbers outside 0 to 4 yield false.
    /// </summary>
    [Command]
    public static bool CityOwner(int state) => state switch
    {
        0 => TappedBelong is Self,
        1 => TappedBelong is Team,
        2 => TappedBelong is Emeny or Natural,
        3 => true,
        4 => TappedBelong is Self or Team,
        _ => false,
    };

    /// <summary>
    /// Here 0 asks for Natural and 2 for Self, whereas CityOwner takes 0 for Self and 2 for Emeny
    /// or Natural.
    /// </summary>
    [Command]
    public static bool GarrisonAreaState(int state) => state switch
    {
        0 => TappedBelong is Natural,
        1 => TappedBelong is Self or Team,
        2 => TappedBelong is Self,
        3 => TappedBelong is Emeny,
        4 => TappedBelong is Natural or Self or Team,
        _ => false,
    };

    /// <summary>
    /// Takes text, so a row may pass 3 or '3': CommandMethod turns either into "3", which is parsed
    /// again here. Unlike in the two methods above, a number without a case yields true; text that
    /// is no number throws.
    /// </summary>
    [Command]
    public static bool OwnerState(string state) => ExpressionValue.ToInt32(state) switch
    {
        0 => TappedBelong is Self,
        1 => TappedBelong is Team,
        2 => TappedBelong is Emeny,
        3 => TappedBelong is Natural,
        4 => TappedBelong is Natural or Emeny,
        5 => TappedBelong is Self or Team,
        6 => TappedBelong is Emeny or Team,
        _ => true,
    };

    [Command]
    public static bool GarrisonState(int state) => false;

    /// <summary>
    /// The cases overlap: a completed building satisfies 1, 5, 6 and 7. A WorldMovingCity counts as
    /// under construction for 0 whatever its state, but 5 and 7 look at the state alone.
    /// </summary>
    [Command]
    public static bool BuildingState(string state) => ExpressionValue.ToInt32(state) switch
    {
        0 => TappedState is WorldBuildingState.Construction || Tapped is WorldMovingCity,
        1 => TappedState is WorldBuildingState.Completed,
        2 => TappedState is WorldBuildingState.LevelUp,
        3 => TappedState is WorldBuildingState.CanOccupy,
        4 => TappedState is WorldBuildingState.Discard,
        5 => TappedState is WorldBuildingState.Construction or WorldBuildingState.Completed or WorldBuildingState.LevelUp,
        6 => TappedState is WorldBuildingState.Discard or WorldBuildingState.Completed,
        7 => TappedState is not (WorldBuildingState.Construction or WorldBuildingState.Discard),
        _ => false,
    };

    /// <summary>Despite its name, true while the camp is not being given up.</summary>
    [Command(CheckCount = false)]
    public static bool IsCampInGiveupState() => TappedState != WorldBuildingState.Discard;

    /// <summary>Whether the tapped neutral city is in any of the states.</summary>
    [Command(CheckCount = false)]
    public static bool CityState(params string[] states) =>
        states.Select(state => ExpressionValue.ToInt32(state)).Any(WorldUnionCity.CityStateInner);

    [Command(CheckCount = false)]
    public static bool HaveGarrison() => Tapped?.zhuFangTroopList.Count > 0;

    /// <summary>Despite its name, true when a march to the tapped object leaves the player's shield up.</summary>
    [Command]
    public static bool IsDestroyShield() => Tapped switch
    {
        WorldResourceField => TappedBelong != Emeny,
        WorldBaseMonster or WorldDungeon => true,
        WorldUnionStrongHold => TappedLand != UnionManorBelong.Emeny && TappedBelong != Emeny,
        WorldEmptyLand => TappedLand != UnionManorBelong.Emeny,
        WorldUnionFortress fortress => TappedBelong != Emeny && !fortress.isHasEmenyTroopBySelf(),
        WorldPlayerCity => TappedBelong == Team,
        WorldUnionCity city => city.unionId == ANetModulesDataAtlas.userInfo.unionId,
        _ => false,
    };

    /// <summary>Whether another fortress may be built. If not, the limit is left for the next tip.</summary>
    [Command]
    public static bool fortbuild()
    {
        // Read once, so the tip names the very number that was compared.
        var limit = WorldFortress.AllowedCount;
        if (WorldFortress.OwnedCount != limit)
            return true;

        ANetModulesDataAtlas.generalTip = [$"{limit}"];
        return false;
    }

    /// <summary>
    /// Asks about the expedition being confirmed, not about the tapped object.
    /// </summary>
    [Command]
    public static bool IsBuildFortress() => ViewConfirmExpeditionLogic.GetExpeditionType() == ExpeditionType.Expedition_BuildFortress;

    /// <summary>
    /// Tests the type only, so a WorldFortress that is levelling up or being discarded yields true
    /// as well.
    /// </summary>
    [Command]
    public static bool IsFortressComplete() => Tapped is WorldFortress;

    /// <summary>
    /// Tests the state only, whatever the type of the tapped object.
    /// </summary>
    [Command]
    public static bool IsFortressUpgrading() => TappedState == WorldBuildingState.LevelUp;

    [Command]
    public static bool IsFortressDeleting() => TappedState == WorldBuildingState.Discard;

    [Command]
    public static bool IsFortressMax() => Tapped?.GetLevel() == GameConfig.fortressLevelLimit;

    [Command]
    public static bool Fortupgrade() => OrderFortressWork(WorldBaseGarrison.LevelUp);

    [Command]
    public static bool ConfirmDiscardFortress() => OrderFortressWork(WorldBaseGarrison.Remove);

    /// <summary>
    /// Sends the same Remove operation as ConfirmDiscardFortress, but for the tapped tile in every
    /// case, and leaves the fortress dialog alone.
    /// </summary>
    [Command]
    public static bool ConfirmDiscardCamp() => OrderGarrisonWork(WorldBaseGarrison.Remove);

    [Command]
    public static bool ExecuteCancelDelete() => OrderFortressWork(WorldBaseGarrison.CancelRemoval);

    /// <summary>
    /// The last argument separates a WorldFortress, 1, from everything else, 0. The tile is
    /// converted by MapTool first, while OrderWorkOn sends plain X and Y.
    /// </summary>
    [Command]
    public static void CancelBuild() =>
        AWorldMapLogic.Instance.RequestCancelBuilding(MapTool.Coordinate2Position(TappedTile), Tapped is WorldFortress ? 1 : 0);

    [Command(CheckCount = false)]
    public static bool OccupationNCity() => OrderCityChange(WorldUnionCity.Occupy);

    [Command(CheckCount = false)]
    public static bool ExecuteAbandon() => OrderCityChange(WorldUnionCity.GiveUp);

    [Command(CheckCount = false)]
    public static bool ExecuteCancelAbandon() => OrderCityChange(WorldUnionCity.CancelGiveUp);

    [Command(CheckCount = false)]
    public static bool IsKing() => ANetModulesDataAtlas.userInfo.isKing;

    [Command(CheckCount = false)]
    public static bool IsMayor() => ANetModulesDataAtlas.userInfo.isMayor;

    private static bool OrderGarrisonWork(int operation) => OrderWorkOn(TappedTile, operation);

    /// <summary>The fortress dialog's buttons act on the fortress it shows; the popup's on the object it was opened for.</summary>
    private static bool OrderFortressWork(int operation)
    {
        // Taken before the dialog closes, so the order does not depend on what the view holds
        // afterwards. Without a live view, or if its object has no linked tile, the tapped tile is
        // used.
        var tile = ViewFortressLevelUpLogic.Instance.Live()?.Shown.linkedTile?.tilePos ?? TappedTile;
        AUIManager.CloseDialog(FortressDialog);
        return OrderWorkOn(tile, operation);
    }

    private static bool OrderWorkOn(Vector2 tile, int operation)
    {
        WorldBaseGarrison.SendLevelUpOrDiscardMessage(operation, tile.X, tile.Y);
        return true;
    }

    /// <summary>
    /// If the tapped object is no WorldUnionCity, nothing is sent, yet the ring menu still closes
    /// and the result is still true.
    /// </summary>
    private static bool OrderCityChange(int change)
    {
        (Tapped as WorldUnionCity)?.SendSetUnionMainOrDiscardMessage(change);
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        return true;
    }
}
