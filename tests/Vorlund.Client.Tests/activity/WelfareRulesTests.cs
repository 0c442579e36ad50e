using Vorlund.Client.Activities;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tests;

/// <summary>When a sign-in day can be claimed, how the wheel lays out and stops, and what the chest's turns cost.</summary>
public sealed class WelfareRulesTests : GameTest
{
    [Theory]
    [InlineData(3, 0, 7, true)]
    [InlineData(3, 1, 7, false)]
    [InlineData(7, 0, 7, false)]
    [InlineData(0, 0, 0, false)]
    public void ADayCanBeSignedOnlyWhileTodayIsOpenAndDaysAreLeft(int signed, int today, int days, bool expected)
    {
        signInRewardMapper[NewActivitySignInLogic.Week] = Calendar(signed, today, days);
        Assert.Equal(expected, NewActivitySignInLogic.GetCanReceive());
    }

    [Fact]
    public void TheMonthNeedsItsOwnCalendarAndNothingCanBeSignedOnACrossServer()
    {
        signInRewardMapper[NewActivitySignInLogic.Week] = Calendar(0, 0, 7);
        Assert.False(ViewMonthSignLogic.GetCanReceive());
        signInRewardMapper[NewActivitySignInLogic.Month] = Calendar(4, 0, 30);
        Assert.True(ViewMonthSignLogic.GetCanReceive());
        isCrossServerWar = AGameConst.CrossServerType.CrossAfter;
        Assert.False(NewActivitySignInLogic.GetCanReceive() || ViewMonthSignLogic.GetCanReceive());
    }

    [Theory]
    [InlineData(0, 10, 10, 0)]
    [InlineData(0, 11, 11, 0)]
    [InlineData(5, 3, 10, 0)]
    [InlineData(4, 4, 22, 1)]
    [InlineData(11, 8, 22, 1)]
    [InlineData(11, 10, 11, 0)]
    public void TheLightGoesRoundOnceMoreWhenTheStopIsNineSlotsAheadOrLess(int lit, int stop, int steps, int rounds) =>
        Assert.Equal((steps, rounds), ViewLuckyTurnTabelLogic.SlowDown(lit, stop));

    [Fact]
    public void TheWheelsFirstEntryAlwaysEndsInTheLastSlot()
    {
        string[] entries = [.. Enumerable.Range(0, ViewLuckyTurnTabelLogic.Slots).Select(slot => $"item,prize{slot},1:10")];
        for (var seed = 0; seed < 20; seed++)
        {
            var slots = ViewLuckyTurnTabelLogic.Shuffled(entries, new Random(seed));
            Assert.Equal(entries[0], slots[^1]);
            Assert.Equal(entries.Order(), slots.Order());
        }
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 1L)]
    [InlineData(2, 2L)]
    [InlineData(8, 128L)]
    [InlineData(9, null)]
    public void EachTurnOfTheChestAfterTheFirstCostsTwiceTheOneBefore(int opened, long? price) =>
        Assert.Equal(price, ViewLuckyChestLogic.PriceAfter(opened));

    private static SignInRewardInfo Calendar(int signed, int today, int days)
    {
        var calendar = new SignInRewardInfo { checkCount = signed, isChecked = today };
        for (var day = 0; day < days; day++)
            calendar.checkMapper[day] = $"day{day}";
        return calendar;
    }
}
