namespace Vorlund.Client.Boot;

/// <summary>Pays through the maker's SDK, whose answer comes back as a callback of <see cref="SDKMsg"/>.</summary>
public sealed class IapAndroid : IPayInterface
{
    public void init()
    {
    }

    public bool isInPayment() => false;

    public void pay(string productId, string price, string itemId, string itemName, string reserve, string extra)
    {
        var role = PurchaseRole(productId, price, itemName, reserve);
        QvOnlineSDK.setCommon(role);
        QvOnlineSDK.pay(role);
        AdjustManager.TrackEvent(AdjustManager.TraceEvent_PayValid);
    }

    public void restorePayOrder()
    {
    }

    public void IAPCallBack(string response)
    {
    }

    /// <summary>The role record with the purchase's fields, as the maker's SDK and the web payment both take it.</summary>
    public static ZeViroInfo PurchaseRole(string productId, string price, string itemName, string reserve)
    {
        var role = SDKMsg.Instance.getDefaultCommon();
        role.ProductId = productId;
        role.ProductName = itemName;
        role.QvReserve = reserve;
        role.MoneyAmount = Cents(price);
        role.ProductDescript = "productDescript";
        role.ProductIcon = "productIcon";
        role.AppExt1 = GameSwitch.GetPaySwitch();
        role.AppExt2 = "Ext2";
        role.AdvertisingId = NetHelper.advertisingId;
        role.UserName = ViewLoginLogic.accountText;
        return role;
    }

    /// <summary>A price in dollars as whole cents: 4.99 gives 499, and what is not a number gives 0.</summary>
    public static string Cents(string price) =>
        decimal.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var dollars)
            ? decimal.Round(dollars * 100).ToString("0", CultureInfo.InvariantCulture)
            : "0";
}
