using System.Threading;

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

    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(90);

    private GameConnection? lastConnection;

    /// <summary>Runs one frame of the client. A benchmark puts its own in place, to time or draw each frame.</summary>
    public Action<Scene, TimeSpan> StepScene { get; set; } = (scene, elapsed) => scene.Step(elapsed);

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
            throw new PilotException($"Waited in vain for {what}. {DescribeDialogs()}");
        }
    }

    /// <summary>Steps until input and messages have been handled and the dialogs are at rest. Every command ends with this.</summary>
    public void Settle()
    {
        var calm = 0;
        StepUntil(() => (calm = IsCalm() ? calm + 1 : 0) > CalmFrames, SettleSeconds);
        inspector.CheckTexts();
        findings.ThrowIfAny();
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

    private void Run(double seconds, double frameSeconds)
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

        server?.Tick();
        WaitForQuiet();
        StepScene(scene, elapsed);
        WaitForQuiet();
        inspector.CheckNewDialogs();
        findings.ThrowIfAny();
    }

    private void WaitForQuiet()
    {
        if (!SpinWait.SpinUntil(() => !MainThread.HasBackgroundWork && IsSocketQuiet(), RealPatience))
        {
            findings.ThrowIfAny();
            throw new PilotException(
                MainThread.HasBackgroundWork ? "Background work does not end." : "The socket does not fall quiet.");
        }

        lastConnection = ANetManager.socket;
    }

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
