namespace Vorlund.LocalServer.Tests;

/// <summary>What becomes of a gathering rally when one who takes part in it leaves the alliance.</summary>
public sealed class RallyDepartureTests : VeteranRealmTests
{
    /// <summary>
    /// The veteran is expelled while a rally gathers, one that he leads or one that an ally leads and he has joined: the one he
    /// leads ends and every member's troops go home, and from the ally's his own troops go home while the rest gathers on.
    /// Before, the members' troops kept gathering in the city of one who was no longer their ally, and his in theirs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneWhoLeavesTheAllianceTakesNoMorePartInItsGatheringRallies(bool leads)
    {
        var (ally, enemy) = AllyAndOpenEnemy();
        var (leader, member) = leads ? (veteran, ally) : (ally, veteran);
        leader.MoveTroops(null, TroopState.Home, [new Goods(Tank, 200)]);
        var rally = RallyAlone(leader, enemy);
        member.MoveTroops(null, TroopState.Home, [new Goods(Tank, 300)]);
        var tanks = member.TroopCount(Tank);
        Rallies.Join(member, new MarchRequest(MarchOrder.JoinRally, rally.RallyPoint, null, [new(Tank, 300)], "", ""));
        var joined = realm.AllMarches().Single(march => march.OwnerId == member.Id && rally.MemberMarchIds.Contains(march.Id));
        game.AdvanceUntil(() => joined.Phase == MarchPhase.Standing);

        var alliance = veteran.Alliance()!;
        (alliance.MemberOf(veteran)!.Rank, alliance.MemberOf(ally)!.Rank) = (AllianceMember.Lowest, AllianceMember.Leader);
        veteran.Depart(alliance, "alliance_news_expelled");

        Assert.False(rally.IsMarching);
        Assert.Equal(!leads, realm.AllRallies().Contains(rally));
        Assert.True(joined.Phase != MarchPhase.Standing && joined.To == member.Home());
        Assert.Equal(!leads, realm.AllMarches().Any(march => march.Id == rally.LeaderMarchId));
        if (!leads)
            Assert.DoesNotContain(joined.Id, rally.MemberMarchIds);
        game.AdvanceUntil(() => !realm.AllMarches().Contains(joined));
        Assert.Equal(tanks, member.TroopCount(Tank));
    }
}
