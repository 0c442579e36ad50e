using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tasks;

/// <summary>An achievement of the list: the player's progress and its row.</summary>
public sealed record HonorInnerInfo(HonorProcess netInfo, Honorwall fixedInfo);

/// <summary>The achievements in the order of their rank.</summary>
public sealed class ViewAchievementCellAdapter : ListViewAdapter
{
    public List<HonorInnerInfo> honorList = [];

    public override void Initialize() => Rebuild();

    public override int GetCount() => honorList.Count;

    public override void FillItemData(Node item, int cellindex) => item.Require<ViewAchievementCellMapper>().RefreshUI(honorList[cellindex]);

    /// <summary>Reads the achievements again, and redraws the cell of one of them.</summary>
    public void RefreshCell(string id, ViewAchievementCellMapper? cell)
    {
        Rebuild();
        if (honorList.Find(entry => entry.netInfo.honorID == id) is { } entry && cell.Exists())
            cell.RefreshUI(entry);
    }

    /// <summary>Reads the achievements again, and redraws each cell with its achievement where it stands.</summary>
    public void RedrawCells()
    {
        Rebuild();
        foreach (var cell in GetComponentsInChildren<ViewAchievementCellMapper>())
        {
            if (honorList.Find(entry => entry.netInfo.honorID == cell.HonorId) is { } entry)
                cell.RefreshUI(entry);
        }
    }

    private void Rebuild() => honorList =
    [
        .. userInfo.honorProcessDic.Values
            .Select(process => (process, row: ADataAtlasManager.GetDataWithTypeById<Honorwall>(process.honorID)))
            .Where(pair => pair.row is not null)
            .Select(pair => new HonorInnerInfo(pair.process, pair.row!))
            .OrderBy(entry => entry.fixedInfo.rank),
    ];
}

/// <summary>The badges of the achievements, three to a row.</summary>
public sealed class ViewAchievementBadgeCellAdapter : ListViewAdapter
{
    public const int PerRow = 3;

    public List<HonorProcess> honorList = [];

    public override void Initialize() => honorList = [.. userInfo.honorProcessDic.Values];

    public override int GetCount() => honorList.Count / PerRow + 1;

    public override void FillItemData(Node item, int cellindex) => item.Require<ViewAchievementBadgeCellMapper>().Show(honorList, cellindex);

    /// <summary>Reads the achievements again, and redraws each row of badges where it stands.</summary>
    public void RedrawRows()
    {
        Initialize();
        var list = GetComponent<ListView>();
        foreach (var row in GetComponentsInChildren<ViewAchievementBadgeCellMapper>())
        {
            if (list?.GetItemIndex(row.Node) is >= 0 and var index)
                row.Show(honorList, index);
        }
    }
}
