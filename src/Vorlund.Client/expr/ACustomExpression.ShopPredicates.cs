namespace Vorlund.Client.Expr;

// When the content of shops and activities shows: windows on the game clock, levels, counts and channels, and the limits of
// the charge shop's banners. Durations are written "T1D12H": the part after the first "T".
public static partial class ACustomExpression
{
    private const string ChannelPrefix = "channel";

    [Command(Predicate = true)]
    public static bool IsShopTimeValid(string startTime, string endTime) =>
        Within(Global.serverLiveTime, Duration(startTime), Duration(endTime));

    /// <summary>Ranges such as "T0D-7D#30D-37D".</summary>
    [Command(Predicate = true)]
    public static bool CheckServerLiveTime(string rangeList) =>
        rangeList.Split('T')[1].Split('#').Select(range => range.Split('-'))
            .Any(range => Within(Global.serverLiveTime, AGameTools.ToSecondsLong(range[0]), AGameTools.ToSecondsLong(range[1])));

    /// <summary>By the server's registration time, or by the age of the player's record on this device's clock.</summary>
    [Command(Predicate = true)]
    public static bool CheckRegistTime(string startTime, string endTime)
    {
        var (start, end) = (Duration(startTime), Duration(endTime));
        var age = VLTime.CurrentUnix() - ANetModulesDataAtlas.userInfo.playerCreateTime;
        return Within(Global.serverLiveTime - ANetModulesDataAtlas.chargesShopLimitInfo.registTime, start, end) || Within(age, start, end);
    }

    /// <summary>Never before the first payment.</summary>
    [Command(Predicate = true)]
    public static bool CheckLastChargeTime(string startTime, string endTime)
    {
        var lastCharge = ANetModulesDataAtlas.chargesShopLimitInfo.lastChargeTime;
        return lastCharge >= 0 && Within(Global.serverLiveTime - lastCharge, Duration(startTime), Duration(endTime));
    }

    /// <summary>Calendar times such as "2026-01-01T00:00:00"; one that is no time throws.</summary>
    [Command(Predicate = true)]
    public static bool IsServerTimeValid(string startTime, string endTime)
    {
        static DateTime Read(string text) => DateTime.Parse(text.Replace("T", " ", StringComparison.Ordinal), CultureInfo.InvariantCulture);
        return Read(startTime) <= Global.serverTime && Global.serverTime <= Read(endTime);
    }

    [Command(Predicate = true)]
    public static bool CheckUserLevel(int lowest, int highest) => Within(ANetModulesDataAtlas.userInfo.userLevel, lowest, highest);

    [Command(Predicate = true)]
    public static bool CheckVipLevel(int lowest, int highest) => Within(ANetModulesDataAtlas.vipInfo.level, lowest, highest);

    [Command(Predicate = true)]
    public static bool CheckCityCenterLevel(int lowest, int highest) =>
        Within(AGameTools.GetBuildingLevelWithBuildingId("CityCenter"), lowest, highest);

    [Command(Predicate = true)]
    public static bool CheckInjuredArmyCount(int lowest, int highest) =>
        Within(ArmyMgr.Instance.GetCountByState(AGameConst.ArmyState.injured), lowest, highest);

    [Command(Predicate = true)]
    public static bool CheckResourceCount(string resourceId, int lowest, int highest) =>
        Within(ANetModulesDataAtlas.CityStock(resourceId), lowest, highest);

    /// <summary>Arguments such as "channel0003160"; one without the prefix never matches.</summary>
    [Command(Predicate = true)]
    public static bool IsChannelIDIn(params string[] channels) => channels.Contains(ChannelPrefix + SDKMsg.Instance.ChannelId);

    [Command(CheckCount = false, Predicate = true)]
    public static bool IsCrossServer(int crossServerType) => (int)ANetModulesDataAtlas.isCrossServerWar == crossServerType;

    /// <summary>Reads the index and asks nothing of it.</summary>
    [Command(CheckCount = false, Predicate = true)]
    public static bool GetThisServerIndex(string index = "0")
    {
        _ = int.Parse(index, CultureInfo.InvariantCulture);
        return true;
    }

    [Command(CheckCount = false, Predicate = true)]
    public static int IsInMyServer() => 0;

    /// <summary>A banner that the page does not hold reads as sold out.</summary>
    [Command(Predicate = true)]
    public static bool IsShopItemSoldOut(string bannerId)
    {
        var limit = ANetModulesDataAtlas.chargesShopData.AllBanners.LastOrDefault(banner => banner.bannerId == bannerId)?.limitNum ?? 0;
        return ANetModulesDataAtlas.chargesShopLimitInfo.BannerLimitMapper.GetValueOrDefault(bannerId) >= limit;
    }

    /// <summary>True while some reward of the recharge activity has not been received.</summary>
    [Command(Predicate = true)]
    public static bool IsChargeRewardAllOver() =>
        ANetModulesDataAtlas.activityInfo.chargeRewardActivityInfo.chargeRewardInnerInfos
            .Any(tier => tier.rewardState != RewardState.received);

    private static long Duration(string text) => AGameTools.ToSecondsLong(text.Split('T')[1]);

    private static bool Within(long value, long lowest, long highest) => lowest <= value && value <= highest;
}
