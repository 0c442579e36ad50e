namespace Vorlund.Client.UI;

/// <summary>
/// A confirmation asked by a red button, for what cannot be undone (expelling a member, dismantling a building, deleting all
/// mail, dissolving a team, ending a run of the ruins), answers in red too: its yes button takes the danger look, where it
/// stood amber beside the asker's red. Any other question keeps its yes as its template has it.
/// </summary>
internal static class DangerAnswer
{
    private const string DangerSprite = "button_danger";

    /// <summary>Gives the yes the danger look when the button being clicked, which asks the question, has it.</summary>
    public static void FollowAsker(Node yes)
    {
        if (!IsDanger(Button.Clicking?.Node) || yes.GetComponent<Image>() is not { } image)
            return;
        AGameTools.SetImageSprite(image, "Kit", DangerSprite);
        // The danger kind writes its label in white, where the amber one writes in ink.
        yes.GetComponentInChildren<Label>(includeInactive: true)?.Color = Color.White;
    }

    public static bool IsDanger(Node? button) =>
        button?.GetComponent<Image>()?.Sprite?.Name.EndsWith(DangerSprite, StringComparison.Ordinal) == true;
}
