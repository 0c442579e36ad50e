/*
 * Carries one good as data only; price is a whole number, so it cannot hold a fraction of its
 * unit.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A good sold for real money.</summary>
public sealed class Paid : DataBase
{
    public string name;
    public string description;
    public int price;
    public int paidtype;
    public int goodcoins;
    public string itemid;
    public int itemnumber;
    public string icon;
    public int rank;
}
