namespace Vorlund.LocalServer.Tests;

/// <summary>An hour's wait after leaving an alliance, or being expelled from one, before joining another.</summary>
public sealed class AllianceCooldownTests
{
    private const int Alliance = 51, ProfileModule = 10002, TipModule = 20000;
    private const byte Join = 2, Leave = 4, Expel = 10, Invite = 13;

    /// <summary>
    /// The veteran, a plain member, leaves his alliance or is expelled from it: his record carries the hour's countdown, a
    /// join of another open alliance is turned down while it runs, and once it ends the record drops it and the join goes
    /// through, where the record never carried one and he could join again at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_player_who_leaves_or_is_expelled_waits_an_hour_to_join_again(bool expelled)
    {
        using var game = await VeteranInTheGame.Start();
        var otherId = game.OnVeteran(veteran =>
        {
            var alliance = veteran.Alliance()!;
            var heir = alliance.Members.First(member => member.PlayerId != veteran.Id);
            (alliance.MemberOf(veteran)!.Rank, heir.Rank) = (AllianceMember.Lowest, AllianceMember.Leader);
            var other = veteran.Realm.AllAlliances().First(each => each.Id != alliance.Id);
            other.JoinRule = "";
            return other.Id;
        });

        List<(int Module, WireReader Fields)> pushes;
        if (expelled)
        {
            pushes = [];
            game.OnVeteran(veteran =>
            {
                veteran.Depart(veteran.Alliance()!, "alliance_news_expelled");
                return 0;
            });
        }
        else
        {
            (pushes, var reply) = game.Client.AskWithPushes(Alliance, new WireWriter().Byte(Leave));
            Assert.Equal(0, reply.Byte());
            Assert.Equal(AllianceCooldown.Seconds, CooldownIn(pushes.Last(push => push.Module == ProfileModule).Fields));
        }

        var started = game.Clock.Seconds;
        game.Clock.Seconds += AllianceCooldown.Seconds - 60;
        var (turnedDown, refused) = game.Client.AskWithPushes(Alliance, new WireWriter().Byte(Join).Int64(otherId));
        Assert.NotEqual(0, refused.Byte());
        Assert.Contains("msg_alliance_cooldown", Tips(turnedDown));
        Assert.Equal(0, game.OnVeteran(veteran => veteran.Profile().AllianceId));

        game.Clock.Seconds = started + AllianceCooldown.Seconds;
        game.Server.Tick();
        var ended = game.Client.AskWithPushes(Alliance, new WireWriter().Byte(Join).Int64(otherId));
        Assert.Null(CooldownIn(ended.Pushes.First(push => push.Module == ProfileModule).Fields));
        Assert.Equal(0, ended.Reply.Byte());
        Assert.Equal(otherId, game.OnVeteran(veteran => veteran.Profile().AllianceId));
        Assert.Empty(game.TurnedDown);
        Assert.Empty(game.Problems);
    }

    /// <summary>A member whom the leader expels cannot be invited straight back, as he could not join by himself, and the refused
    /// invitation costs the officer nothing.</summary>
    [Fact]
    public async Task An_expelled_member_cannot_be_invited_back_while_his_countdown_runs()
    {
        using var game = await VeteranInTheGame.Start();
        var expelledId = game.OnVeteran(veteran =>
        {
            veteran.Grant(Goods.Gold, 10_000);
            var alliance = veteran.Alliance()!;
            return alliance.Members.First(member => member.Rank > alliance.MemberOf(veteran)!.Rank).PlayerId;
        });

        Assert.Equal(0, game.Client.Ask(Alliance, new WireWriter().Byte(Expel).Int64(expelledId)).Byte());
        var gold = game.OnVeteran(veteran => veteran.Owned(Goods.Gold));
        var (pushes, reply) = game.Client.AskWithPushes(Alliance, new WireWriter().Byte(Invite).Int64(expelledId));

        Assert.NotEqual(0, reply.Byte());
        Assert.Contains("msg_alliance_invitee_cooling", Tips(pushes));
        Assert.Equal(gold, game.OnVeteran(veteran => veteran.Owned(Goods.Gold)));
        Assert.Equal(0, game.OnVeteran(veteran => veteran.Realm.FindPlayer(expelledId)!.Profile().AllianceId));
        Assert.Empty(game.Problems);
    }

    private static IEnumerable<string> Tips(List<(int Module, WireReader Fields)> pushes) =>
        pushes.Where(push => push.Module == TipModule).Select(push => (push.Fields.Byte(), push.Fields.String16()).Item2);

    /// <summary>The seconds that the player record's alliance countdown runs for, or null when it carries none.</summary>
    private static long? CooldownIn(WireReader record)
    {
        record.Skip(8 + 8 + 4 + 8 + 1 + 1);
        if (record.Int32() != 1)
            return null;
        record.String16();
        record.Int64();
        return record.Int64();
    }
}
