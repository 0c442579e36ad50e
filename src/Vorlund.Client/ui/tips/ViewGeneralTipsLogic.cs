/*
 * Shows a short tip by filling the source text of its tips_text element with the shared general
 * tip, and publishes itself through Instance so that openers can reach the label.
 */
namespace Vorlund.Client.UI;

/// <summary>The one-line tip. Openers write <see cref="textContent"/>.</summary>
public sealed class ViewGeneralTipsLogic : UIViewDataBind
{
    private static ViewGeneralTipsLogic? instance;

    public static ViewGeneralTipsLogic? Instance => instance.Live();

    public Label textContent => this["tips_text"].Text;

    protected override void StartBegin()
    {
        instance = this;
        // Parameters left in the shared field would otherwise outlive this tip.
        WhenDestroyed(() => ACommonDialogUtils.tipsParam = []);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "tips_text")
            element.SetText(ACommonDialogUtils.Fill(element.SourceText, ANetModulesDataAtlas.generalTip));
    }
}
