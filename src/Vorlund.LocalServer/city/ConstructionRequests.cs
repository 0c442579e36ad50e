/*
 * Turns the client's building instructions into calls on Construction, which keeps the rules for
 * queues, costs and timers. Handlers that need their own answer to a refusal register it before
 * they read the arguments, so that a Refusal thrown at any later step is answered in that form.
 * The arguments are then read in the order in which they were sent, and the building's further
 * progress comes from timers and pushes. The wrecked reactor of a new account also starts and is
 * repaired here, and the end of the beginner's shield hangs on the news that Construction raises.
 */
namespace Vorlund.LocalServer;

/// <summary>The requests that build, upgrade, remove and repair, that cancel such work, and that rent the extra queue.</summary>
internal static class ConstructionRequests
{
    private const int Build = 3, Upgrade = 4, Remove = 15, CancelBuild = 24, CancelUpgrade = 25, RentQueue = 73, CancelRemove = 83;
    private const int RepairReactor = 175;
    private const int OtherReason = 1, NoFreeQueue = 2;
    private const int LastProtectedLevel = 7;
    private const string PlantNeeded = "msg_power_plant_needed";

    [Instruction(Build)]
    private static void OnBuild(Request request)
    {
        RefuseWithReason(request);
        request.ReadCity();
        var (slot, kind, mode) = (request.String16(), request.String16(), request.ReadPayMode());
        // Player.Build takes the kind's row by index, so an unknown kind is turned away before it
        // gets there.
        Refusal.If(request.Realm.Tables.Get<BuildingRow>().Find(kind) is null);
        var building = request.Player.Build(kind, slot, mode);
        request.Ok().Int64(building.Id);
    }

    [Instruction(Upgrade)]
    private static void OnUpgrade(Request request)
    {
        RefuseWithReason(request);
        // A tuple is evaluated from left to right, so the unused Int32 must stay first, or the id
        // would be read from the wrong bytes.
        var (_, id, mode) = (request.Int32(), request.Int64(), request.ReadPayMode());
        request.Player.Upgrade(request.Player.Building(id), mode);
    }

    /// <summary>Only kinds of which there may be several can go. That takes half as long as their level did.</summary>
    [Instruction(Remove)]
    private static void OnRemove(Request request)
    {
        RefuseWithReason(request);
        var (player, building, _) = (request.Player, request.ReadBuilding(), request.Int32());
        // The last entry holds for all higher centre levels, so a kind that ends at 1 can never be
        // demolished.
        Refusal.Unless(request.Realm.Tables.Get<BuildingRow>()[building.Kind].MaxBuildCount[^1] > 1);
        // With a supply of 300 from three plants of 100 and a demand of 150, the first removal
        // leaves 200 and passes; a second, asked for while the first still runs, leaves 100 and is
        // refused.
        Refusal.If(building.Kind == BuildingKind.PowerPlant && player.PowerDemand() > PowerLeftWithout(player, building), PlantNeeded);
        // Whole-number division turns a build time of 1 second into 0, hence the minimum of one
        // second.
        player.Demolish(building, Math.Max(1, player.BuildSeconds(player.LevelRow(building)) / 2));
    }

    /// <summary>
    /// The power that the city keeps once the plant and those already being taken down are gone: the buildings draw theirs
    /// at their loads, so a plant goes only while the rest carry them.
    /// </summary>
    private static int PowerLeftWithout(Player player, CityBuilding plant) => player.PowerSupply() - (int)player.StandingBuildings()
        .Where(building => building.Kind == BuildingKind.PowerPlant)
        .Where(building => building == plant || player.TimersOf(building).Any(timer => timer.Kind == BuildingTimers.Demolish))
        .Sum(building => player.LevelRow(building).ParamList[0]);

    [Instruction(CancelBuild)]
    private static void OnCancelBuild(Request request)
    {
        AnswerEmpty(request);
        // The timer kind guards the call: a building that is being upgraded has no Create timer,
        // so Cancel refuses it.
        request.Player.Cancel(request.ReadBuilding(), BuildingTimers.Create);
    }

    [Instruction(CancelUpgrade)]
    private static void OnCancelUpgrade(Request request)
    {
        AnswerEmpty(request);
        request.Player.Cancel(request.ReadBuilding(), BuildingTimers.Upgrade);
    }

    /// <summary>
    /// Demolish charges nothing, and so Cancel gives no goods back for this timer kind.
    /// </summary>
    [Instruction(CancelRemove)]
    private static void OnCancelRemove(Request request) => request.Player.Cancel(request.ReadBuilding(), BuildingTimers.Demolish);

    [Instruction(RentQueue)]
    private static void OnRentQueue(Request request)
    {
        AnswerEmpty(request);
        request.ReadCity();
        // Payment comes before the lease, so a refused payment adds no time. Renting again during
        // a lease adds to the seconds left.
        request.Player.Pay(Goods.Gold, GameRules.ExtraQueuePrice);
        request.Player.LeaseExtraQueue(GameRules.ExtraQueueSeconds);
    }

    [Instruction(RepairReactor)]
    private static void OnRepair(Request request)
    {
        AnswerEmpty(request);
        request.ReadCity();
        var (player, mode) = (request.Player, request.ReadPayMode());
        var reactor = player.FindBuilding(BuildingKind.Reactor);
        // The pattern also fails on null, so a city without a reactor is refused too.
        Refusal.Unless(reactor is { Job.State: BuildingJob.Wrecked });
        // The repair costs what level 1 costs, whatever the reactor's present level.
        player.Pay(player.Price(player.LevelRow(reactor.Kind, 1).Cost, mode));
        reactor.Job.State = Reactors.OutOfFuel;
        player.PushBuilding(reactor);
    }

    [Seed(LoginOrder.Belongings)]
    private static void WreckBeginnersReactor(Player player)
    {
        if (player.Kind == AccountKind.New)
            player.FindBuilding(BuildingKind.Reactor)?.Job.State = BuildingJob.Wrecked;
    }

    /// <summary>
    /// Complete raises the level before it sends this news, so a centre that has just reached 7
    /// keeps the shield and one that reaches 8 loses it. A shield from another source stays.
    /// </summary>
    [On]
    private static void EndBeginnerShield(Player player, BuildingFinished news)
    {
        if (news.Building is { Kind: BuildingKind.Centre, Level: > LastProtectedLevel }
            && player.State<TimedBuffState>().IsBeginnerShield)
            player.EndBuff(BonusId.Shield);
    }

    /// <summary>
    /// The client gets a second byte after the result: 2 when both queues are taken, 1 for any
    /// other refusal.
    /// </summary>
    private static void RefuseWithReason(Request request) => request.OnRefusal((writer, refusal) =>
        writer.Byte(refusal.Result).Byte(refusal.TextId == Construction.QueuesBusy ? NoFreeQueue : OtherReason));

    private static void AnswerEmpty(Request request)
    {
        request.Reply();
        request.OnRefusal(_ => { });
    }
}
