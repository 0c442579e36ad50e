namespace Vorlund.Client.Boot;

/// <summary>What the back key does: it closes the top dialog, asks whether to quit, or does nothing.</summary>
public static class BackKey
{
    /// <summary>The quit question's layer: above the mask of a lesson, which would keep it from being answered.</summary>
    private const int QuestionLayer = 85;

    /// <summary>Asks the player whether to end the program.</summary>
    public static void AskToQuit() =>
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(
            "determine_exit", "ok", "cancel", PluginKits.FinishApp, null, DialogNames.YesOrNo).UIGroupLayer = QuestionLayer;

    /// <summary>
    /// The pop-up of the rewards just received lets every touch through and goes by itself. A dialog that the player opened while
    /// it showed lies beneath it, and the key is for that one; otherwise it closes the pop-up.
    /// </summary>
    internal static Dialog? TopDialog()
    {
        var top = AUIManager.GetTopDialog();
        if (top?.dialogName != DialogNames.RewardList)
            return top;
        var beneath = AUIManager.GetTopDialog([DialogNames.RewardList]);
        var openedSince = beneath is not null && beneath.container.Parent == top.container.Parent
            && beneath.container.SiblingIndex > top.container.SiblingIndex;
        return openedSince ? beneath : top;
    }

    internal static void Handle()
    {
        var top = TopDialog();
        var isInputOn = AUIManager.instance.eventSystem.Node.Active;
        var isRadarGuide = ACustomExpression.isGuideRaderWarning;
        ADebug.Log("isGuideRaderWarning = {0}, activeSelf = {1}, topDialog = {2}", isRadarGuide, isInputOn, top?.dialogName);
        if (isRadarGuide || !isInputOn || top is null)
        {
            return;
        }

        ADebug.Log("topDialog:" + top.dialogName);
        var isQuit = ActOn(top);
        ADebug.Log("isQuit:" + isQuit);
        if (isQuit)
        {
            WaitingSpinner.Hide();
            AskToQuit();
        }
    }

    /// <summary>True when the key is to be taken as the wish to quit.</summary>
    private static bool ActOn(Dialog top)
    {
        switch (top.dialogName)
        {
            case DialogNames.HUD or LoginManager.DialogName or NetHelper.NoNetworkDialog or DialogNames.VerificationEntrance:
                return true;
            case DialogNames.YesOrNo or DialogNames.Reconnection or "secondConfirmation_normal":
            case "Cutscenes" or "Verification_view" or "activity_mechSummonResults":
                return false;
            case "mechEquConciseView":
                top.GetComponentInChildren<UIViewDataBind>()?.GetDataBind("BackBtn")?.Button.OnClick.Invoke();
                return false;
            case var _ when ViewHUDLogic.Instance is null || IsGuiding():
                return true;
            case "noticeScrollBar":
                return false;
            default:
                Close(top);
                return false;
        }
    }

    /// <summary>
    /// A lesson or guide leads the player. A lesson that was refused as it started leaves the driver triggering until the next
    /// login, with nothing on screen to follow: taken as one that leads, it had the key ask to quit over every dialog.
    /// </summary>
    private static bool IsGuiding() =>
        BGuide.Instance.IsGuideRunning() || (BGuide.Instance.IsGuideTriggering() && !BGuide.Instance.IsHeldByRefusedLesson)
        || !TaskGuide.Instance.IsGuideStop();

    private static void Close(Dialog top)
    {
        if (top.dialogName == "generalTips_move")
        {
            CityMapManager.CancelMoveState();
        }

        AUIManager.CloseDialog(top);
    }
}
