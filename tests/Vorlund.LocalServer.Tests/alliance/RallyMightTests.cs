namespace Vorlund.LocalServer.Tests;

/// <summary>What a rally's battle takes from the might of each player who brought troops, on the game's own tables.</summary>
public sealed class RallyMightTests : VeteranRealmTests
{
    /// <summary>
    /// From the battle until the rally breaks up, the leader's march carries everyone's wounded. Each player's might loses his
    /// own fallen only, the leader's too: the leader's lost the members' wounded as well, and theirs kept them, and so their
    /// might was told wrong whenever it was told in between.
    /// </summary>
    [Fact]
    public void BetweenTheBattleAndTheBreakUpEachPlayersMightLosesHisOwnFallenOnly()
    {
        var (ally, enemy) = AllyAndOpenEnemy();
        // The computer-run members who answered the call turn back, and the ally joins with all that he has beds for.
        var rally = RallyAlone(veteran, enemy);
        JoinWithNewTanks(ally, rally, 3000);
        game.AdvanceUntil(() => rally.IsMarching);
        Assert.Contains(ally.Id, rally.Contributions.Keys);
        var players = rally.Contributions.Keys.Select(id => realm.FindPlayer(id)!).ToList();
        var before = players.ToDictionary(player => player.Id, player => player.Might());

        var led = realm.AllMarches().Single(march => march.Id == rally.LeaderMarchId);
        Rallies.Suffer(realm, rally, led, [new Goods(Tank, led.Troops[Tank] / 5)]);

        Assert.True(rally.Shares[ally.Id].Wounded.Values.Sum() > 0, "the ally has beds and no wounded");
        var force = realm.Tables.Get<ArmyRow>()[Tank].FightingForce;
        Assert.All(players, player =>
        {
            var fallen = rally.Contributions[player.Id].Values.Sum() - rally.Shares[player.Id].Troops.Values.Sum();
            Assert.Equal(before[player.Id] - (long)(fallen * force), player.Might(), tolerance: 1);
        });
    }

    /// <summary>
    /// The enemies who fall to a rally count to the victories of each player who brought troops, by what he brought: they all
    /// counted to the leader's.
    /// </summary>
    [Fact]
    public void TheFallenOfARallysBattleCountToTheVictoriesOfEachWhoBroughtTroops()
    {
        var (ally, enemy) = AllyAndOpenEnemy();
        var rally = RallyAlone(veteran, enemy);
        JoinWithNewTanks(ally, rally, 3000);
        var (leaderKills, allyKills) = (Kills(veteran), Kills(ally));
        var defenders = enemy.Troops(TroopState.Home).Sum(troops => troops.Amount);

        game.AdvanceUntil(() => Kills(veteran) + Kills(ally) > leaderKills + allyKills);
        var fallen = defenders - enemy.Troops(TroopState.Home).Sum(troops => troops.Amount);
        var (led, joined) = (Kills(veteran) - leaderKills, Kills(ally) - allyKills);
        Assert.Equal(fallen, led + joined);
        Assert.Equal(fallen * 3000 / 3200, joined);

        int Kills(Player player) => player.State<CommanderRecord>().Kills;
    }
}
