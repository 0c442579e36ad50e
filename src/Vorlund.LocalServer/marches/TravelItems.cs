namespace Vorlund.LocalServer;

/// <summary>The items that turn a march around, and the one that moves the city to a random place.</summary>
internal static class TravelItems
{
    private const string RecallMarch = "311", RecallRally = "312";
    private const string RandomMove = "Random_Chronosphere";

    [On]
    private static void Use(Player player, UsingItem use)
    {
        if (use.Item.BuffList is RecallMarch or RecallRally)
        {
            Refusal.Unless(use.Count == 1);
            Refusal.Unless(player.FindMarch(use.Target).IsOutbound, "msg_march_cannot_recall");
            use.Effect = () => Marches.Recall(player, use.Target);
        }
        else if (use.Item.Id == RandomMove)
        {
            Refusal.Unless(use.Count == 1);
            Refusal.Unless(player.Outside().Count == 0, "msg_move_troops_outside");
            use.Effect = () => player.MoveCityAtRandom();
        }
    }
}
