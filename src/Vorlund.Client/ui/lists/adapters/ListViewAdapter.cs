namespace Vorlund.Client.UI;

/// <summary>Gives a list its items: says how many there are, picks their templates and fills their cells.</summary>
public abstract class ListViewAdapter : Component
{
    /// <summary>The item that adapters select at first.</summary>
    public const int defaultIndex = 0;

    // The list that uses the adapter sets the link of its own kind.
    public ListView listview { get; set; } = null!;

    public AListView aListview { get; set; } = null!;

    public ListViewPro listviewPro { get; set; } = null!;

    public ListViewProForSeasonEnd listviewProForSeasonEnd { get; set; } = null!;

    /// <summary>Loads the items. Runs before a list's first fill.</summary>
    public virtual void Initialize() { }

    /// <summary>The number of items or, in a grouped list, of groups.</summary>
    public abstract int GetCount();

    public abstract void FillItemData(Node item, int cellindex);

    public virtual int GetCellPrefabIndex(int index) => 0;

    public virtual int GetCellPrefabIndex(object? data) => 0;

    /// <summary>Lets an adapter supply the templates of an <see cref="AListView"/>.</summary>
    public virtual bool LoadCellPrefab(out Template[] cellPrefab)
    {
        cellPrefab = [];
        return false;
    }

    /// <summary>The number of rows in a group.</summary>
    public virtual int GetChildCount(int mainIndex) => 0;

    public virtual int GetMainCellPrefabIndex(int index) => 0;

    public virtual int GetMinorCellPrefabIndex(int mainIndex, int minorIndex) => 0;

    public virtual void FillMinorItemData(Node item, int mainIndex, int cellIndex) { }

    /// <summary>Whether a row is hidden while its group is closed.</summary>
    public virtual bool IsCanExpandable(int mainIndex, int cellIndex) => true;

    /// <summary>Whether a group of the season-end list can be opened.</summary>
    public virtual bool IsCanExpandable(int mainIndex) => true;

    // For views; no list calls these.
    public virtual void AddItem(int index, object? data) { }

    public virtual void RemoveItem(int index) { }

    public virtual void ClearItem() { }

    public virtual void SelectItemWithIndex(int index) { }
}
