namespace Vorlund.Client.Mechs;

/// <param name="index">The place in the list.</param>
public sealed record MaterialShopPackageInfo(int index, GoldExchangeItem goodsInfo);

/// <summary>The goods of a material shop, in the order in which they are shown.</summary>
public sealed class MaterialShopPackage : INetRecord
{
    public readonly List<MaterialShopPackageInfo> goldAndMoneyGoods = [];

    public void ReadFromNet(NetStream stream)
    {
        stream.ReadList(
            goldAndMoneyGoods, _ => new(stream.ReadInt32(), GoldExchangeItem.Read(stream, (ShopTabType)stream.ReadInt32())));
        goldAndMoneyGoods.Sort((a, b) => a.index.CompareTo(b.index));
    }
}
