/*
 * Raises a fortress in steps: Check refuses a bad site or one fortress too many and returns the
 * price, Arrive tests the site again and places the unfinished fortress, and Finish turns the
 * builders into its garrison. The fortress's work and the builders' stay get the same number of
 * seconds. OnWorkEnded finishes the builders' errand when that work ends, while Leave removes a
 * fortress whose builders go too soon.
 */
namespace Vorlund.LocalServer;

/// <summary>Troops build a fortress on open ground, and are stationed in it. Called back before it stands, they give it up.</summary>
internal sealed class FortressBuilding : Errand
{
    public override string Approach => MarchState.ToBuild;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        // Builders still on their way count too, as their fortress is not on the map yet: with a
        // limit of 3, two standing and one approaching refuse another.
        var owned = player.Realm.World().All<MapGarrison>().Count(fortress => !fortress.IsCamp && fortress.OwnerId == player.Id);
        Refusal.Unless(IsSite(player, tile), BlockedTile);
        Refusal.If(
            owned + player.Outside().Count(march => march.State == Approach) >= player.FortressLimit(), "msg_march_fortress_limit");
        return Goods.Parse(player.RequireFortressLevel(1).BuildCostList ?? []);
    }

    public override void Arrive(Player player, March march)
    {
        var realm = player.Realm;
        if (!IsSite(player, march.To))
        {
            // The price goes into the march's loot, so the troops carry it home.
            TurnBack(player, march, Goods.Parse(FirstLevel(player).BuildCostList ?? []));
            return;
        }

        // The player's own camp passes as a site, but must make way for the fortress on its tile.
        if (TargetOf(player, march) is MapStronghold camp)
            realm.World().Remove(camp);

        var (seconds, naming) = (FirstLevel(player).Time, player.State<FortressNaming>());
        var name = naming.Next is { Length: > 0 } chosen ? chosen : null;
        // A chosen name serves one fortress only; with none chosen, Name stays null.
        naming.Next = "";
        realm.World().Add(new MapGarrison { OwnerId = player.Id, Tile = march.To, Name = name })
            .StartWork(realm, MapGarrison.Building, seconds);
        player.Stand(march, MarchState.Building, seconds);
    }

    public override void Finish(Player player, March march)
    {
        // With this order Errand.Of gives an Encampment, so a later departure no longer runs the
        // Leave below.
        march.Order = MarchOrder.Station;
        player.Stand(march, MarchState.Stationed);
    }

    public override void Leave(Player player, March march)
    {
        // Only an unfinished fortress is given up.
        if (TargetOf(player, march) is not MapGarrison { Work: MapGarrison.Building } fortress)
            return;

        player.Realm.Timers.Cancel(MapGarrison.WorkTimer, fortress.Id);
        player.Realm.World().Remove(fortress);
    }

    /// <summary>The work on a fortress is over, on time or not: builders move in, and if it is gone all troops go home.</summary>
    public static void OnWorkEnded(Realm realm, MapGarrison garrison)
    {
        var isGone = realm.World().Find(garrison.Id) is null;
        foreach (var march in realm.TroopsOn(garrison.Tile))
        {
            if (isGone)
                realm.OwnerOf(march).SendHome(march);
            else if (march.State == MarchState.Building)
                march.Errand.Finish(realm.OwnerOf(march), march);
        }
        realm.FindPlayer(garrison.OwnerId)?.PushMarches();
    }

    private static bool IsSite(Player player, Tile tile) =>
        player.Realm.World().IsFree(tile) || (player.Realm.World().At(tile) is MapStronghold camp && camp.OwnerId == player.Id);

    private static WorldbuildinglevelRow FirstLevel(Player player) => player.Realm.Tables.Get<WorldbuildinglevelRow>()["fortress1"];
}
