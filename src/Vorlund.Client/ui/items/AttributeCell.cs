/*
 * Finds the label below it on each access, even an inactive one, and sets colour and text
 * together.
 */
namespace Vorlund.Client.UI;

/// <summary>One line of an <see cref="AttributesChangeView"/>.</summary>
public sealed class AttributeCell : Component
{
    public Label text => GetComponentInChildren<Label>(includeInactive: true)!;

    public void Show(AttrChange change) => (text.Color, text.Text) = (Color.Parse("#" + change.attrcolor), change.valuestr);
}
