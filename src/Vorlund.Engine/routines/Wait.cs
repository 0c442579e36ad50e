namespace Vorlund.Engine;

/// <summary>
/// What a component's routine yields to pause. It may also yield null for the next frame,
/// or another routine, an enumerator or a task to wait for its end.
/// </summary>
public sealed class Wait
{
    private Wait()
    {
    }

    /// <summary>Goes on after this frame's layout.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float GameSeconds { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { GameSeconds = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
