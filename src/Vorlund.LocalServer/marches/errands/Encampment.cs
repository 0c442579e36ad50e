namespace Vorlund.LocalServer;

/// <summary>
/// Troops that stay until they are called back: on open ground, in their own fortress, or guarding a friend's place.
/// </summary>
internal sealed class Encampment : Errand
{
    public override string Approach => MarchState.ToCamp;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        Refusal.Unless(IsWelcome(player, tile, target), target is null ? BlockedTile : WrongTarget);
        Refusal.If(target is MapGarrison fortress && player.Realm.TroopsOn(tile).Count >= fortress.Level, "msg_fortress_full");
        return [new Goods(Goods.Stamina, target is null ? GameRules.EmptyLandStamina : 0)];
    }

    public override void Arrive(Player player, March march)
    {
        var target = TargetOf(player, march);
        // Troops sent to guard a place that has gone, as a city that moved away, come home rather than camp where it stood.
        if (target is null && march.Order == MarchOrder.Garrison)
        {
            TurnBack(player, march, TargetGone);
            return;
        }

        if (march.To == player.Home())
        {
            player.SendHome(march);
            return;
        }
        // The ground was taken meanwhile, or the place's holder is no friend any more.
        if (!IsWelcome(player, march.To, target))
        {
            TurnBack(player, march, target is null ? BlockedTile : WrongTarget);
            return;
        }

        target ??= player.Realm.World().Add(new MapStronghold { OwnerId = player.Id, Tile = march.To });
        player.Stand(march, target.OwnerId == player.Id ? MarchState.Stationed : MarchState.Garrisoned);
    }

    public override void Leave(Player player, March march)
    {
        if (TargetOf(player, march) is MapStronghold camp && player.Realm.TroopsOn(camp.Tile).Count == 0)
            player.Realm.World().Remove(camp);
    }

    /// <summary>
    /// A player who has left his alliance is no friend of its members: his troops that guard their places come home, and
    /// theirs that guard his.
    /// </summary>
    internal static void SendAwayStrangers(Player player)
    {
        var realm = player.Realm;
        foreach (var guard in realm.AllMarches().Where(march => march.Phase == MarchPhase.Standing && march.Errand is Encampment).ToList())
        {
            var (owner, place) = (realm.OwnerOf(guard), TargetOf(realm.OwnerOf(guard), guard));
            if (place is not null && (owner == player || place.OwnerId == player.Id) && !IsWelcome(owner, guard.To, place))
                owner.SendHome(guard);
        }
    }

    private static bool IsWelcome(Player player, Tile tile, MapObject? target) => target switch
    {
        null => player.Realm.World().IsFree(tile),
        MapSite site => player.IsInAlliance(site.AllianceId),
        MapCity or MapGarrison or MapStronghold => player.Realm.HolderOf(target) is { } holder && player.IsFriendOf(holder),
        _ => false,
    };
}
