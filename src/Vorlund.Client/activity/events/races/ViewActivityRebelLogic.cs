/*
 * Binds the rebel event's description, state, launch button and rankings button from
 * activityInfo.rebelExtraInfo. While the event runs, BindState attaches SetTimer to the event's
 * timer, which rewrites the state label with the time left. RefreshDialog detaches that handler
 * before it binds again, and the destroy callback detaches it at the end.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The rebels' summary: what the event is, how it stands, the call to arms that launches it when the server allows, and the
/// way to its rankings once both are there.
/// </summary>
public sealed class ViewActivityRebelLogic : UIViewDataBind
{
    public const string DialogName = "activityRebelView";
    /// <summary>
    /// Values of btnState: 0 lets the player launch, 2 hides the button, and any other value shows
    /// it greyed.
    /// </summary>
    private const int CanJoin = 0, Unavailable = 1, Hidden = 2;
    private const int BothRankings = 2;

    public static ViewActivityRebelLogic? instance;

    public RebelExtraInfo rebelExtraInfo = new();
    public Timer? timer;
    public Label? timerText;

    public static void RefreshDialog()
    {
        if (instance.Live() is not { } shown)
            return;
        // Has to come before the binding: if the event has ended meanwhile, a handler still
        // attached would write the countdown over the finished text.
        shown.timer?.RemoveFixedIntervalEvent(shown.SetTimer);
        shown.RefreshDataBind();
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!timerText.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerText);
        // The cast drops the fraction: 100 seconds in total with 40.5 elapsed shows 59.
        timerText.Text = AGameTools.GetStringContentFormat("over2", VLTime.SecondsAsFormattedString((long)(totalSeconds - elapsedSeconds), showZeroHour: true));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        // Reads the timer field when the panel is destroyed, so it detaches from the timer
        // BindState has found since, though the field may be null now.
        WhenDestroyed(() => timer?.RemoveFixedIntervalEvent(SetTimer));
        rebelExtraInfo = activityInfo.rebelExtraInfo;
    }

    /// <summary>The state's label holds the template's text, which a fill leaves as it is: the state is drawn over it here.</summary>
    protected override void StartEnd() => RefreshDataBind("activity_state");

    protected override void Bind(DataBind element)
    {
        // The record is fetched again for each element, so a refresh shows the latest one and
        // BindState uses the same activity id.
        var info = rebelExtraInfo = activityInfo.rebelExtraInfo;
        switch (element.key)
        {
            case "activity_desc":
                element.SetText(info.desc.ToI18NString());
                break;
            case "activity_state":
                BindState(element, (ActivityState)info.state);
                break;
            case "btn_join":
                element.SetActive(info.btnState != Hidden);
                AGameTools.MakeButtonGrayOrNormal(element.Button, info.btnState != CanJoin, canClick: false);
                // A button that cannot launch gets an empty action, so a tap on it sends nothing.
                element.OnClick(info.btnState == CanJoin ? () => ViewMainActivityCenterLogic.LuanchActivity(info.activityId) : () => { });
                break;
            case "btn_see":
                // Stays grey until exactly two rankings are in the list.
                AGameTools.MakeButtonGrayOrNormal(element.Button, activityInfo.activityRankInfoList.Count != BothRankings, canClick: false);
                break;
        }
    }

    private void BindState(DataBind element, ActivityState state)
    {
        switch (state)
        {
            case ActivityState.prepare:
                element.SetLocalized("notstart");
                break;
            case ActivityState.end:
                element.SetLocalized("complete2");
                break;
            case ActivityState.running:
                timerText = element.Text;
                // The timer is looked up by activity id and suffix, such as "42_tip" for activity
                // 42; when none is found, the label keeps its text.
                timer = TimerManager.GetTimerWithType(rebelExtraInfo.activityId.ToString(CultureInfo.InvariantCulture) + "_tip");
                timer?.AddFixedIntervalEvent(SetTimer);
                break;
        }
    }
}
