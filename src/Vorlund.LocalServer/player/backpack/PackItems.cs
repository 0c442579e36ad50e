namespace Vorlund.LocalServer;

/// <summary>What the chest of the same id holds.</summary>
public sealed record ItemboxRow(string[] Itemlist) : Row;

/// <summary>The items that hold an amount of something, and the chests that hold other items.</summary>
internal static class PackItems
{
    private const int Resource = 1, Chest = 4, Gold = 7, Experience = 10, Stamina = 11, VipPoints = 12;

    [On]
    private static void Use(Player player, UsingItem use)
    {
        if (use.Item.ItemType == Chest)
            use.Effect = () => Open(player, use);
        else if (ContentOf(use.Item) is { } goods)
            use.Effect = () => player.Grant(goods, use.Count * (long)use.Item.Amount);
    }

    private static string? ContentOf(ItemRow item) => item.ItemType switch
    {
        Resource or Gold => item.ResType,
        Experience => Goods.Experience,
        Stamina => Goods.Stamina,
        VipPoints => Goods.VipPoints,
        _ => null,
    };

    private static void Open(Player player, UsingItem use)
    {
        var items = Goods.Parse(player.Realm.Tables.Get<ItemboxRow>()[use.Item.Id].Itemlist).ConvertAll(item => item.Times(use.Count));
        player.Grant(items);
        player.ShowItems(items);
    }
}
