/*
 * Evaluates shop conditions through ProtoExpression.IsConditionTrue against state that the tests
 * set beforehand: the server's live time, the purchase limits, the player's record and the shop
 * page. That state is static, so each test sets the values it depends on before it asks.
 */
namespace Vorlund.Client.Tests;

public class ShopPredicateTests : UITest
{
    /// <summary>
    /// Live times are in seconds, so 'T1D' in a condition equals 86400.
    /// </summary>
    private const long Day = 86400;

    private static bool Holds(string infix) => ProtoExpression.IsConditionTrue(infix);

    [Fact]
    public void AConditionFromOutsideMayOnlyAskAndCountsAFaultAsFalse()
    {
        Global.serverLiveTime = Day;
        Assert.True(Holds("IsShopTimeValid('T1D','T2D')&&true"));
        Assert.False(Holds("CloseCurrentView()==0")); // An action: not run, and false.
        // Shows that the dialog was closed beforehand, so the same check after ShowView proves
        // that the action did not run.
        Assert.False(AUIManager.IsDialogOpen("rechargeShopView"));
        Assert.False(Holds("ShowView('rechargeShopView')"));
        Assert.False(AUIManager.IsDialogOpen("rechargeShopView"));
        Assert.False(Holds("IsShopTimeValid('1D','2D')")); // No "T": the duration cannot be read.
        Assert.False(Holds("IsInMyServer()")); // A number, not a truth value.
        Assert.False(Holds("NoSuchPredicate()"));
    }

    [Fact]
    public void TheValueCacheKeepsEachTextsValueUntilItIsSwitchedOff()
    {
        Global.serverLiveTime = Day;
        ProtoExpression.IsUseCatch = true;
        Assert.True(Holds("IsShopTimeValid('T1D','T2D')"));
        // Day 3 is outside the window, yet the cached true is returned until the cache is switched
        // off.
        Global.serverLiveTime = 3 * Day;
        Assert.True(Holds("IsShopTimeValid('T1D','T2D')"));
        ProtoExpression.IsUseCatch = false;
        Assert.False(Holds("IsShopTimeValid('T1D','T2D')"));
    }

    /// <summary>
    /// 'T1D' to 'T2D' runs from 86400 to 172800, so 172801 fails. PT36H and T1D12H are both 129600
    /// seconds, a window of a single moment. In the last two rows '#' separates two windows: day 31
    /// lies in the second, and day 8 in neither.
    /// </summary>
    [Theory]
    [InlineData("IsShopTimeValid('T1D','T2D')", Day, true)]
    [InlineData("IsShopTimeValid('T1D','T2D')", 2 * Day, true)]
    [InlineData("IsShopTimeValid('T1D','T2D')", 2 * Day + 1, false)]
    [InlineData("IsShopTimeValid('PT36H','T1D12H')", 36 * 3600, true)]
    [InlineData("CheckServerLiveTime('T0D-7D#30D-37D')", 31 * Day, true)]
    [InlineData("CheckServerLiveTime('T0D-7D#30D-37D')", 8 * Day, false)]
    public void TimeWindowsIncludeBothEnds(string condition, long liveTime, bool holds)
    {
        Global.serverLiveTime = liveTime;
        Assert.Equal(holds, Holds(condition));
    }

    [Fact]
    public void RegistrationAndLastPaymentWindowsCountFromTheirOwnMoments()
    {
        var limits = ANetModulesDataAtlas.chargesShopLimitInfo;
        // Registration is 10 - 9 = 1 day old by the server, while the record below makes it 100
        // days; a window that holds either age passes. A last payment of -1 matches no window,
        // even one from day 0.
        Global.serverLiveTime = 10 * Day;
        (limits.registTime, limits.lastChargeTime) = (9 * Day, -1);
        ANetModulesDataAtlas.userInfo.playerCreateTime = VLTime.CurrentUnix() - (100 * Day);
        Assert.True(Holds("CheckRegistTime('T0D','T2D')")); // By the server's registration, though the record is older.
        Assert.True(Holds("CheckRegistTime('T99D','T101D')")); // By the record's age.
        Assert.False(Holds("CheckRegistTime('T3D','T4D')"));
        Assert.False(Holds("CheckLastChargeTime('T0D','T100D')"));
        limits.lastChargeTime = 8 * Day;
        // 10 - 8 = 2 days, which is both ends of this window.
        Assert.True(Holds("CheckLastChargeTime('T2D','T2D')"));
    }

    [Fact]
    public void ABannerIsSoldOutAtItsLimitAndWhenThePageLacksIt()
    {
        var page = ANetModulesDataAtlas.chargesShopData;
        var row = new RowBlock { blockId = "row" };
        row.bannerList.Add(new Banner { bannerId = "pack", limitNum = 3 });
        page.rowBlockList.Add(row);
        var bought = ANetModulesDataAtlas.chargesShopLimitInfo.BannerLimitMapper;
        // Two bought of a limit of 3 leaves the pack on sale; the third sells it out.
        bought["pack"] = 2;
        Assert.False(Holds("IsShopItemSoldOut('pack')"));
        bought["pack"] = 3;
        Assert.True(Holds("IsShopItemSoldOut('pack')"));
        Assert.True(Holds("IsShopItemSoldOut('elsewhere')"));
        // The list is matched against "channel" followed by the id, so the bare id below does not
        // match.
        Assert.True(Holds($"IsChannelIDIn('x','channel{SDKMsg.Instance.ChannelId}')"));
        Assert.False(Holds($"IsChannelIDIn('{SDKMsg.Instance.ChannelId}')"));
    }
}
