namespace Vorlund.LocalServer.Tests;

public sealed class RedPacketTests
{
    [Theory]
    [InlineData(100, 10)]
    [InlineData(5000, 37)]
    [InlineData(100, 100)]
    [InlineData(100, 150)]
    public void A_packet_is_split_into_its_shares_to_the_last_gold(int gold, int shares)
    {
        var split = RedPackets.Split(42, gold, shares);
        Assert.Equal((shares, gold), (split.Count, split.Sum()));
        Assert.All(split, share => Assert.InRange(share, 0, gold));
        Assert.Equal(split, RedPackets.Split(42, gold, shares));
    }

    /// <summary>
    /// The neighbours who read a packet's channel open it one after another within minutes, each once and each for its gold:
    /// a world packet is taken out, an alliance's by its members alone, those who have stopped playing left out. Its sender
    /// takes nothing of his own, and the veteran, who is no neighbour, is left to open it himself.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void The_neighbours_open_a_packet_soon_after_it_comes(bool fromNeighbour, int channel)
    {
        var game = new GameRealm();
        var realm = game.Realm;
        var alliance = game.Veteran.Alliance()!;
        var sender = fromNeighbour ? realm.MembersOf(alliance).First(member => member.Kind == AccountKind.Neighbour) : game.Veteran;
        bool Reads(Player neighbour) => neighbour != sender && ChatTalk.Plays(neighbour)
            && (channel == 1 || neighbour.Alliance() == alliance);
        var readers = realm.Neighbours.Where(Reads).ToList();
        var gold = readers.ToDictionary(reader => reader, reader => reader.Owned(Goods.Gold));
        var posted = realm.Now;
        var packet = RedPackets.Post(realm, sender, "redpacket_lucky", channel, 1000, 10, "For the alliance");
        Assert.Empty(packet.Taken);

        game.AdvanceTo(posted - realm.OpenedAt + 15 * 60);
        var takers = packet.Taken.Select(share => realm.FindPlayer(share.PlayerId)!).ToList();
        Assert.Equal(Math.Min(readers.Count, packet.Shares), takers.Count);
        Assert.Equal(takers.Count, takers.Distinct().Count());
        Assert.All(takers, taker => Assert.True(Reads(taker), $"{taker.Name} took a share"));
        Assert.All(packet.Taken, share => Assert.Equal(gold[realm.FindPlayer(share.PlayerId)!] + share.Gold,
            realm.FindPlayer(share.PlayerId)!.Owned(Goods.Gold)));
        Assert.InRange(packet.Taken[^1].Time - posted, 0, 10 * 60);
        if (channel == 1)
            Assert.Empty(packet.Left);
        else
            Assert.Contains(realm.Neighbours, neighbour => neighbour.Alliance() == alliance && !ChatTalk.Plays(neighbour));
    }

    /// <summary>
    /// A packet with shares left that a realm saved before the neighbours opened packets holds has no timer for them: once the
    /// server has started again and a player comes in, they open it within minutes as they open one just sent.
    /// </summary>
    [Fact]
    public void The_neighbours_open_a_packet_saved_without_their_timer_after_the_server_starts_again()
    {
        var game = new GameRealm();
        var realm = game.Realm;
        var packet = RedPackets.Post(realm, game.Veteran, "redpacket_lucky", 1, 1000, 10, "From before");
        Assert.True(realm.Timers.Cancel(RedPackets.NeighbourGrab, packet.Id));

        var restarted = game.Restarted(realm.Now - realm.OpenedAt + 3600);
        var saved = restarted.Realm.State<RedPacketState>().All.Single(kept => kept.Id == packet.Id);
        restarted.Realm.Features.PushLogin(restarted.Veteran, afterReply: false);
        restarted.AdvanceTo(restarted.Realm.Now - restarted.Realm.OpenedAt + (15 * 60));
        Assert.Empty(saved.Left);
        Assert.All(saved.Taken, share => Assert.Equal(AccountKind.Neighbour, restarted.Realm.FindPlayer(share.PlayerId)!.Kind));
    }
}
