namespace Vorlund.Client.Guides;

/// <summary>The talk bubble that explains the step which the mask points at.</summary>
public sealed class GuideMaskDialog : Component
{
    public Node dialogPanel = null!;
    public Image headIcon = null!;
    public Label talkerName = null!;
    public RtlText content = null!;

    public void Show(string? iconId, string text)
    {
        dialogPanel.Active = true;
        content.Text = text;
        if (!string.IsNullOrEmpty(iconId))
            headIcon.setSprite(iconId);
    }

    public void OnOpenComplete() => ADebug.Log("mask dialog open complete!");
}
