namespace Vorlund.LocalServer;

/// <summary>The shops of refit stones and of skin fragments: their goods are those of the shop's tabs 18 and 23.</summary>
internal static class MaterialShops
{
    private const int WashingShopModule = 10131;
    private const int FragmentShopModule = 10135;
    private const int WashingTab = 18;
    private const int FragmentTab = 23;

    [LoginPush]
    private static void PushOnLogin(Player player)
    {
        Push(player, WashingShopModule, WashingTab);
        Push(player, FragmentShopModule, FragmentTab);
    }

    /// <summary>A purchase in either shop changes its bought count, which the shop shows.</summary>
    [On]
    private static void Paid(Player player, GoodsPaid paid)
    {
        if (ShopGoods.Rows(player.Realm).Find(paid.GoodsId)?.Tab is WashingTab or FragmentTab)
            PushOnLogin(player);
    }

    private static void Push(Player player, int module, int tab) =>
        player.Push(module).List(ShopGoods.Rows(player.Realm).Where(goods => goods.Tab == tab).Index(),
            (writer, entry) => ShopGoods.Write(writer.Int32(entry.Index + 1).Int32(tab), player, entry.Item));
}
