namespace Vorlund.Client.UI;

/// <summary>
/// A confirmation asked by a red button, for what cannot be undone (expelling a member, dismantling a building, deleting all
/// mail), answers in red too: its yes button takes the danger look, where it stood amber beside the asker's red.
/// </summary>
internal static class DangerAnswer
{
    private const string DangerSprite = "button_danger";

    public static void FollowAsker(Node yes)
    {
        if (!IsDanger(DataBind.Pressed?.Node) || yes.GetComponent<Image>() is not { } image)
            return;
        AGameTools.SetImageSprite(image, "Kit", DangerSprite);
        // The danger kind writes its label in white, where the amber one writes in ink.
        yes.GetComponentInChildren<Label>(includeInactive: true)?.Color = Color.White;
    }

    public static bool IsDanger(Node? button) =>
        button?.GetComponent<Image>()?.Sprite?.Name.EndsWith(DangerSprite, StringComparison.Ordinal) == true;
}
