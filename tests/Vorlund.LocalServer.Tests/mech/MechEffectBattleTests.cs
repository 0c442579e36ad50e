using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The effects of a mech's equipment in a battle, on the game's own tables: what the gems inlaid in its pieces name on the
/// mech screens, critical chance, damage dealt, damage taken and skill damage, and the damage to and from kinds of troops.
/// </summary>
public sealed class MechEffectBattleTests
{
    private const string Lancer = "mech_lancer";
    private const int Tanks = 300;
    private const int Arms = 0, Armour = 1, Chip = 3;

    /// <summary>
    /// The veteran attacks an open enemy's city with tanks and a Lancer that wears one piece with a gem of the fifth level;
    /// the gems all lend the same might. A ruby's critical strikes and a topaz's damage make the enemy lose more than with a
    /// sapphire, whose lower damage taken leaves the mech more of its hit points; an emerald's skill damage raises the
    /// Lancer's skill that the report lists. The gems lent their might and nothing more, and every battle came out the same.
    /// </summary>
    [Fact]
    public void AGemsStrikesAndDamageHitHarderItsArmourSparesTheMechAndItsSkillDamageRaisesTheSkill()
    {
        var sapphire = new Battlefield(Armour, "mechGem_sapphire_5").Attack();
        var ruby = new Battlefield(Arms, "mechGem_ruby_5").Attack();
        var topaz = new Battlefield(Arms, "mechGem_topaz_5").Attack();
        var emerald = new Battlefield(Chip, "mechGem_emerald_5").Attack();

        Assert.True(EnemyFallen(ruby) > EnemyFallen(sapphire),
            $"{EnemyFallen(ruby)} fell against the ruby, {EnemyFallen(sapphire)} against the sapphire");
        Assert.True(EnemyFallen(topaz) > EnemyFallen(sapphire),
            $"{EnemyFallen(topaz)} fell against the topaz, {EnemyFallen(sapphire)} against the sapphire");
        Assert.True(MechLost(sapphire) < MechLost(ruby), $"the mech lost {MechLost(sapphire)} with the sapphire, {MechLost(ruby)} with the ruby");
        Assert.Equal(1000, SkillShown(sapphire));
        Assert.Equal(1075, SkillShown(emerald));
    }

    /// <summary>
    /// The damage that the mech deals to a kind of troops, or takes from it, counts by that kind's share of the enemy's force:
    /// in full against that kind alone, by the share of its fighting force in a mix, not at all against another kind.
    /// </summary>
    [Theory]
    [InlineData("lightTank", 100, "rifleman", 0, 0.2, 0.1)]
    [InlineData("rifleman", 100, "lightTank", 0, 0, 0)]
    [InlineData("lightTank", 100, "rifleman", 100, 0.1, 0.05)]
    public void DamageToAndFromAKindCountsByItsShareOfTheEnemy(string first, long firstCount, string second, long secondCount,
        double offence, double shield)
    {
        var realm = new GameRealm().Realm;
        var enemy = MechEffects.KindsOf(realm, [new Goods(first, firstCount), new Goods(second, secondCount)], 0);
        var tanks = MechEffects.Kinds.Single(kind => kind.ArmyType == 3);
        Dictionary<int, double> effects = new() { [tanks.To] = 0.2, [tanks.From] = 0.1 };

        Assert.Equal(offence, MechEffects.Offence(effects, enemy), 6);
        Assert.Equal(shield, MechEffects.Shield(effects, enemy), 6);
    }

    private static long EnemyFallen(FightRecord report) => Result(report.Defender, "TROOPS_TYPE_INJUDIE_VIEW");

    private static long MechLost(FightRecord report) => report.Attacker.Armies.Single(army => army.ArmyId == Lancer).Dead;

    private static int SkillShown(FightRecord report) => report.Attacker.Buffs.Single(buff => buff.Id == $"{Lancer}_buff").Value;

    private static long Result(ReportSide side, string key) => long.Parse(
        side.Results.Single(line => line.StartsWith(key + "|", StringComparison.Ordinal)).Split('|')[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// A new realm whose veteran has a Lancer at level 12 and the first star, wearing one piece with one gem, and an open enemy.
    /// </summary>
    private sealed class Battlefield : VeteranRealmTests
    {
        private readonly Mech mech;
        private readonly Player enemy;

        public Battlefield(int part, string gem)
        {
            mech = new Mech(realm.NextId(), Lancer) { Level = 12, Star = 1 };
            veteran.Mechs().Clear();
            veteran.Mechs().Add(mech);
            veteran.Pieces().Clear();
            veteran.Pieces().Add(new MechPiece
            {
                Id = realm.NextId(),
                Row = $"mechEqu_{part}_0_0",
                Wearer = mech.Id,
                Part = part,
                Gems = [gem, "", ""],
            });
            enemy = AllyAndOpenEnemy().Enemy;
        }

        /// <summary>The veteran's report of his attack with the mech.</summary>
        public FightRecord Attack()
        {
            veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, Tanks)]);
            veteran.Dispatch(
                new MarchRequest(MarchOrder.Occupy, enemy.Home(), null, [new(Tank, Tanks)], "", "") { MechId = mech.Id });
            game.AdvanceUntil(() => NewReports(veteran, Mail.BattleReport).Count > 0);
            return NewReports(veteran, Mail.BattleReport).Last().Fight!;
        }
    }
}
