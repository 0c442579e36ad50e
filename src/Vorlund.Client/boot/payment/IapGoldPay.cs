using System.Text;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>
/// Pays on the payment service's web page, opened in the browser, with the order enciphered in one parameter. Its outcome
/// reaches the client only as the game server's record of the purchase.
/// </summary>
public sealed class IapGoldPay : IPayInterface
{
    private const int VectorLength = 16;

    public void init()
    {
    }

    public bool isInPayment() => false;

    public void pay(string productId, string price, string itemId, string itemName, string reserve, string extra)
    {
        var payUrl = CreateReqParams(IapAndroid.PurchaseRole(productId, price, itemName, reserve));
        ADebug.Log("payUrl: " + payUrl);
        if (AUIManager.FindDialog(DialogNames.Spinner) is not null)
            WaitingSpinner.Show();
        Platform.OpenUrl(payUrl);
    }

    public void restorePayOrder()
    {
    }

    public void IAPCallBack(string response)
    {
    }

    public static string CreateReqParams(ZeViroInfo role)
    {
        var config = SDKConfig.Instance;
        var platform = new JsonObject
        {
            ["version"] = "1",
            ["sandbox"] = config.GetGoldPaySandBox(),
            ["applicationCode"] = config.GetGoldPayApplicationCode(),
            ["schemeUrl"] = config.GetGoldPaySchemeUrl(),
            ["description"] = role.ProductDescript,
            ["packageName"] = PluginKits.GetPackageName(),
            ["chargeId "] = role.ProductId,
        };
        var inner = new JsonObject
        {
            ["userid"] = role.QvTavId,
            ["instantid"] = role.QvInstantId,
            ["reserve"] = role.QvReserve,
            ["gameMoney"] = role.MoneyAmount,
            ["game_deviceid"] = PluginKits.GetUUIDNew(),
            ["advertisingId"] = role.AdvertisingId,
            ["androidId"] = PluginKits.GetDeviceId(),
            ["plat_type"] = "razer",
            ["plat_data"] = platform.ToJsonString(),
        }.ToJsonString();
        ADebug.Log("Encrypt: aesParam: " + inner);

        var key = SHA256.HashData(Encoding.ASCII.GetBytes(config.GetGoldPayPassword()));
        var vector = new byte[VectorLength];
        for (var i = 0; i < vector.Length; i++)
            vector[i] = (byte)RandomNumberGenerator.GetInt32(10);
        var block = Convert.ToBase64String([.. vector, .. EncryptBytes(inner, key, vector)]);
        var c = PercentEncodeEveryByte(block);
        ADebug.Log("c: " + c);
        return $"{config.GetGoldPayDomain()}?" + string.Format(CultureInfo.InvariantCulture, "{0}={1}", "appId", role.QvAppId)
            + string.Format(CultureInfo.InvariantCulture, "&{0}={1}", "c", c);
    }

    /// <summary>AES in CBC mode with PKCS#7 padding over the ASCII bytes of the text.</summary>
    public static byte[] EncryptBytes(string plainText, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(Encoding.ASCII.GetBytes(plainText), iv, PaddingMode.PKCS7);
    }

    /// <summary>The text of a Base64 block that <see cref="EncryptBytes"/> made; a block that is not one throws.</summary>
    public static string DecryptString(string cipherText, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.ASCII.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), iv, PaddingMode.PKCS7));
    }

    /// <summary>Writes every byte as "%" and its lower-case hexadecimal value.</summary>
    public static string PercentEncodeEveryByte(string text) =>
        string.Concat(Encoding.UTF8.GetBytes(text).Select(value => "%" + value.ToString("x2", CultureInfo.InvariantCulture)));
}
