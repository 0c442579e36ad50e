namespace Vorlund.LocalServer;

/// <summary>
/// Holding a tile of the player's alliance's land as a stronghold of its own, or joining the one that friends hold there. A free
/// tile beside the land, nobody's or another alliance's, is claimed: the troops hold it for <see cref="MapAllianceStronghold.ClaimSeconds"/>,
/// after which it is the alliance's land for as long as its troops are there. An enemy's stronghold where the alliance's land
/// reaches is fought, and the winners hold the tile, or claim it.
/// </summary>
internal sealed class LandHolding(bool attacks = false) : Errand
{
    private const string OutOfReach = "Attack_EmptyTerritory_Fail";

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
        if (alliance == 0)
        {
            TurnBack(player, march, NoAlliance);
            return;
        }
        if (target is not null and not MapAllianceStronghold)
        {
            TurnBack(player, march, BlockedTile);
            return;
        }
        // A lost battle is told by its report.
        if (target is not null && player.IsHostileTo(target) && !Raid.Storm(player, march, target))
        {
            player.SendHome(march);
            return;
        }

        target = TargetOf(player, march);
        var owner = world.LandOwner(march.To);
        if (target is null && !world.IsFree(march.To))
        {
            TurnBack(player, march, BlockedTile);
            return;
        }
        if (target is null && owner != alliance && !Touches(world, march.To, alliance))
        {
            TurnBack(player, march, OutOfReach);
            return;
        }
        if (target is null && owner != alliance)
        {
            world.Add(new MapAllianceStronghold
            {
                OwnerId = player.Id,
                Tile = march.To,
                ClaimingAllianceId = alliance,
                ClaimedSince = realm.Now,
                ClaimedAt = realm.Now + MapAllianceStronghold.ClaimSeconds,
            });
            player.Stand(march, MarchState.Garrisoned, MapAllianceStronghold.ClaimSeconds);
            return;
        }
        target ??= world.Add(new MapAllianceStronghold { OwnerId = player.Id, Tile = march.To });
        player.Stand(march, target.OwnerId == player.Id ? MarchState.Stationed : MarchState.Garrisoned);
    }

    /// <summary>The claim is made good: the tile is the alliance's land while its troops stay.</summary>
    public override void Finish(Player player, March march)
    {
        if (TargetOf(player, march) is not MapAllianceStronghold { IsClaimed: false } hold || !player.IsInAlliance(hold.ClaimingAllianceId))
        {
            player.SendHome(march);
            return;
        }
        hold.IsClaimed = true;
        player.Stand(march, MarchState.Stationed);
        Territories.PushLandChanged(player.Realm, hold.Tile);
    }

    /// <summary>The last troops to go take the stronghold with them; while others stay, the first of them holds it.</summary>
    public override void Leave(Player player, March march)
    {
        if (TargetOf(player, march) is not MapAllianceStronghold hold)
            return;
        var staying = player.Realm.TroopsOn(hold.Tile).Where(other => other != march).ToList();
        var realm = player.Realm;
        if (staying.Count == 0)
        {
            realm.World().Remove(hold);
            if (hold.IsClaimed)
                Territories.PushLandChanged(realm, hold.Tile);
            return;
        }
        if (hold.OwnerId == player.Id && staying.TrueForAll(other => other.OwnerId != player.Id))
            hold.OwnerId = staying[0].OwnerId;
        // The claim's countdown goes on with those who stay.
        if (hold.ClaimingAllianceId != 0 && !hold.IsClaimed && staying.TrueForAll(other => other.EndsAt <= realm.Now))
            realm.OwnerOf(staying[0]).Stand(staying[0], MarchState.Garrisoned, Math.Max(0, hold.ClaimedAt - realm.Now));
    }

    private static bool Touches(World world, Tile tile, long alliance) =>
        TileArea.Footprint(tile, 1).Grown(1).Tiles.Any(near => world.LandOwner(near) == alliance);
}
