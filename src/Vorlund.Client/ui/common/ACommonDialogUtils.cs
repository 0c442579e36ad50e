namespace Vorlund.Client.UI;

/// <summary>Shows the dialogs that all features share: the one-line tip, confirmations and the reconnection dialog.</summary>
public sealed class ACommonDialogUtils
{
    /// <summary>A longer tip stays up for the time that it takes to read the rest.</summary>
    private const int LettersAtAGlance = 80;
    private const float LettersPerSecond = 8;

    public const string GeneralTipsPath = AUIManager.ViewFolder + DialogNames.GeneralTips;

    /// <summary>The format arguments of the next tip or one-button confirmation, which empties this when it goes.</summary>
    public static string[] tipsParam = [];

    public static ACommonDialogUtils Instance { get; } = new();

    /// <summary>Shows the text of an id, or the substitute when it has none, as a tip that closes by itself.</summary>
    public Dialog ShowInternationalTip(
        string stringcontentID, Action<Dialog>? onOpened = null, Action? onBeginClose = null, string? substitute = null)
    {
        var dialog = ShowTip(Fill(stringcontentID.ToI18NString(substitute), tipsParam));
        // A tip that was showing already takes the new text, and has opened already.
        if (dialog.IsOpenCompleteActionCalled)
            onOpened?.Invoke(dialog);
        else
            dialog.AddOpened(onOpened);
        dialog.AddBeginClose(_ => onBeginClose?.Invoke());
        dialog.Node.Require<ViewGeneralTipsLogic>().FillDataBind();
        return dialog;
    }

    /// <summary>Shows a ready text as a tip. <paramref name="callback"/> runs when the tip has closed.</summary>
    public Dialog ShowTip(string tip, Action? callback = null)
    {
        var dialog = AUIManager.ShowTip(GeneralTipsPath).AddClosed(_ => callback?.Invoke());
        dialog.Node.Require<ViewGeneralTipsLogic>().textContent.Text = tip;
        dialog.autoCloseTime += Math.Max(0, tip.Length - LettersAtAGlance) / LettersPerSecond;
        return dialog;
    }

    /// <summary>Shows the text of an id with one button.</summary>
    public void ShowYesDialog(
        string info, Action? confirmAction, bool isCloseOnFocusOutside = true, string? btnImageId = null, string btnText = "ok")
    {
        AGameTools.SetPlayerInput(true, autoRestore: true);
        var view = AUILogic.ShowView("secondConfirmation_normal", null, dialog => dialog.isCloseOnFocusOutside = isCloseOnFocusOutside)
            .Node.Require<ViewSecondConfirmLogic>();
        view.ShowText(Fill(info.ToI18NString(), tipsParam));
        if (!string.IsNullOrEmpty(btnImageId) && view.btnImage != null)
            AGameTools.SetImageSprite(view.btnImage, btnImageId);
        view.btnText?.Text = AGameTools.GetStringContentFormat(btnText);
        view.OnConfirm(confirmAction);
    }

    /// <summary>Asks what to do about a lost connection. The three texts are ids.</summary>
    public Dialog ShowReConnectionView(string content, string yes, string no, Action? onyes, Action? onNo,
        string templateName = DialogNames.Reconnection, Action? contract = null)
    {
        var view = OpenChoice(templateName, content, yes, no, onyes, onNo, contract);
        view.RefreshDataBind();
        return view.Dialog;
    }

    /// <summary>
    /// Asks a question with two answers. The three texts are ids, or ready texts. With a <paramref name="clockTime"/> the yes button
    /// is locked, and the caller's timer drives <see cref="ViewYesOrNoLogic.UpdateTipTime"/> and
    /// <see cref="ViewYesOrNoLogic.TimeDone"/>. A question that a red button asks has a red yes.
    /// </summary>
    public Dialog ShowYesOrNoDialog(string content, string yes, string no, Action? onyes, Action? onNo = null,
        string templateName = DialogNames.YesOrNo, Action? contract = null, int clockTime = 0, Action? onRefresh = null,
        bool canCloseOut = false)
    {
        var view = (ViewYesOrNoLogic)OpenChoice(templateName, content, yes, no, onyes, onNo, contract);
        view.canCloseOut = canCloseOut;
        view.OnRefreshFunc = onRefresh;
        view.InitWithTime(clockTime);
        DangerAnswer.FollowAsker(view.yesButton.Node);
        view.RefreshDataBind();
        return view.Dialog;
    }

    /// <summary>The usual question, answered by OK or Cancel.</summary>
    public static Dialog Confirm(string content, Action onYes, Action? onNo = null) =>
        Instance.ShowYesOrNoDialog(content, "ok", "cancel", onYes, onNo);

    /// <summary>
    /// Fills a text's placeholders. The shared argument lists may be left over from another text, and a text may quote a player,
    /// so one that the arguments do not fit is shown as it is.
    /// </summary>
    public static string Fill(string text, string[] args)
    {
        try
        {
            return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    private static ChoiceView OpenChoice(
        string templateName, string content, string yes, string no, Action? onYes, Action? onNo, Action? onContact)
    {
        var view = AUIManager.Open<ChoiceView>(templateName);
        (view.titleText, view.yesText, view.noText) = (content.ToI18NString(), yes.ToI18NString(), no.ToI18NString());
        (view.OnYesFunc, view.OnNoFunc, view.OnContactFunc) = (onYes, onNo, onContact);
        return view;
    }
}
