/*
 * Runs the queue of the ore purifier, whose whole state lies in the building's Job: the material
 * in work, those queued, those finished and the number of slots bought. A client's add request
 * pays titanium and either starts the material or queues it behind the running one. When the timer
 * ends, Finish shelves the result and starts the next in the queue. Finished materials stay on
 * that shelf until a collect request grants them.
 */
namespace Vorlund.LocalServer;

public sealed record MaterialfactoryRow(int Unlockuserlevel, string Materialid, int Producetime, int Titaniumnumber) : Row;

/// <summary>The ore purifier refines one material at a time, while others wait in the slots that were bought.</summary>
internal static class Purifiers
{
    public const string Refining = BuildingTimers.Prefix + "GEM";

    private const int AddOrCollect = 18, BuySlot = 19, Remove = 20;
    private const int AddMode = 0;
    private const int Busy = 1;
    private const int MostSlots = 5, FirstSlotPrice = 50;
    private const string Function = "gem";

    [Instruction(AddOrCollect)]
    private static void OnAddOrCollect(Request request)
    {
        var (player, purifier, mode, itemId) = (request.Player, request.ReadFacility(Function), request.Byte(), request.String16());
        // Set before the checks that follow, so that their refusals also carry the mode back.
        request.OnRefusal(reply => reply.Byte(1).Byte(mode));
        if (mode == AddMode)
        {
            Add(player, purifier, Material(player, itemId));
        }
        else
        {
            // Remove takes out one copy and is false if there is none, so each finished material
            // is granted once.
            Refusal.Unless(purifier.Job.Finished.Remove(itemId));
            player.Grant(itemId, 1);
        }

        player.PushBuilding(purifier);
        request.Ok().Byte(mode);
    }

    [Instruction(BuySlot)]
    private static void OnBuySlot(Request request)
    {
        var (player, purifier) = (request.Player, request.ReadFacility(Function));
        Refusal.If(purifier.Job.Count >= MostSlots);
        // The price doubles with each slot owned: 50 for the first, then 100, 200, 400 and 800 for
        // the fifth.
        player.Pay(Goods.Gold, FirstSlotPrice << purifier.Job.Count);
        purifier.Job.Count++;
        player.PushBuilding(purifier);
    }

    [Instruction(Remove)]
    private static void OnRemove(Request request)
    {
        var (player, purifier, slot) = (request.Player, request.ReadFacility(Function), request.Int32());
        // A slot outside the queue yields null, which Material refuses, so RemoveAt below only
        // gets a valid index.
        var material = Material(player, purifier.Job.Queued.ElementAtOrDefault(slot));
        purifier.Job.Queued.RemoveAt(slot);
        player.Grant(Goods.Titanium, material.Titaniumnumber);
        player.PushBuilding(purifier);
    }

    [TimerEnd(Refining)]
    private static void Finish(Player player, RealmTimer timer)
    {
        var purifier = player.Building(timer.Key);
        var job = purifier.Job;
        job.Finished.Add(job.Subject);
        (job.State, job.Subject) = (0, "");
        // Queued materials were paid for when they were added, so the next one starts without a
        // charge, at the level and load of this moment.
        if (job.Queued is [var next, ..])
        {
            job.Queued.RemoveAt(0);
            Start(player, purifier, Material(player, next));
        }

        player.PushBuilding(purifier);
    }

    private static MaterialfactoryRow Material(Player player, string? itemId) =>
        player.Realm.Tables.Get<MaterialfactoryRow>().FirstOrDefault(row => row.Materialid == itemId)
            ?? throw new Refusal(Refusal.Invalid);

    private static void Add(Player player, CityBuilding purifier, MaterialfactoryRow material)
    {
        var isBusy = purifier.Job.State == Busy;
        Refusal.If(player.Profile().Level < material.Unlockuserlevel);
        // With no slot bought the limit is 0, so a busy purifier takes nothing more.
        Refusal.If(isBusy && purifier.Job.Queued.Count >= purifier.Job.Count, "msg_purifier_full");
        Refusal.If(!isBusy && player.TimersOf(purifier).Count > 0, "msg_build_busy");
        player.Pay(Goods.Titanium, material.Titaniumnumber);
        if (isBusy)
            purifier.Job.Queued.Add(material.Materialid);
        else
            Start(player, purifier, material);
    }

    private static void Start(Player player, CityBuilding purifier, MaterialfactoryRow material)
    {
        // Level bonus and load both divide the time: 3600 seconds at a bonus of 0.25 and a load of
        // 125 become 2304, and the skip price 39, one for each started minute.
        var seconds = (long)(material.Producetime / (1 + player.LevelRow(purifier).ParamList[0]) / purifier.LoadFactor());
        (purifier.Job.State, purifier.Job.Subject, purifier.Job.SkipPrice) =
            (Busy, material.Materialid, Facilities.StartedMinutes(seconds));
        player.Timers.Start(Refining, purifier.Id, seconds);
    }
}
