using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The task scripts of the welfare centre's activities, and the short scenes on the opening battle map.
public sealed partial class TaskGuide
{
    public const string WelfareCentre = "WelfareCenter";
    private const int SevenDaySignIn = -1;
    private const int MonthlySignIn = 1;

    /// <summary>The opening's own points, reported as done when its first scene plays.</summary>
    private static readonly string[] OpeningPoints =
    [
        "FTUE_PHASE_0101", "FTUE_PHASE_0102", "FTUE_PHASE_0103", "FTUE_PHASE_0104", "FTUE_PHASE_0105",
        "FTUE_PHASE_0106", "FTUE_PHASE_0107", "FTUE_PHASE_0108", "FTUE_PHASE_0109", "FTUE_PHASE_0110",
    ];

    private static CGMapManager? Battle => CGMapManager.instance;

    /// <summary>Points at the activity centre's button, which then opens on the seven-day sign-in.</summary>
    public void GuideSign7Days() => Welfare(_ => new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(() =>
        {
            HangupGuideStep();
            ViewNewActivityCenterLogic.activityId = SevenDaySignIn;
            if (ViewHUDLogic.Instance?.hudNewActivityCenter?.btn.Live() is { } entry)
                ClickButton(entry.Node, ArrowDirection.Up, TapOffset, End, BtnShapeType.rect);
            else
                BreakTaskGuide(true);
        }),
    }, null, Cadence.EveryFrame);

    /// <summary>Signs in on the monthly board: the welfare centre's ring, the day's cell, and its details.</summary>
    public void GuideSign30Days() => Welfare(
        centre => new Dictionary<GuideStep, TaskStep>(WelfareRing(centre))
        {
            [step03] = new(() =>
            {
                SetNoShopActiveVIP();
                TapAndWait(RingMenuObject, "modules_02", To(step04));
            }),
            [step04] = new(
                () =>
                {
                    Is30RewardFillDone();
                    var day = ANetModulesDataAtlas.signInRewardMapper.GetValueOrDefault(MonthlySignIn)?.checkCount ?? 0;
                    if (TryGet30RewardRectTrans(day, out var cell))
                    {
                        ClickButton(cell!, ArrowDirection.Up, TapOffset, To(step05), BtnShapeType.rect);
                        HangupGuideStep();
                        WaitPlayerInput();
                    }
                    else
                    {
                        BreakTaskGuide(true);
                    }
                },
                () => IsOpen("monthSignView"), Pause: guideStepInterval),
            [step05] = new(
                () => TapAndWait("SignInItemDetail(Clone)", "btn_ok", CloseAndEnd), () => IsOpen("SignInItemDetail"),
                Pause: guideStepInterval),
        },
        BreakChecks((step03, "modulesDialog"), (step04, "monthSignView"), (step05, "SignInItemDetail")));

    /// <summary>Turns the lucky wheel once.</summary>
    public void TurnLuckyTable() => Welfare(
        centre => new Dictionary<GuideStep, TaskStep>(WelfareRing(centre))
        {
            [step03] = new(() => TapAndWait(RingMenuObject, "modules_01", To(step04))),
            [step04] = new(
                () => TapAndWait("luckyTurntableView(Clone)", "btn_start", CloseAndEnd), () => IsOpen("luckyTurntableView"),
                Pause: guideStepInterval),
        },
        BreakChecks((step03, "modulesDialog"), (step04, "luckyTurntableView")));

    /// <summary>Collects the online reward at its bubble in the city.</summary>
    public void GetOnlineReward() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() =>
            {
                HangupGuideStep();
                if (CityMapManager.instance.Live()?.onlineReward is { } reward)
                    FlyTo(reward, To(step02));
            }, InputOff: true),
            [step02] = new(() =>
            {
                if (ViewDailyOnlineLogic.onlineRewardPick.Live() is { } pick)
                {
                    ClickBuildingBubble(pick.Node, ArrowDirection.Up, TapOffset, To(step03));
                    HangupGuideStep();
                }
                else
                {
                    BreakTaskGuide(true);
                }
            }),
            [step03] = new(
                () => TapAndWait("onlineReward(Clone)", "btn_receive", CloseAndEnd), () => IsOpen("onlineReward"),
                Pause: guideStepInterval),
        },
        BreakChecks((step03, "onlineReward")));

    /// <summary>The first battle scene; it also reports the opening's own points.</summary>
    public void GuideCG1()
    {
        GuideCloseAllDialogs();
        Array.ForEach(OpeningPoints, BGuide.SendGuideCompletedMessage);
        RunScene(
            (step01, next => CGMoveCameraToPos(-713, -504, 2, next)),
            (step02, _ => Battle?.Play("car1", hasCallback: true, CloseAndEnd)));
    }

    public void GuideCG2() => RunScene(
        (step01, next => CGMoveCameraToPos(-754, 1091, 2, next)),
        (step02, next => CGMoveCameraToPos(-1926, -98, 2, next)),
        (step03, _ => Battle?.Play("car2", hasCallback: true, CloseAndEnd)));

    public void GuideCG3() => RunScene(
        (step01, next =>
        {
            Battle?.Play("pao1", hasCallback: false, null);
            Battle?.Play("pao2", hasCallback: false, null);
            Battle?.Play("pao3", hasCallback: true, next);
        }
    ),
        (step02, next => CGMoveCameraToPos(-713, -504, 3, next)),
        (step03, next => Battle?.Boom(next)),
        (step04, _ => Battle?.Shake().OnComplete(CloseAndEnd)));

    /// <summary>The last scene: the plane, the shake and the cheer, and the wipe to the city.</summary>
    public void GuideCG4() => RunScene(
        (step01, next => CGMoveCameraToPos(-1926, -98, 2, next)),
        (step02, _ => Battle?.Play("plane", hasCallback: true, To(step04))),
        (step04, next => Battle?.Shake().OnComplete(To(step05))),
        (step05, _ =>
        {
            Battle?.PlaySoundId("huanhu", isLoop: false);
            BGuide.Instance.GuideCGToCity(CloseAndEnd);
        }
    ));

    /// <summary>Moves the city to the welfare centre and opens its ring, which the welfare scripts go on from.</summary>
    private Dictionary<GuideStep, TaskStep> WelfareRing(BuildingInfo centre) => new()
    {
        [step01] = MoveThen(centre, step02, inputOff: true, inputOnAfter: true),
        [step02] = RingThen(centre, step03, pause: guideStepInterval),
    };

    /// <summary>A welfare script needs the welfare centre; without one there is nothing to lead to.</summary>
    private void Welfare(Func<BuildingInfo, Dictionary<GuideStep, TaskStep>> steps, Action? check, Cadence cadence = Cadence.Checked)
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID(WelfareCentre) is { } centre)
            RunScript(steps(centre), check, cadence: cadence);
        else
            NothingToGuide();
    }

    /// <summary>A scene: each step locks the input, starts one effect and waits for it; the next step is the one listed after it.</summary>
    private void RunScene(params (GuideStep Step, Action<Action> Start)[] effects)
    {
        var steps = new Dictionary<GuideStep, TaskStep>();
        foreach (var (index, (step, start)) in effects.Index())
        {
            var next = index + 1 < effects.Length ? To(effects[index + 1].Step) : CloseAndEnd;
            steps[step] = new(() =>
            {
                HangupGuideStep();
                start(next);
            }, InputOff: true);
        }

        RunScript(steps, cadence: Cadence.EverySecondFrame);
    }
}
