namespace Vorlund.LocalServer.Tests;

public sealed class GroupLineTests
{
    private const int EnterGame = 1, Stored = 55, Create = 52, Send = 60;
    private const int ChatModule = 10023, WaitingLines = 12;
    private const byte GroupChannel = 3, Typed = 0;

    /// <summary>
    /// A letter written to a commander whose game is away reaches him: his next entry brings it, and every entry brings it
    /// again until his game says that it has stored it. It was lost, for the realm sent a group's lines only to the games that
    /// were in it then.
    /// </summary>
    [Fact]
    public async Task A_line_said_while_a_member_is_away_comes_at_his_entries_until_his_game_stores_it()
    {
        using var game = await VeteranInTheGame.Start();
        var newcomer = game.Server.Run(realm => realm.Players.Single(player => player.Kind == AccountKind.New).Id);
        game.Client.Ask(Create, new WireWriter().List([newcomer], (writer, id) => writer.Int64(id)));
        var group = game.OnVeteran(veteran => veteran.Realm.State<ChatGroupState>().All[^1].Id);
        game.Client.Ask(Send, new WireWriter().Byte(GroupChannel).Byte(Typed).String16("0Meet me by the lake").Int64(group));
        var line = game.OnVeteran(veteran => veteran.Realm.State<ChatState>().Lines[^1]);
        Assert.Equal(group, line.GroupId);

        foreach (var stores in new[] { false, true })
        {
            using var away = await WireClient.LoggedIn(game.Server, "new");
            Assert.Equal([(group, line.Id)], WaitingLinesOf(away.AskWithPushes(EnterGame).Pushes));
            if (stores)
                away.Ask(Stored, new WireWriter().Int32(1).Int64(line.Id));
        }

        using var stored = await WireClient.LoggedIn(game.Server, "new");
        Assert.Empty(WaitingLinesOf(stored.AskWithPushes(EnterGame).Pushes));
        // The speaker's game heard the line as it was said, and nothing waits for him.
        Assert.Empty(game.OnVeteran(veteran => veteran.State<GroupInbox>().Lines));
        Assert.Empty(game.Problems);
    }

    /// <summary>The group and the number of each line that an entry brought as waiting; only the first of them is read whole.</summary>
    private static List<(long Group, long Line)> WaitingLinesOf(List<(int Module, WireReader Fields)> pushes)
    {
        var found = new List<(long, long)>();
        foreach (var (module, fields) in pushes)
        {
            if (module != ChatModule || fields.Int16() != WaitingLines)
                continue;
            var count = fields.Int32();
            Assert.Equal(GroupChannel, fields.Byte());
            found.Add((fields.Int64(), fields.Int64()));
            Assert.Equal(1, count);
        }
        return found;
    }
}
