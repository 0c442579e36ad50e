/*
 * Shows the buff whose id Open has put into the adapter's static citybuffId. The texts, the item
 * list, the timer lookup and the guide check all depend on that id, so it has to be set before the
 * view is shown. StartBegin creates the countdown that RefreashDialog, first called from StartEnd,
 * attaches to the running timer.
 */
using static Vorlund.Client.Player.ViewCityBuffPropAdapter;

namespace Vorlund.Client.Player;

/// <summary>Offers the items of one kind of city buff, under the time that it has left.</summary>
public sealed class ViewCityBuffPropLogic : UIViewDataBind
{
    private const string QueueLesson = "triggerGuide_buildingQueue";

    public static ViewCityBuffPropLogic? instance;

    private CountdownDisplay countdown = null!;

    public static void Open(string buffId)
    {
        citybuffId = buffId;
        AUILogic.ShowView("CityBuffPropView");
    }

    public void RefreashDialog()
    {
        var timer = TimerManager.GetTimerWithType(citybuffId);
        this["title"].SetLocalized(ShownBuff.buffName);
        this["buff_prompt"].SetLocalized(ShownBuff.buffTip);
        this["buff_picture"].SetIcon(ShownBuff.buffIcon);
        this["buffProp_list"].Inside<ListView>().Reload<ViewCityBuffPropAdapter>();
        // A buff that is not running has no timer, and its time panel stays hidden.
        this["panel_time"].SetActive(timer is not null);
        countdown.Follow(timer, () => this["panel_time"].SetActive(false));
    }

    protected override void StartBegin()
    {
        instance = this;
        countdown = new CountdownDisplay(this["buff_time"].Text, this["buffTime_progressBar"].Slider, "over");
        WhenDestroyed(countdown.Stop);
    }

    protected override void StartEnd() => RefreashDialog();

    protected override void OnStart()
    {
        // Only the extra builder queue has a lesson here. Its completion is sent right after the
        // guide is triggered, not when the player finishes it.
        if (citybuffId != ExtraQueue.BuffId || !BGuide.Instance.IsLessonDue(QueueLesson))
            return;

        BGuide.Instance.TriggerGuideUnlockBuildingQueue();
        BGuide.Instance.SendTriggerGuideCompleteOnceTime(QueueLesson);
    }
}
