namespace Vorlund.Client.Expr;

// The ways into the mech equipment screens.
public static partial class ACustomExpression
{
    /// <summary>Opens the mech exchange shop on its first tab.</summary>
    [Command]
    public static void OpenRobotExchangeShop() => RobotExchangeShopView.OpenView(1);

    /// <summary>Opens the shop of refit stones.</summary>
    [Command]
    public static void OpenRefitStoneShop() => MaterialShopView.OpenView(ShopMaterialType.WASHING_MATERIAL);
}
