namespace Vorlund.LocalServer;

public sealed partial record MonsterRow
{
    public int Exp { get; init; }

    /// <summary>The stamina that an attack costs; 0 for the usual amount.</summary>
    public int Physical { get; init; }

    public string Droplist { get; init; } = "";
}

public sealed partial record DroppoolRow(List<string> Fixdropreward) : Row;

/// <summary>The highest level of monster that the player has destroyed.</summary>
public sealed class HuntingRecord
{
    public int HighestLevel { get; set; }
}

/// <summary>An attack on a monster. A stronger march destroys it and takes its hoard; a weaker one wears it down.</summary>
internal sealed class Hunt : Errand
{
    private const int MonsterLevelModule = 10116;
    private const int VeteranLevel = 9;
    private const int HoardPerSquaredLevel = 500;

    /// <summary>The share of its health that a monster loses to a march that only just fails.</summary>
    private const double WorstWear = 0.8;

    public override string Approach => MarchState.Hunting;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        var row = ((MapMonster)target!).Row(player.Realm);
        return [new Goods(Goods.Stamina, row.Physical > 0 ? row.Physical : GameRules.MonsterStamina)];
    }

    public override bool MeetsEnemy(Player player, March march) => TargetOf(player, march) is MapMonster;

    public override void Arrive(Player player, March march)
    {
        if (TargetOf(player, march) is MapMonster monster)
        {
            Attack(player, march, monster);
            // A rally's kills are shared out among its players first, and it settles the fall itself.
            if (monster is MapBoss { Health: <= 0 } boss && player.Realm.LedBy(march) is null)
                BossRewards.Fell(player.Realm, boss);
        }
        else
        {
            player.Tip("msg_march_target_gone");
        }
        player.SendHome(march);
    }

    [Seed]
    private static void Seed(Player player) =>
        player.State<HuntingRecord>().HighestLevel = player.Kind == AccountKind.Veteran ? VeteranLevel : 0;

    [LoginPush]
    private static void PushHighestLevel(Player player) =>
        player.Push(MonsterLevelModule).Int32(player.State<HuntingRecord>().HighestLevel);

    private static void Attack(Player player, March march, MapMonster monster)
    {
        var battle = march.Fight(player, null, [.. monster.SoldiersAgainst(player)], onRebels: monster.Kind == MapMonster.RebelKind);
        var title = monster is IRankedBoss ? Reports.BossTitle : null;
        if (battle.AttackerWon)
        {
            // The monster is still on its tile as the battle is told, so that a boss counts the kills of its last fight and
            // a rally's record names it.
            player.Raise(new BattleFought(Lost(battle, MonsterLoss(player, monster, 1)), Reward(player, march, monster.Row(player.Realm)), monster.RowId) { Title = title });
            if (monster is MapMechBoss)
            {
                // The trials' mech is brought down only by the trials' own hit points, which every attack wears: beaten on
                // the map, it stands again for the next attack with what they have left it, and falls once they are gone.
                monster.Health = MapMonster.FullHealth;
                if (monster.HealthFor(player) > 0)
                    player.Realm.World().Changed(monster);
                else
                    player.Realm.World().Remove(monster);
                return;
            }
            monster.Health = 0;
            player.Realm.World().Remove(monster);
            return;
        }

        var wear = WorstWear * battle.Attacker.Power / battle.Defender.Power;
        monster.Health *= 1 - wear;
        player.Raise(new BattleFought(Lost(battle, MonsterLoss(player, monster, wear)), [], monster.RowId) { Title = title });
        // After the news, which a trials' mech loses its hit points by.
        player.Realm.World().Changed(monster);
    }

    /// <summary>
    /// The monster's side of the battle as it came out: its health is what is left of its soldiers, so that the report, the
    /// kills counted against a boss and the map all tell of the same soldiers.
    /// </summary>
    /// <summary>
    /// The share of its soldiers that a monster loses to a battle: the trials' mech, whose soldiers are what the trials' hit
    /// points leave it, loses those that the attack's hit points take, however the battle went.
    /// </summary>
    private static double MonsterLoss(Player player, MapMonster monster, double share) =>
        monster is MapMechBoss ? MechTrials.ShareAnAttackTakes(player) : share;

    private static Battle Lost(Battle battle, double share) => battle with { Defender = battle.Defender with { Loss = share } };

    /// <summary>What a monster leaves to the march that destroys it: its hoard, which the troops carry home, and its items.</summary>
    internal static (List<Goods> Hoard, List<Goods> Items) Spoils(Realm realm, MonsterRow monster)
    {
        var amount = HoardPerSquaredLevel * monster.Level * monster.Level;
        var items = Goods.Parse(realm.Tables.Get<DroppoolRow>()[monster.Droplist].Fixdropreward);
        return ([new(Goods.Food, amount), new(Goods.Metal, amount)], [.. items]);
    }

    private static List<Goods> Reward(Player player, March march, MonsterRow monster)
    {
        var (hoard, items) = Spoils(player.Realm, monster);
        hoard.ForEach(march.Loot.Change);
        player.Grant(Goods.Experience, monster.Exp);
        player.Grant(items);

        var record = player.State<HuntingRecord>();
        record.HighestLevel = Math.Max(record.HighestLevel, monster.Level);
        PushHighestLevel(player);
        player.Raise(new MonsterDefeated(monster.Id, monster.Level));
        return [.. hoard, .. items];
    }
}
