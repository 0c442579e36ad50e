using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The items that take a share off the time that a march or a rally has left.</summary>
internal static class MarchSpeedUps
{
    private const string ForMarch = "272", ForRally = "316";

    [On]
    private static void Use(Player player, UsingItem use)
    {
        if (use.Item.BuffList is not (ForMarch or ForRally))
            return;

        Refusal.Unless(player.FindMarchWithTroopsOf(use.Target).Phase == MarchPhase.Travelling, "msg_march_gone");
        var remaining = Math.Pow(1 - double.Parse(use.Item.EffectAfterUse, CultureInfo.InvariantCulture), use.Count);
        use.Effect = () => Marches.SpeedUp(player, use.Target, 1 - remaining);
    }
}
