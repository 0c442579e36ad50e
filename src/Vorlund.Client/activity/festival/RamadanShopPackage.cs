namespace Vorlund.Client.Activities;

/// <summary>A pack of the festival's coin shop, in its place in the push.</summary>
public sealed record RamadanShopPackageInfo(int state, int index, GoldExchangeItem goodsInfo);

/// <summary>The goods of the festival's coin shop, which the material shop shows in its festival mode.</summary>
public sealed class RamadanShopPackage
{
    public readonly List<RamadanShopPackageInfo> goldAndMoneyGoods = [];

    public void clearData() => goldAndMoneyGoods.Clear();

    /// <summary>Reads the push: a number that is not used, then the packs.</summary>
    public void ReadFromNet(NetStream stream)
    {
        stream.ReadInt32();
        var count = stream.ReadInt32();
        List<RamadanShopPackageInfo> read = [];
        for (var index = 0; index < count; index++)
            read.Add(new RamadanShopPackageInfo(1, index, GoldExchangeItem.Read(stream, ShopTabType.RAMADAN_MATERIAL_COIN)));
        clearData();
        goldAndMoneyGoods.AddRange(read.OrderBy(pack => pack.index));
    }
}
