namespace Vorlund.Client.UI;

/// <summary>The tip that tells what an item did. Set <see cref="textContent"/> before showing it.</summary>
public sealed class ViewTipsAfterUseItemLogic : UIViewDataBind
{
    public static string textContent { get; set; } = "";

    protected override void Bind(DataBind element)
    {
        if (element.key == "text_info")
            element.SetText(textContent);
    }
}
