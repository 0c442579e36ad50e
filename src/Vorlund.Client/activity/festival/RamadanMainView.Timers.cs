/*
 * Turns the two remaining times in the festival's record into running timers and keeps the labels
 * in step with them. TimeRecord starts the timers, and the handlers that TimeRegist hangs on the
 * controller redraw the text as time passes and settle the view when a countdown ends. The view
 * attaches them before its first TimeRecord and detaches them when it is destroyed; each later
 * Initialized runs TimeRecord again with the record's current figures.
 */
namespace Vorlund.Client.Activities;

/// <summary>The festival's countdown and the countdown to the next free refresh of the slots.</summary>
public sealed partial class RamadanMainView
{
    public void TimeRecord()
    {
        if (ramadanInfo is not { } festival)
            return;
        if (festival.leftTime > 0)
        {
            leftTimer = new BuildingTimer { last = festival.leftTime };
            GameTimerManager.Add(GameTimerType.RamadanMainTimer, leftTimer, GameTimerType.RamadanMainTimer, this);
            leftRamadanTimeTxt?.Node.Parent?.SetActive(true);
        }

        // Also decides what RefreshWheelAwards sends: 0 when true, 1 when false. With 90 seconds
        // left it is false and a timer starts; at 0 there is nothing to count and the line is
        // hidden.
        canFree = festival.freeRefreshTime <= 0;
        if (!canFree)
        {
            leftFreeTimer = new BuildingTimer { last = festival.freeRefreshTime };
            GameTimerManager.Add(GameTimerType.RamadanFreeRefrehTimer, leftFreeTimer, GameTimerType.RamadanFreeRefrehTimer, this);
            ShowRefreshTime(VLTime.SecondsAsFormattedString(festival.freeRefreshTime));
        }
        else
        {
            ShowRefreshTime("");
        }
    }

    public void UpdateRamadanTimeFrame(GameTimer timer)
    {
        timeLeftStr = VLTime.SecondsAsFormattedString((long)Math.Max(0, timer.leftSeconds));
        leftRamadanTimeTxt?.Text = timeLeftStr;
        RamadanAwardView.instance.Live()?.SetTime(timeLeftStr);
    }

    public void RamadanTimeEnd()
    {
        leftRamadanTimeTxt?.Node.Parent?.SetActive(false);
        RamadanAwardView.instance.Live()?.Close();
        EventDispatcher.TriggerEvent(VX3EventName.ServerPaySuccess);
    }

    public void UpdateRamadanRefreshFrame(GameTimer timer)
    {
        timeRefreshLeftStr = VLTime.SecondsAsFormattedString((long)Math.Max(0, timer.leftSeconds));
        ShowRefreshTime(timeRefreshLeftStr);
    }

    /// <summary>Shows the time to the next free refresh under its price, and takes the line away while the refresh is free, so
    /// that "Free" stands alone in the middle of its column.</summary>
    private void ShowRefreshTime(string time)
    {
        refreshTimeTxt?.Text = time;
        refreshTimeTxt?.Node.SetActive(time.Length > 0);
    }

    /// <summary>
    /// Switches to the free state without reading the record again, setting the same nodes as
    /// InitializedBasic; canFree makes the next refresh request go out with 0.
    /// </summary>
    public void RamadanRefreshTimeEnd()
    {
        refreshTipTran?.SetActive(true);
        ShowRefreshTime("");
        refreshCostTran?.SetActive(false);
        freeRedPoint?.SetActive(true);
        canFree = true;
    }

    public void TimeRegist()
    {
        var controller = Controller;
        controller.RamadanTimeUpdateCall += UpdateRamadanTimeFrame;
        controller.RamadanEndTimeCall += RamadanTimeEnd;
        controller.RamadanRefreshTimeUpdateCall += UpdateRamadanRefreshFrame;
        controller.RamadanRefreshEndTimeCall += RamadanRefreshTimeEnd;
    }

    /// <summary>
    /// Mirrors TimeRegist one for one: a handler added there must be removed here, or the
    /// controller would go on calling a destroyed view.
    /// </summary>
    public void TimeUnRegist()
    {
        var controller = Controller;
        controller.RamadanTimeUpdateCall -= UpdateRamadanTimeFrame;
        controller.RamadanEndTimeCall -= RamadanTimeEnd;
        controller.RamadanRefreshTimeUpdateCall -= UpdateRamadanRefreshFrame;
        controller.RamadanRefreshEndTimeCall -= RamadanRefreshTimeEnd;
    }
}
