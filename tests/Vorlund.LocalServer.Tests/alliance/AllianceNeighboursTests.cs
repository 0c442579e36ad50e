namespace Vorlund.LocalServer.Tests;

public sealed class AllianceNeighboursTests
{
    /// <summary>
    /// An alliance that a beginner founds open to anybody is joined by the computer-run commanders nearby as the hours pass,
    /// where it stood with its founder alone for good, for they only ever applied to an alliance that reads applications; an
    /// open alliance of the computer's own takes nobody in.
    /// </summary>
    [Fact]
    public void Computer_run_commanders_join_an_open_alliance_that_a_player_founded()
    {
        var game = new GameRealm();
        var realm = game.Realm;
        var beginner = realm.Players.First(player => player.Kind == AccountKind.New);
        beginner.Grant(Goods.Gold, realm.FoundingPrice());
        AllianceMembership.FoundAlliance(beginner, "Lone Wolves", "LWV", "");
        var founded = beginner.Alliance()!;
        Assert.Empty(founded.JoinRule);
        var computerOwn = realm.AllAlliances().Where(alliance => alliance.JoinRule.Length == 0 && alliance != founded)
            .ToDictionary(alliance => alliance.Id, alliance => alliance.Members.Count);

        game.AdvanceTo(3 * 3600);

        var newcomers = founded.Members.Select(member => realm.FindPlayer(member.PlayerId)!).Where(player => player != beginner).ToList();
        Assert.NotEmpty(newcomers);
        Assert.All(newcomers, player => Assert.Equal((AccountKind.Neighbour, founded.Id), (player.Kind, player.Profile().AllianceId)));
        Assert.Empty(founded.Applicants);
        Assert.All(computerOwn, entry => Assert.Equal(entry.Value, realm.FindAlliance(entry.Key)!.Members.Count));
    }
}
