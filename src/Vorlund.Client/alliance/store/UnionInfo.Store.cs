using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    public static readonly List<UnionGoodsInfo> shopGoodsInfoList = [];

    public readonly List<UnionGoodsInfo> gotGoodsList = [];
    public BuildingTimer? resetStoreTimer;

    /// <summary>Stocks the store from the alliance's funds.</summary>
    public static void SendUnionBuyGoodsMessage(string goodsId, int count) => Send(UnionOperation.StockGoods, goodsId, count);

    public static void SendMemberBuyUnionGoodsMessage(string goodsId, int count) => Send(UnionOperation.BuyGoods, goodsId, count);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_UNION_STORE)]
    public static void ReadUnionGoods(NetStream stream)
    {
        const string refresh = GameTimerType.UnionStoreRefreshTimer;
        stream.ReadRecords(shopGoodsInfoList);
        shopGoodsInfoList.RemoveAll(goods => !goods.IsKnown);
        shopGoodsInfoList.Sort((a, b) => a.SortKey.CompareTo(b.SortKey));
        var timer = UserUnion.resetStoreTimer ??= new BuildingTimer();
        timer.ReadFromNet(stream);
        GameTimerManager.Add(refresh, timer, refresh, UserUnion);
        OnStoreUpdate?.Invoke();
    }

    public void ReadGotGoodsInfo(NetStream stream) => stream.ReadRecords(gotGoodsList);
}
