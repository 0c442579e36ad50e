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
    /// The veteran attacks an open enemy's city with tanks and a mech of the first star, whose skill gives a tenth, or the enemy
    /// attacks the veteran's city, which his tanks and the mech on guard defend. With the mech whose skill raises his side there,
    /// the Lancer in attack and the Warden in defence, the enemy loses more, and both copies of the report list the skill among
    /// the veteran's bonuses; the other mech's skill adds none. The skills added nothing to a battle, and the reports named none.
    /// </summary>
    [Theory]
    [InlineData(Lancer, Warden, true)]
    [InlineData(Warden, Lancer, false)]
    public void AMechsSkillRaisesItsSideWhereItActs(string skilled, string other, bool attacking)
    {
        (FightRecord Own, FightRecord Enemy) Fight(string kind) =>
            attacking ? new Battlefield(kind).Attack() : new Battlefield(kind).Defend();
        ReportSide Veterans(FightRecord copy) => attacking ? copy.Attacker : copy.Defender;
        ReportSide Enemys(FightRecord copy) => attacking ? copy.Defender : copy.Attacker;
        var (raised, raisedEnemy) = Fight(skilled);
        var (plain, _) = Fight(other);

        Assert.True(Fallen(Enemys(raised)) > Fallen(Enemys(plain)),
            $"the enemy lost {Fallen(Enemys(raised))} against the {skilled} and {Fallen(Enemys(plain))} against the {other}");
        Assert.All(new[] { raised, raisedEnemy }, copy =>
        {
            Assert.Equal(new ReportBuff(6, $"{skilled}_buff", 1000), Assert.Single(Veterans(copy).Buffs, buff => buff.Type != 0));
            Assert.DoesNotContain(Enemys(copy).Buffs, buff => buff.Type != 0);
        });
        Assert.DoesNotContain(Veterans(plain).Buffs, buff => buff.Type != 0);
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
            game.AdvanceUntil(() => NewReports(veteran, Mail.BattleReport).Count > 0);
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
            game.AdvanceUntil(() => NewReports(veteran, Mail.BattleReport).Count > 0);
            return (LastReport(veteran), LastReport(Enemy));
        }

        private static FightRecord LastReport(Player player) =>
            NewReports(player, Mail.BattleReport).Last().Fight!;
    }
}
