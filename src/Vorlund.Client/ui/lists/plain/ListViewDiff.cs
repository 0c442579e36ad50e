namespace Vorlund.Client.UI;

/// <summary>A list of one line whose cells come from several templates, each as long as its own size or content makes it.</summary>
public class ListViewDiff : ListView
{
    /// <summary>Replaced by the comma-separated paths of <see cref="ListView.cellname"/>, if there are any.</summary>
    public Template[] cellprefabs = [];

    protected override bool HasTemplate => cellprefabs.Length > 0;

    /// <summary>A fill that begins while another runs takes over from it.</summary>
    public override IEnumerator<float> FillData(Action? onComplete = null) => Rebuild(onComplete).GetEnumerator();

    public override void CalculateLayoutInputVertical() => PreferredHeight = Node.Height;

    public override void SetLayoutHorizontal() => Stack(Axis.Horizontal);

    public override void SetLayoutVertical() => Stack(Axis.Vertical);

    protected override void LoadTemplates() => cellprefabs = ListCells.Load(cellname, cellprefabs);

    protected override void PrepareCells()
    {
        LoadTemplates();
        if (CellSize != Vector2.Zero)
            ADebug.Log("ListViewDiff cellSize is Unused!");
    }

    protected override void ResizeAfterInvalidation() => RecalculateSize(preLastCount);

    protected override ListViewCell CreateCell(int index)
    {
        var type = Adapter?.GetCellPrefabIndex(index) ?? 0;
        return CreateCell(type, $"diff[{type}]:{index}");
    }

    protected override ListViewCell CreateCellFor(object data, int index) =>
        CreateCell(Adapter?.GetCellPrefabIndex(data) ?? 0, ListCells.NameOf(index));

    /// <summary>The cell in the middle of the viewport, each cell as long as it is laid out.</summary>
    public override int GetCurrentIndex()
    {
        var track = new ListTrack(Node, Direction);
        var middle = track.Offset + (track.ViewLength / 2);
        var (end, index) = (0f, 0);
        foreach (var cell in Items)
        {
            end += cell.Size.Along(track.Axis) + Spacing.Along(track.Axis);
            if (middle < end)
                return index;
            index++;
        }

        return Math.Max(0, index - 1);
    }

    protected override float LengthOf(int lines)
    {
        Layout.Rebuild(Track.Viewport);
        Layout.Rebuild(Node);
        var axis = Direction;
        var lengths = Node.Children.Take(lines).Where(cell => cell.Active).Select(cell => cell.Size.Along(axis)).ToList();
        return lengths.Sum() + ListTrack.Span(lengths.Count, 0, Spacing.Along(axis));
    }

    private ListViewCell CreateCell(int type, string name)
    {
        var cell = Adopt(ListCells.Create(cellprefabs[type], Node, name));
        cell.CellType = type;
        return cell;
    }

    private void Stack(Axis axis)
    {
        var isAlong = axis == ListTrack.AxisOf(Node);
        var next = 0f;
        foreach (var cell in Items)
        {
            var fills = !isAlong && cell.OwnSizeDelta.Along(axis) <= 0;
            var extent = fills ? RoomAlong(axis) : Layout.PreferredSize(cell).Along(axis);
            Place(cell, axis, isAlong ? next : (RoomAlong(axis) - extent) / 2, extent);
            next += extent + Spacing.Along(axis);
        }
    }
}
