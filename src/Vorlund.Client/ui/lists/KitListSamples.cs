/*
 * Looks up each list by its node's name and has it filled through an adapter or with plain data. A
 * list that is not found is passed over, and no step uses another's result, so the sample may hold
 * only some of them. The nested adapters store no items: they work out counts, templates and texts
 * from the index they are handed, so a cell can be filled again in any order.
 */
namespace Vorlund.Client.UI;

/// <summary>
/// Fills the list sample of the kit with rows, sections and items, so that the sample shows every list widget with content.
/// It fills at start, so a caller that brings its own data destroys it first.
/// </summary>
public sealed class KitListSamples : Component
{
    private const int ItemTiles = 12;

    protected override void OnStart()
    {
        Find<ListView>("plain")?.Show<SampleRows>();
        Find<AListView>("buffered")?.Show<SampleRows>();
        Find<ListView>("growing")?.Show<DynamicListAdpater>();
        Find<ListViewDiff>("mixed")?.Show<SampleRows>();
        FillGroups();
        FillSections();
        FillItems();
        FillTable();
        ShowChanges();
    }

    /// <summary>
    /// Null when no descendant has the name, or when the component is not found there.
    /// </summary>
    private T? Find<T>(string name) where T : Component =>
        Node.FindDescendant(name)?.GetComponentInChildren<T>(includeInactive: true);

    private void FillGroups()
    {
        if (Find<ListViewPro>("groups") is not { } groups)
            return;
        groups.Adapter = groups.Node.GetOrAddComponent<SampleRows>();
        groups.Initialize();
    }

    private void FillSections()
    {
        if (Find<SimpleListView>("folding") is not { } folding)
            return;
        folding.SetAdapter(folding.Node.GetOrAddComponent<SampleSections>());
        folding.Fill();
        folding.SetCollapsible(SampleSections.Header);
    }

    private void FillItems()
    {
        // One item more than the pooled list takes, for the usable cell: of 13 items it shows
        // items[12]. With 12 or fewer, its item is also in the pooled list.
        var items = ADataAtlasManager.GetRows<Item>().Where(item => item.iconId.Length > 0).Take(ItemTiles + 1).ToList();
        if (items.Count == 0)
            return;
        // Take keeps the order from the first item, so a cell's index fits the longer list too.
        // The cast throws for a cell of another class.
        Find<IUListView>("pooled")?.SetData(
            items.Take(ItemTiles).ToList(), (cell, index) => ((IconItemCell)cell).SetCell(ItemText(items[index], index + 1)));
        Find<IconItemCell>("usable")?.SetCell(ItemText(items[^1], 3));
    }

    private static string ItemText(Item item, int count) => $"item:{item.id}:{count}";

    private void FillTable()
    {
        if (Find<ListView>("table") is { } table)
            table.Show<SampleTable>();
    }

    private void ShowChanges()
    {
        if (Find<AttributesChangeView>("changes") is not { } changes)
            return;
        // The attributes are static, so they replace those set for any other view of this class.
        AttributesChangeView.m_attrs = [new("lv", "12", AttrChangeType.Add), new("lv", "3", AttrChangeType.Sub)];
        changes.Initialized();
    }

    /// <summary>Numbered rows; in a grouped list, three rows to each group.</summary>
    private sealed class SampleRows : ListViewAdapter
    {
        private const int Count = 20;
        private const int RowsInGroup = 3;

        public override int GetCount() => Count;

        public override int GetChildCount(int mainIndex) => RowsInGroup;

        /// <summary>
        /// An AListView sets aListview and leaves listview null, so the test fails there and its
        /// rows use template 0. In a ListViewDiff the templates alternate: row 3 gets template 1.
        /// </summary>
        public override int GetCellPrefabIndex(int index) => listview is ListViewDiff ? index % 2 : 0;

        public override void FillItemData(Node item, int cellindex) =>
            item.GetComponentInChildren<Label>(includeInactive: true)?.Text = $"Row {cellindex + 1}";

        public override void FillMinorItemData(Node item, int mainIndex, int cellIndex) =>
            item.GetComponentInChildren<Label>(includeInactive: true)?.Text = $"Row {mainIndex + 1}.{cellIndex + 1}";
    }

    /// <summary>Sections of two rows, each under a header that folds them.</summary>
    private sealed class SampleSections : SimpleListViewAdapter
    {
        public const int Header = 0;
        private const int Cells = 9;

        public override int GetCellCount() => Cells;

        public override int GetCellType(int cellIndex) => cellIndex % 3 == 0 ? Header : 1;

        /// <summary>
        /// Entries are numbered on through the sections: cell 3 is "Section 2", and cell 4 is
        /// "Entry 3", from 4 - 4 / 3.
        /// </summary>
        public override void FillCell(Node cell, int cellIndex) => cell.GetComponentInChildren<Label>()?.Text =
            GetCellType(cellIndex) == Header ? $"Section {cellIndex / 3 + 1}" : $"Entry {cellIndex - cellIndex / 3}";
    }

    /// <summary>A level table: the level, two values and the power of each level.</summary>
    private sealed class SampleTable : ListViewAdapter
    {
        private const int Levels = 5;
        private const int Columns = 4;

        public override int GetCount() => Levels;

        public override void FillItemData(Node item, int cellindex)
        {
            var row = item.Require<InfoListCell>();
            row.InitCellBox(Columns);
            var level = cellindex + 1;
            string[] values = [$"{level}", $"{level * 1200:N0}", $"{level * 5}%", $"{level * level * 40:N0}"];
            // Zip stops at the shorter side, so a value without a box is dropped silently; Columns
            // has to match the number of values.
            foreach (var (box, value) in row.boxTextList.Zip(values))
                box.Text = value;
            // Set either way, so that a cell filled again for another level does not keep the
            // background.
            row.bg.Node.SetActive(level == 2);
        }
    }
}
