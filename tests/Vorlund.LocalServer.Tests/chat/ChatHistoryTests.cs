namespace Vorlund.LocalServer.Tests;

public sealed class ChatHistoryTests
{
    /// <summary>
    /// Each channel keeps its own latest lines: an alliance that talks a great deal leaves the world's lines for the next login,
    /// where the realm kept the latest lines of all channels together and a login after a busy hour brought no world chat.
    /// </summary>
    [Fact]
    public void A_busy_alliance_leaves_the_worlds_lines_and_keeps_its_own_latest()
    {
        var realm = new GameRealm().Realm;
        var lines = realm.State<ChatState>().Lines;
        var world = lines.FindAll(line => line.IsWorld);
        Assert.NotEmpty(world);
        var alliance = realm.AllAlliances().First();
        var speaker = realm.MembersOf(alliance).First();

        var said = Enumerable.Range(1, 450)
            .Select(number => new ChatLine(realm.NextId(), alliance.Id, speaker.Id, realm.Now, $"0Line {number}")).ToList();
        said.ForEach(line => ChatTalk.Say(realm, line));

        Assert.Equal(world, lines.FindAll(line => line.IsWorld));
        Assert.Equal(said[^400..].ConvertAll(line => line.Id), lines.FindAll(line => line.AllianceId == alliance.Id).ConvertAll(line => line.Id));
    }
}
