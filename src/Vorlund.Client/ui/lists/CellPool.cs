namespace Vorlund.Client.UI;

/// <summary>
/// The cells that a recycling list has made from one template. A cell is free while it is hidden, and the pool only
/// grows.
/// </summary>
public sealed class CellPool(Template template, Node parent)
{
    private readonly List<Node> cells = [];

    public IReadOnlyList<Node> Cells => cells;

    /// <summary>Shows the cell of a number, making it when the pool is too small.</summary>
    public Node Show(int number)
    {
        while (cells.Count <= number)
            cells.Add(ListCells.Create(template, parent));
        cells[number].SetActive(true);
        return cells[number];
    }

    /// <summary>Shows the first hidden cell, or a new one.</summary>
    public Node ShowFree() => Show(cells.FindIndex(cell => !cell.Active) is >= 0 and var free ? free : cells.Count);

    public void HideFrom(int number)
    {
        foreach (var cell in cells.Skip(number))
            cell.SetActive(false);
    }

    /// <summary>Destroys the cells.</summary>
    public void Clear()
    {
        cells.ForEach(cell => cell.DestroyNow());
        cells.Clear();
    }
}
