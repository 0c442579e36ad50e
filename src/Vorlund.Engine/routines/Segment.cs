namespace Vorlund.Engine;

/// <summary>When the <see cref="FrameScheduler"/> steps a routine.</summary>
public enum Segment
{
    Update,
    LateUpdate,

    /// <summary>About seven times a second.</summary>
    SlowUpdate,
}
