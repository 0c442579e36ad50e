namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    public static readonly PurchaseRecordInfo purchaseInfo = new();
}
