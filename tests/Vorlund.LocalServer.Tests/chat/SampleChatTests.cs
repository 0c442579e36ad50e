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

    /// <summary>
    /// Each alliance has talked among its members before the realm begins: the one that anybody may join had said nothing, and a
    /// newcomer who joined it found its chat empty.
    /// </summary>
    [Fact]
    public void Every_alliance_starts_with_lines_of_its_members()
    {
        var realm = new GameRealm().Realm;
        var lines = realm.State<ChatState>().Lines;
        Assert.All(realm.AllAlliances(), alliance =>
        {
            var members = realm.MembersOf(alliance).Select(member => member.Id).ToHashSet();
            var said = lines.FindAll(line => line.AllianceId == alliance.Id && line.GroupId == 0);
            Assert.True(said.Count >= 2, $"{alliance.Name} starts with {said.Count} lines");
            Assert.All(said, line => Assert.Contains(line.SpeakerId, members));
        });
    }
}
