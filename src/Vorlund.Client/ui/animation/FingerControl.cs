namespace Vorlund.Client.UI;

/// <summary>Hides the ore purifier's hinting finger once it has played three times.</summary>
public sealed class FingerControl : ClipHook
{
    private const int Plays = 3;

    public override void OnExit(Animator animator)
    {
        if (ViewOrePurifierLogic.instance.Live() is { } purifier && ++purifier.fingerPlayNum >= Plays)
            animator.Node.Active = false;
    }
}
