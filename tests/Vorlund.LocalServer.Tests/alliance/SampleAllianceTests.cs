namespace Vorlund.LocalServer.Tests;

public sealed class SampleAllianceTests
{
    /// <summary>
    /// The sample alliances' news tell of their founding and of each member's joining before the realm began, and before each
    /// member was last seen: the member who stopped playing days ago read in the news as having joined at the login.
    /// </summary>
    [Fact]
    public void Each_member_joined_before_the_realm_began_and_before_he_was_last_seen()
    {
        var realm = new GameRealm().Realm;
        foreach (var alliance in realm.AllAlliances())
        {
            var joined = alliance.News.Where(news => news.TextId is "alliance_news_founded" or "alliance_news_joined")
                .ToDictionary(news => news.Arguments[0], news => news.Time);
            Assert.Equal(alliance.Members.Count, joined.Count);
            Assert.All(alliance.Members, member =>
            {
                var name = realm.FindPlayer(member.PlayerId)!.Name;
                Assert.True(joined[name] < realm.Now && joined[name] < member.LastActive,
                    $"{name} joined {realm.Now - joined[name]} s before the realm began, last seen {realm.Now - member.LastActive} s before");
            });
        }
    }
}
