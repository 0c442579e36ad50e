namespace Vorlund.Client.Data;

/// <summary>The black market's goods, and the wait and price for new ones. The market's screen fills it from its reply.</summary>
public class BlackMarketInfo
{
    public const string GOODS_TYPE_RESOURCES = "Resources";
    public const string GOODS_TYPE_ITEM = "item";
    public const string GOODS_TYPE_MONEY = "money";

    public readonly BlackMarketInnerInfo superDiscount = new();
    public int refreashCost;
    public readonly BuildingTimer timer = new();
    public readonly List<BlackMarketInnerInfo> blackMarketItemList = [];

    public void ReadFromNet(NetStream stream)
    {
        superDiscount.ReadFromNet(stream);
        refreashCost = stream.ReadInt32();
        timer.ReadFromNet(stream);
        TimerManager.SetNoBuildingTimer(timer, "");
        stream.ReadRecords(blackMarketItemList);
    }
}
