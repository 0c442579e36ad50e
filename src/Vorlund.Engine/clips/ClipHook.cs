namespace Vorlund.Engine;

/// <summary>Behaviour attached to one state of an animator.</summary>
public abstract class ClipHook
{
    public virtual void OnEnter(Animator animator) { }

    public virtual void OnUpdate(Animator animator) { }

    /// <summary>Runs when another clip takes over, and at the end of a clip that has no next one.</summary>
    public virtual void OnExit(Animator animator) { }
}
