namespace Vorlund.Client.UI;

/// <summary>Hides the ore purifier's hinting finger once it has played three times.</summary>
public sealed class FingerControl : ClipHook
{
    private const int Plays = 3;

    public override void OnExit(Animator animator)
    {
        // The count is the view's, and this exit adds one to it.
        if (AUIManager.FindDialog("OrePurifierView") is not null && Pending.Call("ViewOrePurifierLogic.fingerPlayNum", 0) >= Plays)
            animator.Node.Active = false;
    }
}
