namespace Vorlund.Client.UI;

/// <summary>The arithmetic of the pooled lists whose cells are all of one size.</summary>
public abstract class UniformListView : IUListView
{
    /// <summary>Lines beyond those that fit: one cut by each edge of the viewport.</summary>
    private const int SpareLines = 2;

    /// <summary>Zero takes the size of the cell's template.</summary>
    public Vector2 itemSize;

    protected virtual int PerLine => 1;

    protected Vector2 CellSize => Track.Filled(itemSize);

    protected Vector2 Pitch => Vector2.Max(CellSize + spacing, Vector2.One);

    public override int GetMaxShowItemNum() =>
        PerLine * ((int)(scrollRectSize.Along(Axis) / Math.Max(1, itemSize.Along(Axis))) + SpareLines);

    public override int GetStartIndex() =>
        PerLine * Math.Clamp((int)(Track.Offset / Pitch.Along(Axis)), 0, Math.Max(0, lstData.Count - 1) / PerLine);

    public override Vector2 GetContentSize() => GetContentSizeByindex(lstData.Count);

    /// <summary>The size of the records before an index.</summary>
    public Vector2 GetContentSizeByindex(int index) =>
        scrollRectSize.With(Axis, ListTrack.Span((index + PerLine - 1) / PerLine, itemSize.Along(Axis), spacing.Along(Axis)));

    public override Vector2 GetItemSize(int index) => CellSize;

    public override Vector2 GetItemAnchorPos(int index) => AlignedPoint(index * Pitch.Along(Axis), CellSize);

    protected override void Init()
    {
        base.Init();
        if (itemSize == Vector2.Zero)
            itemSize = itemPrefab.Root.Require<IUListItemView>().GetItemSize(null);
    }
}
