namespace Vorlund.Client.Player;

/// <summary>The rows of the settings dialog: every cell holds each row by name, and shows the one whose switch is open.</summary>
public sealed class ViewGameSettingListAdapter : ListViewAdapter
{
    public readonly List<int> needOpenIndex = [];

    public override void Initialize()
    {
        needOpenIndex.Clear();
        foreach (var (index, row) in listview.cellprefab!.Root.Children.Index())
        {
            if (row.Name == MapDebugHelper.SettingRow ? MapDebugHelper.IsEnabled : GameSwitch.IsBtnOpen(row.Name))
                needOpenIndex.Add(index);
        }
    }

    public override int GetCount() => needOpenIndex.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        foreach (var (index, row) in item.Children.Index())
            row.SetActive(index == needOpenIndex[cellindex]);
        item.Require<ViewGameSettingCellMapper>().ShowSwitches();
    }
}
