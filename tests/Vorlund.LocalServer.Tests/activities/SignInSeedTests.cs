namespace Vorlund.LocalServer.Tests;

public sealed class SignInSeedTests
{
    /// <summary>
    /// The veteran comes with days of the month signed, but never more than the month has had before today: on the third it
    /// read five days signed "in this month".
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(20, 5)]
    public void The_veterans_month_holds_no_more_signed_days_than_have_passed(int day, int signed)
    {
        var realm = new GameRealm(new DateTimeOffset(2027, 1, day, 13, 30, 0, TimeSpan.Zero));
        var book = realm.Veteran.State<SignInBook>();
        Assert.Equal((signed, 3), (book.Signed[SignIns.Month], book.Signed[SignIns.Week]));
        Assert.NotEqual(realm.Realm.Today, book.LastDay[SignIns.Month]);
    }
}
