namespace Vorlund.Client.UI;

/// <summary>On a scroll view of equal buttons or toggles: brings the one that is chosen fully into view.</summary>
public sealed class ListviewAutoScroll : Component
{
    private const float ScrollSeconds = 0.2f;

    /// <summary>The margin kept beyond the cell's edge.</summary>
    public float extraDistance = 10;

    private Node Content => Node.Require<ScrollView>().Content;

    private ListTrack Track => new(Content, ListTrack.AxisOf(Content));

    public void AutoScroll(bool isOn, int index)
    {
        if (isOn)
            AutoScroll(index);
    }

    public void AutoScroll(int index)
    {
        var track = Track;
        var shift = IsOutOfBounds(index, track.Length / track.Content.ChildCount, -track.Offset);
        if (shift != 0)
            track.ScrollTo(track.Offset - shift, ScrollSeconds);
    }

    /// <summary>How far the content must move to show a cell that an edge of the viewport cuts; 0 for any other.</summary>
    public float IsOutOfBounds(int index, float percentCellLength, float viewportOutsetPosition)
    {
        var start = index * percentCellLength + viewportOutsetPosition;
        if (start < 0)
        {
            ADebug.Log("向后移动");
            return extraDistance - start;
        }
        var overhang = start + percentCellLength - Track.ViewLength;
        if (overhang <= 0 || overhang >= percentCellLength)
            return 0;
        ADebug.Log("向前移动");
        return -overhang - extraDistance;
    }

    protected override void OnCreate()
    {
        foreach (var (index, cell) in Track.Content.Children.Index())
        {
            if (cell.GetComponent<Button>() is { } button)
                button.OnClick.Add(() => AutoScroll(index));
            else
                cell.GetComponent<Toggle>()?.OnValueChanged.Add(isOn => AutoScroll(isOn, index));
        }
    }
}
