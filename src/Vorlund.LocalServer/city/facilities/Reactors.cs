/*
 * Keeps the reactor burning by a single fuel timer, which fuel items lengthen. Using an item leads
 * through UseFuel to Refuel, which adds its seconds and marks the reactor as burning. When the
 * timer ends, BurnOut either feeds it another item from the backpack or marks it as out of fuel.
 * Each change of state also sends the building and the city's figures to the client.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

public sealed class ReactorState
{
    /// <summary>The next fuel item is taken from the backpack when the last has burnt.</summary>
    public bool RefuelsItself { get; set; }
}

/// <summary>The reactor supplies power for as long as it has fuel.</summary>
internal static class Reactors
{
    /// <summary>The function's states.</summary>
    public const int Burning = 3, OutOfFuel = 6;

    private const int SetAutoRefuel = 176;
    private const int FuelType = 22;
    private const long SampleFuel = 7 * TimeSpan.SecondsPerDay;
    private const string Fuel = BuildingTimers.StatusPrefix + "CONSUME";

    /// <summary>
    /// Runs after the sample buildings exist, since it has to find the reactor among them.
    /// </summary>
    [Seed(Facilities.SeedOrder)]
    private static void Seed(Player player)
    {
        if (player.Kind == AccountKind.Veteran && player.FindBuilding(BuildingKind.Reactor) is { } reactor)
            Refuel(player, reactor, SampleFuel);
    }

    [Instruction(SetAutoRefuel)]
    private static void OnSetAutoRefuel(Request request)
    {
        request.ReadCity();
        var (player, isOn) = (request.Player, request.Int32() != 0);
        var reactor = player.FindBuilding(BuildingKind.Reactor) ?? throw new Refusal(Refusal.Invalid);
        // BurnOut reads this flag when the fuel timer ends, so switching it on does not relight a
        // reactor that is already out.
        player.State<ReactorState>().RefuelsItself = isOn;
        player.PushBuilding(reactor);
        request.Reply();
    }

    [On]
    private static void UseFuel(Player player, UsingItem use)
    {
        // For a wrecked or missing reactor the effect is left as it was.
        if (use.Item.ItemType == FuelType
            && player.FindBuilding(BuildingKind.Reactor) is { Job.State: not BuildingJob.Wrecked } reactor)
            use.Effect = () => Refuel(player, reactor, use.Count * SecondsOf(use.Item));
    }

    [TimerEnd(Fuel)]
    private static void BurnOut(Player player, RealmTimer timer)
    {
        var reactor = player.Building(timer.Key);
        // Picks the owned fuel that burns the shortest; null when the backpack holds none.
        var next = player.Realm.Tables.Get<ItemRow>()
            .Where(item => item.ItemType == FuelType && player.ItemCount(item.Id) > 0).MinBy(SecondsOf);
        if (next is null || !player.State<ReactorState>().RefuelsItself)
        {
            SetState(player, reactor, OutOfFuel);
            return;
        }

        player.Pay(next.Id, 1);
        Refuel(player, reactor, SecondsOf(next));
    }

    private static long SecondsOf(ItemRow fuel) => long.Parse(fuel.EffectAfterUse, CultureInfo.InvariantCulture);

    private static void Refuel(Player player, CityBuilding reactor, long seconds)
    {
        // New fuel is added to what is left: with 3600 seconds to go, two items of 28800 give
        // 61200.
        player.Timers.Start(Fuel, reactor.Id, player.Timers.SecondsLeft(Fuel, reactor.Id) + seconds);
        SetState(player, reactor, Burning);
    }

    private static void SetState(Player player, CityBuilding reactor, int state)
    {
        reactor.Job.State = state;
        player.PushBuilding(reactor);
        player.PushCityFigures();
    }
}
