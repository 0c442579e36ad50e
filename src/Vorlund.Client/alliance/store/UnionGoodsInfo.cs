namespace Vorlund.Client.Alliances;

/// <summary>One article of the alliance's store.</summary>
public sealed class UnionGoodsInfo : INetRecord
{
    /// <summary>The <see cref="type"/> of what the alliance buys in. Members have sold the rest to the store.</summary>
    public const byte Stocked = 1;

    /// <summary>The id of its Item row, and of its Allianceshop row.</summary>
    public string id = "";
    public byte type;
    public string name = "";
    public string icon = "";
    public string des = "";
    public int personPrice;
    public int alliancePrice;

    /// <summary>The alliance level that it needs.</summary>
    public int levelLimit;
    public int count;
    public Allianceshop? shopdata;

    /// <summary>A good that the store can show: one without its rows is left out.</summary>
    public bool IsKnown => ADataAtlasManager.GetDataWithTypeById<Item>(id) is not null && (type != Stocked || shopdata is not null);

    internal (int, int) SortKey => (shopdata?.sort ?? int.MaxValue, levelLimit);

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        type = stream.ReadByte();
        count = stream.ReadInt32();
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(id);
        shopdata = ADataAtlasManager.GetDataWithTypeById<Allianceshop>(id);
        levelLimit = shopdata?.allianceLv ?? 0;
        (name, icon, des) = item is null ? (id, "", "") : (item.itemName.ToI18NString(), item.iconId, item.itemDescription);
        (personPrice, alliancePrice) = type == Stocked
            ? (shopdata?.persContr ?? 0, shopdata?.allianceContr ?? 0)
            : (item?.storagePrice ?? 0, 0);
    }
}
