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

    /// <summary>
    /// Members gather on their alliance's mines with the mine's Gather, whose order is the alliance's gathering; a plain Occupy,
    /// which no button sends there, is refused, where the server took it for a gathering too.
    /// </summary>
    [Theory]
    [InlineData(MarchOrder.Occupy, true)]
    [InlineData(MarchOrder.AllianceGathering, false)]
    public void Only_the_alliances_gathering_is_taken_on_its_mine(MarchOrder order, bool isRefused)
    {
        var realm = new GameRealm().Realm;
        var mine = realm.World().All<MapAllianceMine>().First(entry => entry.Key == "SuperFood");
        var member = realm.MembersOf(realm.FindAlliance(mine.AllianceId)!).First();
        member.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 100)]);
        var request = new MarchRequest(order, mine.Tile, null, [new("lightTank", 100)], "", "");
        if (isRefused)
            Assert.Equal("msg_march_wrong_target", Assert.Throws<Refusal>(() => member.Dispatch(request)).TextId);
        else
            Assert.Equal(MarchState.ToGather, member.Dispatch(request).State);
    }
}
