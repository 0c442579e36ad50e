/*
 * Connects the lines on the world map to the rows of the march list. Events of a line start timers
 * under the march's id; the handlers set in RegisterTimers then find the rows with that id through
 * MarchRows and redraw their time or battle look. Changes of the troops themselves refresh the
 * list instead. ShowMarchList makes up for lines whose events came while the city was in view.
 */
namespace Vorlund.Client.Hud;

// The list of the player's troops outside the city, and the countdowns that move its bars.
public sealed partial class ViewHUDLogic
{
    public ListView expeditionQueueListView { get; private set; } = null!;

    /// <summary>Gives the row of a march that has started to fight its fighting look.</summary>
    public static void Switch2BattleState(WorldExpeditionLine? line, string timerId)
    {
        // A missing line, a line that is not fighting and an id without a row all leave the list
        // as it is.
        if (line is { isInBattle: true })
            MarchRows(timerId).FirstOrDefault()?.ShowBattle();
    }

    /// <summary>The rows that show the troop with this id.</summary>
    public static IEnumerable<HUDEventCellMapper> MarchRows(string timerId) =>
        Instance?.expeditionQueueListView.GetComponentsInChildren<HUDEventCellMapper>().Where(row => row.timerID == timerId) ?? [];

    /// <summary>
    /// Returns true once the line is gone or is fighting, and false while it still counts down,
    /// even if no row shows it. The timer's id must be a whole number as text, or the parse throws.
    /// </summary>
    public static bool UpdateExpeditionEveryFrame(GameTimer timer)
    {
        if (WorldExpeditionLine.GetPathWithKey(long.Parse(timer.databaseId, CultureInfo.InvariantCulture)) is not { } line)
            return true;
        if (MarchRows(timer.databaseId).FirstOrDefault() is not { } row)
            return false;

        if (line.isInBattle)
            row.ShowBattle();
        else
            row.ShowCountdown(timer, row.progressTime1);
        return line.isInBattle;
    }

    /// <summary>
    /// The four handlers for standing troops do the same work and differ only in the timer type
    /// they are registered for.
    /// </summary>
    public static bool UpdateCollectionTroopEveryFrame(GameTimer timer) => UpdateStandingRows(timer);

    public static bool UpdateUnionStrongHoldTroopEveryFrame(GameTimer timer) => UpdateStandingRows(timer);

    public static bool UpdateWorldCrystalTroopEveryFrame(GameTimer timer) => UpdateStandingRows(timer);

    public static bool UpdateWorldRelicTroopEveryFrame(GameTimer timer) => UpdateStandingRows(timer);

    public static bool UpdateCreationTroopEveryFrame(GameTimer timer)
    {
        foreach (var row in MarchRows(timer.databaseId))
            row.ShowCountdown(timer, row.progressTime2);
        return false;
    }

    public void OnOutsideTroopsChanged()
    {
        if (expeditionQueueListView.Adapter != null)
            expeditionQueueListView.RefreshData();
    }

    /// <summary>Fills the rows again in place.</summary>
    public void RefreshExpeditionQueueListView()
    {
        if (expeditionQueueListView.Adapter != null)
            expeditionQueueListView.Invalid();
    }

    public void OnPathCreate(WorldExpeditionLine line) => OnPathChangeEvent(line);

    public void OnPathChangeEvent(WorldExpeditionLine line)
    {
        // No timer starts while the city is in view; ShowMarchList adds the missing ones later.
        if (ASceneManager.isInCity)
            return;

        var march = line.linkExpedition;
        // Marches without the player get only the ModuleExpedition timer below; his own get all
        // three, of which HUDExpedition moves the row's bar.
        if (march.Contains(User.tavId))
        {
            GameTimerManager.Add(march.TimerId, march.countdownInfo, GameTimerType.HUDExpedition);
            GameTimerManager.Add(march.TimerId, march.countdownInfo, GameTimerType.AccelerateExpedition);
        }
        GameTimerManager.Add(march.TimerId, march.countdownInfo, GameTimerType.ModuleExpedition);
    }

    public void OnPathDestory(WorldExpeditionLine line) => OnOutsideTroopsChanged();

    /// <summary>
    /// A row's ResumeCountdown looks up HUDExpedition, HUDCollection and HUDCreation by the same
    /// types, so a type changed here must change there too.
    /// </summary>
    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.HUDExpedition, UpdateExpeditionEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.HUDCollection, UpdateCollectionTroopEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.HUDCreation, UpdateCreationTroopEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.HUDUnionStrongHold, UpdateUnionStrongHoldTroopEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.HUDWorldCrystal, UpdateWorldCrystalTroopEveryFrame);
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.HUDWorldRelic, UpdateWorldRelicTroopEveryFrame);
    }

    private static bool UpdateStandingRows(GameTimer timer)
    {
        // Rows of marching troops are passed over, because their own countdown writes to the same
        // label.
        foreach (var row in MarchRows(timer.databaseId).Where(row => !row.isInExpedition))
            row.ShowCountdown(timer, row.progressTime1);
        return false;
    }

    private void ShowMarchList()
    {
        expeditionQueueListView.Show<ViewHUDExpeditionTroopsAdapter>();

        // Lines that were drawn while the city was still in view have no countdowns yet.
        foreach (var line in WorldExpeditionLine.worldExpeditionLineList)
        {
            // ModuleExpedition is the type to test, since OnPathChangeEvent adds it for every
            // line, whoever marches.
            if (GameTimerManager.GetTimer(GameTimerType.ModuleExpedition, line.linkExpedition.TimerId) is null)
                OnPathCreate(line);
        }
    }

    private void SubscribeMarches()
    {
        ANotifications.OnOutsideTroopsChangedHandler += OnOutsideTroopsChanged;
        WorldExpeditionLine.OnCreateEvent += OnPathCreate;
        WorldExpeditionLine.OnChangeEvent += OnPathChangeEvent;
        WorldExpeditionLine.OnDestoryEvent += OnPathDestory;
    }

    /// <summary>
    /// Must mirror SubscribeMarches handler for handler: the events are static, and one left
    /// attached would keep this view alive and go on calling it.
    /// </summary>
    private void UnsubscribeMarches()
    {
        ANotifications.OnOutsideTroopsChangedHandler -= OnOutsideTroopsChanged;
        WorldExpeditionLine.OnCreateEvent -= OnPathCreate;
        WorldExpeditionLine.OnChangeEvent -= OnPathChangeEvent;
        WorldExpeditionLine.OnDestoryEvent -= OnPathDestory;
    }
}
