namespace Vorlund.LocalServer.Tests;

public sealed class ChatGroupNameTests
{
    private const int Create = 52, AddMembers = 58;

    /// <summary>
    /// A talk of two that a third joins is named by its members, as a group made with three is, and a name that the members
    /// gave it stays when more join.
    /// </summary>
    [Fact]
    public async Task A_talk_of_two_grown_to_three_is_named_by_its_members_as_a_group_made_with_three()
    {
        using var game = await VeteranInTheGame.Start();
        var others = game.OnVeteran(veteran => veteran.Realm.Players.Where(other => other.Id != veteran.Id).Take(3)
            .Select(other => other.Id).ToList());
        game.Client.Ask(Create, new WireWriter().List(others.Take(1), (writer, id) => writer.Int64(id)));
        game.Client.Ask(Create, new WireWriter().List(others.Take(2), (writer, id) => writer.Int64(id)));
        var (pair, made) = game.OnVeteran(veteran => veteran.Realm.State<ChatGroupState>().All is var all ? (all[^2], all[^1]) : default);
        Assert.Equal("", pair.Name);

        game.Client.Ask(AddMembers, new WireWriter().Int64(pair.Id).List(others.Skip(1).Take(1), (writer, id) => writer.Int64(id)));
        Assert.Equal(made.Name, game.OnVeteran(_ => pair.Name));

        game.OnVeteran(_ => pair.Name = "Lakeside");
        game.Client.Ask(AddMembers, new WireWriter().Int64(pair.Id).List(others.Skip(2), (writer, id) => writer.Int64(id)));
        Assert.Equal("Lakeside", game.OnVeteran(_ => pair.Name));
    }
}
