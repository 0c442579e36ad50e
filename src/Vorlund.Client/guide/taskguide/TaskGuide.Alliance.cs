using static Vorlund.Client.Guides.GuideStep;

namespace Vorlund.Client.Guides;

// The task scripts that lead from the main screen into the alliance's screens.
public sealed partial class TaskGuide
{
    private const string Alliance = "allianceView";
    private const float ChainSettle = 0.1f;
    private const int LongestChain = 3;

    /// <summary>Leads to the founding screen, and ends when it is closed. Leaving the way suspends it until the main screen.</summary>
    public void GuideFoundAlliance() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() => TapAndWait(Hud, "btn_uni", To(step02)), IsHudIn, InputOff: true),
            [step02] = new(() => TapAndWait("allianceListView(Clone)", "btn_found", To(step03)), InputOff: true),
            [step03] = new(
                () =>
                {
                    WaitDialogClose("allianceFoundView", CloseAndEnd);
                    WaitPlayerInput();
                },
                () => IsOpen("allianceFoundView"), InputOff: true),
        },
        SuspendChecks((step02, "allianceListView"), (step03, "allianceFoundView")));

    public void GuideAllianceMember() => AllianceButton("btn_member");

    public void GuideAllianceManager() => AllianceButton("btn_manage");

    public void GuideAllianceNotice() => AllianceButton("btn_noticeEdit");

    public void GuideAllianceDonate() => AllianceButton("btn_allianceDonation", logged: true);

    /// <summary>Leads through the alliance's management to its settings.</summary>
    public void GuideAllianceSetting() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() => TapAndWait(Hud, "btn_uni", To(step02)), IsHudIn, InputOff: true),
            [step02] = new(null) { Body = () => InAlliance("btn_manage", To(step03), logged: false) },
            [step03] = new(() =>
            {
                if (!ANetModulesDataAtlas.userInfo.isJoinUnion)
                {
                    BreakTaskGuide(true);
                    return;
                }

                if (!IsOpen("allianceManageView"))
                    return;
                SetPlayerInput(false);
                TapAndWait("allianceManageView(Clone)", "btn_allianceSet", End);
            }),
        },
        cadence: Cadence.EveryFrame);

    public void GuideAllianceKillEnemy() => GuideKillEnemy();

    /// <summary>Switches the open alliance task view to that page. It is no run of the guide.</summary>
    public void GuideAllyTaskToAlliance(TaskType type)
    {
        if (type != TaskType.None && ANetModulesDataAtlas.userInfo.isJoinUnion && IsCurrentDialogValid("allianceTaskView"))
            ViewAllianceTaskLogic.OnToggle(type);
    }

    /// <summary>
    /// Points at up to three elements in turn, each named by a dialog object and a key; the tap on the last ends the run
    /// without bringing back the task bar's arrow. The names come in pairs, so an empty or odd list names nothing.
    /// </summary>
    public void GuideUnionControl(string[] args)
    {
        if (args.Length == 0 || args.Length % 2 != 0)
        {
            ADebug.LogError("TaskUnionAbout needs pairs of a dialog and a key, and got {0} arguments.", args.Length);
            return;
        }

        var taps = Math.Min(args.Length / 2, LongestChain);
        var steps = new Dictionary<GuideStep, TaskStep>();
        for (var index = 0; index < taps; index++)
        {
            var (dialog, key, isLast) = (args[2 * index], args[(2 * index) + 1], index == taps - 1);
            Action onTap = isLast ? () => BreakUnionGuide(true) : To(step01 + index + 1);
            steps[step01 + index] = new(
                () =>
                {
                    Tap(dialog, key, onTap);
                    WaitPlayerInput();
                    HangupGuideStep();
                },
                Pause: index == 0 ? 0 : ChainSettle);
        }

        RunScript(steps, closeDialogs: false, cadence: Cadence.EveryFrame);
    }

    private void AllianceButton(string key, bool logged = false) => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() => TapAndWait(Hud, "btn_uni", To(step02)), IsHudIn, InputOff: true),
            [step02] = new(null) { Body = () => InAlliance(key, End, logged) },
        },
        cadence: Cadence.EveryFrame);

    /// <summary>Without an alliance the run ends; in one, the key is pointed at once its view is open.</summary>
    private IEnumerator InAlliance(string key, Action onTap, bool logged)
    {
        if (logged)
            ADebug.Log("进入Step02");
        if (!ANetModulesDataAtlas.userInfo.isJoinUnion)
        {
            BreakTaskGuide(true);
            yield break;
        }

        if (logged)
            ADebug.Log("加入了联盟");
        if (!IsOpen(Alliance))
            yield break;

        if (logged)
            ADebug.Log("进入了引导界面");
        yield return Wait.Seconds(guideStepInterval);
        SetPlayerInput(false);
        TapAndWait(Alliance + "(Clone)", key, onTap);
    }
}
