namespace Vorlund.LocalServer.Tests;

/// <summary>The leader hands the lead on and steps down to the rank below it, whose seats the alliance's level counts.</summary>
public sealed class LeadHandOverTests
{
    private const int Alliance = 51, EnterGame = 1, Heartbeat = 4096, TipModule = 20000;
    private const int OfficeTasksModule = 10123, IssuableModule = 10126, HoldingsModule = 10130;
    private const byte Appoint = 5;

    /// <summary>
    /// With every Marshal's seat taken, the lead goes to a Marshal, whose seat the old leader takes, and is refused to a member
    /// of another rank, as an appointment to a full rank is: the old leader stood as a third Marshal of two seats, which the
    /// member list showed as "3/2".
    /// </summary>
    [Theory]
    [InlineData(AllianceMember.Leader + 1, true)]
    [InlineData(AllianceMember.Lowest, false)]
    public async Task The_lead_passes_only_where_the_old_leader_has_a_seat_to_step_down_to(int heirRank, bool passes)
    {
        const int marshal = AllianceMember.Leader + 1;
        using var game = await VeteranInTheGame.Start();
        var heirId = game.OnVeteran(veteran =>
        {
            var alliance = veteran.Alliance()!;
            var others = alliance.Members.Where(member => member.PlayerId != veteran.Id).OrderBy(member => member.Rank).ToList();
            var seats = veteran.Realm.LevelRow(alliance.Level)!.SeatsOfRank(marshal);
            Assert.True(others.Count > seats);
            others.Take(seats).ToList().ForEach(member => member.Rank = marshal);
            others.Skip(seats).ToList().ForEach(member => member.Rank = AllianceMember.Lowest);
            return others.First(member => member.Rank == heirRank).PlayerId;
        });

        var handOver = new WireWriter().Byte(Appoint).Int32(AllianceMember.Leader).Int64(heirId);
        if (passes)
        {
            // The member lists that a change of ranks pushes come packed, which the pushes' reader here does not unpack.
            Assert.Equal(0, game.Client.Ask(Alliance, handOver).Byte());
        }
        else
        {
            var (pushes, reply) = game.Client.AskWithPushes(Alliance, handOver);
            Assert.NotEqual(0, reply.Byte());
            Assert.Contains("msg_alliance_rank_full",
                pushes.Where(push => push.Module == TipModule).Select(push => (push.Fields.Byte(), push.Fields.String16()).Item2));
        }

        var (leader, heir, marshals, seats) = game.OnVeteran(veteran =>
        {
            var alliance = veteran.Realm.FindPlayer(heirId)!.Alliance()!;
            return (alliance.MemberOf(veteran)!.Rank, alliance.Members.Single(member => member.PlayerId == heirId).Rank,
                alliance.Members.Count(member => member.Rank == marshal), veteran.Realm.LevelRow(alliance.Level)!.SeatsOfRank(marshal));
        });
        Assert.Equal(passes ? (marshal, AllianceMember.Leader) : (AllianceMember.Leader, heirRank), (leader, heir));
        Assert.Equal(seats, marshals);
        Assert.Empty(game.TurnedDown);
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// A Marshal in the game who takes the lead hears at once of the tasks that a leader issues to the alliance, of his office
    /// tasks with the leader's own, and of the alliance's cities as their leader, where all came only at his next login and
    /// the dialog of tasks to issue listed none.
    /// </summary>
    [Fact]
    public async Task A_member_who_takes_the_lead_is_told_at_once_what_the_leader_may_do()
    {
        using var game = await VeteranInTheGame.Start();
        using var heir = await WireClient.LoggedIn(game.Server, "new");
        Assert.Equal(0, heir.Ask(EnterGame).Byte());
        var heirId = game.OnVeteran(veteran =>
        {
            var newcomer = veteran.Realm.Players.Single(player => player.Kind == AccountKind.New);
            newcomer.Enter(veteran.Alliance()!, AllianceMember.Leader + 1);
            return newcomer.Id;
        });
        var joined = heir.AskWithPushes(Heartbeat).Pushes;
        Assert.DoesNotContain(joined, push => push.Module == IssuableModule);

        Assert.Equal(0, game.Client.Ask(Alliance, new WireWriter().Byte(Appoint).Int32(AllianceMember.Leader).Int64(heirId)).Byte());
        var told = heir.AskWithPushes(Heartbeat).Pushes.Select(push => push.Module).ToList();
        Assert.Contains(IssuableModule, told);
        Assert.Contains(OfficeTasksModule, told);
        Assert.Contains(HoldingsModule, told);
        Assert.Empty(game.TurnedDown);
        Assert.Empty(game.Problems);
    }
}
