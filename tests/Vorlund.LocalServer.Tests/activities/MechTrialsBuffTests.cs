namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The buffs that the mech trials' panel says the realm wins, one for each part of the mech taken apart, every commander has
/// from then to the run's end: gathering, the attack on rebels, training and the attack, where the stages won gave nothing.
/// </summary>
public sealed class MechTrialsBuffTests : VeteranRealmTests
{
    private const long Day = 24 * 3600;

    /// <summary>The realm opens in the second stage, with the first behind it; the run ends after the fifth.</summary>
    [Theory]
    [InlineData(0, 0.05, 0, 0, 0)]
    [InlineData(Day + 5, 0.05, 0.05, 0, 0)]
    [InlineData(2 * Day + 5, 0.05, 0.05, 0.1, 0)]
    [InlineData(3 * Day + 5, 0.05, 0.05, 0.1, 0.1)]
    [InlineData(4 * Day + 5, 0, 0, 0, 0)]
    public void Each_stage_won_gives_its_buff_until_the_run_ends(long afterOpening, double gathering, double rebels, double training, double attack)
    {
        game.AdvanceTo(afterOpening);
        double Won(string bonus) => veteran.Bonus(bonus, BonusSource.MechTrials);

        Assert.Equal((gathering, rebels, training, attack),
            (Won(BonusId.GatherSpeed), Won(BonusId.RebelAttack), Won(BonusId.TrainingSpeed), Won(BonusId.Attack)));
        var troops = new[] { new Goods(Tank, 1000) };
        Assert.Equal(veteran.AttackPower(troops) / (1 + veteran.Bonus(BonusId.Attack) + veteran.Bonus(BonusId.TroopHealth))
            * (1 + veteran.Bonus(BonusId.Attack) + veteran.Bonus(BonusId.TroopHealth) + rebels), veteran.AttackPower(troops, onRebels: true), 3);
    }

    /// <summary>The stage under way is won once the realm has taken the whole of its part apart, before the stage ends.</summary>
    [Fact]
    public void The_stage_under_way_gives_its_buff_as_the_realm_takes_its_part_apart()
    {
        game.AdvanceTo(Day + 5);
        Assert.Equal(0, veteran.Bonus(BonusId.TrainingSpeed, BonusSource.MechTrials));
        veteran.Raise(new TroopsCollected(new Goods(Tank, 60_000)));
        Assert.Equal(0.1, veteran.Bonus(BonusId.TrainingSpeed, BonusSource.MechTrials));
    }
}
