namespace Vorlund.Client.UI;

/// <summary>
/// A question with two answers and an optional way to contact support. It closes before it runs an answer's action, which may
/// therefore ask again in a dialog of the same name, as a failed retry does.
/// </summary>
public abstract class ChoiceView : UIViewDataBind
{
    /// <summary>Ready texts; null keeps what the template shows.</summary>
    public string? titleText, yesText, noText;
    public Action? OnYesFunc, OnNoFunc, OnContactFunc;

    public Button yesButton => this["Btn_sure"].Button;

    public Button noButton => this["btn_cancel"].Button;

    public Button? contactButton => GetDataBind("Btn_contact")?.Button;

    /// <summary>One of its buttons closed it, rather than whatever else took it away.</summary>
    protected bool IsAnswered { get; set; }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "title" when titleText != null:
                element.SetText(titleText);
                break;
            case "text_sure" when yesText != null:
                element.SetText(yesText);
                break;
            case "text_cancel" when noText != null:
                element.SetText(noText);
                break;
            case "Btn_sure":
                element.OnClick(() => Answer(OnYesFunc));
                break;
            case "btn_cancel" or "close_btn":
                element.OnClick(AnswerNo);
                break;
            case "Btn_contact":
                element.SetActive(OnContactFunc != null);
                element.OnClick(() => Answer(OnContactFunc));
                break;
        }
    }

    /// <summary>The no button's answer.</summary>
    protected virtual void AnswerNo() => Answer(OnNoFunc);

    /// <summary>Closes the dialog and runs the action, for the first of its answers only.</summary>
    protected void Answer(Action? action)
    {
        if (Dialog.isClosing)
            return;
        IsAnswered = true;
        CloseAnd(action);
    }
}
