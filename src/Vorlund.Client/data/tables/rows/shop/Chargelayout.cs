#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A row of the charge shop's page, which the server lays out and pushes.</summary>
public sealed class Chargerow : DataBase
{
    public int type;
    public int height;
    public string condition;
    public int delay;
    public List<string> banners;
}

/// <summary>One offer of the charge shop: its template, picture, condition, limit, sale window and charge points.</summary>
public sealed class Chargebanner : DataBase
{
    public string prefab;
    public string image;
    public string condition;
    public int limitNum;
    public string limitTime;
    public List<string> charges;
}

/// <summary>What one charge point sells, for which store product and price.</summary>
public sealed class Chargepoint : DataBase
{
    public string productId;
    public string name;
    public string data;
    public string price;
    public string currency;
    public string parameters;
    public bool firstDouble;
    public string cardType;
}
