namespace Vorlund.Client.Mechs;

/// <summary>A gem or material in a grid of the mech screens: frame, picture, count, name, a mark when chosen, and a tap.</summary>
public sealed class RobotStockSlot : Component
{
    public Image cellBG = null!, cellIcon = null!;
    public Label cellNum = null!;
    public Label? cellName;
    public Node? select, cellIconTag;
    public Button btnCell = null!;

    public GameItem? item;

    public void SetCell(GameItem shown, string? frame, string icon, string name, bool chosen, bool tagged, Action onClick)
    {
        item = shown;
        AGameTools.SetImageSprite(cellBG, frame);
        AGameTools.SetImageSprite(cellIcon, icon);
        cellNum.Text = $"{shown.count}";
        cellName?.Text = name.ToI18NString();
        select?.SetActive(chosen);
        cellIconTag?.SetActive(tagged);
        btnCell.OnClick.Set(onClick);
    }

    /// <summary>Marks the slot whose item has that config id.</summary>
    public void UpdateSelect(string? chosenId) => select?.SetActive(item is not null && item.id == chosenId);

    /// <summary>
    /// Shows the grid, or the note that it holds nothing. The grid's scroll goes with the grid, so that the note stands where the
    /// grid would, not under the empty room of its scroll.
    /// </summary>
    public static void ShowGridOrNote(Node grid, Node note, bool any)
    {
        note.SetActive(!any);
        grid.SetActive(any);
        grid.GetComponentInParent<ScrollView>()?.Node.SetActive(any);
    }

    /// <summary>Fills a grid with the items, one slot each, and hides the slots left over.</summary>
    public static void Fill<T>(Node grid, IReadOnlyList<T> items, Action<RobotStockSlot, T> fill) where T : GameItem =>
        GameUtility.SetList<RobotStockSlot>(items.Count, grid, grid.Children[0], (slot, index) => fill(slot, items[index]));
}

/// <summary>Greys or lights the arrows and pictures of a recipe strip.</summary>
internal static class RecipeStrip
{
    public static void Mark(Image arrow, bool met) => arrow.Color = Theme.Color(met ? "good" : "faint");

    /// <summary>A picture in full colour, or faded while the recipe cannot be made.</summary>
    public static void Fade(Image picture, bool met) => picture.Color = met ? Theme.Color("white") : Theme.Color("white/0.35");

    public static void Show(Image picture, string? icon, bool shown)
    {
        picture.Node.SetActive(shown);
        if (shown)
            AGameTools.SetImageSprite(picture, icon);
    }
}
