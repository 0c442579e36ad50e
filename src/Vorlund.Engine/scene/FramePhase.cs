namespace Vorlund.Engine;

/// <summary>The points in a frame at which an engine service can run, in their order.</summary>
public enum FramePhase
{
    /// <summary>After posted work and starts, before the fixed and per-frame passes.</summary>
    Input,

    /// <summary>After the per-frame pass, delayed calls and routines.</summary>
    Animation,

    /// <summary>After the late pass.</summary>
    Late,

    /// <summary>After the frame's destructions, so that what is drawn next is laid out.</summary>
    Layout,

    /// <summary>The last thing in a step.</summary>
    EndOfFrame,
}
