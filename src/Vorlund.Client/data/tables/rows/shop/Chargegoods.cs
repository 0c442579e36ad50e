#nullable disable

namespace Vorlund.Client.Data;

/// <summary>Goods of the shop's tabs, which the server sells and pushes; the client reads them only from the push.</summary>
public sealed class Chargegoods : DataBase
{
    public int tab;
    public string productId;
    public int category;
    public int goodType;
    public string name;
    public string icon;
    public int buyLimit;
    public string oldPrice;
    public string newPrice;
    public string currency;
    public string salePercent;
    public int color;
    public int gold;
    public List<string> items;
    public List<string> coupons;
    public int extraGold;
    public int goldRate;
    public string adsImage;
    public string sale;
    public int hours;
    public int recommendType;
}
