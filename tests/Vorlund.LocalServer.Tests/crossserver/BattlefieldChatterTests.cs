namespace Vorlund.LocalServer.Tests;

/// <summary>What the computer-run members of a battlefield team say holds true of the team: its age, its fights and its tier.</summary>
public sealed class BattlefieldChatterTests : VeteranRealmTests
{
    /// <summary>
    /// A lower tier's team founded today greets its new start and names only rivals of its own tier, where it praised yesterday's
    /// fight and warned of a team of the upper tier; once it has fought, the next day's chatter speaks of that fight and no
    /// longer of a new team.
    /// </summary>
    [Fact]
    public void TheTeamsChatterFitsItsAgeItsFightsAndItsTier()
    {
        var book = Battlefields.Book(realm);
        var lancers = book.Teams.Single(team => team.Name == "Dawn Lancers");
        lancers.History[^1].At = realm.Now;
        var upper = book.Teams.Where(team => team.Type != lancers.Type).Select(team => team.Name).ToList();
        Assert.NotEmpty(upper);

        var today = Chatter(book, lancers);
        Assert.Contains("0A new team, a new start. Let us make a name for ourselves!", today);
        Assert.Contains("0Watch the east flank, the Salt Hawks come from there.", today);
        Assert.DoesNotContain(today, line => line.Contains("fight", StringComparison.Ordinal));
        Assert.DoesNotContain(today, line => upper.Exists(name => line.Contains(name, StringComparison.Ordinal)));

        BattlefieldSeason.Fight(realm);
        Assert.Contains("0Good fight today, everyone. /smile/", Chatter(book, lancers));
        game.AdvanceTo((realm.Today + 1) * TimeSpan.SecondsPerDay + 60 - realm.OpenedAt);
        lancers.LastFightDay = realm.Today - 1;
        var nextDay = Chatter(book, lancers);
        Assert.Contains("0Good fight yesterday, everyone. /smile/", nextDay);
        Assert.DoesNotContain(nextDay, line => line.Contains("new team", StringComparison.Ordinal));
        Assert.DoesNotContain("0Good fight today, everyone. /smile/", nextDay);
    }

    /// <summary>The upper tier's teams warn of each other, never of a team they cannot meet.</summary>
    [Fact]
    public void AnUpperTiersTeamNamesOnlyTheOtherTeamsOfItsTier()
    {
        var book = Battlefields.Book(realm);
        foreach (var team in book.Teams.Where(team => team.Type == 1))
        {
            var rivals = book.Teams.Where(other => other != team && other.Type == 1).Select(other => other.Name).ToList();
            var warned = Chatter(book, team).Where(line => line.Contains("east flank", StringComparison.Ordinal)).ToList();
            Assert.Equal(rivals.Select(name => $"0Watch the east flank, the {name} come from there."), warned.Distinct());
        }
    }

    /// <summary>Everything the team may say over a dozen turns of its chatter.</summary>
    private List<string> Chatter(BattlefieldBook book, BattleTeam team) =>
        [.. Enumerable.Range(0, 12).SelectMany(turn => BattlefieldChat.TrueSayings(realm, book, team, turn)).Distinct()];
}
