using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The new wishing pool: the player's stones and wishes, the targets, the items it gives with the one the player aims at first,
/// the kinds of gold prize with their chances, the latest gold winners and the stones on sale.
/// </summary>
public sealed class NewWishingPoolInfo : ActivityDetailInfo
{
    public string wishingStoneId = "";
    public long wishingStoneCount;
    public int wishingStoneSingle, myUseCount, allUseCount;

    /// <summary>In hundredths of a percent.</summary>
    public int myWinningRate;
    public int allGoldCount;

    /// <summary>The rewards of the last wish, "kind#item#count" joined by ",".</summary>
    public string myRecord = "";

    /// <summary>The <see cref="NewItemListData.uIdString"/> of the item the player aims at, with its row and count when listed.</summary>
    public string targetItemID = "";
    public Item? fixedItemInfo;
    public long fixedItemCount;

    public readonly List<NewItemListData> itemListDatas = [];
    public readonly List<NewGoldListData> goldListDatas = [];

    /// <summary>The last received first.</summary>
    public readonly List<NewWishingPoolGoldRecord> recentGoldRecord = [];

    /// <summary>The target before any other item; the rest by their place.</summary>
    public int SortListData(NewItemListData a, NewItemListData b) => (a.uIdString == targetItemID, b.uIdString == targetItemID) switch
    {
        (true, false) => -1,
        (false, true) => 1,
        _ => a.index - b.index,
    };

    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        wishingStoneId = stream.ReadString16();
        wishingStoneCount = stream.ReadInt64();
        (wishingStoneSingle, myUseCount, allUseCount, myWinningRate) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        allGoldCount = stream.ReadInt32();
        myRecord = stream.ReadString16();
        WishingPoolTargets.Read(stream, this);
        targetItemID = stream.ReadString16();
        (fixedItemInfo, fixedItemCount) = (null, 0);
        stream.ReadEach(() =>
        {
            var entry = stream.Read<NewItemListData>();
            itemListDatas.Add(entry);
            if (entry.uIdString == targetItemID)
                (fixedItemInfo, fixedItemCount) = (entry.item, entry.ItemCount);
        });
        CellOrder.StableSort(itemListDatas, entry => (entry.uIdString == targetItemID ? 0 : 1, entry.index));
        ReadGold(stream);
        activityInfo.newWishingPoolPackage.ReadAll(stream);
    }

    /// <summary>The kinds of gold, the first of a repeated id kept, and the winners, each given the kind it names.</summary>
    private void ReadGold(NetStream stream)
    {
        Dictionary<string, NewGoldListData> byId = [];
        stream.ReadEach(() =>
        {
            var gold = stream.Read<NewGoldListData>();
            goldListDatas.Add(gold);
            byId.TryAdd(gold.uIdString, gold);
        });
        stream.ReadEach(() =>
        {
            var record = stream.Read<NewWishingPoolGoldRecord>();
            record.goldData = byId.GetValueOrDefault(record.goldListDataID);
            recentGoldRecord.Add(record);
        });
        recentGoldRecord.Reverse();
    }
}
