namespace Vorlund.LocalServer.Tests;

/// <summary>How the spoils of a rally's battle reach those who brought troops to it.</summary>
public sealed class RallySpoilsTests : VeteranRealmTests
{
    /// <summary>
    /// Each member carries home the share of all the spoils that his soldiers were of the rally's, and the leader keeps only
    /// what rounding leaves beside his own share. Each share was taken of what the members before him had left, so the last
    /// to be sent home got less than his troops had won, and the leader the difference.
    /// </summary>
    [Fact]
    public void EachMemberCarriesHomeTheShareOfAllTheSpoilsThatHisSoldiersWereOfTheRally()
    {
        var (first, enemy) = AllyAndOpenEnemy();
        var second = realm.Neighbours.First(other => other != first && other.Profile().AllianceId == veteran.Profile().AllianceId
            && other.Alliance()!.MemberOf(other)!.IsInGame(other));
        var rally = RallyAlone(veteran, enemy);
        foreach (var (member, tanks) in new[] { (first, 3000L), (second, 1500L) })
            JoinWithNewTanks(member, rally, tanks);
        game.AdvanceUntil(() => rally.IsMarching);
        var brought = rally.Contributions.ToDictionary(share => share.Key, share => share.Value.Values.Sum());
        var soldiers = brought.Values.Sum();
        var led = realm.AllMarches().Single(march => march.Id == rally.LeaderMarchId);

        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally));
        var homeward = realm.AllMarches().Where(march => march.OwnerId == first.Id || march.OwnerId == second.Id)
            .ToDictionary(march => march.OwnerId);
        Assert.Equal(2, homeward.Count);
        var spoils = led.Loot.Keys.Union(homeward.Values.SelectMany(march => march.Loot.Keys))
            .ToDictionary(id => id, id => led.Loot.GetValueOrDefault(id) + homeward.Values.Sum(march => march.Loot.GetValueOrDefault(id)));
        Assert.NotEmpty(spoils);
        Assert.All(spoils, resource =>
        {
            foreach (var (playerId, march) in homeward)
                Assert.Equal(resource.Value * brought[playerId] / (double)soldiers, march.Loot.GetValueOrDefault(resource.Key), tolerance: 1);
            Assert.Equal(resource.Value * brought[veteran.Id] / (double)soldiers, led.Loot.GetValueOrDefault(resource.Key), tolerance: 2);
        });
    }
}
