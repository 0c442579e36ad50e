using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The items that take time off a building's job.</summary>
internal static class SpeedUpItems
{
    private const string AnyJob = "267";

    /// <summary>The timer types that each other kind of item shortens.</summary>
    private static readonly Dictionary<string, string[]> Jobs = new()
    {
        ["268"] = ["CREATE", "LEVEL", "REMOVE"],
        ["269"] = ["RESEARCH"],
        ["270"] = ["TRAIN", "ARMY_PROMOT"],
        ["271"] = ["CURE"],
        ["313"] = ["MANUFACTUREEQUIP", "REFITEQUIP"],
    };

    [On]
    internal static void Use(Player player, UsingItem use)
    {
        var kind = use.Item.BuffList;
        if ((kind != AnyJob && !Jobs.ContainsKey(kind))
            || player.City().Buildings.Find(candidate => candidate.Id == use.Target) is not { } building)
        {
            return;
        }

        // An item used in the job's last moment may reach the server after the job has ended: it is kept, and the work is done.
        if (player.TimersOf(building) is not [var timer, ..])
            throw new Refusal(CityRequests.WorkDone);

        if (kind == AnyJob || Jobs[kind].Contains(timer.Kind[BuildingTimers.Prefix.Length..]))
            use.Effect = () => player.SpeedUp(building, use.Count * long.Parse(use.Item.EffectAfterUse, CultureInfo.InvariantCulture));
    }
}
