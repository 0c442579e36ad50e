/*
 * Carries one backpack item as a single flat row. goldPrice is text, while storagePrice and
 * removePrice are whole numbers, so goldPrice needs parsing before arithmetic.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A backpack item. itemLevel is its quality, and Backpack the tab that shows it.</summary>
public sealed class Item : DataBase
{
    public string beizhuname;
    public string itemName;
    public int itemType;
    public string itemDescription;
    public int itemLevel;
    public string effectAfterUse;
    public string iconId;
    public List<string> useLimitation;
    public int pileMax;
    public int useType;
    public int numberSign;
    public int holdTime;
    public int bindType;
    public int storagePrice;
    public int removePrice;
    /// <summary>
    /// One string despite its name, whereas Equip and Techupgrade declare buffList as a list of
    /// strings.
    /// </summary>
    public string buffList;
    public string goldPrice;
    public int ranknumber;
    public int sell;
    public int synthesis;
    public int materialType;
    public string upgradeMaterialID;
    public string resType;
    public int giftpoints;
    public int Backpack;
}
