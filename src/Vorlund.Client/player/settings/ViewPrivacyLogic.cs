/*
 * Puts the loaded privacy text into the dialog's label; if the text is missing or empty, it logs
 * that and leaves the label unchanged.
 */
namespace Vorlund.Client.Player;

/// <summary>The privacy text, a packaged text resource.</summary>
public sealed class ViewPrivacyLogic : UIViewDataBind
{
    public const string TextPath = "default/Game/privacy";

    public Label m_contentText = null!;

    protected override void StartBegin()
    {
        if (TextReadUtils.LoadText(TextPath, ".txt") is not { Length: > 0 } text)
        {
            ADebug.Log("privacy Load fail!!!");
            return;
        }

        m_contentText.Text = text;
    }
}
