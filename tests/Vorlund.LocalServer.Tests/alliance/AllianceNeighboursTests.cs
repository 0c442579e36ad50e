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

    /// <summary>
    /// The computer-run members of an alliance that holds land claim their shares of its tax from the realm's start and again
    /// once each claim's interval has passed, each claim a line of the territory's tax record, and the player's share waits
    /// for him untouched.
    /// </summary>
    [Fact]
    public void Computer_run_members_claim_their_land_tax_as_it_comes_due()
    {
        var game = new GameRealm();
        var realm = game.Realm;
        var veteran = realm.Players.First(player => player.Kind == AccountKind.Veteran);
        var alliance = veteran.Alliance()!;
        var taxes = realm.Territory(alliance.Id).Taxes;
        var claimants = taxes.Select(record => record.Arguments[1]).Distinct().ToList();
        Assert.NotEmpty(claimants);
        Assert.DoesNotContain(veteran.Name, claimants);
        Assert.True(TerritoryTaxes.TaxWaitsFor(veteran));
        var first = taxes.Count;

        game.AdvanceTo(5 * 3600);

        Assert.True(taxes.Count > first);
        Assert.All(taxes, record => Assert.Equal("Territory_record_tax", record.TextId));
        Assert.DoesNotContain(taxes, record => record.Arguments[1] == veteran.Name);
    }
}
