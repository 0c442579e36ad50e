/*
 * Builds the line list of a ruins battle log from small hand-made reports and checks the kind of
 * each line and the blow or target it keeps. Build turns a report and an optional level into
 * cellsIndex, the kinds in order, and lines, which carry the data; the two run in parallel.
 * Parties works out the icon, colour and label of both sides of one blow from the side the player
 * is on.
 */
using Vorlund.Client.Instances;
using static Vorlund.Client.Chat.FightReport.Rounds;
using static Vorlund.Client.Instances.ViewRuinsChallengeDetailListAdapter;

namespace Vorlund.Client.Tests;

/// <summary>The lines of a ruins battle log, each of which keeps what it tells, and the sides of its parties.</summary>
public sealed class RuinsLogTests : GameTest
{
    private static Attacker Party(string armyId, string side) => new() { k = armyId, s = side };

    /// <summary>
    /// The number left decides the ending: a blow that leaves 0 adds an OVER line and is listed in
    /// ln0FightInfos.
    /// </summary>
    private static FightInfos Blow(string attacker, string defender, int left) =>
        new() { attacker = Party(attacker, "ATTACK"), defender = Party(defender, "DEFENSE"), die = 10, ln = left, dam = 12.5 };

    /// <summary>
    /// The package under FirstResource is what brings the REWARD line; a level without packages, or
    /// no level, gives none.
    /// </summary>
    private static RoleRelic.Scene LevelWithRewards()
    {
        var scene = new RoleRelic.Scene();
        scene.packages[RuinsRewards.FirstResource] = new() { ["food"] = 2_000 };
        return scene;
    }

    [Fact]
    public void ABattleIsToldLineByLineAndEachBlowsLinesKeepThatBlow()
    {
        var first = Blow("lightTank", "rifleman", 0);
        var second = Blow("lightTank", "scoutCar", 30);
        var report = new FightReport { peopleSide = "ATTACK", rounds = [new() { round = 1, fightInfos = [first, second] }] };
        var log = new ViewRuinsChallengeDetailListAdapter();

        log.Build(report, LevelWithRewards());

        Assert.Equal([REWARD, BEFOREROUNDCELL, CELLINFONULL, ROUNDCELL, ATTACK, ATTACKRESULT, DIE, OVER, ATTACK, ATTACKRESULT, DIE,
            FIGHTOVER], log.cellsIndex);
        Assert.Equal(log.cellsIndex.Count, log.GetCount());
        // The first blow has four lines, ATTACK, ATTACKRESULT, DIE and OVER; the second leaves 30
        // and so has three.
        Assert.Equal([first, first, first, first, second, second, second], log.lines.Where(line => line.Fight is not null).Select(line => line.Fight));
        Assert.Equal([first], log.ln0FightInfos);

        // Built again, it does not grow.
        log.Build(report, new RoleRelic.Scene());
        Assert.Equal(BEFOREROUNDCELL, log.cellsIndex[0]);
        // The same 12 lines less the reward line, which shows that Build clears its lists first.
        Assert.Equal(11, log.GetCount());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void AGroupSkillIsOneEffectLineAndOtherwiseOneForEachTarget(bool group, int effects)
    {
        var skill = new SkillInfo
        {
            si = "skill_1",
            caster = Party("lightTank", "ATTACK"),
            more = group,
            targets = [Party("rifleman", "DEFENSE"), Party("scoutCar", "DEFENSE"), Party("gunner", "DEFENSE")],
        };
        var report = new FightReport { peopleSide = "ATTACK", rounds = [new() { round = 2, starts = [skill] }] };
        var log = new ViewRuinsChallengeDetailListAdapter();

        log.Build(report, null);

        Assert.Equal(effects, log.cellsIndex.Count(kind => kind == SKILLBUFF));
        Assert.Equal([BEFOREROUNDCELL, CELLINFONULL, ROUNDCELL, SKILL], log.cellsIndex.Take(4));
        // The single line of a group skill names no target; otherwise the lines keep the targets
        // in the skill's order.
        Assert.Equal(group ? [null] : skill.targets.Cast<Attacker?>(), log.lines.Where(line => line.Kind == SKILLBUFF).Select(line => line.Target));
    }

    /// <summary>
    /// The icon's letter follows the side and its colour follows whether that side is the player's.
    /// In the last row the defending side strikes, so the attacker gets the defence icon in green.
    /// </summary>
    [Theory]
    [InlineData("ATTACK", "ATTACK", aGreen, dRed)]
    [InlineData("DEFENSE", "ATTACK", aRed, dGreen)]
    [InlineData("DEFENSE", "DEFENSE", dGreen, aRed)]
    public void ADefenderTakesTheSideAndRoleOppositeToItsAttackers(string peopleSide, string attackerSide, string attackerIcon,
        string defenderIcon)
    {
        var log = new ViewRuinsChallengeDetailListAdapter { reportInfo = new FightReport { peopleSide = peopleSide } };
        // The defender's own side is not read: it is taken as the opposite of the attacker's,
        // whatever is written here.
        var blow = new FightInfos { attacker = Party("lightTank", attackerSide), defender = Party("rifleman", "ignored") };

        var (attacker, defender) = log.Parties(blow);

        Assert.Equal((attackerIcon, defenderIcon), (attacker.Icon, defender.Icon));
        Assert.Equal(attacker.Icon.StartsWith("me", StringComparison.Ordinal) ? greenStr : redStr, attacker.Colour);
        Assert.Equal(defender.Icon.StartsWith("me", StringComparison.Ordinal) ? greenStr : redStr, defender.Colour);
        Assert.Contains("【Rifleman】", defender.Label, StringComparison.Ordinal);
    }
}
