namespace Vorlund.Pilot;

// Playing at random, and under duress.
public sealed partial class GamePilot
{
    /// <summary>
    /// Plays that many random steps; the seed decides which. It goes on after a fault, and fails at the end with each
    /// different one and the steps that led to it. The result says how far the player got around.
    /// </summary>
    [PilotCommand("random")]
    public string PlayAtRandom(int seed, int steps)
    {
        // Menus travel with the map, which this player flings about while they open.
        inspector.ChecksButtons = false;
        inspector.ChecksPlaceholders = false;
        // Each line goes out as the step ends, so that the steps written to the log's own stream stand among its lines.
        using var written = options.StepsFile is { } file ? new StreamWriter(file) { AutoFlush = true } : null;
        isPlayingAtRandom = true;
        try
        {
            return new RandomRun(this, seed, written).Play(steps);
        }
        finally
        {
            (isPlayingAtRandom, inspector.ChecksButtons, inspector.ChecksPlaceholders) = (false, true, true);
        }
    }

    /// <summary>
    /// Whatever a player taps, the game asks only for what the server can take: one request turned down as the game would not
    /// send it is a fault of random play. Journeys may send such requests on purpose.
    /// </summary>
    private volatile bool isPlayingAtRandom;

    private readonly System.Collections.Concurrent.ConcurrentQueue<int> turnedDown = new();

    /// <summary>
    /// The instructions of the requests that the server turned down as ones the game would not send, in their order: a journey
    /// that shows such a request gone checks that none is left here.
    /// </summary>
    public IReadOnlyCollection<int> TurnedDownRequests => turnedDown;

    private void TurnedDown(int code)
    {
        turnedDown.Enqueue(code);
        if (isPlayingAtRandom)
        {
            findings.Add($"Server: instruction {code} was turned down as a request that the game would not send.");
        }
    }

    /// <summary>
    /// The tutorial's opening, its setting scene and then the battle, plays with input off for a minute or more: a player
    /// watches it.
    /// </summary>
    private const double OpeningSeconds = 150;

    /// <summary>Fails unless the spinner goes, and input and the main screen come back by themselves, in good time.</summary>
    public void ExpectResponsive()
    {
        // Shorter than the spinner's own time-out, which would hide that a request was never answered.
        const double spinnerSeconds = 5;
        WaitUntil(() => !WaitingSpinner.IsShown, "the spinner to go", spinnerSeconds);
        var opening = GuideCgManager.instance?.settingCgNode is { Node.Active: true } || CGMapManager.instance is not null;
        try
        {
            WaitUntil(() => EventSystem.Current is not null || (!opening && FollowedMarchSeconds() > 0), "input to be switched on",
                opening ? OpeningSeconds : BootSeconds);
            if (EventSystem.Current is null)
            {
                WaitUntil(() => EventSystem.Current is not null, "input to be switched on after the followed march's battle",
                    BootSeconds + FollowedMarchSeconds());
            }
        }
        catch (PilotException fault)
        {
            throw new PilotException($"{fault.Message} {DescribeGuides()}");
        }

        WaitUntil(() => GestureRecognizer.InputEnabled || !IsMapUncovered(), "gestures to be switched on");
        try
        {
            WaitUntil(() => !IsMapUncovered() || IsMainScreenInPlace(), "the main screen to come back");
        }
        catch (PilotException fault)
        {
            throw new PilotException($"{fault.Message} {DescribeMainScreen()}");
        }
    }

    /// <summary>
    /// The tutorial follows the first march with input off until its battle is reported, and a player watches it: a band
    /// far from the city, as the weakest rebels are from one that has moved inland, is that march's time away.
    /// </summary>
    private static double FollowedMarchSeconds() =>
        BGuide.Instance.activeGuide?.id == BGuide.FOLLOW_EXPEDITION && BGuide.Instance.IsGuideWaitResponse()
            ? WorldExpeditionTroop.myExpeditionTroopList.Where(march => march.IsMine)
                .Select(march => Math.Max(0, march.SecondsLeft())).DefaultIfEmpty(0).Max()
            : 0;

    /// <summary>Fails if the local server holds what a save could not bring back, for the next start would set it all aside.</summary>
    public void ExpectLoadableRealm()
    {
        try
        {
            server?.CheckRealm();
        }
        catch (InvalidDataException problem)
        {
            throw new PilotException($"The realm could not be read back: {problem.Message}");
        }
    }

    /// <summary>Has the server drop the connection, and takes the offer to log in again.</summary>
    [PilotCommand("reconnect")]
    public void Reconnect()
    {
        if (Global.isLoginGame || ANetManager.socket is null)
        {
            return;
        }

        // A switch to another account or role that waits for its answer leaves for the login by itself and closes the line
        // there. When it leaves before it has read the line's end, the drop took nothing from it, and no loss is reported.
        var hasLeft = false;
        void Leave() => hasLeft = true;
        Global.LeftGame += Leave;
        try
        {
            findings.Expect("[Socket lost]", () =>
            {
                Server.DropConnections();
                Settle();
            }, isDue: () => !hasLeft);
        }
        finally
        {
            Global.LeftGame -= Leave;
        }

        if (!hasLeft)
        {
            Tap($"{DialogNames.Reconnection}/Btn_sure");
        }

        WaitForGame();
    }

    /// <summary>
    /// Plays the steps, whose request of that code the server handles and answers, and cuts the line before the answer leaves,
    /// with all that the request pushed; then takes the offer to log in again. The client never hears what it did.
    /// </summary>
    public void LoseTheAnswer(int code, Action steps)
    {
        Server.Outages.AnswerLostOf = code;
        isLosingAnswer = true;
        try
        {
            ExpectError("[Socket lost]", () =>
            {
                try
                {
                    steps();
                    WaitUntil(() => Server.Outages.AnswerLostOf is null, $"the request {code} to be handled");
                }
                catch (AnswerLost)
                {
                    // The steps waited for what the answer would have brought.
                }

                // The line is quiet once the server has let it go, which may be before the client notices.
                Wait(DialogNames.Reconnection);
            });
        }
        finally
        {
            Server.Outages.AnswerLostOf = null;
            isLosingAnswer = false;
        }

        Tap($"{DialogNames.Reconnection}/Btn_sure");
        WaitForGame();
        ExpectResponsive();
    }

    /// <summary>
    /// Breaks the line once in the journey of the next pilot that starts, which takes it: a check plays journeys so, to see that
    /// each of their steps leads back through the login to the server's state.
    /// </summary>
    public static LineBreak? NextLineBreak { get; set; }

    /// <summary>Whether the steps of <see cref="LoseTheAnswer"/> are under way.</summary>
    private bool isLosingAnswer;

    private sealed class AnswerLost() : Exception("The answer was lost with the line.");

    /// <summary>Counts a step of the journey in the game, and breaks the line after the chosen one, or readies the kill.</summary>
    private void CountStep()
    {
        if (lineBreak is not { HasBroken: false, IsArmed: false } plan || isStopped || Global.isLoginGame
            || ANetManager.socket is null || ++plan.Played < plan.AfterSteps)
        {
            return;
        }

        // While the journey has the server turn logins away, none could come back after the break: it comes after a later step.
        if (plan.KillAfterFrames is null && TurnsLoginsAway)
        {
            return;
        }

        if (plan.LosesAnswer && plan.KillAfterFrames is null)
        {
            plan.IsArmed = true;
            findings.Allow("[Socket lost]");
            Server.Outages.AnswerLostOf = Vorlund.LocalServer.Outages.AnyInstruction;
            return;
        }

        if (plan.KillAfterFrames is > 0 and var frames)
        {
            plan.IsArmed = true;
            KillBeforeFrame = Frames + frames;
            return;
        }

        BreakLine(plan);
        throw new JourneyCut();
    }


    /// <summary>
    /// Breaks the line at the journey's end, when it had fewer steps than the chosen one or sent no request to lose after it;
    /// a plan that watches stops watching there, and breaks only as the plan that it found would.
    /// </summary>
    private void BreakLineAtTheEnd()
    {
        if (lineBreak is not { HasBroken: false } plan || isStopped || Global.isLoginGame || ANetManager.socket is null)
            return;
        plan.IsWatching = false;
        if (plan.Watches is null || plan.BreaksAtTheEndOfAWatch)
        {
            server?.Outages.AnswerLostOf = null;
            BreakLine(plan);
        }
    }

    /// <summary>Whether the journey has the server turn logins away: its web down or answering as rigged, its socket deaf.</summary>
    private bool TurnsLoginsAway => server?.Outages is { WebIsDown: true } or { WebAnswer: not null } or { SocketIsDeaf: true };

    /// <summary>
    /// Puts off the loss of an answer that a step armed while the journey turns logins away, which it did after the step: no
    /// login could follow the loss, so the next step arms it again.
    /// </summary>
    private void PutOffALossWhileLoginsAreTurnedAway()
    {
        if (lineBreak is { HasBroken: false, IsArmed: true, LosesAnswer: true, KillAfterFrames: null } plan && TurnsLoginsAway
            && server?.Outages.AnswerLostOf is not null)
        {
            plan.IsArmed = false;
            server.Outages.AnswerLostOf = null;
        }
    }

    /// <summary>
    /// Breaks the line whose answer the server has just lost, once the request that was to lose it has been handled; or ends the
    /// steps of <see cref="LoseTheAnswer"/> there.
    /// </summary>
    private void BreakLineOfALostAnswer()
    {
        if (isLosingAnswer && server?.Outages.AnswerLostOf is null)
        {
            isLosingAnswer = false;
            throw new AnswerLost();
        }

        if (lineBreak is { HasBroken: false, IsArmed: true, LosesAnswer: true } plan && server?.Outages.AnswerLostOf is null)
        {
            plan.LostTheAnswer = true;
            BreakLine(plan, answerLost: true);
            throw new JourneyCut();
        }
    }

    /// <summary>
    /// Drops the line and logs in again as the game offers, or kills the game; what goes wrong is kept for the check's caller.
    /// </summary>
    private void BreakLine(LineBreak plan, bool answerLost = false)
    {
        plan.HasBroken = true;
        try
        {
            if (plan.KillAfterFrames is not null)
            {
                KillBeforeFrame = null;
                plan.Check(this);
                return;
            }

            if (answerLost)
            {
                // The client may have heard of the loss already, while the answer's request was still under way.
                findings.Expect("[Socket lost]", () => Wait(DialogNames.Reconnection), isDue: () => false);
            }
            else
            {
                ExpectError("[Socket lost]", Server.DropConnections);
                Wait(DialogNames.Reconnection);
            }

            plan.WhileDown(this);
            Tap($"{DialogNames.Reconnection}/Btn_sure");
            WaitForGame();
            ExpectResponsive();
            plan.Check(this);
        }
        catch (Exception failure)
        {
            plan.Failure = failure;
        }
    }

    private static bool IsMainScreenInPlace() =>
        AUIManager.HudElement(MainScreenSwitch) is { ActiveInHierarchy: true } button
        && Screen.Rect.Contains(Elements.ScreenRect(button).Center);

    /// <summary>The main screen's button to the other view, which shows wherever the main screen is in place.</summary>
    private static string MainScreenSwitch => ASceneManager.isInWorld ? "btn_city" : "btn_world";

    /// <summary>Where the main screen stands, for a fault that it stays away: the view, its switch button, and the guide.</summary>
    private static string DescribeMainScreen()
    {
        var button = AUIManager.HudElement(MainScreenSwitch);
        var where = button is null ? "missing"
            : button.ActiveInHierarchy ? $"shown at {Elements.ScreenRect(button)} on a screen of {Screen.Rect}"
            : "hidden";
        return $"In the {(ASceneManager.isInWorld ? "world" : "city")}, {MainScreenSwitch} {where}; "
            + $"the guide: {BGuide.Instance.activeGuide?.id ?? (BGuide.Instance.IsGuideRunning() ? "running" : "none")}.";
    }

    /// <summary>Where the tutorial and the task guide stand, for a fault that the input stays off.</summary>
    private static string DescribeGuides()
    {
        var (tutorial, task) = (BGuide.Instance, TaskGuide.Instance);
        return $"The tutorial: {tutorial.activeGuide?.id ?? "no guide"}, {tutorial.guideState}, at {tutorial.guideStep} of "
            + $"{tutorial.guideStepCount}; the task guide at {task.guideStep}"
            + (task.guideStepBeforeHangup == GuideStep.none ? "" : $" (from {task.guideStepBeforeHangup})")
            + ".";
    }

    private static bool IsMapUncovered() =>
        AUIManager.GetTopDialog()?.dialogName == DialogNames.HUD && !BGuide.Instance.IsGuideRunning();
}
