using System.Threading;
using Vorlund.LocalServer;

namespace Vorlund.Pilot;

// Frames run on a fake clock. Between two of them the pilot waits until nothing is in flight, so every run is the same.
public sealed partial class GamePilot
{
    private const double FrameSeconds = 0.025;
    private const double CoarseFrameSeconds = 0.125;
    private const double PatienceSeconds = 10;
    private const double SettleSeconds = 3;
    private const int CalmFrames = 3;

    /// <summary>Longer than the heartbeat's interval, so that a jump is always followed by a heartbeat that sets the clock.</summary>
    private const double JumpFromSeconds = 32;

    /// <summary>How long the pilot waits at most for other threads, even while bytes go on moving.</summary>
    private static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(10);

    private GameConnection? lastConnection;

    /// <summary>
    /// How long the pilot waits for other threads while not a byte moves between client and server. A busy machine answers
    /// late, but it answers; a hang moves nothing.
    /// </summary>
    public TimeSpan StallPatience { get; set; } = TimeSpan.FromSeconds(90);

    /// <summary>How many frames have run, to say where a wait stood when it failed.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Before this frame client and server die, with a <see cref="GameKilled"/> (or as a line break's plan chose): every request
    /// sent by then has been answered, and the client may not have read the answers yet.
    /// </summary>
    public int? KillBeforeFrame { get; set; }

    /// <summary>Runs one frame of the client. A benchmark puts its own in place, to time or draw each frame.</summary>
    public Action<Scene, TimeSpan> StepScene { get; set; } = (scene, elapsed) => scene.Step(elapsed);

    /// <summary>
    /// Ends the local server's timers that are due, before each frame. The program's server runs them on a timer of its own; a
    /// benchmark puts its own in place to count that work with the frame's.
    /// </summary>
    public Action<GameServer> TickServer { get; set; } = server => server.Tick();

    /// <summary>Runs frames for that many seconds, every one of them.</summary>
    public void Run(double seconds) => Run(seconds, FrameSeconds);

    /// <summary>Moves the clocks of client and server. A long time passes in one jump.</summary>
    [PilotCommand("advance")]
    public void Advance(double seconds)
    {
        if (seconds >= JumpFromSeconds && server is not null)
        {
            Step(seconds - 1);
            seconds = 1;
        }

        Run(seconds, CoarseFrameSeconds);
        Settle();
    }

    /// <summary>Steps until the condition holds, and fails if it does not within that many seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, string what = "a condition", double seconds = PatienceSeconds)
    {
        if (!StepUntil(condition, seconds))
        {
            throw new PilotException(
                $"Waited in vain for {what}, {seconds:0.#} s of game time up to frame {Frames}. {DescribeDialogs()}");
        }
    }

    /// <summary>Steps until input and messages have been handled and the dialogs are at rest. Every command ends with this.</summary>
    public void Settle()
    {
        var calm = 0;
        StepUntil(() => (calm = IsCalm() ? calm + 1 : 0) > CalmFrames, SettleSeconds);
        inspector.CheckTexts();
        findings.ThrowIfAny();
        CountStep();
    }

    private static string DescribeDialogs() =>
        $"Shown: [{string.Join(", ", AUIManager.GetOpenedActivedDialog().Select(dialog => dialog.dialogName))}].";

    private bool IsCalm() => Input.Feed.IsIdle && MainThread.IsQuiet && inspector.AllAtRest
        && ANetManager.socket is not { HasWaitingMessages: true }
        && !ANetManager.NetSenderAction.Instance.HasWaitingMessages
        && (server is not null || !WaitingSpinner.IsShown);

    private bool StepUntil(Func<bool> condition, double seconds)
    {
        for (var left = seconds; !condition(); left -= FrameSeconds)
        {
            if (left <= 0)
            {
                return false;
            }

            Step(FrameSeconds);
        }

        return true;
    }

    /// <summary>Runs frames of this length for that many seconds.</summary>
    public void Run(double seconds, double frameSeconds)
    {
        for (var left = seconds; left > 1e-6; left -= frameSeconds)
        {
            Step(Math.Min(left, frameSeconds));
        }
    }

    private void Step(double seconds)
    {
        var elapsed = TimeSpan.FromSeconds(seconds);
        serverTime.Advance(elapsed);
        if (server is null)
        {
            Thread.Sleep(elapsed);
        }

        PutOffALossWhileLoginsAreTurnedAway();
        if (server is not null)
            TickServer(server);
        WaitForQuiet();
        if (Frames == KillBeforeFrame)
        {
            KillBeforeFrame = null;
            if (lineBreak is { HasBroken: false, IsArmed: true } plan)
            {
                BreakLine(plan);
                throw new JourneyCut();
            }

            throw new GameKilled(Frames);
        }

        StepScene(scene, elapsed);
        Frames++;
        WaitForQuiet();
        BreakLineOfALostAnswer();
        inspector.CheckNewDialogs();
        findings.ThrowIfAny();
    }

    private void WaitForQuiet()
    {
        var (started, moved, traffic) = (TimeProvider.System.GetTimestamp(), TimeProvider.System.GetTimestamp(), Traffic());
        for (var spin = default(SpinWait); MainThread.HasBackgroundWork || !IsSocketQuiet(); spin.SpinOnce())
        {
            if (Traffic() is var now && now != traffic)
            {
                (moved, traffic) = (TimeProvider.System.GetTimestamp(), now);
            }
            else if (TimeProvider.System.GetElapsedTime(moved) > StallPatience
                || TimeProvider.System.GetElapsedTime(started) > RealPatience)
            {
                findings.ThrowIfAny();
                var what = MainThread.HasBackgroundWork ? "Background work does not end" : "The socket does not fall quiet";
                var (waited, still) = (TimeProvider.System.GetElapsedTime(started), TimeProvider.System.GetElapsedTime(moved));
                throw new PilotException($"{what} before frame {Frames + 1}: waited {waited.TotalSeconds:0} s, "
                    + $"the last {still.TotalSeconds:0} s without a byte moving. {traffic}. {Patience.ThreadPoolState}.");
            }
        }

        lastConnection = ANetManager.socket;
    }

    /// <summary>What each side has sent and handled so far, on this connection and on the one before.</summary>
    private Traffic Traffic() => new(
        ANetManager.socket is { } connection ? (connection.LocalPort, connection.BytesSent, connection.BytesReceived) : null,
        ANetManager.socket is { } current ? server?.TrafficWith(current.LocalPort) : null,
        ANetManager.socket is { } open ? server?.WrittenTo(open.LocalPort) : null,
        lastConnection is { } last && last != ANetManager.socket ? server?.TrafficWith(last.LocalPort) : null);

    /// <summary>
    /// Whether the server has handled every byte that the client sent, and the client has queued every byte of the server's.
    /// </summary>
    private bool IsSocketQuiet()
    {
        if (server is null)
        {
            return true;
        }

        var connection = ANetManager.socket;
        var isLastOneGone = lastConnection is null || lastConnection == connection
            || server.TrafficWith(lastConnection.LocalPort) is null;
        return isLastOneGone && (connection is null || connection.HasEnded
            || server.TrafficWith(connection.LocalPort) == (connection.BytesSent, connection.BytesReceived));
    }
}
