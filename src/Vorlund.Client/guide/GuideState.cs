namespace Vorlund.Client.Guides;

/// <summary>What the tutorial driver is doing.</summary>
public enum GuideState
{
    none,
    start,
    running,
    pause,

    /// <summary>The last guide is over, and the next is looked for.</summary>
    complete,
    hangup,
    waitResponse,

    /// <summary>The short rest between a guide's end and <see cref="complete"/>.</summary>
    completing,
    triggering = 99,
    triggerComplete = 100,

    /// <summary>Final: no lesson or tip starts any more.</summary>
    kill = 101,
}
