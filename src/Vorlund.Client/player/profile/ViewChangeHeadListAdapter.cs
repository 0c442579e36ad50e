using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>Every portrait in order of its number, and the one chosen now.</summary>
public sealed class ViewChangeHeadListAdapter : ItemsAdapter<Heroicon>
{
    public static byte selectIconId;

    public static bool isChange;

    /// <summary>The mark on the chosen cell.</summary>
    public static Node? lastSelet;

    public List<Heroicon> heroIconsList => Items;

    public static void Choose(ViewChangeHeadCellMapper cell)
    {
        selectIconId = cell.id;
        lastSelet.Live()?.Active = false;
        cell.select.Active = true;
        lastSelet = cell.select;
        ViewChangeHeadLogic.instance.Live()?.refreshSelect(cell);
        isChange = userInfo.iconId != cell.id;
    }

    /// <summary>Cells are reused as the list scrolls, so the mark passes to the one that shows the chosen portrait.</summary>
    public static void ShowMark(ViewChangeHeadCellMapper cell)
    {
        cell.select.Active = cell.id == selectIconId;
        if (cell.select.Active)
            lastSelet = cell.select;
    }

    protected override IEnumerable<Heroicon> LoadItems()
    {
        selectIconId = userInfo.iconId;
        isChange = false;
        return ADataAtlasManager.GetRows<Heroicon>().OrderBy(row => int.Parse(row.id, CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lastSelet = null;
    }
}
