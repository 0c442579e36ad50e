namespace Vorlund.Client.Core;

// Where a list's cells lie, and scrolling one into view.
public static partial class AGameTools
{
    /// <summary>The distance from the content's start to a cell's near edge.</summary>
    public static float returnGridSizeTop(ScrollView m_ScrollRect, GridLayout grid, int index) =>
        CellRun.Of(m_ScrollRect, grid.CellSize, grid.Spacing, grid.Padding).Before(index);

    public static float returnGridSizeTop(ScrollView m_ScrollRect, LayoutGroup grid, int index, float spacing, float cellw, float cellH) =>
        CellRun.Of(m_ScrollRect, new(cellw, cellH), new(spacing), grid.Padding).Before(index);

    /// <summary>The length of a content that ends with that cell.</summary>
    public static float returnGridSizeCenter(ScrollView m_ScrollRect, GridLayout grid, int index) =>
        CellRun.Of(m_ScrollRect, grid.CellSize, grid.Spacing, grid.Padding).Through(index);

    public static float returnGridSizeCenter(
        ScrollView m_ScrollRect, LayoutGroup grid, int index, float spacing, float cellw, float cellH) =>
        CellRun.Of(m_ScrollRect, new(cellw, cellH), new(spacing), grid.Padding).Through(index);

    public static float returnGridSizeCenter(ScrollView m_ScrollRect, UQVSimpleListView grid, int index) =>
        CellRun.Of(m_ScrollRect, grid.itemSize, grid.spacing, default).Through(index);

    /// <summary>Scrolls a cell to the top or left edge, as far as the content allows.</summary>
    public static void SetLocationTop(ScrollView? m_ScrollRect, GridLayout? grid, int index)
    {
        if (m_ScrollRect.Exists() && grid.Exists())
            CellRun.Of(m_ScrollRect, grid.CellSize, grid.Spacing, grid.Padding).ScrollToStart(index);
    }

    /// <inheritdoc cref="SetLocationTop(ScrollView, GridLayout, int)"/>
    public static void SetLocationTop(ScrollView? m_ScrollRect, LayoutGroup? grid, int index, float spacing, float cellw, float cellH)
    {
        if (m_ScrollRect.Exists() && grid.Exists())
            CellRun.Of(m_ScrollRect, new(cellw, cellH), new(spacing), grid.Padding).ScrollToStart(index);
    }

    /// <summary>Scrolls a cell to the middle of the view.</summary>
    public static void SetLocationCenter(ScrollView? m_ScrollRect, UQVSimpleListView? grid, int index)
    {
        if (m_ScrollRect.Exists() && grid.Exists())
            CellRun.Of(m_ScrollRect, grid.itemSize, grid.spacing, default).ScrollToMiddle(index);
    }
}
