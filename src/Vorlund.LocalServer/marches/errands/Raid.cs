namespace Vorlund.LocalServer;

/// <summary>
/// An attack on another player, or on another alliance's fortress. The winner drives the troops off the tile, plunders a city and
/// strikes a fortress.
/// </summary>
internal sealed class Raid : Errand
{
    private const string ProtectedFortress = "Fortress_Protect";

    public override string Approach => MarchState.Attacking;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        if (target is MapAllianceFortress fortress)
        {
            Refusal.If(player.Profile().AllianceId == 0, NoAlliance);
            Refusal.If(fortress.IsShielded, ProtectedFortress);
        }
        Refusal.If(player.Realm.IsShielded(target!), "msg_march_target_shielded");
        return [];
    }

    public override bool MeetsEnemy(Player player, March march) =>
        TargetOf(player, march) is { } target && player.IsHostileTo(target) && !player.Realm.IsShielded(target);

    public override void Arrive(Player player, March march)
    {
        if (MeetsEnemy(player, march))
            Storm(player, march, TargetOf(player, march)!);
        else
            player.Tip(TargetOf(player, march) is MapAllianceFortress { IsShielded: true } ? ProtectedFortress : TargetGone);
        player.SendHome(march);
    }

    /// <summary>Fights whoever holds the object. True if the march won.</summary>
    public static bool Storm(Player attacker, March march, MapObject target)
    {
        var realm = attacker.Realm;
        var holder = realm.HolderOf(target)!;
        var guards = realm.TroopsOn(target.Tile);
        var battle = DefendersFall(realm, target, holder, march.Fight(attacker, holder, realm.DefendersOf(target)));
        if (battle.AttackerWon)
            guards.ForEach(guard => realm.OwnerOf(guard).SendHome(guard));

        if (battle.AttackerWon && target is MapCity)
            holder.Breach();
        if (battle.AttackerWon && target is MapAllianceFortress fortress)
            FortressSieges.Strike(realm, fortress, march.Troops.Values.Sum());

        var news = new BattleFought(battle, battle.AttackerWon && target is MapCity ? Plunder(attacker, march, holder) : [])
        {
            Title = target is MapAllianceFortress ? Reports.FortressTitle : null,
            DefenceTitle = target is MapAllianceFortress ? Reports.FortressDefenceTitle : null,
        };
        foreach (var player in guards.Select(realm.OwnerOf).Union([holder, attacker]))
            player.Raise(news);
        realm.TileChanged(target.Tile);
        return battle.AttackerWon;
    }

    /// <summary>
    /// The defenders of the object lose the battle's share of them: the troops that guard it, and a city's own at home, whose
    /// fallen go to their hospitals as far as these have beds. The battle comes back with the dead and the might they cost.
    /// </summary>
    internal static Battle DefendersFall(Realm realm, MapObject target, Player holder, Battle battle)
    {
        var guards = realm.TroopsOn(target.Tile);
        var (dead, lost) = Battles.CostingMight(guards.Select(realm.OwnerOf).Append(holder), () =>
        {
            var fallen = guards
                .SelectMany(guard => guard.Suffer(realm.OwnerOf(guard), battle.Defender.CasualtiesAmong(guard.Troops.AsGoods()))).ToList();
            if (target is MapCity)
                fallen.AddRange(holder.Hospitalise(TroopState.Home, battle.Defender.CasualtiesAmong(holder.Troops())));
            return fallen;
        });
        return battle with { Defender = battle.Defender with { Dead = dead, MightLost = lost } };
    }

    /// <summary>Takes the same share of each resource, as large as the troops can carry and the allowance permits.</summary>
    private static List<Goods> Plunder(Player attacker, March march, Player victim)
    {
        var loot = PlunderOf(attacker, march, victim);
        victim.LoseToPlunder(loot);
        loot.ForEach(march.Loot.Change);
        return loot;
    }

    /// <summary>What the march would carry off from the victim's city, which nobody loses until it is plundered.</summary>
    internal static List<Goods> PlunderOf(Player attacker, March march, Player victim)
    {
        var exposed = victim.Plunderable();
        var load = exposed.Sum(goods => (double)goods.Amount * attacker.Realm.Tables.Get<ResourcestypeRow>()[goods.Id].Weight);
        var share = load > 0 ? Math.Min(1, attacker.FreeLoad(march) / load) : 0;
        share = Math.Min(share, victim.PlunderLeft() / Math.Max(1.0, exposed.Sum(goods => goods.Amount)));
        return [.. exposed.Select(goods => goods with { Amount = (long)(goods.Amount * share) }).Where(goods => goods.Amount > 0)];
    }
}
