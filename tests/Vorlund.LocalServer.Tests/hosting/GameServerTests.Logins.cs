/*
 * Checks who gets in, over both the web login and the game's own connection, each test on a fresh
 * server from Start. A web login answers status 1 with its content when accepted and status 2 when
 * refused, while on the game connection a first byte of 1 means refusal. The password in an
 * accepted answer can be sent back as the next login's password.
 */
namespace Vorlund.LocalServer.Tests;

/// <summary>
/// Logins: wrong secrets and foreign accounts refused, a guest's return, and the keys that stand for a password.
/// </summary>
public sealed partial class GameServerTests
{
    [Fact]
    public async Task RefusesAWrongPasswordAWrongTokenAndAForeignAccount()
    {
        using var server = Start();
        Assert.Equal("2", (string?)(await WireClient.WebLogin(server, "new", "guess"))["status"]);
        Assert.Equal("2", (string?)(await WireClient.WebLogin(server, "neighbour:Astrid", ""))["status"]);

        using var owner = await WireClient.LoggedIn(server, "new");
        using var stranger = new WireClient(server);
        Assert.Equal(1, stranger.LogIn(10001, "guess"));
        Assert.Equal(1, stranger.LogIn(10002, ""));
        Assert.Equal(1, stranger.Ask(1).Byte());
        // The owner is logged in as one account but names another in the request; the empty timer
        // list below shows that nothing was planted for either.
        Assert.Equal(1, owner.Ask(Plant, new WireWriter().Int32(60), actingAccount: 10002).Byte());
        Assert.Empty(server.Run(realm => realm.Players.SelectMany(player => player.Timers.OfKind("orchard")).ToList()));
    }

    [Fact]
    public async Task AGuestComesBackWithCredentialsThatAreNotSavedInTheClear()
    {
        using var server = Start();
        var first = (await WireClient.WebLogin(server, "", ""))["content"]!;
        var second = (await WireClient.WebLogin(server, (string)first["uname"]!, (string)first["password"]!))["content"]!;

        Assert.Equal((string?)first["uid"], (string?)second["uid"]);
        var save = File.ReadAllText(Path.Combine(folder, "realm.json"));
        Assert.DoesNotContain((string)second["password"]!, save);
        Assert.DoesNotContain((string)second["token"]!, save);
    }

    [Fact]
    public async Task ALoginAnswersWithAKeyThatStandsForThePasswordUntilSixteenNewerOnesAreIssued()
    {
        using var server = Start();
        var key = (string)(await WireClient.WebLogin(server, "new"))["content"]!["password"]!;
        Assert.NotEqual("vorlund", key);
        // Logging in with the key returns the same key, so it issues no newer one and does not
        // count towards the sixteen.
        Assert.Equal(key, (string?)(await WireClient.WebLogin(server, "new", key))["content"]!["password"]);

        for (var i = 0; i < 15; i++)
        {
            await WireClient.WebLogin(server, "new");
        }

        // Fifteen newer keys exist here, so the first still works; the next login issues the
        // sixteenth and pushes it out.
        Assert.Equal("1", (string?)(await WireClient.WebLogin(server, "new", key))["status"]);
        await WireClient.WebLogin(server, "new");
        Assert.Equal("2", (string?)(await WireClient.WebLogin(server, "new", key))["status"]);
    }
}
