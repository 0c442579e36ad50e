namespace Vorlund.LocalServer;

/// <summary>One side of a battle as it stood before, and the share of it that fell. A monster has no player.</summary>
public sealed record BattleSide(Player? Player, IReadOnlyList<Goods> Troops, double Power, double Loss)
{
    /// <summary>The mech that fought beside the troops: a march's own, or the guard of the city that the side defended.</summary>
    public Mech? Mech { get; init; }

    /// <summary>The hit points that <see cref="Mech"/> had left before the battle, and has left after it.</summary>
    public (long Before, long After) MechHitPoints { get; init; }

    /// <summary>The skills of <see cref="Mech"/> that raised the side: its attack where it attacked, its defence where it defended.</summary>
    public IReadOnlyList<MechSkillEffect> MechSkills { get; init; } = [];

    /// <summary>
    /// The mechs that fought beside <see cref="Mech"/>, each with its rider and its hit points: those that the members of a rally
    /// brought beside the leader's, or those of the troops of others that guarded the defended place.
    /// </summary>
    public IReadOnlyList<RiddenMech> MemberMechs { get; init; } = [];

    /// <summary>
    /// The fallen of a player's side for whom no hospital bed was free, and who died; the other fallen are wounded. All of a
    /// monster's fallen die.
    /// </summary>
    public IReadOnlyList<Goods> Dead { get; init; } = [];

    /// <summary>
    /// What the players of the side lost of their might by the battle, each as his own figure fell; unset where the side is no
    /// one's or a rally's, whose report counts the might of the fallen.
    /// </summary>
    public long? MightLost { get; init; }

    public List<Goods> Casualties => CasualtiesAmong(Troops);

    public List<Goods> CasualtiesAmong(IEnumerable<Goods> troops) =>
        [.. troops.Select(troop => troop with { Amount = (long)(troop.Amount * Loss) }).Where(fallen => fallen.Amount > 0)];
}

/// <summary>A mech that a member brought to a rally, with the hit points that it had left before the battle and after it.</summary>
public sealed record RiddenMech(Player Rider, Mech Mech, long Before, long After);

public sealed record Battle(Tile Tile, BattleSide Attacker, BattleSide Defender)
{
    public bool AttackerWon => Attacker.Power > Defender.Power;

    /// <summary>The formation of each side, a formation row's id, or empty where a side has none.</summary>
    public string AttackerFormation { get; init; } = "";

    public string DefenderFormation { get; init; } = "";
}

/// <summary>
/// The stronger side wins. Each side loses the more, the larger the other's share of all power is. A mech adds its fighting
/// force to its side's power, and loses the same share of its hit points as its side does of its troops; its skills that raise
/// the attack add their share to the bonuses of a side that attacks, and those that raise the defence to those of a side that
/// defends. A rally fights with the skills of the leader's mech, as the members' troops and mechs fight under his bonuses. The
/// mech of a march that stands on the defended place, camped or gathering in the field or guarding a friend's city, fights with
/// its troops there, under the defender's bonuses, as a city's guard does; its skills work only where their own place is.
/// </summary>
public static class Battles
{
    /// <summary>The share of a side that falls against an overwhelming enemy. Equals lose a quarter of this.</summary>
    private const double WorstLoss = 0.4;

    /// <summary>An enemy of no known kinds, against whom only what a mech's equipment gives every blow counts.</summary>
    private static readonly Dictionary<int, double> NoKinds = [];

    public static Battle Fight(this March march, Player attacker, Player? defender, IReadOnlyList<Goods> defenders, bool onRebels = false)
    {
        var attackers = march.Troops.AsGoods();
        var standing = StandingMechs(attacker.Realm, defender, march.To);
        var (ridden, guard) = (attacker.Mechs().Find(mech => mech.Id == march.MechId), defender?.GuardOf(march.To));
        // In the field the defender's own mech is the one that stands there with his troops; in his city, the one on guard.
        var defending = guard ?? standing.Where(one => one.Rider == defender).Select(one => (Mech?)one.Mech).FirstOrDefault();
        var beside = standing.Where(one => one.Rider != defender).ToList();
        var rally = attacker.Realm.LedBy(march);
        var members = rally is { IsMarching: true } ? Rallies.MechsOfMembers(attacker.Realm, rally) : [];
        // Each side's mechs meet the kinds of troops and mechs of the other, which their equipment may aim at.
        var attackKinds = MechEffects.KindsOf(attacker.Realm, attackers,
            attacker.FightingForce(ridden) + members.Sum(member => member.Rider.FightingForce(member.Mech)));
        var defenceKinds = MechEffects.KindsOf(attacker.Realm, defenders,
            (defender?.FightingForce(guard) ?? 0) + standing.Sum(one => one.Rider.FightingForce(one.Mech)));
        // The members' mechs fight beside the rally's troops, under the leader's bonuses as the members' soldiers do.
        var alongside = members.Sum(member => member.Rider.BattleForce(member.Mech, defenceKinds));
        var attack = attacker.AttackPower(attackers, ridden, alongside, onRebels, defenceKinds) * march.Restraint(attacker.Realm);
        var defence = attacker.Realm.DefencePower(defender, defenders, march.To, attackKinds);
        var battle = new Battle(march.To,
            Side(attacker, attackers, attack, defence) with
            {
                Mech = ridden,
                MechSkills = attacker.SkillEffects(ridden, Hangars.RaisesAttack),
            },
            Side(defender, defenders, defence, attack) with
            {
                Mech = defending,
                MechSkills = defender?.SkillEffects(guard, Hangars.RaisesDefence) ?? [],
            })
        {
            AttackerFormation = march.Formation,
            DefenderFormation = attacker.Realm.DefendingFormation(march.To, defender),
        };
        // A rally's fallen are sorted by the hospital of each player who brought them.
        var (dead, lost) = rally is not null
            ? (Rallies.Suffer(attacker.Realm, rally, march, battle.Attacker.Casualties), (long?)null)
            : CostingMight([attacker], () => march.Suffer(attacker, battle.Attacker.Casualties));
        var ridingFrom = HitPointsLeft(attacker, ridden);
        var guardingFrom = HitPointsLeft(defender, defending);
        attacker.Wear(ridden, battle.Attacker.Loss, defenceKinds);
        defender?.Wear(defending, battle.Defender.Loss, attackKinds);
        return battle with
        {
            Attacker = battle.Attacker with
            {
                Dead = dead,
                MightLost = lost,
                MechHitPoints = (ridingFrom, HitPointsLeft(attacker, ridden)),
                MemberMechs = Worn(members, battle.Attacker.Loss, defenceKinds),
            },
            Defender = battle.Defender with
            {
                MechHitPoints = (guardingFrom, HitPointsLeft(defender, defending)),
                MemberMechs = Worn(beside, battle.Defender.Loss, attackKinds),
            },
        };
    }

    /// <summary>
    /// The battle that the march would fight against the defenders, reckoned as <see cref="Fight"/> reckons it but with nothing
    /// taken from anybody: no soldier leaves his ranks and no mech loses its hit points. Each player's fallen are sorted by his
    /// hospital's beds as they stand, and a side's mechs are the march's own and the city's guard.
    /// </summary>
    internal static Battle Reckon(this March march, Player attacker, Player? defender, IReadOnlyList<Goods> defenders, bool onRebels = false)
    {
        var realm = attacker.Realm;
        var attackers = march.Troops.AsGoods();
        var (ridden, guard) = (attacker.Mechs().Find(mech => mech.Id == march.MechId), defender?.GuardOf(march.To));
        var attackKinds = MechEffects.KindsOf(realm, attackers, attacker.FightingForce(ridden));
        var defenceKinds = MechEffects.KindsOf(realm, defenders, defender?.FightingForce(guard) ?? 0);
        var attack = attacker.AttackPower(attackers, ridden, 0, onRebels, defenceKinds) * march.Restraint(realm);
        var defence = realm.DefencePower(defender, defenders, march.To, attackKinds);
        var (attacking, defending) = (Side(attacker, attackers, attack, defence), Side(defender, defenders, defence, attack));
        return new Battle(march.To,
            attacking with
            {
                Mech = ridden,
                MechSkills = attacker.SkillEffects(ridden, Hangars.RaisesAttack),
                MechHitPoints = Worn(attacker, ridden, attacking.Loss, defenceKinds),
                Dead = attacker.Triage(attacking.Casualties).Dead,
            },
            defending with
            {
                Mech = guard,
                MechSkills = defender?.SkillEffects(guard, Hangars.RaisesDefence) ?? [],
                MechHitPoints = Worn(defender, guard, defending.Loss, attackKinds),
                Dead = defender?.Triage(defending.Casualties).Dead ?? defending.Casualties,
            })
        {
            AttackerFormation = march.Formation,
            DefenderFormation = realm.DefendingFormation(march.To, defender),
        };
    }

    /// <summary>The hit points that the mech has, and would have left after a battle in which its side lost that share.</summary>
    private static (long Before, long After) Worn(Player? owner, Mech? mech, double loss, IReadOnlyDictionary<int, double> enemy)
    {
        var before = HitPointsLeft(owner, mech);
        return owner is null || mech is null ? (0, 0) : (before, Math.Max(0, before - owner.HitPointsWorn(mech, loss, enemy)));
    }

    /// <summary>Each of these mechs loses the share of its hit points that its side lost, and keeps what it had before and after.</summary>
    private static List<RiddenMech> Worn(
        IEnumerable<(Player Rider, Mech Mech)> mechs, double loss, IReadOnlyDictionary<int, double> enemy) =>
    [
        .. mechs.Select(one =>
        {
            var before = one.Rider.HitPointsLeft(one.Mech);
            one.Rider.Wear(one.Mech, loss, enemy);
            return new RiddenMech(one.Rider, one.Mech, before, one.Rider.HitPointsLeft(one.Mech));
        }),
    ];

    /// <summary>
    /// The mechs, not broken, of the marches that stand on a tile that a player defends, each with its rider: a camp's or a
    /// gatherer's own, or those of friends' troops that guard his city. A monster's tile has none.
    /// </summary>
    private static List<(Player Rider, Mech Mech)> StandingMechs(Realm realm, Player? defender, Tile tile) => defender is null
        ? []
        : [.. realm.TroopsOn(tile).Where(march => march.MechId != 0)
            .Select(march => (Rider: realm.OwnerOf(march), MechId: march.MechId))
            .Select(one => (one.Rider, Mech: one.Rider.Mechs().Find(mech => mech.Id == one.MechId)))
            .Where(one => one.Mech is not null && one.Rider.HitPointsLeft(one.Mech) > 0)
            .Select(one => (one.Rider, one.Mech!))];

    /// <summary>
    /// Takes a battle's fallen out of these players' ranks, and gives what they lost of their might by it: the sum of the falls
    /// of each one's figure, which is whole, where the might of the fallen is not, and would round otherwise.
    /// </summary>
    public static (T Result, long MightLost) CostingMight<T>(IEnumerable<Player> players, Func<T> suffer)
    {
        var before = players.Distinct().Select(player => (player, player.Might())).ToList();
        var result = suffer();
        return (result, before.Sum(one => one.Item2 - one.player.Might()));
    }

    private static long HitPointsLeft(Player? owner, Mech? mech) => owner is null || mech is null ? 0 : owner.HitPointsLeft(mech);

    /// <summary>
    /// What these troops, with this mech and the force of other mechs beside them (a rally's members'), bring to an attack on
    /// an enemy whose force lies among the kinds of troops so, before their formation counts. The mech's skills that raise the
    /// attack count beside the player's bonuses, and against rebels what he has won to hit them harder.
    /// </summary>
    public static double AttackPower(this Player attacker, IEnumerable<Goods> troops, Mech? ridden = null, double alongside = 0,
        bool onRebels = false, IReadOnlyDictionary<int, double>? enemy = null) =>
        (attacker.Realm.PowerOf(troops) + attacker.BattleForce(ridden, enemy ?? NoKinds) + alongside)
        * (1 + attacker.Bonus(BonusId.Attack) + attacker.Bonus(BonusId.TroopHealth) + (onRebels ? attacker.Bonus(BonusId.RebelAttack) : 0)
            + attacker.SkillEffects(ridden, Hangars.RaisesAttack).Sum(skill => skill.Share));

    /// <summary>
    /// What the defenders of a tile hold against an attack there by troops of the kinds so: their troops, the mech on guard and
    /// those that stand there with marches, with the skills that raise the defence of the mech on guard beside the player's
    /// bonuses; a monster's have no player.
    /// </summary>
    public static double DefencePower(
        this Realm realm, Player? defender, IEnumerable<Goods> defenders, Tile tile, IReadOnlyDictionary<int, double>? enemy = null)
    {
        if (defender is null)
            return realm.PowerOf(defenders);
        var (guard, kinds) = (defender.GuardOf(tile), enemy ?? NoKinds);
        var standing = StandingMechs(realm, defender, tile).Sum(one => one.Rider.BattleForce(one.Mech, kinds));
        return (realm.PowerOf(defenders) + defender.BattleForce(guard, kinds) + standing)
            * (1 + defender.Bonus(BonusId.Defence) + defender.Bonus(BonusId.TroopHealth)
                + defender.SkillEffects(guard, Hangars.RaisesDefence).Sum(skill => skill.Share));
    }

    public static double PowerOf(this Realm realm, IEnumerable<Goods> troops) =>
        troops.Sum(troop => troop.Amount * realm.Tables.Get<ArmyRow>()[troop.Id].FightingForce);

    /// <summary>
    /// Takes the casualties out of the ranks. Those for whom the owner's hospital has a bed are carried home to it; the others
    /// die on the field, and are returned.
    /// </summary>
    public static List<Goods> Suffer(this March march, Player owner, IEnumerable<Goods> casualties)
    {
        var fallen = casualties.ToList();
        var (wounded, dead) = owner.Triage(fallen);
        fallen.ForEach(one => march.Troops.Change(one.Times(-1)));
        wounded.ForEach(march.Wounded.Change);
        owner.MoveTroops(TroopState.Marching, null, dead);
        return dead;
    }

    /// <summary>
    /// The wounded whom a march brings home go to the hospital, every one: their beds were kept for them on the way, and those
    /// saved beyond the beds are wounded there all the same.
    /// </summary>
    public static void Admit(this Player player, IEnumerable<Goods> wounded) =>
        player.MoveTroops(TroopState.Marching, TroopState.Wounded, wounded);

    /// <summary>Puts casualties in the hospital as far as it has beds, and returns the others, who die.</summary>
    public static List<Goods> Hospitalise(this Player player, TroopState from, IEnumerable<Goods> casualties)
    {
        var (wounded, dead) = player.Triage(casualties);
        player.MoveTroops(from, TroopState.Wounded, wounded);
        player.MoveTroops(from, null, dead);
        return dead;
    }

    /// <summary>
    /// Splits casualties into the wounded, as many as the hospital has free beds for, and the dead: the rest, and every
    /// fortification. The wounded whom marches are carrying home have their beds kept for them. Of the soldiers left with no
    /// bed, the share that the player's wounded saved names is wounded all the same, beyond the beds.
    /// </summary>
    public static (List<Goods> Wounded, List<Goods> Dead) Triage(this Player player, IEnumerable<Goods> casualties)
    {
        var beds = player.HospitalBeds() - player.Troops(TroopState.Wounded).Sum(troop => troop.Amount)
            - player.State<HospitalWard>().InBeds.Sum(patient => patient.Value)
            - player.WoundedOnTheWay().Sum(wounded => wounded.Value);
        var spared = Math.Clamp(player.Bonus(BonusId.WoundedSaved), 0, 1);
        var (wounded, dead) = (new List<Goods>(), new List<Goods>());
        foreach (var fallen in casualties.Where(fallen => fallen.Amount > 0))
        {
            var canHeal = player.Realm.Tables.Get<ArmyRow>()[fallen.Id].CanMarch;
            var bedded = canHeal ? Math.Clamp(beds, 0, fallen.Amount) : 0;
            beds -= bedded;
            var saved = canHeal ? bedded + (long)((fallen.Amount - bedded) * spared) : 0;
            if (saved > 0)
                wounded.Add(fallen with { Amount = saved });
            if (fallen.Amount > saved)
                dead.Add(fallen with { Amount = fallen.Amount - saved });
        }
        return (wounded, dead);
    }

    /// <summary>The beds of the player's hospitals, and those that bonuses add.</summary>
    public static long HospitalBeds(this Player player)
    {
        const int bedsEffect = 1;
        return (long)(player.Effect(BuildingKind.Hospital, bedsEffect) + player.Bonus(BonusId.HospitalBeds));
    }

    /// <summary>A player's damage cut spares that share of his side's losses.</summary>
    internal static BattleSide Side(Player? player, IReadOnlyList<Goods> troops, double power, double enemyPower)
    {
        var spared = player is null ? 0 : Math.Clamp(player.Bonus(BonusId.DamageCut), 0, 1);
        var loss = enemyPower > 0 ? WorstLoss * Math.Pow(enemyPower / (power + enemyPower), 2) : 0;
        return new(player, troops, power, loss * (1 - spared));
    }
}
