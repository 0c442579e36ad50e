namespace Vorlund.LocalServer.Tests;

/// <summary>The coupon records that a sample account starts with.</summary>
public sealed class CouponHistoryTests
{
    private const long Week = 7 * 86400;

    /// <summary>
    /// The veteran's weekly claim of this week still waits, so the records it starts with name no claim of this week, and no
    /// two claims in one week: a claim of yesterday beside today's read as the weekly coupons taken twice in a week.
    /// </summary>
    [Fact]
    public void TheVeteransPastClaimsFallInEarlierWeeksEachOfItsOwn()
    {
        var realm = new GameRealm();
        var weeks = realm.Veteran.State<CouponRecordBook>().Records
            .Where(record => record.Kind == CouponRecords.Claimed)
            .Select(record => record.At / 1000 / Week)
            .ToList();

        Assert.NotEmpty(weeks);
        Assert.All(weeks, week => Assert.True(week < realm.Realm.Now / Week, $"a claim in week {week}, this week being {realm.Realm.Now / Week}"));
        Assert.Equal(weeks.Count, weeks.Distinct().Count());
    }
}
