namespace Vorlund.Client.Data;

/// <summary>The black market's goods, and the wait and price for new ones. The market's screen fills it from its reply.</summary>
public class BlackMarketInfo
{
    public const string GOODS_TYPE_RESOURCES = "Resources";
    public const string GOODS_TYPE_ITEM = "item";
    public const string GOODS_TYPE_MONEY = "money";

    public BlackMarketInnerInfo superDiscount = new();
    public int refreashCost;
    public BuildingTimer timer = new();
    public readonly List<BlackMarketInnerInfo> blackMarketItemList = [];

    /// <summary>Reads the whole market before it replaces the one shown, so that a cut-off answer changes nothing.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var super = new BlackMarketInnerInfo();
        super.ReadFromNet(stream);
        var cost = stream.ReadInt32();
        var countdown = new BuildingTimer();
        countdown.ReadFromNet(stream);
        List<BlackMarketInnerInfo> offers = [];
        stream.ReadRecords(offers);
        (superDiscount, refreashCost, timer) = (super, cost, countdown);
        blackMarketItemList.Clear();
        blackMarketItemList.AddRange(offers);
        TimerManager.SetNoBuildingTimer(timer, "");
    }
}
