namespace Vorlund.LocalServer.Tests;

/// <summary>The leader hands the lead on and steps down to the rank below it, whose seats the alliance's level counts.</summary>
public sealed class LeadHandOverTests
{
    private const int Alliance = 51, TipModule = 20000;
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
}
