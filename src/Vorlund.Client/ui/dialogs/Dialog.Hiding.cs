namespace Vorlund.Client.UI;

public sealed partial class Dialog
{
    private const string PreviousDialog = "PRE";

    /// <summary>The dialog to hide while this one is open: a name, "PRE" for the one before the last, or "HUD".</summary>
    public string hideDialogName = "";

    private bool IsHud => dialogName == DialogNames.HUD;

    /// <summary>For the event at the start of the main screen's open clip.</summary>
    public void OnOpenBegin()
    {
        if (IsHud && isJustPlayAnimator)
            HudSlide.ShowGroups(Node);
    }

    private void HideNamedDialog()
    {
        switch (hideDialogName)
        {
            case null or "":
                break;
            case PreviousDialog:
                if (AUIManager.GetOpenedOrderedDialog() is [.., var previous, _])
                    HideWhileOpen(previous.Live);
                break;
            case DialogNames.HUD:
                AddBeginClose(_ => SlideHudBackIn());
                HudSlide.Play(show: false);
                break;
            default:
                HideWhileOpen(() => AUIManager.FindDialog(hideDialogName));
                break;
        }
    }

    private void SlideHudBackIn()
    {
        if (!string.IsNullOrEmpty(hideDialogName))
            HudSlide.Play(show: true);
    }

    private void HideWhileOpen(Func<Dialog?> find)
    {
        AddBeginClose(_ => SetOtherActive(true));

        // A dialog that is closed while opening reports the open last, when nothing would show the other again.
        AddOpened(_ => SetOtherActive(!AUIManager.IsOpen(this)));

        void SetOtherActive(bool active)
        {
            if (find() is { } other)
                AUIManager.SetDialogActive(other, active);
        }
    }
}
