/*
 * Carries one offer with its normal and sale prices side by side; nothing here chooses between
 * them, so the reader must. saleDiscount is text, while both prices are whole numbers.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An offer of the backpack shop.</summary>
public sealed class Shop : DataBase
{
    public string itemid;
    public int labelType;
    public int goodsStatus;
    public string salesLabels;
    public int normalPrice;
    public int saleSprice;
    public List<string> salesWeekDay;
    public int personLimitNum;
    public int serverLimitNum;
    public int rank;
    public int vipLevel;
    public List<string> bundlePrice;
    public string saleDiscount;
    public int buyLimitNumber;
    public int randomWeight;
}
