using System.Globalization;

namespace Vorlund.LocalServer;

public sealed partial record ItemRow
{
    /// <summary>What kind of effect it has.</summary>
    public string BuffList { get; init; } = "";

    /// <summary>What a pack holds.</summary>
    public string ResType { get; init; } = "";

    /// <summary>The seconds that a buff lasts.</summary>
    public int HoldTime { get; init; }

    /// <summary>1 if the alliance's storehouse buys it, for <see cref="RemovePrice"/> contribution.</summary>
    public int Sell { get; init; }

    public int RemovePrice { get; init; }

    public double Amount => double.Parse(EffectAfterUse, CultureInfo.InvariantCulture);
}

/// <summary>
/// News: the player asks to use items. The feature that knows the item refuses, or sets <see cref="Effect"/>, which runs once
/// the items have been paid.
/// </summary>
/// <param name="Target">A building, a march, or -1.</param>
public sealed record UsingItem(ItemRow Item, long Count, long Target)
{
    public Action? Effect { get; set; }
}

internal static class ItemUse
{
    private const int UseItem = 13;

    [Instruction(UseItem)]
    private static void OnUse(Request request)
    {
        var (id, count, buysMissing, target) = (request.String16(), request.Int64(), request.Byte() != 0, request.Int64());
        var item = request.Realm.Tables.Get<ItemRow>().Find(id) ?? throw new Refusal(Refusal.Invalid);
        Refusal.Unless(count is > 0 and <= int.MaxValue);

        var use = new UsingItem(item, count, target);
        request.Player.Raise(use);
        Refusal.If(use.Effect is null, "msg_item_not_usable");
        request.Player.Pay(request.Player.Price([new(id, count)], buysMissing ? PayMode.BuyMissing : PayMode.Normal));
        use.Effect();
        request.Ok().String16(id);
    }
}
