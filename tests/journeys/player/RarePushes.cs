/*
 * Writes server messages by hand, field by field, sends them through the pilot, and then reads the
 * client's shared static state to see what they left there. Order and width of the fields matter,
 * since the client reads them back by position. The tests that move cities enter the world first,
 * as they compare against the map and the current city.
 */
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Journeys;

/// <summary>Pushes that the local server has no cause to send. The pilot fails on any byte left unread.</summary>
public sealed class RarePushes : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts its own game and
    /// Dispose ends it.
    /// </summary>
    private readonly GamePilot pilot = GamePilot.Start("veteran");

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void RecordsAreReadWholeAndTheirCountdownsRun()
    {
        // The argument of Timer is written before Timer appends its own fields, so the timer
        // follows both tech records. The 4 at the very end is the number read back under army.
        pilot.Push(NTC_DTCD_ROLE_SKILL, push => Timer(push.Int32(2).String16("Tech1").Int32(3).Byte(5).Byte(0)
            .String16("Tech171").Int32(1).Byte(6).Byte(2)).Int32(1).Byte(5).Int32(4));
        Assert.Equal(4, roleSkillInfo.skillPointDic[AGameConst.SkillType.army]);
        Assert.NotNull(TimerManager.GetTimerWithType("Tech171"));

        pilot.Push(NTC_DTCD_DAILY_TASK, push => push.Int64(3600).Int32(20).Int32(1).String16("box").Byte(1)
            .Int32(1).String16("daily").Int32(0).Int32(2).Byte(1));
        pilot.Push(NTC_DTCD_ROLE_SIGN, push => push.Int32(1).Int32(3).Byte(1).Int32(1).Int32(4).String16("food:5"));
        pilot.Push(NTC_DTCD_ROLE_DAILY_ONLINE, push => Timer(push.String16("0")).Byte(0));
        // The inner call writes first: the big card with 30 days, then the small one with 7.
        // Finding 7 in smallDays shows that the first card was read to its exact end.
        pilot.Push(NTC_DTCD_MONTH_CARD_INFO, push => Card(Card(push, "big", 30), "small", 7));
        pilot.Push(NTC_DTCD_ADVERTISEMENT,
            push => push.Int32(1).Int32(5).Int32(1).String16("sale").String16("icon").Int32(2).String16("9"));
        pilot.Push(NTC_DTCD_LEADER_CHECK_DATA,
            push => push.Byte(1).Int64(0).Int64(90).Int64(30).Int32(2).Int32(1).String16("aim").Byte(1).Byte(0));
        pilot.Push(
            NTC_DTCD_ROLE_BLACKLIST, push => push.Int32(1).Int64(7).String16("Bore").Byte(0).Byte(3).Int64(2).String16("Embers"));
        pilot.Push(MODULE_PLAYER_SIGHT, push => push.Int32(1).Int32(42));
        pilot.Push(MODULE_WORLD_OBJECT_CHANGE, push => push.Int32(42));
        pilot.Push(NTC_DTCD_ACTVT_BUFF, push => push.Int32(500));
        Assert.NotNull(TimerManager.GetTimerWithType(MissionList.DailyTimerName));
        Assert.NotNull(TimerManager.GetTimerWithType(LeaderCheckData.TimerKey));
        Assert.Equal(("food:5", 7), (signInRewardMapper[1].checkMapper[4], monthCardInfo.smallDays));
        Assert.Equal(AdType.shop, advertiseInfoList.Single().advertiseBannerList.Single().adType);
        Assert.Equal(("Embers", 500), (blackList.Single().unionName, userInfo.newMechTrialsBuff_SoldierNum));
        // 4000 goes past the longest time pushed, the daily task's 3600, so the countdowns run out
        // while the pilot is still watching.
        pilot.Advance(4000);

        static WireWriter Timer(WireWriter push) => push.String16("timer").Int64(100).Int64(60).Int64(100);

        static WireWriter Card(WireWriter push, string name, int days) =>
            push.String16(name).Int32(days).Int32(1).Int32(2).Int32(1).String16("about");
    }

    /// <summary>
    /// A move of the player's own city to a place off the map, as a garbled push brings, leaves the city where it stands: the
    /// camera flew after it out of the map, and the coordinates of five figures ran out of the main screen's box.
    /// </summary>
    [Fact]
    public void AMoveOfTheCityOffTheMapLeavesItWhereItStands()
    {
        pilot.EnterWorld();
        var home = CurrentCity!.position;
        var (width, height) = (MapTool.worldMapCalcWidth, MapTool.worldMapCalcHeight);
        // One position beyond the count of tiles, one below zero, and the largest int, which
        // overflows if anything is added to it. All are held against the same home, so a drift by
        // an earlier one would show too.
        foreach (var position in new[] { width * height + 699, -1, int.MaxValue })
        {
            pilot.Push(NTC_DTCD_CITY_NEED_MOVE, push => push.Int64(userInfo.tavId).Int32(currentCityId).Int32(position));
            pilot.Advance(3);
            Assert.Equal(home, CurrentCity.position);
            Assert.False(MapTool.IsTileOutOfBound(ViewHUDLogic.Instance!.cameraTilePos), $"{ViewHUDLogic.Instance.cameraTilePos}");
        }
    }

    [Fact]
    public void ALossOfPowerShowsAtOnceAMovedCityLeavesTheMapAndAKickLeadsToTheLogin()
    {
        pilot.Push(MODULE_ROLE_FREQUENT_VARIABLES, push => push.Int64(123));
        Assert.Equal("123", pilot.Find("fighting_num1").GetComponent<Label>()!.Text);

        pilot.EnterWorld();
        var map = AWorldMapLogic.Instance;
        var neighbour = map.worldObejctDic.Values.OfType<WorldPlayerCity>().First(city => !city.ownplayerInfo.IsSelf);
        // The position is the one the server already holds for the city; the client must still
        // drop its object from the map.
        var position = pilot.OnServer(player => player.Realm.FindPlayer(neighbour.ownplayerInfo.tavId)!.City().Position);
        pilot.Push(NTC_DTCD_CITY_NEED_MOVE, push => push.Int64(neighbour.ownplayerInfo.tavId).Int32(1).Int32(position));
        Assert.DoesNotContain(neighbour.dataBaseId, map.worldObejctDic.Keys);

        // Kept to compare by reference: the kick alone leaves the connection in place, and only
        // confirming the message leads to a new one. This comes last because it ends the session.
        var connection = ANetManager.socket;
        pilot.Push(NTC_DTCD_KICK_ROLE, _ => { });
        Assert.Same(connection, ANetManager.socket);
        pilot.Tap("text:OK");
        pilot.WaitForGame();
        Assert.NotSame(connection, ANetManager.socket);
    }
}
