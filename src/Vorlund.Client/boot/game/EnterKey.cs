namespace Vorlund.Client.Boot;

/// <summary>
/// What Enter does outside a text field: it gives the top dialog's question its yes, as a press of that button would. Only the
/// top dialog is asked, and not while it closes, so one press never answers the question beneath it as well.
/// </summary>
public static class EnterKey
{
    internal static void Handle()
    {
        if (!AUIManager.instance.eventSystem.Node.Active || BackKey.TopDialog() is not { isClosing: false } top)
            return;
        var view = top.GetComponentInChildren<UIViewDataBind>();
        var yes = view switch
        {
            ChoiceView choice => choice.GetDataBind("Btn_sure")?.Button,
            ViewSecondConfirmLogic confirm => confirm.GetDataBind("btn_ok")?.Button,
            // A price in gold, as for finishing now or a portrait: its yes is the one of its two buttons that is shown.
            ViewSecondConfirmMapper priced => new[] { "btn_accelerate", "btn_ok" }.Select(key => priced.GetDataBind(key))
                .FirstOrDefault(bind => bind?.Node.ActiveInHierarchy == true)?.Button,
            _ => null,
        };
        if (yes is { IsInteractable: true })
            yes.OnClick.Invoke();
    }
}
