/*
 * Routes game timers to the callbacks and views that display them. The recycle and state handlers
 * go through ShowIfSelected, which lets only the selected building's timer reach the callback. The
 * land, crystal, fortress and relic handlers skip that check and call their callback or open view
 * directly. RegisterTimers attaches the recycle, union crystal and union fortress handlers to
 * their timer types.
 */
namespace Vorlund.Client.Alliances;

// Hands the time left to the territory panel that is open. Each method is a timer's frame handler, and never ends its timer.
public sealed partial class AllianceBuildingController
{
    /// <summary>A panel sets these while it is shown.</summary>
    public static Action<string>? TimeFrameCall, StateTimeFrameCall, LandTimeFrameCall;

    /// <summary>The selected alliance building, as the countdowns last saw it.</summary>
    public WorldUnionBaseBuilding? currUnionBuild;

    public static bool AllianceUnionBackTimeRefresh(GameTimer timer) => Instance.ShowIfSelected(timer, TimeFrameCall);

    /// <summary>The last tick may come before the countdown reaches zero, so its end shows zero too.</summary>
    public static void AllianceUnionBackTimeOver(GameTimer timer) => Instance.ShowIfSelected(timer, TimeFrameCall, ended: true);

    /// <summary>
    /// With no callback set this stops before ShowIfSelected, so currUnionBuild is not updated; the
    /// recycle handlers update it even when no panel listens.
    /// </summary>
    public static bool AllianceUnionStateTimeRefresh(GameTimer timer) =>
        StateTimeFrameCall is not null && Instance.ShowIfSelected(timer, StateTimeFrameCall);

    public static bool LandTimeRefresh(GameTimer timer)
    {
        LandTimeFrameCall?.Invoke(TimeLeft(timer));
        return false;
    }

    public static bool UnionCrystalResetRefresh(GameTimer timer)
    {
        AllianceManorView.Open?.refreshTimeCall?.Invoke(TimeLeft(timer), AllianceBuildingType.Crystal);
        WorldAllianceCrystalDetailView.Open?.UpdateFrameText(TimeLeft(timer));
        return false;
    }

    public static bool UnionFortressResetRefresh(GameTimer timer)
    {
        AllianceManorView.Open?.refreshTimeCall?.Invoke(TimeLeft(timer), AllianceBuildingType.Fort);
        return false;
    }

    /// <summary>
    /// The timer's databaseId goes along with the text, since nothing here checks which object the
    /// open view shows.
    /// </summary>
    public static bool WorldCrystalResetRefresh(GameTimer timer, string state)
    {
        WorldCityCrystalDetailView.Open?.refreshTimeCall?.Invoke(TimeLeft(timer), state, timer.databaseId);
        return false;
    }

    public static bool WorldRelicUIRefresh(GameTimer timer, string state)
    {
        WorldRelicDetailView.Open?.refreshTimeCall?.Invoke(TimeLeft(timer), state, timer.databaseId);
        return false;
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionBaseRecycleTimer, AllianceUnionBackTimeRefresh);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.UnionBaseRecycleTimer, AllianceUnionBackTimeOver);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UIViewUnionCrystalTimer, UnionCrystalResetRefresh);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UIViewUnionFortressTimer, UnionFortressResetRefresh);
    }

    /// <summary>
    /// The cast drops any fraction of a second, so the text counts whole seconds only.
    /// </summary>
    private static string TimeLeft(GameTimer timer) => VLTime.SecondsAsFormattedString((int)timer.leftSeconds);

    /// <summary>
    /// Records the selection before it compares ids, so currUnionBuild follows the selected
    /// building even when the timer belongs to another. With dataBaseId 42 selected, a timer whose
    /// databaseId is "42" is shown and one with "43" is not. If the selection is null or of another
    /// kind, currUnionBuild keeps its former value.
    /// </summary>
    private bool ShowIfSelected(GameTimer timer, Action<string>? show, bool ended = false)
    {
        if (ANetModulesDataAtlas.currentWorldObject
            is WorldUnionBaseBuilding selected and (WorldUnionFortress or WorldObjectUnionStorage or WorldUnionMine))
        {
            currUnionBuild = selected;
            if (timer.databaseId == $"{selected.dataBaseId}")
                show?.Invoke(ended ? VLTime.SecondsAsFormattedString(0) : TimeLeft(timer));
        }
        return false;
    }
}
