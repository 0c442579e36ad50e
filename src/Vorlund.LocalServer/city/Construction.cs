namespace Vorlund.LocalServer;

/// <summary>News: a building has been built or upgraded.</summary>
public sealed record BuildingFinished(CityBuilding Building);

/// <summary>News: the work on a building has been called off.</summary>
public sealed record BuildingCancelled(CityBuilding Building);

/// <summary>Building, upgrading and demolishing, and the queues that they occupy.</summary>
public static class Construction
{
    internal const string LeaseTimer = "extraQueue";
    internal const string QueuesBusy = "msg_build_queue_busy";

    internal enum BuildingState
    {
        Idle = 0,
        Building = 1,
        FreeToFinish = 2,
        Demolishing = 5,
        Healing = 6,
        Removed = 100,
        Cancelled = 101,
    }

    public static bool HasExtraQueue(this Player player) =>
        player.City().OwnsExtraQueue || player.Timers.Find(LeaseTimer, 0) is not null;

    /// <summary>Opens the extra build queue, or keeps it open for longer.</summary>
    public static void LeaseExtraQueue(this Player player, long seconds)
    {
        player.Timers.Start(LeaseTimer, 0, player.Timers.SecondsLeft(LeaseTimer, 0) + seconds);
        player.ExtendBuff(BonusId.ExtraQueue, seconds);
        player.PushCity();
    }

    public static long BuildSeconds(this Player player, BuildinglevelRow level) =>
        (long)(level.Time / (1 + (float)player.Bonus(BonusId.BuildSpeed)));

    /// <summary>Starts a new building, or refuses. One that is finished at once needs no queue.</summary>
    public static CityBuilding Build(this Player player, string kind, string slot, PayMode mode = PayMode.Normal)
    {
        var allowed = player.Realm.Tables.Get<BuildingRow>()[kind].AllowedAt(player.LevelOf(BuildingKind.Centre));
        Refusal.Unless(player.FreeSlots().Any(free => free.Id == slot && free.BuildLimitation.Contains(kind)), "msg_build_slot");
        Refusal.Unless(player.City().Buildings.Count(other => other.Kind == kind) < allowed, "msg_build_count");
        var level = player.LevelRow(kind, 1);
        Charge(player, level, level.Power, mode);

        var building = player.PlaceBuilding(kind, slot);
        building.IsStanding = false;
        Begin(player, building, BuildingTimers.Create, mode != PayMode.AtOnce ? player.BuildSeconds(level) : null);
        return building;
    }

    /// <summary>Starts the next level, or refuses.</summary>
    public static void Upgrade(this Player player, CityBuilding building, PayMode mode = PayMode.Normal)
    {
        RequireIdle(player, building);
        Refusal.Unless(building.Level < player.Realm.Tables.Get<BuildingRow>()[building.Kind].MaxLevel, "msg_build_top_level");
        var level = player.LevelRow(building.Kind, building.Level + 1);
        Charge(player, level, level.Power - player.LevelRow(building).Power, mode);
        Begin(player, building, BuildingTimers.Upgrade, mode != PayMode.AtOnce ? player.BuildSeconds(level) : null);
    }

    public static void Demolish(this Player player, CityBuilding building, long seconds)
    {
        RequireIdle(player, building);
        RequireQueue(player);
        Begin(player, building, BuildingTimers.Demolish, seconds);
    }

    /// <summary>
    /// Stops a construction, upgrade or demolition, and gives back half of what it cost. Refuses if it is not running.
    /// </summary>
    public static void Cancel(this Player player, CityBuilding building, string timerKind)
    {
        Refusal.Unless(player.Timers.Cancel(timerKind, building.Id));
        if (!building.IsStanding)
            player.City().Buildings.Remove(building);

        if (timerKind != BuildingTimers.Demolish)
        {
            var level = player.LevelRow(building.Kind, building.IsStanding ? building.Level + 1 : 1);
            player.Grant(level.Cost.Select(goods => goods with { Amount = goods.Amount / 2 }));
        }

        Release(player, building);
        player.Raise(new BuildingCancelled(building));
    }

    /// <summary>Shortens whatever the building is doing, and ends it when no time is left. Refuses an idle building.</summary>
    public static void SpeedUp(this Player player, CityBuilding building, long seconds = long.MaxValue)
    {
        var timer = player.TimersOf(building).FirstOrDefault() ?? throw new Refusal(Refusal.Invalid);
        var isEnding = seconds >= timer.EndsAt - player.Realm.Now;
        player.Timers.SpeedUp(timer.Kind, timer.Key, seconds);
        if (isEnding)
            return;

        player.PushBuilding(building);
        if (timer.Kind == BuildingTimers.Promote)
            player.PushTroops();
    }

    internal static BuildingState StateOf(Player player, CityBuilding building) => TimerKind(player, building) switch
    {
        _ when !player.City().Buildings.Contains(building) => building.IsStanding ? BuildingState.Removed : BuildingState.Cancelled,
        BuildingTimers.Create or BuildingTimers.Upgrade =>
            SecondsToFreeFinish(player, building) is null ? BuildingState.FreeToFinish : BuildingState.Building,
        BuildingTimers.Demolish => BuildingState.Demolishing,
        BuildingTimers.Heal => BuildingState.Healing,
        _ => BuildingState.Idle,
    };

    /// <summary>Null unless the building is being built and cannot yet be finished for nothing.</summary>
    internal static long? SecondsToFreeFinish(Player player, CityBuilding building)
    {
        var kind = building.IsStanding ? BuildingTimers.Upgrade : BuildingTimers.Create;
        var wait = player.Timers.SecondsLeft(kind, building.Id) - player.FreeBuildSeconds();
        return wait > 0 ? wait : null;
    }

    private static string? TimerKind(Player player, CityBuilding building) => player.TimersOf(building).FirstOrDefault()?.Kind;

    private static void RequireIdle(Player player, CityBuilding building) =>
        Refusal.If(player.TimersOf(building).Count > 0, "msg_build_busy");

    private static void RequireQueue(Player player) =>
        Refusal.Unless(
            player.City().MainQueue == 0 || (player.HasExtraQueue() && player.City().ExtraQueue == 0), QueuesBusy);

    private static void Charge(Player player, BuildinglevelRow level, int extraPower, PayMode mode)
    {
        foreach (var needed in level.NeedBuildingIDList.Select(id => player.Realm.Tables.Get<BuildinglevelRow>()[id]))
            Refusal.If(player.LevelOf(needed.BuildingID) < needed.Level, "msg_build_needs", needed.BuildingID, needed.Level);

        Refusal.If(extraPower > 0 && player.PowerDemand() + extraPower > player.PowerSupply(), "msg_build_no_power");
        if (mode != PayMode.AtOnce)
            RequireQueue(player);

        player.Pay(player.Price(level.Cost, mode, player.BuildSeconds(level) - player.FreeBuildSeconds()));
    }

    private static void Begin(Player player, CityBuilding building, string timerKind, long? seconds)
    {
        player.Timers.Start(timerKind, building.Id, seconds ?? 0);
        if (seconds is null)
        {
            player.Timers.Finish(timerKind, building.Id);
            return;
        }

        var city = player.City();
        if (city.MainQueue == 0)
            city.MainQueue = building.Id;
        else
            city.ExtraQueue = building.Id;

        // The client looks the building up in the queues when its record arrives.
        player.PushCity();
        player.PushBuilding(building);
    }

    [TimerEnd(BuildingTimers.Create)]
    [TimerEnd(BuildingTimers.Upgrade)]
    private static void Complete(Player player, RealmTimer timer)
    {
        var building = player.Building(timer.Key);
        Producers.Settle(player, building);
        building.Level += building.IsStanding ? 1 : 0;
        building.IsStanding = true;
        Release(player, building);
        // The client draws the lands with the city's record, against the centre's level that it holds by then: the city
        // comes again once the centre's new level has, or a land that it opens would keep its lock.
        if (building.Kind == BuildingKind.Centre && player.IsOnline)
            player.PushCity();
        player.Raise(new BuildingFinished(building));
    }

    [TimerEnd(BuildingTimers.Demolish)]
    private static void Remove(Player player, RealmTimer timer)
    {
        var building = player.Building(timer.Key);
        player.City().Buildings.Remove(building);
        Release(player, building);
    }

    // The might goes first: the building's record plays the effect of its gain.
    private static void Release(Player player, CityBuilding building)
    {
        var city = player.City();
        if (city.MainQueue == building.Id)
            city.MainQueue = 0;
        if (city.ExtraQueue == building.Id)
            city.ExtraQueue = 0;

        player.PushCityFigures();
        player.PushBuilding(building);
    }

    [TimerEnd(LeaseTimer)]
    private static void EndLease(Player player, RealmTimer timer) => player.PushCity();
}
