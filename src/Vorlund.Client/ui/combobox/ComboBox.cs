/*
 * Shows the selected item in its head and builds the drop-down's rows below it. Refresh draws both
 * from Items, SelectedIndex and the drop-down's active state; it runs when items are set, the list
 * is toggled, a choice is made, the component is enabled or an item reports a change. A click on a
 * row calls Select, which closes the list and redraws before it tells the listeners.
 * ComboBoxEventHandler adds listeners to an item or to the box.
 */
namespace Vorlund.Client.UI;

/// <summary>A button that shows the chosen item and drops down a list of the others.</summary>
public sealed class ComboBox : Component
{
    public Action<int>? OnSelectionChanged;

    /// <summary>Told of every choice, also of the item that was chosen already.</summary>
    public Action<int>? OnItemSelected;

    public Node current = null!;
    public Node dropDown = null!;
    public ScrollView list = null!;
    public Template itemTemplate = null!;

    /// <summary>More items than these scroll.</summary>
    public int ItemsToDisplay { get; set; } = 5;

    /// <summary>The first item is only a prompt, and no choice.</summary>
    public bool HideFirstItem { get; set; }

    public bool Interactable { get; set; } = true;

    public int SelectedIndex { get; private set; }

    public ComboBoxItem[] Items
    {
        get;
        set
        {
            field = value;
            // Replaces any earlier listener, so an item redraws only the box that it was assigned
            // to last.
            foreach (var item in value)
                item.OnUpdate = Refresh;
            // Keeps the selected index while it still exists: index 4 falls back to 0 when three
            // items are set. No selection listener is told of this.
            SelectedIndex = SelectedIndex < value.Length ? SelectedIndex : 0;
            Refresh();
        }
    } = [];

    /// <summary>Appends items, captions and sprites. Anything else fails before a change is made.</summary>
    public void AddItems(params object?[] values) => Items =
    [
        .. Items,
        .. values.Select(value => value switch
        {
            ComboBoxItem item => item,
            string caption => new ComboBoxItem(caption),
            Sprite image => new ComboBoxItem(image: image),
            _ => throw new ArgumentException("只允许下拉列表条目、精灵、字符串类型可以传入"),
        }),
    ];

    public void ToggleList()
    {
        // A box that is not interactable cannot open, but a list that is open still closes.
        dropDown.Active = Interactable && !dropDown.Active;
        Refresh();
    }

    /// <summary>
    /// The index counts from the start of Items, hidden prompt included, and must lie within it.
    /// </summary>
    public void Select(int index)
    {
        // Compared before the index is overwritten, since afterwards it could no longer tell a new
        // choice from a repeated one.
        var changed = index != SelectedIndex;
        SelectedIndex = index;
        dropDown.Active = false;
        Refresh();
        Items[index].OnSelect?.Invoke();
        OnItemSelected?.Invoke(index);
        if (changed)
            OnSelectionChanged?.Invoke(index);
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        // Changes made while the box is inactive are not drawn until OnEnable refreshes it.
        if (!IsActiveAndEnabled)
            return;
        Show(current, Items.ElementAtOrDefault(SelectedIndex) ?? new ComboBoxItem());
        // Rows exist only while the list is open, and are built anew on each refresh, so old ones
        // must go first.
        list.Content.DestroyChildren();
        if (!dropDown.Active)
            return;

        // Numbers the items before skipping the prompt, so that the first visible row then selects
        // index 1, not 0.
        var choices = Items.Index().Skip(HideFirstItem ? 1 : 0).ToList();
        foreach (var (index, item) in choices)
        {
            var row = itemTemplate.Instantiate(list.Content);
            Show(row, item);
            row.Require<Graphic>().Opacity = index == SelectedIndex ? 1 : 0;
            row.Require<Button>().Interactable = !item.IsDisabled;
            row.Require<Button>().OnClick.Add(() => Select(index));
        }
        // Eight choices with ItemsToDisplay at 5 and rows 40 high give a height of 200; three
        // choices give 120.
        list.Node.Height = Math.Min(choices.Count, ItemsToDisplay) * itemTemplate.Root.Height;
    }

    private static void Show(Node row, ComboBoxItem item)
    {
        // The head and the row template both need children named "image" and "caption".
        var picture = row.Find("image")!;
        picture.Active = item.Image is not null;
        picture.Require<Image>().Sprite = item.Image;
        var caption = row.Find("caption")!.Require<Label>();
        caption.Text = item.Caption;
        caption.Color = Theme.Color(item.IsDisabled ? "faint" : "text");
    }
}

public static class ComboBoxEventHandler
{
    public static void addHandler(this ComboBoxItem item, Action act) => item.OnSelect += act;

    /// <summary>
    /// Runs only when the index changes, whereas an item's own handler also runs when that item is
    /// chosen again.
    /// </summary>
    public static void addHandler(this ComboBox comb, Action<int> act) => comb.OnSelectionChanged += act;
}
