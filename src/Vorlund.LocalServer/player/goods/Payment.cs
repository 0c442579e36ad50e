namespace Vorlund.LocalServer;

/// <summary>How a request that starts a timed job pays for it.</summary>
public enum PayMode
{
    Normal = 0,

    /// <summary>Gold pays for the time and for whatever is missing.</summary>
    AtOnce = 1,

    /// <summary>Gold pays for whatever is missing, and the timer runs.</summary>
    BuyMissing = 2,
}

public sealed partial record ItemRow
{
    /// <summary>The id of the Shop row that sells it; "0" if none does.</summary>
    public string GoldPrice { get; init; } = "0";
}

/// <summary>What a cost comes to when gold stands in for a part of it.</summary>
public static class Payment
{
    public static PayMode ReadPayMode(this Request request)
    {
        var mode = (PayMode)request.Int32();
        Refusal.Unless(Enum.IsDefined(mode));
        return mode;
    }

    /// <summary>
    /// The goods to pay. <paramref name="seconds"/> is the time that is not free, which only finishing at once pays for.
    /// </summary>
    public static List<Goods> Price(this Player player, IEnumerable<Goods> cost, PayMode mode, long seconds = 0)
    {
        if (mode == PayMode.Normal)
            return [.. cost];

        List<Goods> price = [new(Goods.Gold, mode == PayMode.AtOnce ? GoldPrice.OfTime(seconds) : 0)];
        foreach (var (id, amount) in cost)
        {
            var missing = Math.Max(0, amount - player.Owned(id));
            var gold = missing > 0 ? GoldFor(player.Realm, new Goods(id, missing)) : null;
            price.AddRange(gold is null ? [new(id, amount)] : [new(id, amount - missing), new(Goods.Gold, gold.Value)]);
        }

        return price;
    }

    /// <summary>Null for what gold cannot buy.</summary>
    private static long? GoldFor(Realm realm, Goods goods)
    {
        if (Goods.Resources.Contains(goods.Id))
            return GoldPrice.OfResource(realm, goods);

        return realm.Tables.Get<ItemRow>().Find(goods.Id) is { } item
            ? checked(realm.Tables.Get<ShopRow>().Find(item.GoldPrice)?.NormalPrice * goods.Amount)
            : null;
    }
}
