using Vorlund.Client.Activities;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The week calendar with its red point, and the leader assessment.</summary>
public sealed class CalendarJourneys
{
    private const string Calendar = "activity_WeekCalendar";

    [Fact]
    public void TheCalendarListsTheWeeksEventsAndItsRedPointWaitsForTheNextWeek()
    {
        using var pilot = GamePilot.Start("veteran");
        var calendar = ActivityWeekCalendarView.weekCalendarInfo;
        Assert.Equal(7, calendar.dayCount);
        Assert.True(ActivityWeekCalendarView.hasRedHint);

        pilot.Tap("moreBtn");
        Assert.True(pilot.Has("WeekCalendarTag"));
        pilot.Tap("WeekCalendarbtn");
        pilot.Wait(Calendar);
        Assert.False(ActivityWeekCalendarView.hasRedHint);
        var today = calendar.curDayIndex.ToString();
        Assert.True(pilot.Has("select" + today));
        Assert.Single(Enumerable.Range(1, 7), day => pilot.Has("select" + day));

        var first = calendar.dayList[calendar.curDayIndex - 1].actList[0];
        Assert.Equal(first.actName, pilot.Text($"ac{today}1"));
        pilot.Tap($"activity{today}1");
        pilot.Wait("activity_Tips_activityInfo");
        Assert.Equal(first.actName, pilot.Text("name"));
        Assert.Contains("starts at", pilot.Text("timeNum"));
        pilot.Back();

        // An event under way since an earlier day tells the day on which it started, not the day on which it is listed.
        var (day, row) = Enumerable.Range(1, 7).SelectMany(day => Enumerable.Range(1, ActivityWeekCalendarView.Rows)
                .Select(row => (day, row)))
            .First(shown => calendar.dayList[shown.day - 1].actList is var listed && shown.row <= listed.Count
                && listed[shown.row - 1].startTime < calendar.dayList[shown.day - 1].dayTime);
        var running = calendar.dayList[day - 1].actList[row - 1];
        pilot.Tap($"activity{day}{row}");
        pilot.Wait("activity_Tips_activityInfo");
        var started = GameUtility.ConvertLongToDateTime(running.startTime);
        Assert.Equal(started.ToString("MM/dd", CultureInfo.InvariantCulture) + "  starts at "
            + started.ToString("HH:mm", CultureInfo.InvariantCulture), pilot.Text("timeNum"));
        pilot.Back();
        pilot.Back();

        // A calendar of the same week leaves the red point off; the next week's sets it again, and the "more" button counts it
        // at once.
        pilot.Advance(24 * 3600);
        Assert.False(ActivityWeekCalendarView.hasRedHint);
        pilot.Advance(7 * 24 * 3600);
        Assert.True(ActivityWeekCalendarView.hasRedHint);
        Assert.Equal($"{ViewHudMoreLogic.GetMoreUnreadNum()}", pilot.Text("moreBtn_num"));
    }

    /// <summary>
    /// An event's tip shows the rewards that its own panel lists, one slot an item, where every event's tip but the season's
    /// stages showed none; an event that rewards nothing, as the coffee house that sells its buffs, shows no slot.
    /// </summary>
    [Fact]
    public void AnEventsTipShowsTheRewardsOfItsPanel()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("moreBtn");
        pilot.Tap("WeekCalendarbtn");
        pilot.Wait(Calendar);
        var calendar = ActivityWeekCalendarView.weekCalendarInfo;
        (int Day, int Row, WeekCalendarInfo_Day_Activity Entry) Listed(string name) => Enumerable.Range(1, 7)
            .SelectMany(day => calendar.dayList[day - 1].actList.Take(ActivityWeekCalendarView.Rows)
                .Select((entry, row) => (day, row + 1, entry)))
            .First(shown => shown.entry.actName == name);

        var war = Listed("Crystal War");
        pilot.Tap($"activity{war.Day}{war.Row}");
        pilot.Wait("activity_Tips_activityInfo");
        var items = war.Entry.actRewards.Split(',');
        Assert.Equal(5, items.Length);
        Assert.Contains("#add_gold_1K#", items[0], StringComparison.Ordinal);
        Assert.All(Enumerable.Range(1, 5), slot => Assert.True(pilot.Has("itemIconBg_" + slot)));
        pilot.Back();

        var coffee = Listed("Coffee House");
        Assert.Equal("", coffee.Entry.actRewards);
        pilot.Tap($"activity{coffee.Day}{coffee.Row}");
        pilot.Wait("activity_Tips_activityInfo");
        Assert.DoesNotContain(Enumerable.Range(1, 5), slot => pilot.Has("itemIconBg_" + slot));
    }

    /// <summary>
    /// The calendar opened from the newcomers' events, not from the "more" menu, takes its count off the "more" button as it
    /// opens, where the button kept it until its menu was opened and closed again, one more than the menu showed.
    /// </summary>
    [Fact]
    public void TheCalendarOpenedFromAnEventCentreTakesItsCountOffTheMoreButton()
    {
        using var pilot = GamePilot.Start("new");
        Assert.True(ActivityWeekCalendarView.hasRedHint);
        var waiting = ViewHudMoreLogic.GetMoreUnreadNum();
        Assert.Equal($"{waiting}", pilot.Text("moreBtn_num"));

        pilot.Tap("newPlayerActivity");
        pilot.Wait(ViewMainActivityCenterLogic.NewPlayerView);
        pilot.Tap("btn_week");
        pilot.Wait(Calendar);
        Assert.Equal($"{waiting - 1}", pilot.Text("moreBtn_num"));
        pilot.Back();
        pilot.Back();
        Assert.Equal($"{waiting - 1}", pilot.Text("moreBtn_num"));
        Assert.Equal(waiting - 1, ViewHudMoreLogic.GetMoreUnreadNum());
    }

    /// <summary>
    /// The open assessment shows a target met as soon as it is: members who join meanwhile meet the first there and then,
    /// where the targets stayed as the login had sent them until the next login or the week's renewal.
    /// </summary>
    [Fact]
    public void ALeaderMeetsTheAssessmentsTargetsAndAppliesOnceForItsReward()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("leaderCheck");
        pilot.Wait(ViewLeaderCheckView.DialogName);
        Assert.Contains("Ends in", pilot.Text(ViewLeaderCheckView.DialogName));
        pilot.Tap("btn_apply");
        Assert.Contains("Both targets", pilot.Text("generalTips"));
        Assert.True(pilot.IsShown(ViewLeaderCheckView.DialogName));
        // Colours as their hex texts, which leave out the rounding of their parts.
        string Shown(string target) => $"{pilot.Find(target).Require<Label>().Color with { A = 1 }}";
        Assert.Equal($"{ViewLeaderCheckView.UnmetText}", Shown("text_abosstips1"));

        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            foreach (var neighbour in player.Realm.Neighbours.Where(neighbour => neighbour.Alliance() is null).Take(3).ToList())
                neighbour.Enter(alliance);
        });
        Assert.All(ViewLeaderCheckView.leaderCheckData!.curMsg, target => Assert.True(target.isOK));
        Assert.Equal($"{ViewLeaderCheckView.MetText}", Shown("text_abosstips1"));
        var gold = Vorlund.Client.Data.ANetModulesDataAtlas.userInfo.money;
        pilot.Tap("btn_apply");
        Assert.False(pilot.IsShown(ViewLeaderCheckView.DialogName));
        Assert.Equal(gold + 500, Vorlund.Client.Data.ANetModulesDataAtlas.userInfo.money);

        pilot.Tap("leaderCheck");
        pilot.Wait(ViewLeaderCheckView.DialogName);
        Assert.Equal("Claimed", pilot.Text("text_btn_apply"));
        Assert.True(pilot.Has("panel_1") && !pilot.Has("panel_2"));
    }
}
