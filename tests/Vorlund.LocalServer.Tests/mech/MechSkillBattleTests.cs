using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>
/// A mech's skill in a battle, on the game's own tables: the Lancer's raises the attack of the march it goes with, the Warden's
/// the defence of the city it guards. The two have the same might at one level and star, so each battle is fought by the one
/// and by the other, and only the skill tells them apart.
/// </summary>
public sealed class MechSkillBattleTests
{
    private const string Lancer = "mech_lancer", Warden = "mech_warden";
    private const int Tanks = 3000;

    /// <summary>
    /// The veteran attacks an open enemy's city with tanks and a mech of the first star, whose skill gives a tenth: with the
    /// Lancer the enemy loses more, and both copies of the report list the Lancer's skill among the attacker's bonuses, where
    /// the skills added nothing to a battle and the report named none.
    /// </summary>
    [Fact]
    public void TheLancersSkillRaisesTheAttackOfItsMarch()
    {
        var (lancer, lancerEnemy) = new Battlefield(Lancer).Attack();
        var (warden, _) = new Battlefield(Warden).Attack();

        Assert.True(Fallen(lancer.Defender) > Fallen(warden.Defender),
            $"the enemy lost {Fallen(lancer.Defender)} against the Lancer and {Fallen(warden.Defender)} against the Warden");
        Assert.All(new[] { lancer, lancerEnemy }, copy =>
        {
            Assert.Equal(new ReportBuff(6, $"{Lancer}_buff", 1000), Assert.Single(copy.Attacker.Buffs, buff => buff.Type != 0));
            Assert.DoesNotContain(copy.Defender.Buffs, buff => buff.Type != 0);
        });
        Assert.DoesNotContain(warden.Attacker.Buffs, buff => buff.Type != 0);
    }

    /// <summary>
    /// An enemy attacks the veteran's city, which its tanks and its mech on guard defend: with the Warden the attacker loses
    /// more, and both copies of the report list the Warden's skill among the defender's bonuses; a Lancer on guard adds none.
    /// </summary>
    [Fact]
    public void TheWardensSkillRaisesTheDefenceOfTheCityItGuards()
    {
        var (warden, wardenAttacker) = new Battlefield(Warden).Defend();
        var (lancer, _) = new Battlefield(Lancer).Defend();

        Assert.True(Fallen(warden.Attacker) > Fallen(lancer.Attacker),
            $"the attacker lost {Fallen(warden.Attacker)} against the Warden and {Fallen(lancer.Attacker)} against the Lancer");
        Assert.All(new[] { warden, wardenAttacker }, copy =>
        {
            Assert.Equal(new ReportBuff(6, $"{Warden}_buff", 1000), Assert.Single(copy.Defender.Buffs, buff => buff.Type != 0));
            Assert.DoesNotContain(copy.Attacker.Buffs, buff => buff.Type != 0);
        });
        Assert.DoesNotContain(lancer.Defender.Buffs, buff => buff.Type != 0);
    }

    /// <summary>A broken mech's skill gives nothing, in the battle or in its report.</summary>
    [Fact]
    public void ABrokenMechsSkillGivesNothing()
    {
        var field = new Battlefield(Lancer);
        Assert.NotEmpty(field.Veteran.SkillEffects(field.Mech, Hangars.RaisesAttack));
        field.Mech.Damage = field.Veteran.HitPoints(field.Mech);
        Assert.Empty(field.Veteran.SkillEffects(field.Mech, Hangars.RaisesAttack));
    }

    private static long Fallen(ReportSide side) =>
        long.Parse(side.Results.Single(line => line.StartsWith("TROOPS_TYPE_INJUDIE_VIEW|", StringComparison.Ordinal)).Split('|')[1],
            CultureInfo.InvariantCulture);

    /// <summary>A new realm whose veteran has one mech, of this kind, at level 12 and the first star, and an open enemy.</summary>
    private sealed class Battlefield : VeteranRealmTests
    {
        public Battlefield(string kind)
        {
            Mech = new Mech(realm.NextId(), kind) { Level = 12, Star = 1 };
            veteran.Mechs().Clear();
            veteran.Mechs().Add(Mech);
            Enemy = AllyAndOpenEnemy().Enemy;
        }

        public Mech Mech { get; }

        public Player Enemy { get; }

        public Player Veteran => veteran;

        /// <summary>The veteran's report of his attack with the mech, and the enemy's.</summary>
        public (FightRecord Own, FightRecord Enemy) Attack()
        {
            veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, Tanks)]);
            veteran.Dispatch(
                new MarchRequest(MarchOrder.Occupy, Enemy.Home(), null, [new(Tank, Tanks)], "", "") { MechId = Mech.Id });
            game.AdvanceUntil(() => veteran.State<MailBox>().Lines.Exists(line => line.Kind == Mail.BattleReport));
            return (LastReport(veteran), LastReport(Enemy));
        }

        /// <summary>
        /// The veteran's report of the enemy's attack on his city, which his tanks and the mech on guard defend, and the enemy's.
        /// </summary>
        public (FightRecord Own, FightRecord Enemy) Defend()
        {
            Mech.IsGuarding = true;
            veteran.EndBuff(BonusId.Shield);
            veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, Tanks)]);
            Enemy.MoveTroops(null, TroopState.Home, [new Goods(Tank, Tanks)]);
            Enemy.Dispatch(new MarchRequest(MarchOrder.Occupy, veteran.Home(), null, [new(Tank, Tanks)], "", ""));
            game.AdvanceUntil(() => veteran.State<MailBox>().Lines.Exists(line => line.Kind == Mail.BattleReport));
            return (LastReport(veteran), LastReport(Enemy));
        }

        private static FightRecord LastReport(Player player) =>
            player.State<MailBox>().Lines.Last(line => line.Kind == Mail.BattleReport).Fight!;
    }
}
