namespace Vorlund.Client.UI;

/// <summary>
/// A pooled list of one line whose cells are as large as <see cref="IUListItemView.GetItemSize"/> says for their records.
/// </summary>
public class USimpleDiffSizeListView : IUListView
{
    /// <summary>Where each record ends, as of the last measuring. A gap lies before every record.</summary>
    private readonly List<float> ends = [];

    public override int GetStartIndex() => RecordAt(Track.Offset);

    public override int GetMaxShowItemNum()
    {
        var first = GetStartIndex();
        return ends.Count == 0 ? 0 : RecordAt(ends[first] + scrollRectSize.Along(Axis)) - first + 1;
    }

    public override Vector2 GetContentSize()
    {
        ends.Clear();
        var length = 0f;
        for (var index = 0; index < lstData.Count; index++)
        {
            length += (spacing + GetItemSize(index)).Along(Axis);
            ends.Add(length);
        }
        return scrollRectSize.With(Axis, length);
    }

    public override Vector2 GetItemSize(int index) =>
        Track.Filled(itemPrefab.Root.Require<IUListItemView>().GetItemSize(lstData[index]));

    public override Vector2 GetItemAnchorPos(int index)
    {
        var size = GetItemSize(index);
        return AlignedPoint(ends[index] - size.Along(Axis), size);
    }

    public override void ReturnAllItemToPool(bool iscache)
    {
        foreach (var cell in iscache ? lstItems : [])
            cell.Require<IUListItemView>().ReturnGameobjectToPoolItemCallBack();
        base.ReturnAllItemToPool(iscache);
    }

    private int RecordAt(float distance)
    {
        var found = ends.BinarySearch(distance);
        return Math.Min(found < 0 ? ~found : found + 1, Math.Max(0, ends.Count - 1));
    }
}
