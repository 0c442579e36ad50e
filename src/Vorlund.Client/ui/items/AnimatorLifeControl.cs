namespace Vorlund.Client.UI;

/// <summary>Plays its node's showing clip, and reports the event at the clip's end.</summary>
public sealed class AnimatorLifeControl : Component
{
    private const string ShowClip = "shuxingshow";

    private Action? animatorOverCall;

    public bool animatorOver { get; private set; }

    public void Initialized(Action? onOver)
    {
        (animatorOverCall, animatorOver) = (onOver, false);
        var animator = Node.Require<Animator>();
        animator.Enabled = true;
        animator.Play(ShowClip, 0);
    }

    public void OnAnimatorOver()
    {
        animatorOver = true;
        animatorOverCall?.Invoke();
    }
}
