/*
 * Answers a request to use items by setting only the effect, which ItemUse runs after payment; an
 * item that matches neither case is left for other handlers.
 */
namespace Vorlund.LocalServer;

public sealed partial record CitybuffRow(string[] NormalList) : Row;

/// <summary>The items that start a city buff or VIP time. Their time is added to what is left.</summary>
internal static class BuffItems
{
    private const string VipTime = "285";

    [On]
    private static void Use(Player player, UsingItem use)
    {
        // Three items of 3600 seconds give 10,800.
        var seconds = use.Count * use.Item.HoldTime;
        if (use.Item.BuffList == VipTime)
            use.Effect = () => player.AddVipTime(seconds);
        else if (player.Realm.Tables.Get<CitybuffRow>().FirstOrDefault(row => row.NormalList.Contains(use.Item.Id)) is { } buff)
            use.Effect = () => Start(player, buff.Id, seconds, use.Item.Amount);
    }

    private static void Start(Player player, string type, long seconds, double value)
    {
        if (type == BonusId.ExtraQueue)
            player.LeaseExtraQueue(seconds);
        else
            player.ExtendBuff(type, seconds, value);

        // Announced only once the buff has been extended, so the map's city is taken from the new
        // state.
        if (type is BonusId.Shield or BonusId.AntiScout)
            player.Realm.World().Changed(MapCity.Of(player));
    }
}
