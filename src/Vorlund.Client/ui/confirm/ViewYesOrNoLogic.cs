namespace Vorlund.Client.UI;

/// <summary>The yes/no dialog. Its yes button can stay locked behind a countdown that the opener drives.</summary>
public sealed class ViewYesOrNoLogic : ChoiceView
{
    private static ViewYesOrNoLogic? instance;

    /// <summary>For other features to run, to bring the open question up to date.</summary>
    public Action? OnRefreshFunc;
    public bool canCloseOut;
    public Label timeTxt = null!;

    private int clockTime;

    public static ViewYesOrNoLogic? Instance => instance.Live();

    public Label sureText => this["text_sure"].Text;

    public void InitWithTime(int time) => clockTime = time;

    public void UpdateTipTime(double elapsedSeconds, double totalSeconds)
    {
        SetLocked(true);
        timeTxt.Text = VLTime.SecondsAsFormattedString((long)(totalSeconds - elapsedSeconds));
    }

    public void TimeDone() => SetLocked(false);

    public void RefreshContent(string content)
    {
        titleText = content;
        RefreshDataBind("title");
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        base.Bind(element);
        if (element.key == "Btn_sure" && clockTime > 0)
            UpdateTipTime(0, clockTime);
    }

    private void SetLocked(bool locked)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
            return;
        timeTxt.Node.SetActive(locked);
        sureText.Node.SetActive(!locked);
        yesButton.Interactable = !locked;
        // The greyed look of every greyed button of the kit, not a grey picture under the yes's own ink.
        AGameTools.MakeRectTransformGray(yesButton, locked);
    }
}
