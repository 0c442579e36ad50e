namespace Vorlund.Client.Boot;

/// <summary>
/// Hands a purchase to the payment service of this platform and channel, chosen once. It never tells the game server that a
/// payment succeeded: the goods come with the server's own record of the purchase.
/// </summary>
public sealed class IapHelper : OstraSingleton<IapHelper>
{
    private const string Tag = "[IapHelper]";
    private const float RestoreInterval = 15;

    private IPayInterface? ipay;
    private bool isInit;
    private float detalTime;

    public static bool IsInitialized => _instance.Live()?.isInit ?? false;

    /// <summary>The last purchase asked for.</summary>
    public PayInfo LasePayInfo { get; private set; }

    public void Init()
    {
        ipay?.init();
        isInit = true;
    }

    public void Pay(string productId, string price, string itemId, string itemName, string reserve, string extra)
    {
        if (double.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var dollars))
            LasePayInfo = new PayInfo(productId, dollars, "USD", reserve);
        if (!isInit || ipay is null)
            return;
        if (ipay.isInPayment())
        {
            ADebug.LogError("[{0}], is in payment already", Tag);
            return;
        }

        ipay.pay(productId, price, itemId, itemName, reserve, extra);
    }

    public bool IsInPayment() => ipay?.isInPayment() ?? false;

    public void RestorePayOrder()
    {
        if (isInit)
            ipay?.restorePayOrder();
    }

    /// <summary>Where a native store delivers its results.</summary>
    public void IAPCallBack(string response) => ipay?.IAPCallBack(response);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_instance.Live() is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        ipay = ChooseAdapter();
    }

    protected override void OnUpdate()
    {
        if (!isInit || ipay is null || ipay.isInPayment())
            return;
        detalTime += Clock.DeltaTime;
        if (detalTime <= RestoreInterval)
            return;
        detalTime = 0;
        ipay.restorePayOrder();
    }

    /// <summary>The web page on its own channel, the maker's SDK on Android, and elsewhere the confirmation of the game server.</summary>
    private static IPayInterface ChooseAdapter()
    {
        if (SDKMsg.Instance.IsRazerChannel)
            return new IapGoldPay();
        return Platform.IsAndroid ? new IapAndroid() : new IapTest();
    }
}
