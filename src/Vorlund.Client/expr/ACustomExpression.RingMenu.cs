namespace Vorlund.Client.Expr;

// What a building's ring menu does with the current building.
public static partial class ACustomExpression
{
    private static long CurrentBuildingId =>
        ANetModulesDataAtlas.currentBuilding?.dataBaseId ?? throw new InvalidOperationException("No building is selected.");

    [Command]
    public static void ResGather() => BuildMsg.SendResourceCollectMessage(CurrentBuildingId);

    [Command]
    public static void ImmediatelyAccGold() => BuildMsg.SendAccelerateMessage(CurrentBuildingId, isFree: false);

    [Command]
    public static void AccGold() => AUILogic.AccGold();

    [Command]
    public static void Cancel(string Event) => Pending.Open("ViewLevelUpLogic.SendCancelUpMessage, and the other cancels");

    [Command]
    public static void GetCityResouceInfo() => Pending.Open("ViewFortressInfoLogic.SendCityResourceInfoMessage");

    [Command]
    public static void UseItemToCurrentBuild(string itemName, string count, string isUseGold) =>
        Pending.Open("ViewGeneraUseLogic.SendUseItemMessage");

    [Command]
    public static bool IsNuclearReactorDamage() =>
        BuildingMgr.Instance.GetBuildingByBuildingID("NuclearReactor")?["electrical"]?.state == FunctionState.ReactorDamaged;

    [Command]
    public static void GetBlackMarketItemList() => Pending.Open("ViewBlackMarketLogic.GetBlackMarketItemList");
}
