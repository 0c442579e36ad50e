namespace Vorlund.Client.UI;

/// <summary>
/// Offers to try again when a server cannot be reached, or to quit. Taken away by something other than one of its buttons, as
/// by the login view's return during a login that takes too long, it still quits on a tap on its way out while it goes: the
/// whole dialog takes no taps once it begins to close, and a player who chose to quit in that moment found the program
/// running on.
/// </summary>
public sealed class ReconnectionView : ChoiceView
{
    public static ReconnectionView? instance;

    protected override void StartBegin() => instance = this;

    /// <summary>
    /// As the dialog goes unanswered, it stands still until it has gone, where it shrank from under the finger, and its way out
    /// answers a click and a press alike: the dialog is gone within a tenth of a second, before the finger that has just come
    /// down on the button lifts and ends the click.
    /// </summary>
    protected override void StartEnd() => Dialog.AddBeginClose(dialog =>
    {
        if (IsAnswered)
            return;
        dialog.closeTransition = TransitionStyle.none;
        var wayOut = noButton.Node;
        wayOut.GetOrAddComponent<CanvasGroup>().IgnoreParentGroups = true;
        wayOut.AddComponent(new QuitOnPress(this));
    });

    protected override void AnswerNo()
    {
        if (Dialog.isClosing)
            QuitAsItGoes();
        else
            base.AnswerNo();
    }

    private void QuitAsItGoes()
    {
        if (IsAnswered)
            return;
        IsAnswered = true;
        OnNoFunc?.Invoke();
    }

    private sealed class QuitOnPress(ReconnectionView view) : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent pointer) => view.QuitAsItGoes();
    }
}
