/*
 * Adds three shared purchase and shop records to the atlas; being readonly, they are updated in
 * place.
 */
namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    public static readonly PurchaseRecordInfo purchaseInfo = new();

    public static readonly ChargesShopData chargesShopData = new();

    public static readonly ChargesShopLimitInfo chargesShopLimitInfo = new();
}
