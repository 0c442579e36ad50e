namespace Vorlund.LocalServer;

/// <summary>A drone looks at another player's city or troops.</summary>
internal sealed class Scouting : Errand
{
    public override string Approach => MarchState.Scouting;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        Refusal.If(target is null || !(player.IsHostileTo(target) || target is MapGoldMine { Guards: not "" }
            || (target is MapNeutralCity city && !player.IsInAlliance(city.AllianceId))), WrongTarget);
        Refusal.If(player.Realm.IsShielded(target), "msg_march_target_shielded");
        Refusal.If(IsJammed(player.Realm, target), "msg_march_target_jammed");
        return [];
    }

    public override void Arrive(Player player, March march)
    {
        var realm = player.Realm;
        if (TargetOf(player, march) is { } target && !realm.IsShielded(target) && !IsJammed(realm, target))
        {
            var holder = realm.HolderOf(target);
            player.Raise(
                new TileScouted(target.Tile, holder, Defenders(realm, target), target is MapCity ? Held(holder!) : []));
        }
        else
        {
            player.Tip("msg_march_target_gone");
        }
        player.SendHome(march);
    }

    /// <summary>Who would fight a march there: a gold mine's guards until they are beaten, or else the troops on the place.</summary>
    internal static List<Goods> Defenders(Realm realm, MapObject target) => target is MapGoldMine { Guards: not "" } mine
        ? [.. new MapMonster { RowId = mine.Guards }.Soldiers(realm)]
        : realm.DefendersOf(target);

    /// <summary>What a city holds of each resource that it stores, the share that its depot keeps from plunder too.</summary>
    internal static List<Goods> Held(Player holder) =>
        [.. new[] { Goods.Food, Goods.Metal, Goods.Oil, Goods.Alloy }.Select(id => new Goods(id, holder.Owned(id)))];

    private static bool IsJammed(Realm realm, MapObject target) =>
        target is MapCity && realm.HolderOf(target)!.HasBuff(BonusId.AntiScout);
}
