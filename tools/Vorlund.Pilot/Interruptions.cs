using Vorlund.LocalServer;

namespace Vorlund.Pilot;

/// <summary>
/// A line that breaks once in a journey (see <see cref="GamePilot.NextLineBreak"/>): after so many of the journey's steps, each
/// a command that it gives the pilot, or at the journey's end when it has fewer. The pilot then logs in again as the game
/// offers, runs the check, and ends the journey there with <see cref="JourneyCut"/>. With <see cref="KillAfterFrames"/> the game
/// dies instead, and with <see cref="LosesAnswer"/> the line breaks with the answer of the next request.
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

    /// <summary>Runs once the game is back from the login; after a kill, on the dead game, to start it again.</summary>
    internal Action<GamePilot> Check { get; } = check;

    /// <summary>
    /// When set, client and server die instead, before the frame that comes so many after the step, most often in the middle
    /// of the next one with answers not yet read (at once when it is 0 or the journey ends first). Every request sent by then
    /// has been answered; <see cref="Check"/> gets the dead game, whose server can still be read, and starts it again with
    /// <see cref="GamePilot.Restart"/>.
    /// </summary>
    public int? KillAfterFrames { get; init; }

    /// <summary>
    /// When set, the line breaks instead with the answer of the next request that the journey sends after the step: the server
    /// handles it and cuts the line before the answer, or anything that it pushed, leaves. The login must then bring what the
    /// request did. A journey that sends none after the step breaks its line at its end.
    /// </summary>
    public bool LosesAnswer { get; init; }

    /// <summary>Whether the line broke with a lost answer, rather than at the journey's end for want of a request to lose.</summary>
    public bool LostTheAnswer { get; internal set; }

    /// <summary>A kill waits for its frame, a lost answer for its request.</summary>
    internal bool IsArmed { get; set; }

    /// <summary>
    /// When set, the line breaks at most at the journey's end (<see cref="BreaksAtTheEndBefore"/>) and the journey plays: each
    /// request of the journey in the game that a lost answer could take is described on the server, as this describes the
    /// player, before and after it is handled, and <see cref="Requests"/> keeps for each the steps played before it and
    /// whether it changed the description.
    /// </summary>
    public Func<Player, IEnumerable<string>>? Watches { get; init; }

    /// <summary>Of each request that <see cref="Watches"/> saw, the steps played before it and whether it changed the player.</summary>
    public IReadOnlyList<(int AfterSteps, bool Changed)> Requests
    {
        get
        {
            lock (requests)
                return [.. requests];
        }
    }

    private readonly List<(int AfterSteps, bool Changed)> requests = [];

    /// <summary>A watch for the server: it runs there, under the realm's lock.</summary>
    internal Func<int, Player, Action> Watch(Func<Player, IEnumerable<string>> describe) => (_, player) =>
    {
        if (!IsWatching)
            return () => { };
        var (steps, before) = (Played, describe(player).ToList());
        return () =>
        {
            var changed = !before.SequenceEqual(describe(player));
            lock (requests)
                requests.Add((steps, changed));
        };
    };

    /// <summary>
    /// With <see cref="Watches"/>, the step after which the line would break: when the watch has found no request that changes
    /// the player and the journey ends before that step, the plan keeps the step and its line would only break at the journey's
    /// end, after the same steps once more; the watch breaks it there itself instead, and so plays the plan (a journey whose
    /// end lies in the login, or that sent such a request, ends its watch without a break).
    /// </summary>
    public int? BreaksAtTheEndBefore { get; init; }

    /// <summary>Whether a watch still describes the requests: it stops at the journey's end.</summary>
    internal bool IsWatching { get; set; } = true;

    /// <summary>Whether a watch that has come to the journey's end breaks the line there, as the plan that it found would.</summary>
    internal bool BreaksAtTheEndOfAWatch =>
        Watches is not null && BreaksAtTheEndBefore is { } step && Played < step && !StepsBeforeAChange().Any();

    /// <summary>
    /// The steps after which the first request to follow, within the journey that <see cref="Requests"/> saw, changed the player:
    /// the steps after which a lost answer leaves the client behind the server.
    /// </summary>
    public IEnumerable<int> StepsBeforeAChange()
    {
        var seen = Requests;
        var next = 0;
        for (var step = 1; step <= Played; step++)
        {
            while (next < seen.Count && seen[next].AfterSteps < step)
                next++;
            if (next < seen.Count && seen[next].Changed)
                yield return step;
        }
    }
}

/// <summary>Ends a journey whose line has broken, once the check has run.</summary>
public sealed class JourneyCut() : Exception("The line broke, and the journey ends here.");

/// <summary>Ends a journey at the frame of <see cref="GamePilot.KillBeforeFrame"/>, as if the game had been killed there.</summary>
public sealed class GameKilled(int frame) : Exception($"The game was killed before frame {frame}.");
