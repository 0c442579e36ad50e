/*
 * Checks two timer systems against simulated time: GameTimerManager, which keys its timers by kind
 * and id and reports through delegates registered per kind, and the ticking timers made by
 * TimerManager and Timer. The constructor puts a manager on a new node and registers begin and end
 * delegates that write into the shared list of calls. A test sets timers, moves the clock with
 * Advance and then reads from that list what fired and in which order.
 */
namespace Vorlund.Client.Tests;

public sealed class TimerTests : GameTest
{
    private const string Kind = "test";

    private readonly List<string> calls = [];

    public TimerTests()
    {
        new Node("timers").AddComponent<GameTimerManager>();
        GameTimerManager.AddBeginDelegateFunc(Kind, timer => calls.Add("begin " + timer.databaseId));
        GameTimerManager.AddEndDelegateFunc(Kind, timer => calls.Add("end " + timer.databaseId));
    }

    [Fact]
    public void AGameTimerCountsFromTheServersRecordAndEndsOnce()
    {
        int intervals = 0;
        // The result is false at every call, since the count is never negative; only the number of
        // calls matters here.
        GameTimerManager.AddFixedIntervalDelegateFunc(Kind, _ => ++intervals < 0);
        // Of the 10 seconds, 107 - 100 = 7 are gone and 3 are left: after 1.5 more the text shows
        // 00:00:01, and after 4.5 the timer has ended.
        var record = new BuildingTimer { start = 100, now = 107, last = 10 };
        var timer = GameTimerManager.Add("a", record, Kind);

        Advance(1.5);
        Assert.Equal("00:00:01", timer.GetTimeFormatString());
        Assert.InRange(intervals, 4, 6);

        Advance(3);
        Assert.Equal(["begin a", "end a"], calls);
        Assert.True(record.isEnd);
        Assert.Null(GameTimerManager.GetTimer(Kind, "a"));
    }

    [Fact]
    public void AddingAgainRebindsAndCancelsARemoval()
    {
        GameTimerManager.Add("a", Lasting(10), Kind, "old view");
        Advance(0.1);
        GameTimerManager.Remove(Kind, "a");
        // Adding the key before the next frame takes back the removal, so no "end a" is heard, and
        // no second "begin a" either.
        GameTimerManager.Add("a", Lasting(60), Kind, "new view");
        Advance(0.1);

        var timer = GameTimerManager.GetTimer(Kind, "a")!;
        Assert.Equal((60, "new view"), (timer.last, timer.userData));
        Assert.Equal(["begin a"], calls);
    }

    [Fact]
    public void AnEndHandlerMayRearmItsKeyAndRemoveOthers()
    {
        // The handler changes the table while the manager is ending a timer: it adds its own key
        // anew and removes another, and both must hold.
        GameTimerManager.AddEndDelegateFunc("daily", _ =>
        {
            GameTimerManager.Add("d", Lasting(86400), "daily");
            GameTimerManager.Remove(Kind, "a");
        });
        GameTimerManager.Add("a", Lasting(60), Kind);
        GameTimerManager.Add("d", Lasting(1), "daily");
        Advance(2);

        Assert.Equal(["begin a", "end a"], calls);
        Assert.Equal(86400, GameTimerManager.GetTimer("daily", "d")!.last);
    }

    [Fact]
    public void ATickTimerWhoseRoutineWasStoppedTicksAgainWhenItIsSetAnew()
    {
        TimerManager.SetNoBuildingTimer(Lasting(60), "buff").AddTimerDoneEvent(() => calls.Add("done"));
        // The timer is still in the table but nothing drives it now. Setting it again must start a
        // new routine and keep the done handler added before.
        ACoroutineManager.StopAllCoroutineTask();
        TimerManager.SetNoBuildingTimer(Lasting(1), "buff");

        Advance(3);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void ATickTimerEndsASecondAfterZeroAndLeavesTheTable()
    {
        TimerManager.SetNoBuildingTimer(Lasting(2), "buff").AddTimerDoneEvent(() => calls.Add("done"));

        // A timer of 2 seconds is still silent at 2.8 and done by 3.2.
        Advance(2.8);
        Assert.Empty(calls);
        Advance(0.4);
        Assert.Equal(["done"], calls);
        Assert.Null(TimerManager.GetTimerWithType("buff"));
    }

    [Fact]
    public void AStoppedTickTimerTicksAgainWhenReusedButOnlyOnceAFrame()
    {
        var timer = Timer.create("t", 0, 0, 5);
        timer.StopTick();
        Assert.Same(timer, Timer.create("t", 0, 0, 5));
        List<double> elapsed = [];
        timer.AddEveryFrameEvent((seconds, _) => elapsed.Add(seconds));

        Advance(1);

        Assert.InRange(elapsed[^1], 0.9, 1.1);
        // Two routines ticking the same timer would report the same elapsed time twice in a frame,
        // which Distinct would drop.
        Assert.Equal(elapsed.Distinct(), elapsed);
    }

    private static BuildingTimer Lasting(long seconds) => new() { last = seconds };
}
