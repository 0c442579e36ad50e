/*
 * Checks the figures behind the VIP screen: which page opens, how full the bar is, which
 * privileges are listed in what order and how their values read. These are static calculations
 * called directly, with no view opened. The last test reads a VipInfo record twice and expects the
 * broken second read to change nothing.
 */
namespace Vorlund.Client.Tests;

public class VipScreenTests : UITest
{
    /// <summary>
    /// Pages count from zero and show a pair of levels, so level 3 opens page 3 - 1 = 2. Ten levels
    /// make nine pairs, which is why the top level stops at 10 - 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false, 2)] // Levels 3 and 4.
    [InlineData(10, 10, true, 8)] // The top level shows the last page.
    [InlineData(0, 10, false, 0)] // No level yet.
    [InlineData(1, 1, true, 0)] // One level has no page to compare; nothing below zero.
    [InlineData(5, 0, false, 0)]
    public void ThePlayersPageComparesTheLevelWithTheNext(int level, int levels, bool isAtTop, int page) =>
        Assert.Equal(page, ViewVipLogic.PageOf(level, levels, isAtTop));

    [Fact]
    public void TheBarFillsTowardTheNextLevelAndNeverBeyond()
    {
        // 1200 of 2000 points fill 0.6. A null next level means a full bar, a requirement of 0
        // gives an empty one instead of a division by zero, and 9000 of 2000 is capped at 1.
        Assert.Equal(0.6f, ViewVipLogic.Progress(1200, new Viplevel { exp = 2000 }), 3);
        Assert.Equal(1, ViewVipLogic.Progress(1200, null));
        Assert.Equal(0, ViewVipLogic.Progress(1200, new Viplevel { exp = 0 }));
        Assert.Equal(1, ViewVipLogic.Progress(9000, new Viplevel { exp = 2000 }));
    }

    [Fact]
    public void PrivilegesThatTheHigherLevelAddsComeFirstAndTheLastAddedAtTheTop()
    {
        // ImpAtk is 0 here and ImpDef and ImpVitSp are not set, and all three count as lacking.
        // They lead the list, while the two that the lower level already has follow.
        var lower = new Viplevel { FreeBuildSpeed = 300, FoodProd = 10, ImpAtk = 0 };
        var higher = new Viplevel { FreeBuildSpeed = 360, FoodProd = 12, ImpVitSp = 0.05, ImpAtk = 0.02, ImpDef = 0.02 };

        var listed = ViewVipListCellListAdapter.Compare(lower, higher);

        Assert.Equal(["ImpDef", "ImpAtk", "ImpVitSp", "FreeBuildSpeed", "FoodProd"], listed.Select(entry => entry.Key));
        Assert.Equal((0f, 0.02f), (listed[0].Lower, listed[0].Higher));
        Assert.Equal((300f, 360f), (listed[3].Lower, listed[3].Higher));
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 1.5 reads "1". A lone 0 has no percent sign.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "5%")]
    [InlineData(25f, "25")]
    [InlineData(1.5f, "1")]
    [InlineData(0f, "0")]
    public void AShareBelowOneShowsAsAPercentAndOtherValuesAsWholeNumbers(float value, string shown) =>
        Assert.Equal(shown, ViewVipListCellListAdapter.ValueText(value));

    /// <summary>
    /// The two texts are chosen together: 0 beside 0.02 reads "0%", although 0 alone would read
    /// "0".
    /// </summary>
    [Theory]
    [InlineData(0f, 0.02f, "0%", "2%")] // A share that the lower level lacks.
    [InlineData(0.05f, 0.1f, "5%", "10%")]
    [InlineData(0f, 5f, "0", "5")]
    [InlineData(300f, 360f, "300", "360")]
    public void BothLevelsOfAPrivilegeReadAlike(float lower, float higher, string lowerShown, string higherShown) =>
        Assert.Equal((lowerShown, higherShown), ViewVipListCellListAdapter.ValueTexts(lower, higher));

    [Fact]
    public void ARecordThatBreaksOffChangesNeitherLevelPointsNorTime()
    {
        var vip = new VipInfo();
        vip.ReadFromNet(Wire.Of((byte)3, 2500, VipInfo.Active, "vip", 0L, 3600L, 600L));
        Assert.Equal((3, 2500, VipInfo.Active, 3600L), (vip.level, vip.exp, vip.state, vip.time.last));

        // Four bytes are half of the last long, so level 4, 4100 points and the 7200 have been
        // read by the time the record fails.
        var cutOff = Wire.Of((byte)4, 4100, VipInfo.Active, "vip", 0L, 7200L, 600L).GetBuffer();
        Assert.ThrowsAny<Exception>(() => vip.ReadFromNet(new NetStream(cutOff[..^4])));
        Assert.Equal((3, 2500, VipInfo.Active, 3600L), (vip.level, vip.exp, vip.state, vip.time.last));
    }
}

