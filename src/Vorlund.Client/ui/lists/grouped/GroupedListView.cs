namespace Vorlund.Client.UI;

/// <summary>Told that a group is about to open or close; false refuses the change.</summary>
public delegate bool OnItemExtendChangeDelegate(List<Node> mainitemList, int mainIndex, bool isOpen);

/// <summary>
/// An upright list of groups that open and close. A group's main cell is a column that holds its header, and takes the group's
/// minor cells as further children.
/// </summary>
public abstract class GroupedListView : Component
{
    public Template[] mainPrefabs = [];
    public Template[] minorPrefabs = [];

    /// <summary>Comma-separated paths that replace the templates.</summary>
    public string mainCellname = "";
    public string minorCellname = "";

    /// <summary>The height of a closed group by template; where none is given, that of the template.</summary>
    public float[] mainHeights = [];

    /// <summary>The gap between groups.</summary>
    public float spacing;

    /// <summary>Fills when the adapter is set, instead of when the list starts.</summary>
    public bool isManualFill;
    public bool openFisrt;
    public bool openAll;
    public OnItemExtendChangeDelegate? OnItemExtendChange;

    public ListViewAdapter? Adapter
    {
        get;
        set
        {
            field = value;
            if (value is null)
                return;
            Link(value);
            if (isManualFill && Node.ActiveInHierarchy)
                LoadAndFill(null);
        }
    }

    public List<Node> itemMainList { get; } = [];

    public List<List<Node>> minorItemList { get; } = [];

    /// <summary>Which groups are open.</summary>
    public bool[] triggerArray { get; private set; } = [];

    public int mainCount => itemMainList.Count;

    protected ListTrack Track => new(Node, Axis.Vertical);

    /// <summary>The list that scrolls this one's content, which tells when it has moved.</summary>
    private ScrollView? scrolled;

    protected virtual bool StartsOpen => false;

    /// <summary>What the fill at the list's start calls when it is done.</summary>
    protected virtual Action? StartCompletion => null;

    /// <summary>Builds the whole list anew.</summary>
    public void Initialize(Action? onComplete = null)
    {
        if (Adapter is null)
            return;
        mainPrefabs = ListCells.Load(mainCellname, mainPrefabs);
        minorPrefabs = ListCells.Load(minorCellname, minorPrefabs);
        Clear();
        triggerArray = [.. Enumerable.Repeat(StartsOpen, Adapter.GetCount())];
        for (var group = 0; group < triggerArray.Length; group++)
            AddGroup(group);
        FinishFill(onComplete);
    }

    public virtual void Clear()
    {
        GameUtility.RemoveAllChildren(Node);
        itemMainList.Clear();
        minorItemList.Clear();
    }

    /// <summary>Brings the rows of every group in line with the adapter.</summary>
    public virtual void RefreshMinorCells(Action? onComplete = null)
    {
        for (var group = 0; group < mainCount; group++)
            FillMinors(group);
        RecalculateSize();
    }

    /// <summary>Opens or closes a group without asking anyone, and scrolls to it.</summary>
    public void SwitchMinorGroup(int index, bool isOn)
    {
        triggerArray[index] = isOn;
        ShowMinors(index);
        RecalculateSize(index);
    }

    /// <summary>Stacks the groups, and returns the list's height.</summary>
    public float RecalculateSize()
    {
        for (var group = 0; group < mainCount; group++)
            itemMainList[group].Height = HeightOf(group, triggerArray[group]);
        ListCells.StackAndResize(Track, itemMainList, spacing);
        return Track.Length;
    }

    public void RecalculateSize(int index)
    {
        RecalculateSize();
        var isShortLast = index == mainCount - 1 && HeightOf(index, isOpen: true) < Track.ViewLength;
        Reveal(index, itemMainList.Take(index).Sum(main => main.Height + spacing), isShortLast);
    }

    public void RecalculateSizeAndGoBegin()
    {
        RecalculateSize();
        Track.ScrollTo(0);
    }

    protected override void OnStart()
    {
        if (Adapter != null && !isManualFill)
            LoadAndFill(StartCompletion);

        // The list may move after this list's own late pass, as it coasts: no row that it brings into the window may stay out
        // of view.
        scrolled = Track.Viewport.GetComponent<ScrollView>();
        scrolled?.OnValueChanged.Add(KeepRowsNearView);
    }

    protected override void OnLateUpdate() => RowsNearView.Keep(Track, minorItemList);

    protected override void OnDestroy() => scrolled?.OnValueChanged.Remove(KeepRowsNearView);

    private void KeepRowsNearView(Vector2 _) => RowsNearView.Keep(Track, minorItemList);

    protected abstract void Link(ListViewAdapter adapter);

    protected abstract void WireHeader(int group, Button button);

    protected abstract void FinishFill(Action? onComplete);

    /// <summary>Scrolls after a group was switched. A last group that is shorter than the viewport cannot reach its top.</summary>
    protected abstract void Reveal(int group, float start, bool isShortLast);

    private void LoadAndFill(Action? onComplete)
    {
        Adapter!.Initialize();
        Initialize(onComplete);
    }

    private void AddGroup(int group)
    {
        var main = ListCells.Create(mainPrefabs[Adapter!.GetMainCellPrefabIndex(group)], Node, $"Main_{group}");
        itemMainList.Add(main);
        minorItemList.Add([]);
        Adapter.FillItemData(main, group);
        if (main.GetComponentInChildren<Button>(includeInactive: true) is { } button)
            WireHeader(group, button);
        FillMinors(group);
    }

    private void FillMinors(int group)
    {
        var (minors, count) = (minorItemList[group], Adapter!.GetChildCount(group));
        for (var row = 0; row < count; row++)
        {
            if (row == minors.Count)
                minors.Add(ListCells.Create(MinorTemplate(group, row), itemMainList[group], $"Minor_{group}_{row}"));
            Adapter.FillMinorItemData(minors[row], group, row);
        }
        minors[count..].ForEach(surplus => surplus.DestroyNow());
        minors.RemoveRange(count, minors.Count - count);
        ShowMinors(group);
    }

    private Template MinorTemplate(int group, int row) => minorPrefabs[Adapter!.GetMinorCellPrefabIndex(group, row)];

    private bool Shows(int group, int row, bool isOpen) => isOpen || !Adapter!.IsCanExpandable(group, row);

    private void ShowMinors(int group)
    {
        // A row shown again is in view until the list, laid out, finds it far from its window.
        foreach (var (row, minor) in minorItemList[group].Index())
        {
            minor.SetActive(Shows(group, row, triggerArray[group]));
            minor.IsOutOfView = false;
        }
    }

    private float HeightOf(int group, bool isOpen)
    {
        var type = Adapter!.GetMainCellPrefabIndex(group);
        var header = type < mainHeights.Length ? mainHeights[type] : mainPrefabs[type].Root.Height;
        var gap = itemMainList[group].GetComponent<ColumnLayout>()?.Spacing ?? 0;
        return header + minorItemList[group].Where((_, row) => Shows(group, row, isOpen)).Sum(minor => minor.OwnSizeDelta.Y + gap);
    }
}
