namespace Vorlund.Client.UI;

/// <summary>A table row that splits itself into columns: a narrow first one, and the others sharing the rest.</summary>
public class InfoListCell : Component
{
    public const string RadarId = "Radar";

    private const int TitleRatio = 7;
    private const int RowRatio = 11;

    /// <summary>The highlight of the current level.</summary>
    public Image bg = null!;
    public Template infoListCellBox = null!;

    /// <summary>The radar's last column takes this fraction of the row, which leaves the middle to its long text.</summary>
    public int lastBoxRatio = 8;

    private readonly List<Node> boxes = [];

    public List<Label> boxTextList { get; } = [];

    private static bool IsRadarTable =>
        ASceneManager.isInCity && ANetModulesDataAtlas.currentBuilding?.buildingID == RadarId;

    /// <summary>Makes the row's boxes, in place of any that it had.</summary>
    public void InitCellBox(int boxNum, bool isTitle = false)
    {
        boxes.ForEach(box => box.DestroyNow());
        boxes.Clear();
        boxTextList.Clear();
        var left = 0f;
        foreach (var share in Shares(boxNum, 1f / (isTitle ? TitleRatio : RowRatio)))
        {
            AddBox(ALocalizeManager.Instance.IsRtl ? 1 - left - share : left, share);
            left += share;
        }
    }

    private IEnumerable<float> Shares(int boxNum, float first)
    {
        var hasNarrowLast = boxNum > 2 && IsRadarTable;
        var last = hasNarrowLast ? 1f / lastBoxRatio : 0;
        var middle = (1 - first - last) / (boxNum - (hasNarrowLast ? 2 : 1));
        return Enumerable.Range(0, boxNum).Select(box => box == 0 ? first : hasNarrowLast && box == boxNum - 1 ? last : middle);
    }

    private void AddBox(float left, float share)
    {
        var box = ListCells.Create(infoListCellBox, Node);
        box.AnchorMin = new Vector2(left, 0);
        box.AnchorMax = new Vector2(left + share, 1);
        box.SetOffsets(Vector2.Zero, Vector2.Zero);
        boxes.Add(box);
        boxTextList.Add(box.GetComponentInChildren<Label>(includeInactive: true)!);
    }
}
