namespace Vorlund.LocalServer;

/// <summary>Pushes a building again when time alone has changed its state: a store fills, or the free finish is reached.</summary>
internal static class BuildingRefresh
{
    private const string Timer = "buildingRefresh";

    public static void Schedule(Player player, CityBuilding building)
    {
        long?[] waits = [Producers.SecondsToNextState(player, building), Construction.SecondsToFreeFinish(player, building)];
        if (waits.Min() is { } seconds && player.City().Buildings.Contains(building))
            player.Timers.Start(Timer, building.Id, seconds);
        else
            player.Timers.Cancel(Timer, building.Id);
    }

    [TimerEnd(Timer)]
    private static void Refresh(Player player, RealmTimer timer) => player.PushBuildingIfAny(timer.Key);
}
