/*
 * Handles items that raise a producer's output by a fraction until a timer ends. Use matches the
 * item to the target's product and leaves an effect to be run; that effect starts the timer and
 * sets the boost, and End sets it back to 0. Both go through SetBoost, so that what was made
 * earlier is settled at the old rate.
 */
namespace Vorlund.LocalServer;

/// <summary>The items that raise the output of one producer for a time.</summary>
internal static class OutputBoosts
{
    private const string BoostTimer = BuildingTimers.StatusPrefix + "ITEM_RES";

    private static readonly Dictionary<string, string> Products = new()
    {
        ["22"] = Goods.Food,
        ["23"] = Goods.Metal,
        ["24"] = Goods.Oil,
        ["25"] = Goods.Alloy,
    };

    [On]
    private static void Use(Player player, UsingItem use)
    {
        if (!Products.TryGetValue(use.Item.BuffList, out var product) || player.FindBuilding(use.Target) is not { } producer
            || producer.Product() != product)
        {
            return;
        }

        use.Effect = () =>
        {
            // Time adds up but strength does not: with 600 seconds left, two items of 3,600 give
            // 7,800, while the new item's Amount replaces the old boost.
            player.Timers.Start(
                BoostTimer, producer.Id, player.Timers.SecondsLeft(BoostTimer, producer.Id) + use.Count * use.Item.HoldTime);
            SetBoost(player, producer, use.Item.Amount);
        };
    }

    [TimerEnd(BoostTimer)]
    private static void End(Player player, RealmTimer timer)
    {
        if (player.FindBuilding(timer.Key) is { } producer)
            SetBoost(player, producer, 0);
    }

    private static void SetBoost(Player player, CityBuilding producer, double boost)
    {
        Producers.ChangeOutput(player, () => producer.Boost = boost);
        player.PushBuilding(producer); // A longer boost leaves the output as it is.
        player.PushProduction();
    }
}
