namespace Vorlund.Pilot;

/// <summary>
/// A line that breaks once in a journey (see <see cref="GamePilot.NextLineBreak"/>): after so many of the journey's steps, each
/// a command that it gives the pilot, or at the journey's end when it has fewer. The pilot then logs in again as the game
/// offers, runs the check, and ends the journey there with <see cref="JourneyCut"/>.
/// </summary>
public sealed class LineBreak(int afterSteps, Action<GamePilot> whileDown, Action<GamePilot> check)
{
    /// <summary>The step after which the line breaks, counting from the first in the game.</summary>
    public int AfterSteps { get; } = afterSteps;

    /// <summary>The steps played in the game so far, or until the line broke.</summary>
    public int Played { get; internal set; }

    /// <summary>Whether the line has broken; it breaks once.</summary>
    public bool HasBroken { get; internal set; }

    /// <summary>What went wrong from the break to the end of the check; null when nothing did.</summary>
    public Exception? Failure { get; internal set; }

    /// <summary>Runs while the line is down, before the new login: a change that only a fresh look at the server can show.</summary>
    internal Action<GamePilot> WhileDown { get; } = whileDown;

    /// <summary>Runs once the game is back from the login.</summary>
    internal Action<GamePilot> Check { get; } = check;
}

/// <summary>Ends a journey whose line has broken, once the check has run.</summary>
public sealed class JourneyCut() : Exception("The line broke, and the journey ends here.");

/// <summary>Ends a journey at the frame of <see cref="GamePilot.KillBeforeFrame"/>, as if the game had been killed there.</summary>
public sealed class GameKilled(int frame) : Exception($"The game was killed before frame {frame}.");
