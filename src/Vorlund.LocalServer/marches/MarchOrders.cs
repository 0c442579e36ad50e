namespace Vorlund.LocalServer;

/// <summary>Sends troops out and calls them back.</summary>
public static class MarchOrders
{
    public const string Drone = "UAV_00";

    private const int Send = 16;
    private const int Retreat = 41;
    private const int MostTroopsOutside = 9;

    /// <summary>Starts the march, or refuses it and spends nothing.</summary>
    public static March Dispatch(this Player player, MarchRequest request)
    {
        var realm = player.Realm;
        Refusal.Unless(request.Target.IsOnMap, "msg_march_off_map");
        var target = realm.World().At(request.Target) as MapObject;
        var errand = Errand.For(player, request.Order, target);
        var tile = target?.Tile ?? request.Target;
        var cost = errand.Check(player, tile, target);
        var march = request.TroopId is { } id ? StandingTroops(player, id, request.Order) : Muster(player, request);
        Refusal.If(march.To == tile, "msg_march_already_there");
        player.Pay(cost);

        var (origin, wasStanding) = (march.To, march.Phase == MarchPhase.Standing);
        if (wasStanding)
            player.StrikeCamp(march);
        else
            Enlist(player, march);
        if (target is not null && player.IsHostileTo(target))
            player.EndBuff(BonusId.Shield);

        (march.Order, march.Formation) = (request.Order, request.Formation);
        player.Travel(march, tile, errand.Approach);
        if (wasStanding)
            realm.TileChanged(origin);
        return march;
    }

    [Instruction(Send)]
    private static void OnSend(Request request)
    {
        var march = MarchRequest.Read(request);
        if (!Rallies.TryTake(request.Player, march))
            request.Player.Dispatch(march);
    }

    /// <summary>Troops are called back by their owner, or sent away by the owner of the place.</summary>
    [Instruction(Retreat)]
    private static void OnRetreat(Request request)
    {
        var (realm, tile, id) = (request.Realm, Tile.At(request.Int32()), request.Int64());
        var march = realm.AllMarches().Find(march => march.Id == id && march.Phase == MarchPhase.Standing);
        Refusal.If(march is null, "msg_march_gone");
        var isHost = march.To == tile && (realm.World().At(tile) as MapObject)?.OwnerId == request.Player.Id;
        Refusal.Unless(march.OwnerId == request.Player.Id || isHost);
        realm.OwnerOf(march).SendHome(march);
    }

    private static March StandingTroops(Player player, long id, MarchOrder order)
    {
        var march = player.FindMarch(id);
        Refusal.If(march.Phase != MarchPhase.Standing || order == MarchOrder.Scout);
        return march;
    }

    internal static March Muster(Player player, MarchRequest request)
    {
        // Troops that are stationed on a place of their own hold no slot.
        var outside = player.Outside();
        Refusal.If(outside.Count >= MostTroopsOutside, "msg_march_no_slot");
        Refusal.If(outside.Count(march => march.State != MarchState.Stationed) >= player.MarchSlots(), "msg_march_no_slot");
        var march = new March { Id = player.Realm.NextId(), OwnerId = player.Id, Order = request.Order, To = player.Home() };
        if (request.Order == MarchOrder.Scout)
        {
            march.Troops[Drone] = 1;
            return march;
        }

        var rows = player.Realm.Tables.Get<ArmyRow>();
        // A seated mech may march alone.
        Refusal.If(request.Soldiers.Count == 0 && request.MechId <= 0, Garrisons.Shortage);
        Refusal.If(request.Soldiers.Exists(soldier => !rows[soldier.Id].CanMarch));
        Refusal.If(Places(player.Realm, request.Soldiers, request.MechId) > MarchSizeFor(player, request.Order), "msg_march_too_large");
        player.Require(request.Soldiers);
        request.Soldiers.ForEach(march.Troops.Change);
        if (request.MechId > 0)
            march.MechId = MechSeats.Ready(player, request.MechId).Id;
        return march;
    }

    /// <summary>The most places that a march of the order may take: one on the trials' mech takes the room that the trials add.</summary>
    public static long MarchSizeFor(Player player, MarchOrder order) =>
        player.MarchSize() + (order == MarchOrder.MechTrials ? MechTrials.MarchRoom(player) : 0);

    /// <summary>The places that soldiers take in a march, and the one that a seated mech takes, as the march screen counts them.</summary>
    public static long Places(Realm realm, IEnumerable<Goods> soldiers, long mechId) =>
        soldiers.Sum(soldier => soldier.Amount * realm.Tables.Get<ArmyRow>()[soldier.Id].Space) + (mechId > 0 ? 1 : 0);

    internal static void Enlist(Player player, March march)
    {
        if (march.Order != MarchOrder.Scout)
            player.MoveTroops(TroopState.Home, TroopState.Marching, march.Troops.AsGoods());
        player.Realm.AllMarches().Add(march);
    }
}
