namespace Vorlund.LocalServer;

/// <summary>The leader's troops, which wait in the leader's city while the rally gathers.</summary>
internal sealed class RallyLeading : Errand
{
    public override string Approach => MarchState.Rallying;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target) => throw new Refusal(WrongTarget);

    public override void Arrive(Player player, March march) => player.SendHome(march);

    /// <summary>A leader who calls the troops back before the rally sets out ends it.</summary>
    public override void Leave(Player player, March march)
    {
        if (player.Realm.LedBy(march) is { IsMarching: false } rally)
            Rallies.Cancel(player.Realm, rally);
    }
}

/// <summary>A member's troops on their way to the rally point, and waiting there.</summary>
internal sealed class RallyJoining : Errand
{
    public override string Approach => MarchState.Attacking;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target) => throw new Refusal(WrongTarget);

    public override void Arrive(Player player, March march)
    {
        if (player.Realm.JoinedBy(march) is { IsMarching: false } rally)
        {
            player.Stand(march, rally.IsDeclaredWar ? MarchState.DeclaredRallying : MarchState.Rallying);
            player.Realm.PushRallies(rally);
        }
        else
        {
            TurnBack(player, march, Rallies.Gone);
        }
    }

    public override void Leave(Player player, March march)
    {
        if (player.Realm.JoinedBy(march) is { IsMarching: false } rally)
            Rallies.Leave(player.Realm, rally, march);
    }
}

/// <summary>The gathered troops on their way to the target: they fight as one march, and then go home each on their own.</summary>
internal sealed class RallyAttack : Errand
{
    public override string Approach => MarchState.Attacking;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target) => throw new Refusal(WrongTarget);

    public override bool MeetsEnemy(Player player, March march) => Inner(player, march).MeetsEnemy(player, march);

    public override void Arrive(Player player, March march)
    {
        var realm = player.Realm;
        var boss = TargetOf(player, march) as IRankedBoss;
        var before = boss?.Kills.GetValueOrDefault(player.Id) ?? 0;
        Inner(player, march).Arrive(player, march);
        if (realm.LedBy(march) is not { } rally)
            return;
        if (boss is not null && boss.Kills.GetValueOrDefault(player.Id) - before is > 0 and var killed)
            Rallies.ShareKills(rally, boss, killed);
        if (boss is MapBoss { Health: <= 0 } fallen)
            BossRewards.Fell(realm, fallen);
        Rallies.Disperse(realm, rally, march);
    }

    private static Errand Inner(Player player, March march) =>
        march.State == MarchState.Hunting ? new Hunt() : TargetOf(player, march) is MapNeutralCity ? new Conquest() : new Raid();
}
