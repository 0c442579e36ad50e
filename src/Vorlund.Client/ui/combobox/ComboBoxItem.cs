/*
 * Holds one choice's caption, picture and disabled state, and reports assignments to them through
 * OnUpdate, by which a ComboBox redraws itself.
 */
namespace Vorlund.Client.UI;

/// <summary>One choice of a <see cref="ComboBox"/>.</summary>
public class ComboBoxItem(string? caption = null, Sprite? image = null, bool disabled = false, Action? onSelect = null)
{
    public Action? OnSelect = onSelect;

    /// <summary>Told when the item changes.</summary>
    public Action? OnUpdate;

    public string Caption { get; set => Change(ref field, value); } = caption ?? "";

    public Sprite? Image { get; set => Change(ref field, value); } = image;

    public bool IsDisabled { get; set => Change(ref field, value); } = disabled;

    /// <summary>
    /// Reports even when the value is the same. The constructor's values go straight into the
    /// backing fields, so creating an item reports nothing.
    /// </summary>
    private void Change<T>(ref T field, T value)
    {
        field = value;
        OnUpdate?.Invoke();
    }
}
