/*
 * Shows a tip whose text travels through a static property, because Show only names the template
 * and Bind fills the element later.
 */
namespace Vorlund.Client.UI;

/// <summary>The tip that tells what an item did.</summary>
public sealed class ViewTipsAfterUseItemLogic : UIViewDataBind
{
    public static string textContent { get; set; } = "";

    public static void Show(string text)
    {
        // Must precede ShowTip, so that Bind finds the new text.
        textContent = text;
        AUIManager.ShowTip(AGameTools.TemplateOf(ADataAtlasManager.GetRow<View>("Specialeffects_props")));
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "text_info")
            element.SetText(textContent);
    }
}
