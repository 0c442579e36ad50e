namespace Vorlund.Client.UI;

/// <summary>Fits a background to its text, once, when it starts.</summary>
public sealed class TextBG : Component
{
    private const float Margin = 10;

    public Label text = null!;
    public Image image = null!;
    public bool isFitWidth = true;
    public bool isFitHeight = true;

    protected override void OnStart()
    {
        if (isFitWidth)
            image.Node.Width = text.PreferredWidth + Margin;
        if (isFitHeight)
            image.Node.Height = text.PreferredHeight + Margin;
    }
}
