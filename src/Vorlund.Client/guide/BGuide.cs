namespace Vorlund.Client.Guides;

/// <summary>
/// The forced tutorial: starts each Guide row when its trigger holds, follows its script and reports it to the server.
/// It also hosts the one-time lessons that features start.
/// </summary>
public sealed partial class BGuide : GuideDriver
{
    public const string FIRST_FORCE_GUIDE = "FTUE_PHASE_0001";
    public const string LAST_FORCE_GUIDE = "FTUE_PHASE_0099";
    public const string FOLLOW_EXPEDITION = "FTUE_PHASE_0097";
    public const string FIGHT_CG_GUIDE = "FTUE_PHASE_0098";
    public const string SERVER_CLOSE_GUIDE = "server_close_guide";

    private const int ForcedGuide = 1;
    private const float guideInterval = 0.5f;
    private const string TutorialEndTracked = "AdjustLastGuide";

    private static BGuide? instance;

    /// <summary>The guides still to come, in their order.</summary>
    public readonly OrderedDictionary<string, Guide> guideMapper = [];

    /// <summary>
    /// The guides, lessons and tips already seen: the very list of the player's record, but for those in <see cref="ledAgain"/>.
    /// </summary>
    public List<string> happendList = [];

    /// <summary>Guides that the player's record holds as seen, and that the tutorial leads to again until they are done anew.</summary>
    public readonly HashSet<string> ledAgain = [];

    /// <summary>The guide to try first, as named by the one before it.</summary>
    public string spawnGuideId = "";
    public Guide? activeGuide;

    /// <summary>Marks the next march request as the tutorial's.</summary>
    public bool guideExpedition;

    private GuideState m_guideState;
    private Tween? activeGuideCompleteSequence;

    public static BGuide Instance => instance = instance.Live() ?? CreateDriver<BGuide>();

    /// <summary>The tutorial's driver while it exists; asking makes none.</summary>
    public static BGuide? Running => instance.Live();

    /// <summary>Nothing leaves kill, and none is left only by starting the tutorial or a lesson.</summary>
    public GuideState guideState
    {
        get => m_guideState;
        set
        {
            var isStuck = m_guideState == GuideState.kill
                || (m_guideState == GuideState.none && value is not (GuideState.start or GuideState.triggering));
            if (!isStuck)
                m_guideState = value;
        }
    }

    public static void SendGuideCompletedMessage(Guide guide) => SendGuideCompletedMessage(guide.id);

    public static void SendGuideCompletedMessage(string guideId)
    {
        Report(guideId);
        if (guideId == LAST_FORCE_GUIDE && Settings.GetInt(TutorialEndTracked) == 0)
            TrackTutorialEnd();
        ADebug.Log("Guide sendComplete id = {0}", guideId);
    }

    public bool IsGuideRunning() => guideState is GuideState.running or GuideState.hangup or GuideState.waitResponse;

    public bool IsGuideTriggering() => guideState is GuideState.triggering or GuideState.kill;

    public bool IsGuideStateNone() => guideState == GuideState.none;

    public bool IsGuidePause() => guideState == GuideState.pause;

    public bool IsGuideWaitResponse() => guideState == GuideState.waitResponse;

    public bool IsForceGuideOver() => ANetModulesDataAtlas.userInfo.HappenedGuideList.Contains(LAST_FORCE_GUIDE);

    /// <summary>The server has no way to close the guides.</summary>
    public bool IsServerCloseGuide() => false;

    /// <summary>Lines up the forced guides that the account has not seen.</summary>
    public void Init()
    {
        guideState = GuideState.none;
        guideMapper.Clear();
        happendList = ANetModulesDataAtlas.userInfo.HappenedGuideList;
        var unseen = ADataAtlasManager.GetRows<Guide>().Where(guide => guide.weak == ForcedGuide && !happendList.Contains(guide.id));
        foreach (var guide in unseen.OrderBy(guide => guide.guideOrder))
            guideMapper.Add(guide.id, guide);
    }

    public void StartGuide()
    {
        if (IsGuideStateNone())
        {
            guideState = GuideState.start;
            Enabled = true;
            if (!IsForceGuideOver())
                return;
        }

        SetPlayerInput(true);
    }

    public void StopGuide()
    {
        guideState = GuideState.pause;
        StopAllRoutines();
    }

    /// <summary>Forgets the account's guides, for the return to the login.</summary>
    public void Clear()
    {
        guideState = GuideState.none;
        guideStep = GuideStep.prepare;
        guideMapper.Clear();
        ledAgain.Clear();
        TurnLesson();
        StopAllRoutines();
        Enabled = false;
        ClearGuideMask();
    }

    public void AddHappendGuideId(string guideId)
    {
        if (!happendList.Contains(guideId))
            happendList.Add(guideId);
    }

    public void RemoveGuideWithId(string guideId) => guideMapper.Remove(guideId);

    /// <summary>Treats guides as seen, without telling the server.</summary>
    public void PassOver(params string[] guideIds)
    {
        Array.ForEach(guideIds, AddHappendGuideId);
        Array.ForEach(guideIds, RemoveGuideWithId);
    }

    private static void Report(string guideId) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_GUIDE_COMPLETED, stream => stream.WriteString16(guideId));

    private static void TrackTutorialStart()
    {
        Track("GuideStarted", "fb_mobile_start_tutorial");
        FCMManager.LogEventTutorialBegin();
    }

    private static void TrackTutorialEnd()
    {
        Settings.Set(TutorialEndTracked, 1);
        Settings.Save();
        Track("GuideEnd", "fb_mobile_tutorial_completion");
        FCMManager.LogEventTutorialEnd();
    }

    private static void Track(string eventName, string socialEventName)
    {
        AdjustManager.TrackEvent(eventName);
        YandexManager.Instance.TrackEventOnce(eventName);
        FacebookLogEvent.LogEvent(socialEventName);
    }
}
