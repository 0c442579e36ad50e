namespace Vorlund.LocalServer.Tests;

public sealed class SampleChatTests
{
    /// <summary>
    /// The lines that the chat starts with, and those that the neighbours say every quarter of an hour after it, are spoken by
    /// players in the game: the alliance's member who stopped playing days ago, and whom its member list shows so, spoke in the
    /// world's chat minutes before the login, and again in his turn among the neighbours.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(24 * 3600)]
    public void No_member_was_last_seen_before_a_line_he_spoke(long seconds)
    {
        var game = new GameRealm();
        game.AdvanceTo(seconds);
        var realm = game.Realm;
        var members = realm.AllAlliances().SelectMany(alliance => alliance.Members).ToDictionary(member => member.PlayerId);
        Assert.Contains(members.Values, member => member.Away);
        var lines = realm.State<ChatState>().Lines;
        Assert.NotEmpty(lines);
        Assert.All(lines, line =>
            Assert.False(members.TryGetValue(line.SpeakerId, out var member) && !member.IsInGame(realm.FindPlayer(line.SpeakerId)!)
                && member.LastActive < line.Time,
                $"{realm.FindPlayer(line.SpeakerId)!.Name} was last seen before saying \"{line.Text[1..]}\""));
    }
}
