namespace Vorlund.Client.Guides;

// The state and the reporting of the one-time lessons and tips. Each is reported when it starts, not when it ends.
public sealed partial class BGuide
{
    /// <summary>Behind the account id, the setting that holds 1 once a battle against a level 3 monster was lost.</summary>
    public const string LEVEL_3_MONSTER_FAIL = "LEVEL_3_MONSTER_FAIL";

    private static readonly string[] IntrudingDialogs =
        ["allianceInviteEntrance", "facebook_Invitation", "giftView_new", "evaluateRewards_view"];

    public bool isMechCombineTeaching;

    public static void SendTriggerGuideComplete(string guideId)
    {
        Instance.happendList.Add(guideId);
        Report(guideId);
    }

    public bool IsTriggerGuideCompleted(string guideId) => happendList.Contains(guideId);

    /// <summary>
    /// Whether a lesson or tip may start: it has not been seen, no other is under way, and the forced tutorial is over with no
    /// later guide running, for a lesson that cut into a guide would leave it waiting for good.
    /// </summary>
    public bool IsLessonDue(string guideId) =>
        !IsTriggerGuideCompleted(guideId) && !IsGuideTriggering() && IsForceGuideOver() && !IsGuideRunning();

    public void SendTriggerGuideCompleteOnceTime(string guideId)
    {
        if (!IsTriggerGuideCompleted(guideId))
            SendTriggerGuideComplete(guideId);
    }

    public void SetTriggering()
    {
        CloseSpecialDialogWhenTriggerGuiding();
        TurnLesson();
        guideState = GuideState.triggering;
        SetPlayerInput(false);
    }

    public void CloseSpecialDialogWhenTriggerGuiding() => Array.ForEach(IntrudingDialogs, AUIManager.CloseDialog);

    public void TriggerGuideComplete()
    {
        TurnLesson();
        StopRoutine(stepStateMachine);
        ClearGuideMask();
        SetPlayerInput(true);
        ShowTaskArrow(true);
        SetTriggerComplete();
    }

    public void SetTriggerComplete() => guideState = GuideState.triggerComplete;

    public void KillTriggerGuide() => m_guideState = GuideState.kill;

    public void TriggerMechCombineOver()
    {
        if (isMechCombineTeaching)
            guideStep = GuideStep.step04;
    }

    public bool HasLevel3MonsterFailReport() => Settings.GetInt($"{ANetModulesDataAtlas.userInfo.tavId}{LEVEL_3_MONSTER_FAIL}") == 1;
}
