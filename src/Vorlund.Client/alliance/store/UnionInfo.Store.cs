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
        var (goods, read) = (stream.ReadAll(NetStreamExtensions.Read<UnionGoodsInfo>), stream.Read<BuildingTimer>());

        // The goods and the countdown are taken once both are read: a push cut off in its countdown leaves the store as it was.
        shopGoodsInfoList.Clear();
        shopGoodsInfoList.AddRange(goods.Where(listed => listed.IsKnown).OrderBy(listed => listed.SortKey));
        var timer = UserUnion.resetStoreTimer ??= new BuildingTimer();
        (timer.type, timer.start, timer.last, timer.now, timer.isEnd) = (read.type, read.start, read.last, read.now, read.isEnd);
        GameTimerManager.Add(refresh, timer, refresh, UserUnion);
        OnStoreUpdate?.Invoke();
    }

    public void ReadGotGoodsInfo(NetStream stream) => stream.ReadRecords(gotGoodsList);
}
