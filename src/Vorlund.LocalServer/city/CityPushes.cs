/*
 * Writes what the client is told about a city: its overall figures, each building with its timers
 * and functions, and the power loads. Login sends all three, and later changes go through
 * PushBuilding for one building or PushCityFigures for the totals. PushBuilding also keeps the
 * refresh timer going: it calls BuildingRefresh.Schedule, whose timer comes back through
 * PushBuildingIfAny. The order and width of the fields are the wire format, so a change to either
 * must match what the client reads.
 */
namespace Vorlund.LocalServer;

/// <summary>The records of a city and of its buildings.</summary>
public static class CityPushes
{
    private const int CityModule = 10003;
    private const int BuildingModule = 10004;
    private const int PowerModule = 10073;
    private const int TrainingBuildings = 4;
    private const string Permanent = "FOREVER";

    [LoginPush(LoginOrder.City)]
    public static void PushCity(this Player player)
    {
        var city = player.City();
        // A research timer's key is the id of its building; 0 means that no research runs.
        var researching = player.Timers.OfKind(BuildingTimers.Research).FirstOrDefault()?.Key ?? 0;
        WriteCity(player.Push(CityModule), player, city, researching);
    }

    private static void WriteCity(WireWriter writer, Player player, CityState city, long researching)
    {
        // Two is also the most that BuildQueues yields: the main queue and the extra one.
        const int noResourceEntries = 0, mostBuildQueues = 2, researchQueues = 1;
        writer
            .Int32(Cities.Id).Int64(player.Id).List(city.Lands, (lands, land) => lands.String16(land))
            .Int32(city.Position).Int32(player.PowerSupply()).Int32(player.PowerDemand()).Int32(noResourceEntries)
            .Int32(mostBuildQueues)
            .List(BuildQueues(player),
                (queues, queue) => queues.Countdown(queue.Type, queue.Lease, player.Realm).Int64(queue.Building))
            .Int32(researchQueues).Int32(researchQueues).Countdown(Permanent, null, player.Realm).Int64(researching)
            .Int32(player.MarchSize());
        // The same batch goes out once for each training building, as the academy's effect and the
        // bonuses apply to all alike.
        for (var i = 0; i < TrainingBuildings; i++)
            writer.Int32(player.TrainingBatch());

        writer.Int32((int)player.Effect(BuildingKind.DefenceWorks)).Bool(city.IsBurning);
    }

    /// <summary>For a timer, which may have outlived its building.</summary>
    public static void PushBuildingIfAny(this Player player, long id)
    {
        if (player.FindBuilding(id) is { } building)
            player.PushBuilding(building);
    }

    /// <summary>Pushes a building, and arranges for another push when its state will change with time alone.</summary>
    public static void PushBuilding(this Player player, CityBuilding building)
    {
        // Returning here also skips Schedule, so for a player who is offline the refresh timer is
        // left as it was.
        if (!player.IsOnline)
            return;

        var functions = player.Realm.Tables.Get<BuildingRow>()[building.Kind].BuildingComponent;
        // The two prefixes can't match the same timer, since "building:" ends in a colon where
        // "buildingStatus:" goes on, so none is listed twice. The part after the colon is the
        // client's type: "building:LEVEL" is sent as "LEVEL".
        player.Push(BuildingModule)
            .Int32(Cities.Id).Int64(building.Id).Int64(player.Id).String16(building.Kind).Byte(building.Level).String16(building.Slot)
            .Byte((int)Construction.StateOf(player, building))
            .List(player.TimersOf(building).Concat(player.TimersOf(building, BuildingTimers.StatusPrefix)), (timers, timer) =>
                timers.Countdown(timer.Kind.Split(':')[1], timer, player.Realm))
            .List(functions, (list, function) => WriteFunction(list.String16(function), function, player, building));
        BuildingRefresh.Schedule(player, building);
    }

    /// <summary>Pushes every figure that depends on building levels or bonuses.</summary>
    public static void PushCityFigures(this Player player)
    {
        if (!player.IsOnline)
            return;

        player.PushCity();
        player.PushProfile();
        player.PushBonuses();
        player.PushProduction();
        PushPowerLoads(player);
        player.PushMightChange();
    }

    /// <summary>
    /// ForEach throws if the list changes while it runs, so pushing a building must not add or
    /// remove any.
    /// </summary>
    [LoginPush(LoginOrder.Belongings)]
    private static void PushBuildings(Player player) => player.City().Buildings.ForEach(player.PushBuilding);

    [LoginPush(LoginOrder.Summary)]
    private static void PushPowerLoads(Player player) => player.Push(PowerModule).List(
        player.StandingBuildings().Where(building => player.LevelRow(building).Power > 0),
        (writer, building) => writer.Int64(building.Id).String16(building.Kind).Int32(building.Level)
            .String16(player.Realm.Tables.Get<BuildingRow>()[building.Kind].BuildingComponent.FirstOrDefault(""))
            .Int32(building.PowerLoad));

    // A lease that has run out keeps its queue until the building in it is done.
    private static IEnumerable<(string Type, RealmTimer? Lease, long Building)> BuildQueues(Player player)
    {
        // A queue holds the id of the building it works on, or 0 when empty. The main queue is
        // listed even when empty; the extra one needs a right to it or a building in it.
        var city = player.City();
        yield return (Permanent, null, city.MainQueue);
        if (player.HasExtraQueue() || city.ExtraQueue != 0)
            yield return (city.OwnsExtraQueue ? Permanent : "QUEUE", player.Timers.Find(Construction.LeaseTimer, 0), city.ExtraQueue);
    }

    /// <summary>
    /// The caller has just written the function's name to the same writer; the fields that follow
    /// depend on that name. An unknown name throws, as a record without its fields would leave the
    /// reader out of step.
    /// </summary>
    private static WireWriter WriteFunction(WireWriter writer, string function, Player player, CityBuilding building)
    {
        var job = building.Job;
        // Fractions are cut off, so 12.9 is sent as 12. "deal" and "wall" read the second figure,
        // so their level rows need at least two.
        var figures = Array.ConvertAll(player.LevelRow(building).ParamList, figure => (long)figure);
        return function switch
        {
            "production" => Producers.Write(writer, player, building),
            "electrical" => writer.Byte(job.State).Int64(figures[0]).Int64(figures[0]).Bool(value: false)
                .Bool(building.Kind == BuildingKind.Reactor && player.State<ReactorState>().RefuelsItself),
            "armytrain" => writer.Byte(job.State).String16(job.Subject).Int32(job.Count),
            "research" or "forging" => writer.Byte(job.State).String16(job.Subject),
            "cure" => Names(writer.Byte(job.State), job.Queued),
            "gem" => Names(Names(writer.Byte(job.State).String16(job.Subject).Int32(job.Count), job.Queued), job.Finished)
                .Int32(job.SkipPrice),
            "deal" => writer.Int32(job.SkipPrice).Int64(figures[1]),
            "defense" => HitPoints(figures[0]),
            "wall" => HitPoints(figures[1]).String16(job.Subject),
            _ => throw new InvalidDataException($"{building.Kind} has the unknown function \"{function}\"."),
        };

        // Damage shows as repairable only while the job is idle; a running job keeps its own
        // state. The remainder stops at 0: a total of 100 with 130 lost is sent as 0 of 100.
        WireWriter HitPoints(long total) => writer.Byte(job.State == 0 && building.Damage > 0 ? Defences.Repairable : job.State)
            .Int32(Math.Max(0, total - building.Damage)).Int32(total);
    }

    /// <summary>
    /// Hands the writer back so that calls can nest; the inner call writes first, which puts Queued
    /// before Finished for "gem".
    /// </summary>
    private static WireWriter Names(WireWriter writer, List<string> names) => writer.List(names, (list, name) => list.String16(name));
}
