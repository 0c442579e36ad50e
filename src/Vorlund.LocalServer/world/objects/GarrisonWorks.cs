/*
 * Runs the timed works of garrisons on the map: requests start, cancel or hurry a work, and the
 * realm's timer ends it. StartWork names the work on the garrison and starts a timer under the
 * garrison's id, so the two must stay in step. A cancelled work and one that has run its time both
 * close through EndWork, which clears the name and updates or removes the garrison.
 */
namespace Vorlund.LocalServer;

/// <summary>Upgrading and removing garrisons.</summary>
public static class GarrisonWorks
{
    private const int Finish = 42, Operate = 64, CancelWork = 174;
    private const int Upgrade = 0, Remove = 1, CancelRemoval = 3;
    private const int RemovalSeconds = 600;

    public static void StartWork(this MapGarrison garrison, Realm realm, string work, long seconds)
    {
        garrison.Work = work;
        realm.Timers.Start(MapGarrison.WorkTimer, garrison.Id, seconds);
        realm.World().Changed(garrison);
    }

    [Instruction(Operate, ByteOperation = Upgrade)]
    private static void OnUpgrade(Request request)
    {
        var fortress = ReadOwn(request);
        // A garrison has a single work name and timer, so a second work is refused while one runs.
        Refusal.If(fortress.IsCamp || fortress.Work != "");
        var next = request.Player.RequireFortressLevel(fortress.Level + 1);
        request.Player.Pay(Goods.Parse(next.BuildCostList ?? []));
        fortress.StartWork(request.Realm, MapGarrison.Upgrading, next.Time);
    }

    [Instruction(Operate, ByteOperation = Remove)]
    private static void OnRemove(Request request)
    {
        var garrison = ReadOwn(request);
        Refusal.If(garrison.Work != "");
        garrison.StartWork(request.Realm, MapGarrison.Removing, RemovalSeconds);
    }

    [Instruction(Operate, ByteOperation = CancelRemoval)]
    [Instruction(CancelWork)]
    private static void OnCancel(Request request)
    {
        var garrison = ReadOwn(request);
        request.SkipRest();
        // With no timer to cancel the request is refused, so EndWork never runs for an idle
        // garrison.
        Refusal.Unless(request.Realm.Timers.Cancel(MapGarrison.WorkTimer, garrison.Id));
        // Cancelling the building of a garrison takes it off the map; a cancelled upgrade or
        // removal leaves it standing at its level.
        EndWork(request.Realm, garrison, isGone: garrison.Work == MapGarrison.Building);
    }

    [Instruction(Finish)]
    private static void OnFinish(Request request)
    {
        var garrison = ReadOwn(request);
        request.SkipRest();
        // A finish tapped in the work's last moment may reach the server after the work has ended: no bad request.
        Refusal.If(garrison.Work == "", CityRequests.WorkDone);
        // The price comes from the seconds left, so it must be paid before the timer is finished.
        request.Player.Pay(
            new Goods(Goods.Gold, GoldPrice.OfTimeLeft(request.Realm.Timers.SecondsLeft(MapGarrison.WorkTimer, garrison.Id))));
        request.Realm.Timers.Finish(MapGarrison.WorkTimer, garrison.Id);
    }

    [TimerEnd(MapGarrison.WorkTimer)]
    private static void OnWorkDone(Realm realm, RealmTimer timer)
    {
        // The garrison may have left the map before its timer ended.
        if (realm.World().Find(timer.Key) is not MapGarrison garrison)
            return;
        if (garrison.Work == MapGarrison.Upgrading)
            garrison.Level++;
        EndWork(realm, garrison, isGone: garrison.Work == MapGarrison.Removing);
    }

    private static void EndWork(Realm realm, MapGarrison garrison, bool isGone)
    {
        garrison.Work = "";
        if (isGone)
            realm.World().Remove(garrison);
        else
            realm.World().Changed(garrison);
        FortressBuilding.OnWorkEnded(realm, garrison);
    }

    private static MapGarrison ReadOwn(Request request)
    {
        // A tile without a garrison gives null here and is refused just like another player's
        // garrison.
        var garrison = request.Realm.World().At(Tile.At(request.Int32())) as MapGarrison;
        Refusal.If(garrison is null || garrison.OwnerId != request.Player.Id);
        return garrison;
    }
}
