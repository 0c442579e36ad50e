namespace Vorlund.Client.Activities;

/// <summary>The operations centre's gift shop: packs for money, some of whose items the player chooses before buying.</summary>
public sealed class OperationsShopActvtInfo : ActivityDetailInfo
{
    public int cantSelectIndex, canSelectIndex;
    public readonly List<OperationShopItem> operationShopItems = [];

    public override void ReadFromNet(NetStream stream)
    {
        cantSelectIndex = stream.ReadInt32();
        var packs = stream.ReadAll(NetStreamExtensions.Read<OperationShopItem>);
        canSelectIndex = stream.ReadInt32();
        packs.AddRange(stream.ReadAll(NetStreamExtensions.Read<OperationShopItem>));
        operationShopItems.Clear();
        operationShopItems.AddRange(packs.OrderBy(pack => !pack.HasBuyCount()).ThenBy(pack => pack.canSelect).ThenBy(pack => pack.index));
    }

    /// <summary>A pack: its goods, what it holds (fixed items, then the chosen ones), its window and limits, and its choices.</summary>
    public sealed class OperationShopItem : INetRecord
    {
        public int shopItemID;
        public OperationsShopItem shopItem = new();

        /// <summary>"item#id#count" for each item: the fixed ones first, then those chosen.</summary>
        public readonly List<string> goodsInfo = [];

        /// <summary>The end of the sale, in milliseconds since 1970.</summary>
        public long lastTime;
        public int dayLimit, allLimit, dayBuyTime, allBuyTime, index, canSelectCount;
        public readonly List<CanSelectShopItem> canSelectShopItem = [];
        public readonly List<int> hasSelectShopItemId = [];

        public bool canSelect => canSelectCount > 0;

        public bool selectType => canSelectCount > 0;

        public GoldExchangeItem Goods => shopItem.geItem;

        /// <summary>Within the daily limit where there is one; otherwise within the limit of all time, which must be at least 1.</summary>
        public bool HasBuyCount() => dayLimit > 0 ? dayBuyTime < dayLimit : allLimit >= 1 && allBuyTime < allLimit;

        public void ReadFromNet(NetStream stream)
        {
            index = stream.ReadInt32();
            var goods = GoldExchangeItem.Read(stream, (ShopTabType)stream.ReadInt32());
            (shopItem, shopItemID) = (new OperationsShopItem { index = index, geItem = goods }, index);
            goodsInfo.Clear();
            foreach (var (id, count) in goods.itemMapper)
                goodsInfo.Add("item#" + id + "#" + count);
            lastTime = goods.leftEndTime = stream.ReadInt64();
            (dayLimit, allLimit, dayBuyTime, allBuyTime, canSelectCount) =
                (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
            canSelectShopItem.Clear();
            hasSelectShopItemId.Clear();
            canSelectShopItem.AddRange(stream.ReadAll(NetStreamExtensions.Read<CanSelectShopItem>));
            foreach (var chosen in stream.ReadAll(s => s.ReadInt32()))
            {
                if (canSelectShopItem.Find(choice => choice.id == chosen) is not { } choice)
                {
                    ADebug.LogWarning("A pack names the choice {0}, which it does not offer.", chosen);
                    continue;
                }

                hasSelectShopItemId.Add(chosen);
                goodsInfo.Add(choice.itemStr);
            }
        }
    }

    /// <summary>An item that may be chosen into a pack: "type#id#count".</summary>
    public sealed class CanSelectShopItem : INetRecord
    {
        public int id;
        public string itemStr = "";
        public Item? item;
        public int count;
        public int index;

        public void ReadFromNet(NetStream stream) => (id, itemStr, index) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32());
    }
}

/// <summary>Goods of the operations centre's shop, numbered as the server numbers them.</summary>
public sealed class OperationsShopItem
{
    public int index;
    public GoldExchangeItem geItem = new();
}
