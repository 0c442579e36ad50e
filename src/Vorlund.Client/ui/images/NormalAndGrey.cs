namespace Vorlund.Client.UI;

/// <summary>The icon ids of a button's normal and grey pictures.</summary>
public sealed class NormalAndGrey : Component
{
    public string normalSpriteIconID = "";
    public string greySpriteIconID = "";
}
