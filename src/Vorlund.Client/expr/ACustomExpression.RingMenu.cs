/*
 * Sends the ring menu's requests for a building, or passes them to the view logic concerned.
 */
namespace Vorlund.Client.Expr;

// What a building's ring menu does with the current building.
public static partial class ACustomExpression
{
    /// <summary>
    /// Throws when no building is selected, so no message goes out without a building id.
    /// </summary>
    private static long CurrentBuildingId =>
        ANetModulesDataAtlas.currentBuilding?.dataBaseId ?? throw new InvalidOperationException("No building is selected.");

    [Command]
    public static void ResGather() => BuildMsg.SendResourceCollectMessage(CurrentBuildingId);

    /// <summary>
    /// Uses the building kept in AUILogic.AskedBuilding, not the current one that ResGather takes,
    /// and throws before sending when there is none.
    /// </summary>
    [Command]
    public static void ImmediatelyAccGold() => BuildMsg.SendAccelerateMessage(
        AUILogic.AskedBuilding?.dataBaseId ?? throw new InvalidOperationException("No building is selected."), isFree: false);

    [Command]
    public static void AccGold() => AUILogic.AccGold();

    [Command]
    public static void GetCityResouceInfo() => ViewFortressInfoLogic.SendCityResourceInfoMessage();

    [Command]
    public static bool IsNuclearReactorDamage() => ViewLevelUpLogic.IsNuclearReactorDamage();

    [Command]
    public static void GetBlackMarketItemList() => ViewBlackMarketLogic.GetBlackMarketItemList();
}
