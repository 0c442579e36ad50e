namespace Vorlund.Client.UI;

/// <summary>The longer tip whose text a module button prepares just before its module opens the dialog.</summary>
public sealed class ViewGeneralTipsDeatilLogic : UIViewDataBind
{
    public static string textContent = "";

    private static ViewGeneralTipsDeatilLogic? instance;

    public static ViewGeneralTipsDeatilLogic? Instance => instance.Live();

    protected override void StartBegin()
    {
        instance = this;
        this["tips_text"].SetText(textContent);
    }
}
