using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Guides;

// How a guide is chosen, started and completed.
public sealed partial class BGuide
{
    /// <summary>Whether a guide that ended during the tutorial holds the input for the next, which has not started yet.</summary>
    private bool isInputHeldForNext;

    /// <summary>Counts the lessons begun and ended; the callbacks that a lesson hands out act only until the count moves on.</summary>
    private int lessonTurn;

    /// <summary>
    /// The callback, bound to the lesson that runs now: once that lesson has ended, or the next has begun, it does nothing. A
    /// step's callback can come long after its lesson, as a tap on a bubble that a lesson pointed at and then ended without,
    /// by its skip condition, when the bubble shows again; it would end whatever lesson ran by then, and lock the input.
    /// </summary>
    [return: NotNullIfNotNull(nameof(callback))]
    public Action? ForThisLesson(Action? callback)
    {
        if (callback is null)
            return null;
        var turn = lessonTurn;
        return () =>
        {
            if (turn == lessonTurn)
                callback();
        };
    }

    /// <summary>Ends the running lesson from a callback of its own; a late one, from a lesson gone by, does nothing.</summary>
    private Action EndsThisLesson => ForThisLesson(CloseAndComplete);

    private void TurnLesson() => lessonTurn++;

    public void ActiveGuideStart()
    {
        var guide = activeGuide ?? throw new InvalidOperationException("No guide is active.");
        isInputHeldForNext = false;
        TurnLesson();
        activeGuideCompleteSequence?.Kill();
        AGameTools.SendEventRecord(AGameTools.EventRecordType.reach_guide_point, guide.id);

        // The guide takes the screen from a task's run, whose mask and arrow would stand beside its own. The run gives the input
        // back as it ends, so that the input's watchdog is not armed, and the guide takes it at once.
        if (TaskGuide.Running is { } run && !run.IsGuideStop())
            run.BreakTaskGuide(true);
        SetPlayerInput(false);
        ShowTaskArrow(false);
        guideStep = GuideStep.prepare;
        RunModules(guide);
        if (guide.id == FIRST_FORCE_GUIDE)
            TrackTutorialStart();
    }

    /// <summary>During the forced tutorial the input stays locked until the next guide frees it.</summary>
    public void ActiveGuideComplete() => EndActiveGuide(isDone: true);

    /// <summary>
    /// Ends the running guide without counting it as done, and runs the guide that leads to it again first, then this one.
    /// A guide that waits for the server counts as done once its request is asked for: an upgrade that the server refused,
    /// or that was called off, before the next login leaves its free finish with nothing to finish, and the talk after it
    /// would tell of a Command Centre grown when it had not. Without such a guide before it, the running one simply ends.
    /// </summary>
    public void GoBackToTheGuideBefore()
    {
        var guide = activeGuide;
        var before = guide is null
            ? null
            : ADataAtlasManager.GetRows<Guide>().FirstOrDefault(row => row.weak == ForcedGuide && row.spawns == guide.id);
        if (guide is null || before is null)
        {
            ActiveGuideComplete();
            return;
        }

        ADebug.Log("Guide {0} goes back to {1}", guide.id, before.id);
        if (happendList.RemoveAll(id => id == before.id) > 0)
            ledAgain.Add(before.id);
        Pend(before);
        Pend(guide);
        spawnGuideId = before.id;
        EndActiveGuide(isDone: false);
    }

    /// <summary>Lines a guide up again among those still to come, in its order.</summary>
    private void Pend(Guide guide)
    {
        if (guideMapper.ContainsKey(guide.id))
            return;
        var place = guideMapper.Values.TakeWhile(pending => pending.guideOrder <= guide.guideOrder).Count();
        guideMapper.Insert(place, guide.id, guide);
    }

    private void EndActiveGuide(bool isDone)
    {
        TurnLesson();
        ActiveGuideCompleting();
        HangupGuideStep();
        var isInputFree = activeGuide is null or { id: LAST_FORCE_GUIDE } || IsForceGuideOver();
        SetPlayerInput(isInputFree);
        isInputHeldForNext = !isInputFree;
        if (isDone && activeGuide is { } guide)
        {
            SendGuideCompletedMessage(guide);
            happendList.Add(guide.id);
            ledAgain.Remove(guide.id);
            spawnGuideId = guide.spawns ?? "";
        }

        StopRoutine(stepStateMachine);
        activeGuideCompleteSequence?.Kill();
        activeGuideCompleteSequence = Tweens.After(guideInterval, () =>
        {
            ClearGuideMask();
            ShowTaskArrow(true);
            guideState = GuideState.complete;
        });
    }

    public void ActiveGuideCompleting() => guideState = GuideState.completing;

    public void HangupGuideState() => guideState = GuideState.hangup;

    /// <summary>Reports the guide at once, and holds it until <see cref="NetOperateDetect"/> hears of its operation.</summary>
    public void WaitResponse()
    {
        if (activeGuide is not null)
            SendGuideCompletedMessage(activeGuide);
        SetPlayerInput(false);
        guideState = GuideState.waitResponse;
        HangupGuideStep();
    }

    /// <summary>
    /// Gives a server result to the guide that waits for it: 0 completes it, any other sends its script to that step.
    /// </summary>
    public void NetOperateDetect(int result, GuideStep failGotoStep, NetOperateType netOperate)
    {
        if (!IsGuideWaitResponse() || activeGuide?.operateType != (int)netOperate)
            return;

        SetGuideStep(result == 0 ? GuideStep.complete : failGotoStep);
        if (guideStep == GuideStep.complete)
            ActiveGuideComplete();
    }

    /// <summary>
    /// Ends the wait for the followed march's battle when the march won none, lost or found nobody to fight: the lesson that
    /// tells of the victory is passed over, and the tutorial goes on with the input free.
    /// </summary>
    public void EndFollowedMarchWithoutVictory()
    {
        if (!IsGuideWaitResponse() || activeGuide?.operateType != (int)NetOperateType.expeditionEnd)
            return;
        AddHappendGuideId(FIGHT_CG_GUIDE);
        RemoveGuideWithId(FIGHT_CG_GUIDE);
        NetOperateDetect(1, GuideStep.complete, NetOperateType.expeditionEnd);
    }

    /// <summary>Gives up on the running guide or lesson, so that the player is never left locked in.</summary>
    public void GuideError(string log, params string[] args)
    {
        ADebug.LogError(log, args);
        EndLesson();
    }

    /// <summary>Ends the running lesson or trigger lesson as done, so that the player is let go and the next may start.</summary>
    private void EndLesson()
    {
        if (activeGuide is not null)
            ActiveGuideComplete();
        TriggerGuideComplete();
    }

    protected override void OnUpdate()
    {
        if (guideState is GuideState.start or GuideState.complete && guideMapper.Count > 0)
            LookForGuide();
        else if (IsGuidePause())
            SetPlayerInput(true);

        if (IsGuideRunning() && activeGuide is not null && IsSkipped(activeGuide))
            ActiveGuideComplete();

        CheckTriggerGuideMainTaskEnemy();
        CheckTriggerGuideLevel3MonsterFail();
        CheckTriggerGuideFirstJoinAlliance();
    }

    private static bool IsTriggered(Guide guide) => ProtoExpression.IsTruePostfix(guide.guideTrigger);

    private static bool IsSkipped(Guide guide) =>
        !string.IsNullOrEmpty(guide.skipCondition) && ProtoExpression.IsTruePostfix(guide.skipCondition);

    /// <summary>A guide after the tutorial waits for a running task guide to end, rather than cut into it.</summary>
    private void LookForGuide()
    {
        if (!LoginManager.isFirstLogin
            && !TopDialogValid(DialogNames.HUD, DialogNames.RewardList, DialogNames.GeneralTips, "giftView_new"))
        {
            // The player must be able to close what keeps the next guide away, which a tap beside the last one's talk can open.
            if (isInputHeldForNext)
                SetPlayerInput(true);
            isInputHeldForNext = false;
            return;
        }
        if (IsForceGuideOver() && !TaskGuide.Instance.IsGuideStop())
            return;

        if (guideMapper.TryGetValue(spawnGuideId, out var spawned) && IsTriggered(spawned))
            Take(spawned);
        else if (guideMapper.Values.FirstOrDefault(IsTriggered) is { } first)
            Take(first);
        else
            AGameTools.SetPlayerInput(true, autoRestore: false);
    }

    /// <summary>A guide that can be skipped is not started; the same frame's skip check completes it.</summary>
    private void Take(Guide guide)
    {
        guideState = GuideState.running;
        activeGuide = guide;
        guideMapper.Remove(guide.id);
        if (guide.id == spawnGuideId)
            spawnGuideId = "";
        if (!IsSkipped(guide))
            ActiveGuideStart();
    }

    private void RunModules(Guide guide)
    {
        foreach (var (index, expression) in (guide.moduleID ?? []).Index())
        {
            try
            {
                ProtoExpression.ExecuteExpressionPostfix(expression);
            }
            catch (Exception failure)
            {
                GuideCloseAllDialogs();
                GuideError("Guide error guidId = {0}, moduleIndex = {1}, reason = {2}", guide.id, $"{index}", failure.Message);
                return;
            }
        }
    }
}
