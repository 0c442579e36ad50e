using System.Text.Json.Nodes;

namespace Vorlund.LocalServer.Tests;

/// <summary>The reports of the veteran's last days, which his mail holds as the realm begins, on the game's own tables.</summary>
public sealed class PastReportsTests : VeteranRealmTests
{
    private List<MailLine> Box(Player player) => player.State<MailBox>().Lines;

    private List<FightRecord> Battles(Player player) =>
        [.. Box(player).Where(line => line.Kind == Mail.BattleReport).Select(line => line.Fight!)];

    /// <summary>
    /// A battle won and one lost against neighbours' cities, a hunt that destroyed its band and a rally: each names both
    /// sides' commanders with their cities' coordinates and every troop that fought with its losses, and each is dated before
    /// the realm began. The defenders read their copies of the same battles.
    /// </summary>
    [Fact]
    public void TheVeteranReadsHisBattlesAndTheNeighboursTheirs()
    {
        var battles = Battles(veteran);
        var cityBattles = battles.Where(fight => fight.Defender.Uid != 0).ToList();
        Assert.Equal(3, cityBattles.Count);
        Assert.Contains(cityBattles, fight => fight.Result == 0);
        Assert.Equal(2, cityBattles.Count(fight => fight.Result == 1));
        foreach (var fight in cityBattles)
        {
            var defender = realm.FindPlayer(fight.Defender.Uid)!;
            Assert.False(defender.IsFriendOf(veteran));
            Assert.Equal((veteran.Id, veteran.Home().Position), (fight.Attacker.Uid, fight.Attacker.Position));
            Assert.Equal((defender.Name, defender.Home().Position), (fight.Defender.Name, fight.Position));
            Assert.NotEmpty(fight.Defender.Armies);
            // Those who lost fell, wounded or dead, and the fallen add up to the troops less those who came through.
            Assert.All(fight.Attacker.Armies, army => Assert.True(army.Alive + army.Injured + army.Dead > 0));
            Assert.Contains(fight.Attacker.Armies, army => army.Injured + army.Dead > 0);
            Assert.Contains(Battles(defender), copy => copy.Time == fight.Time && copy.PeopleSide == FightRecord.Defending);
        }
        // What was won was carried off, and what was lost left nothing.
        Assert.All(cityBattles, fight => Assert.Equal(fight.Result == 1, fight.Rewards.Count > 0));

        var hunt = Assert.Single(battles, fight => fight.Defender.Uid == 0);
        Assert.Equal((1, "report_title_monster"), (hunt.Result, hunt.Title));
        Assert.NotNull(realm.Tables.Get<MonsterRow>().Find(hunt.Defender.Name));
        Assert.All(hunt.Defender.Armies, army => Assert.Equal(0, army.Alive));
        Assert.Contains(hunt.Rewards, reward => reward.Id == Goods.Food);

        Assert.All(Box(veteran).Where(line => line.Kind is Mail.BattleReport or Mail.ScoutReport or Mail.GatheringReport),
            line => Assert.True(line.Time < realm.OpenedAt));
    }

    /// <summary>
    /// The rally shows each who brought troops in a troop of his own, and each of them reads it; both alliances' war reports
    /// tell of it. No rally is left going, and nobody's troops are out.
    /// </summary>
    [Fact]
    public void TheRallyIsToldToEveryoneWhoFoughtInIt()
    {
        var rally = Assert.Single(Battles(veteran), fight => fight.Attacker.Armies.Select(army => army.Uid).Distinct().Count() > 1);
        var bringers = rally.Attacker.Armies.Select(army => army.Uid).Distinct().Select(id => realm.FindPlayer(id)!).ToList();
        Assert.Equal(3, bringers.Count);
        Assert.All(bringers, member => Assert.True(member.IsFriendOf(veteran)));
        Assert.All(bringers.Where(member => member != veteran),
            member => Assert.Contains(Battles(member), copy => copy.Time == rally.Time && copy.Attacker.Armies.Count == rally.Attacker.Armies.Count));

        var target = realm.FindPlayer(rally.Defender.Uid)!;
        foreach (var alliance in new[] { veteran.Alliance()!, target.Alliance()! })
        {
            var line = Assert.Single(realm.BattleRecords(alliance));
            Assert.Equal(rally.Time, line.Time);
            Assert.Contains($":{veteran.Name}:", line.Arguments, StringComparison.Ordinal);
        }
        Assert.Empty(realm.AllRallies());
        Assert.Empty(realm.AllMarches());
    }

    /// <summary>A scouting of the city that was then attacked, and a gathering on a field near home, in full; the new account has none.</summary>
    [Fact]
    public void TheScoutingAndTheGatheringAreWrittenInFull()
    {
        var scout = JsonNode.Parse(Assert.Single(Box(veteran), line => line.Kind == Mail.ScoutReport).Body)!.ToJsonString();
        var won = Battles(veteran).First(fight => fight.Result == 1 && fight.Defender.Uid != 0);
        var scouted = realm.FindPlayer(won.Defender.Uid)!;
        Assert.Contains(scouted.Name, scout, StringComparison.Ordinal);
        Assert.Contains("SPY_CITY_ARMY_NP", scout, StringComparison.Ordinal);
        Assert.Contains(Box(scouted), line => line.Kind == Mail.ScoutReport);

        var gathering = JsonNode.Parse(Assert.Single(Box(veteran), line => line.Kind == Mail.GatheringReport).Body)!;
        var field = Assert.IsType<MapField>(realm.World().At(Tile.At((int)gathering["position"]!)), exactMatch: false);
        Assert.Equal(field.Resource, (string)gathering["key"]!);
        Assert.True((long)gathering["collect"]! > 0);

        var beginner = realm.FindLogin("new")!;
        Assert.DoesNotContain(Box(beginner), line => line.Kind is Mail.BattleReport or Mail.ScoutReport or Mail.GatheringReport);
    }
}
