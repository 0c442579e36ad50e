namespace Vorlund.Client.UI;

/// <summary>The confirmation with a text and one button.</summary>
public sealed class ViewSecondConfirmLogic : UIViewDataBind
{
    private const float CloseDelay = 0.2f;

    private static ViewSecondConfirmLogic? instance;

    private bool hasOwnText;

    public static ViewSecondConfirmLogic? Instance => instance.Live();

    /// <summary>The building selected on the map as the question opened, which it asks about.</summary>
    public BuildingInfo? AskedBuilding { get; private set; }

    public Button btnOK => this["btn_ok"].Button;

    public Label textContent => this["confirm_text"].Text;

    public Image? btnImage => btnOK.GetComponent<Image>();

    public Label? btnText => GetDataBind("btn_ok_text")?.Text;

    /// <summary>Lets the button run the action, once, and then remove the dialog.</summary>
    public void OnConfirm(Action? action) => this["btn_ok"].OnClick(() =>
    {
        btnOK.OnClick.RemoveAll();
        CloseDialogLater();
        action?.Invoke();
    });

    /// <summary>Shows a text that is complete already: binding again does not fill it in a second time.</summary>
    public void ShowText(string text)
    {
        hasOwnText = true;
        textContent.Text = text;
    }

    public void CloseDialogLater() => CallLater(CloseDialog, CloseDelay);

    public void CloseDialog() => AUIManager.DestroyDialog(Dialog);

    protected override void StartBegin()
    {
        instance = this;
        AskedBuilding ??= ANetModulesDataAtlas.currentBuilding;
        OnConfirm(null);
        WhenDestroyed(() => ACommonDialogUtils.tipsParam = []);
    }

    protected override void Bind(DataBind element)
    {
        // A name with braces in it would be taken for a place to fill.
        if (element.key == "confirm_text" && !hasOwnText)
            element.SetText(ACommonDialogUtils.Fill(element.SourceText, ANetModulesDataAtlas.secondConfirm));
    }
}
