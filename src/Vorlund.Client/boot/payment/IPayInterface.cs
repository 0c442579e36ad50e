namespace Vorlund.Client.Boot;

/// <summary>One payment service: a store, a web page, or the confirmation of a platform without a store.</summary>
public interface IPayInterface
{
    void init();

    /// <summary>True while a payment that this adapter started is open.</summary>
    bool isInPayment();

    /// <summary>
    /// Starts a payment. The price is in dollars as decimal text; the reserve is the order that the game server made for it.
    /// </summary>
    void pay(string productId, string price, string itemId, string itemName, string reserve, string extra);

    /// <summary>Looks for payments that were made and not yet finished.</summary>
    void restorePayOrder();

    /// <summary>A result that a native store delivers as text.</summary>
    void IAPCallBack(string response);
}
