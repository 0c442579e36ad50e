namespace Vorlund.Client.UI;

/// <summary>
/// How a button of the kit looks while it is greyed: one picture and one ink for every kind, so that a greyed amber button
/// and a greyed blue one look alike. Greying a button's pictures puts it on, and restores what it took the place of.
/// </summary>
public sealed class GreyedLook : Component
{
    public Sprite? sprite;

    public Color ink = Color.Grey;

    /// <summary>The label that takes the ink: the first inside the button when none is named.</summary>
    public Label? label;

    private (Sprite? Sprite, Color Ink, Color Tint)? normal;

    public bool IsShown => normal is not null;

    public void Show(bool grey)
    {
        if (grey == IsShown)
            return;
        var image = Node.GetComponent<Image>();
        var button = Node.GetComponent<Button>();
        var text = label ?? Node.GetComponentInChildren<Label>(includeInactive: true);
        if (grey)
        {
            normal = (image?.Sprite, text?.Color ?? ink, button?.DisabledTint ?? Color.White);
            image?.Sprite = sprite ?? image.Sprite;
            text?.Color = ink;
            // The greyed picture is the whole look; a tint on top would set the kinds apart again.
            Tint(button, Color.White);
            return;
        }

        var (picture, color, tint) = normal!.Value;
        normal = null;
        // What a view set while the button was grey stays.
        if (image is not null && image.Sprite == sprite)
            image.Sprite = picture;
        if (text is not null && text.Color == ink)
            text.Color = color;
        Tint(button, tint);
    }

    /// <summary>Gives a button the tint of its disabled state, and shows it at once if it is disabled now.</summary>
    private static void Tint(Button? button, Color tint)
    {
        if (button is null)
            return;
        button.DisabledTint = tint;
        button.Interactable = button.Interactable;
    }
}
