namespace Vorlund.Client.UI;

/// <summary>Drives the parameter "control" of the animator on its node.</summary>
public sealed class AnimatorHelper : Component
{
    public int oldState;
    public int newState;

    private Animator animator = null!;

    protected override void OnStart() => animator = Node.Require<Animator>();

    protected override void OnUpdate()
    {
        if (newState != oldState)
            animator.SetInteger("control", newState);
    }
}
