namespace Vorlund.LocalServer;

/// <summary>
/// Holding a tile of the player's alliance's land as a stronghold of its own, or joining the one that friends hold there. An
/// enemy's stronghold where the alliance's land reaches is fought, and the winners hold the tile if it is their alliance's land.
/// </summary>
internal sealed class LandHolding(bool attacks = false) : Errand
{
    private const string NoAlliance = "msg_no_join_union", OutOfReach = "Attack_EmptyTerritory_Fail";

    public override string Approach => attacks ? MarchState.Attacking : MarchState.ToCamp;

    /// <summary>Whether troops of the alliance that go there attack someone.</summary>
    public static bool IsAttack(Player player, MapObject? target) => target is not null && player.IsHostileTo(target);

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        var (world, alliance) = (player.Realm.World(), player.Profile().AllianceId);
        Refusal.If(alliance == 0, NoAlliance);
        if (target is null)
        {
            Refusal.Unless(world.IsFree(tile), BlockedTile);
            Refusal.Unless(Touches(world, tile, alliance), OutOfReach);
            // Land beyond the alliance's own is not taken by holding it.
            Refusal.Unless(world.LandOwner(tile) == alliance, WrongTarget);
            return [];
        }

        Refusal.Unless(target is MapAllianceStronghold, WrongTarget);
        Refusal.Unless(Touches(world, tile, alliance), OutOfReach);
        Refusal.If(player.Realm.TroopsOn(tile).Exists(march => march.OwnerId == player.Id), "msg_march_already_there");
        return [];
    }

    public override bool MeetsEnemy(Player player, March march) => TargetOf(player, march) is { } target && player.IsHostileTo(target);

    public override void Arrive(Player player, March march)
    {
        var (realm, world, alliance) = (player.Realm, player.Realm.World(), player.Profile().AllianceId);
        var target = TargetOf(player, march);
        if (target is not null and not MapAllianceStronghold || alliance == 0
            || (target is not null && player.IsHostileTo(target) && !Raid.Storm(player, march, target)))
        {
            player.SendHome(march);
            return;
        }

        target = TargetOf(player, march);
        if (target is null && (!world.IsFree(march.To) || world.LandOwner(march.To) != alliance))
        {
            player.SendHome(march);
            return;
        }
        target ??= world.Add(new MapAllianceStronghold { OwnerId = player.Id, Tile = march.To });
        player.Stand(march, target.OwnerId == player.Id ? MarchState.Stationed : MarchState.Garrisoned);
    }

    /// <summary>The last troops to go take the stronghold with them; while others stay, the first of them holds it.</summary>
    public override void Leave(Player player, March march)
    {
        if (TargetOf(player, march) is not MapAllianceStronghold hold)
            return;
        var staying = player.Realm.TroopsOn(hold.Tile).Where(other => other != march).ToList();
        if (staying.Count == 0)
            player.Realm.World().Remove(hold);
        else if (hold.OwnerId == player.Id && staying.TrueForAll(other => other.OwnerId != player.Id))
            hold.OwnerId = staying[0].OwnerId;
    }

    private static bool Touches(World world, Tile tile, long alliance) =>
        TileArea.Footprint(tile, 1).Grown(1).Tiles.Any(near => world.LandOwner(near) == alliance);
}
