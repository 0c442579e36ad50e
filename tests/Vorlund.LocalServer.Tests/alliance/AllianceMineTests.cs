namespace Vorlund.LocalServer.Tests;

public sealed class AllianceMineTests
{
    /// <summary>
    /// What one member gathered today leaves another the whole day's amount of a super mine, and takes it from the crystal
    /// field's, which the alliance shares.
    /// </summary>
    [Theory]
    [InlineData("SuperFood", false)]
    [InlineData(MapAllianceMine.Crystal, true)]
    public void What_one_member_gathered_counts_for_another_only_on_the_crystal_field(string key, bool shared)
    {
        var realm = new GameRealm().Realm;
        var mine = realm.World().All<MapAllianceMine>().First(entry => entry.Key == key);
        var (one, other) = realm.MembersOf(realm.FindAlliance(mine.AllianceId)!).Take(2).ToArray() switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException("The alliance has fewer than two members."),
        };

        mine.AddGathered(realm, one, 1_000);

        Assert.Equal(mine.DailyLimit - 1_000, mine.LeftToday(realm, one));
        Assert.Equal(shared ? mine.DailyLimit - 1_000 : mine.DailyLimit, mine.LeftToday(realm, other));
    }
}
