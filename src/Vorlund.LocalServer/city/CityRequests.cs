namespace Vorlund.LocalServer;

/// <summary>News: the player has taken a building's finished troops.</summary>
public sealed record TroopsCollected(Goods Troops);

/// <summary>News: the player has taken a building's produce.</summary>
public sealed record ProduceCollected(Goods Produce);

public sealed partial record BuildingRow
{
    public bool Buildmove { get; init; }
}

/// <summary>What the player does on the city map itself: collecting, finishing work at once, moving and buying land.</summary>
internal static class CityRequests
{
    private const int CollectTroops = 6;
    private const int CollectProduce = 7;
    private const int FinishAtOnce = 9;
    public const string WorkDone = "msg_city_work_done";
    private const int MoveBuilding = 23;
    private const int UnlockLand = 90;

    private const int TroopsReady = 2;
    private const int FreeMode = 0;

    // The client shows the troops from the building's record as it was, so the reply goes before the pushes.
    [Instruction(CollectTroops)]
    private static void OnCollectTroops(Request request)
    {
        var (player, building) = (request.Player, request.ReadBuilding());
        Refusal.Unless(Row(player, building).BuildingComponent.Contains("armytrain"));
        // A double tap on the troops asks twice before the first answer comes: the second finds them taken, no bad request.
        Refusal.Unless(building.Job.State == TroopsReady, WorkDone);
        var troops = new Goods(building.Job.Subject, building.Job.Count);
        request.Ok().Int64(building.Id);
        request.AfterReply(() =>
        {
            building.Job = new BuildingJob();
            player.Grant(troops);
            player.PushBuilding(building);
            player.Raise(new TroopsCollected(troops));
        });
    }

    [Instruction(CollectProduce)]
    private static void OnCollectProduce(Request request)
    {
        var building = request.ReadBuilding();
        var amount = request.Player.Collect(building);
        request.Player.Raise(new ProduceCollected(new Goods(building.Product()!, amount)));
        request.Ok().Int64(building.Id).Int64(amount);
    }

    [Instruction(FinishAtOnce)]
    private static void OnFinishAtOnce(Request request)
    {
        var (player, building, mode) = (request.Player, request.ReadBuilding(), request.Int32());
        // A tap in the work's last moment may reach the server after the work has ended: that is no bad request.
        var timer = player.TimersOf(building).FirstOrDefault() ?? throw new Refusal(WorkDone);
        var toPayFor = timer.EndsAt - request.Realm.Now - timer.Kind switch
        {
            BuildingTimers.Create or BuildingTimers.Upgrade => player.FreeBuildSeconds(),
            BuildingTimers.Research => player.FreeResearchSeconds(),
            _ => 0,
        };
        var price = timer.Kind == Purifiers.Refining ? Facilities.StartedMinutes(toPayFor) : GoldPrice.OfTimeLeft(toPayFor);
        if (price > 0)
        {
            Refusal.If(mode == FreeMode, "msg_city_not_free");
            player.Pay(Goods.Gold, price);
        }
        player.SpeedUp(building);
    }

    [Instruction(MoveBuilding)]
    private static void OnMove(Request request)
    {
        request.OnRefusal(_ => { });
        request.ReadCity();
        var (player, from, to) = (request.Player, request.String16(), request.String16());
        var mover = player.City().Buildings.Find(building => building.Slot == from);
        var occupant = player.City().Buildings.Find(building => building.Slot == to);
        var hasRoom = occupant is null ? player.FreeSlots().Any(slot => slot.Id == to) : MayStand(player, occupant, from);
        Refusal.Unless(mover is not null && from != to && hasRoom && MayStand(player, mover, to), "msg_city_cannot_move");

        mover.Slot = to;
        player.PushBuilding(mover);
        if (occupant is not null)
        {
            occupant.Slot = from;
            player.PushBuilding(occupant);
        }
        request.Reply();
    }

    [Instruction(UnlockLand)]
    private static void OnUnlockLand(Request request)
    {
        var player = request.Player;
        var land = request.Realm.Tables.Get<BaselandRow>()[request.String16()];
        Refusal.If(player.City().Lands.Contains(land.Id));
        Refusal.If(player.LevelOf(BuildingKind.Centre) < land.UnlockCondition, "unlockBaselandCondition", land.UnlockCondition);
        player.Pay(Goods.Gold, land.UnlockPrice);
        player.City().Lands.Add(land.Id);
        request.AfterReply(player.PushCity);
    }

    private static BuildingRow Row(Player player, CityBuilding building) => player.Realm.Tables.Get<BuildingRow>()[building.Kind];

    private static bool MayStand(Player player, CityBuilding building, string slot) =>
        Row(player, building).Buildmove
            && player.Realm.Tables.Get<BasebuildingslotRow>()[slot].BuildLimitation.Contains(building.Kind);
}
