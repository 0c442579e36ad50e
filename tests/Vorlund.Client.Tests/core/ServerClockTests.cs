namespace Vorlund.Client.Tests;

public sealed class ServerClockTests : UITest
{
    private const long Now = 1_780_304_400;

    /// <summary>
    /// Until the first heartbeat's reply the clock counts up from midnight of year one: what is counted from it shows nothing,
    /// where it showed waits of some two thousand years, and negative ages.
    /// </summary>
    [Fact]
    public void WhatCountsFromTheServersClockShowsNothingUntilAHeartbeatHasSetIt()
    {
        GoldMineActivityInfo.Info.leftTime = (int)Now + 90;
        var troop = new WorldTroop { countdownInfo = new BuildingTimer { now = Now - 30 } };
        object?[] Read() =>
        [
            Global.SecondsUntil(Now + 600),
            GoldMineActivityInfo.Info.StartCountdown("GoldMine_HUD_StartTime"),
            VLTime.ServerTime2OfflineTime(Now - 25 * 3600),
            troop.CountdownAge,
            BaseSkinClock.Left(Now + 600 - BaseSkinClock.Now),
        ];

        Global.serverTime = Global.serverTime.AddSeconds(5);
        Assert.False(Global.IsServerTimeKnown);
        Assert.Equal([null, "", "", 0, ""], Read());

        Global.serverTime = AGameTools.ServerTime2HUDTime(Now);
        Assert.True(Global.IsServerTimeKnown);
        Assert.Equal(
            [600L, AGameTools.GetStringContentFormat("GoldMine_HUD_StartTime", "00:01:30"),
                AGameTools.GetStringContentFormat("alliance_shop_txt_day", 1), 30, "00:10:00"],
            Read());
    }
}
