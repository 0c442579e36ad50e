namespace Vorlund.Client.UI;

/// <summary>
/// A list or grid with one cell for each item of its adapter: child i shows item i. It is the content of a scroll view.
/// </summary>
public partial class ListView : GridLayout
{
    private const float NextFrameDelay = 0.0001f;

    public Action? OnDataFillCompleted;

    /// <summary>Makes one cell a frame instead of all at once.</summary>
    public bool isUseCoroutine;

    /// <summary>Fills when the list starts, instead of when its adapter is set.</summary>
    public bool isManualFill;

    /// <summary>A path that replaces <see cref="cellprefab"/>.</summary>
    public string cellname = "";
    public Template? cellprefab;

    /// <summary>Takes the grid's cell size from the template.</summary>
    public bool fitCellPrefab = true;

    private IEnumerator<float>? FillDataCoroutine;
    private IEnumerator<float>? InvalidDataCoroutine;
    private Action? onRefreshComplete;

    public ListViewAdapter? Adapter
    {
        get;
        set
        {
            field = value;
            value?.listview = this;
            if (value != null && Node.ActiveInHierarchy && !isManualFill)
                CallLater(Initialize, NextFrameDelay);
        }
    }

    public bool fillDataRuning { get; private set; }

    /// <summary>The number of items at the end of the last fill or invalidation.</summary>
    public int preLastCount { get; protected set; } = -1;

    protected int ItemCount => Adapter?.GetCount() ?? 0;

    protected virtual bool HasTemplate => cellprefab != null;

    /// <summary>
    /// Shows the items of an adapter of this class, which is added at the first call and loads anew at each later one.
    /// </summary>
    public T Show<T>() where T : ListViewAdapter, new()
    {
        var adapter = Node.GetOrAddComponent<T>();
        if (Adapter == adapter && preLastCount >= 0)
        {
            adapter.Initialize();
            RefreshData();
        }
        else
        {
            Adapter = adapter;
        }
        return adapter;
    }

    /// <summary>
    /// The same, with what the adapter is to load given to it first: a later call loads at once, so what is set on the adapter
    /// that <see cref="Show{T}()"/> returns would show only at the call after.
    /// </summary>
    public T Show<T>(Action<T> prepare) where T : ListViewAdapter, new()
    {
        prepare(Node.GetOrAddComponent<T>());
        return Show<T>();
    }

    /// <summary>
    /// Shows the items of a fresh adapter of this class: the one that the list had, with whatever it held, is removed first.
    /// </summary>
    public T ShowAnew<T>() where T : ListViewAdapter, new()
    {
        Node.GetComponent<T>()?.DestroyNow();
        return Show<T>();
    }

    public virtual void Initialize()
    {
        PrepareCells();
        WireStepButtons();
        Adapter?.listview = this;
        Adapter?.Initialize();
        FillDataCoroutine = Run(FillData());
        RememberCount();
        CalculateCollisionBoxSize();
    }

    /// <summary>Makes all cells anew in the next frame, and returns to the list's beginning.</summary>
    public void RefreshData(Action? onComplete = null)
    {
        onRefreshComplete = onComplete;
        CallLater(RefreshDataInner, NextFrameDelay);
    }

    public void RefreshDataInner()
    {
        if (!Adapter.Exists() || !Adapter.Node.ActiveInHierarchy)
            return;
        if (!isUseCoroutine)
        {
            Run(FillData());
            onRefreshComplete?.Invoke();
        }
        else if (Run(FillData(onRefreshComplete)) is var fill && FrameScheduler.IsRunning(fill))
        {
            FillDataCoroutine = fill;
        }
    }

    /// <summary>Fills the cells that exist again, and keeps the scroll position.</summary>
    public void Invalid(Action? onComplete = null) => InvalidDataCoroutine = Run(InvalidData(onComplete));

    public void Invalid(Predicate<ListViewCell> isStale, Action? onComplete = null)
    {
        foreach (var cell in CellsWhere(isStale))
            InvalidData(cell, cell.Node.SiblingIndex);
        onComplete?.Invoke();
    }

    public void StopSelfCoroutine()
    {
        if (!isUseCoroutine)
            return;
        ACoroutineManager.StopCoroutineTask(FillDataCoroutine);
        ACoroutineManager.StopCoroutineTask(InvalidDataCoroutine);
        FillDataCoroutine = InvalidDataCoroutine = null;
        fillDataRuning = false;
    }

    /// <summary>The routine of a full fill. One that begins while another runs is dropped.</summary>
    public virtual IEnumerator<float> FillData(Action? onComplete = null)
    {
        if (fillDataRuning)
            yield break;
        fillDataRuning = true;
        try
        {
            foreach (var wait in Rebuild(Complete))
                yield return wait;
        }
        finally
        {
            fillDataRuning = false;
        }

        void Complete()
        {
            RememberCount();
            onComplete?.Invoke();
            OnDataFillCompleted?.Invoke();
        }
    }

    public virtual void InvalidData(ListViewCell cell, int cellIndex) => Adapter?.FillItemData(cell.Node, cellIndex);

    public virtual IEnumerator<float> InvalidData(Action? onComplete = null)
    {
        if (HasTemplate && Adapter != null)
        {
            for (var index = 0; index < ItemCount; index++)
            {
                var cell = index < Node.ChildCount ? Adopt(Node.Children[index]) : CreateCell(index);
                yield return FrameScheduler.NextFrame;
                if (!cell.Exists())
                    yield break;
                if (index < ItemCount)
                    Adapter.FillItemData(cell.Node, index);
            }
            while (Node.ChildCount > ItemCount)
                Node.Children[^1].DestroyNow();
        }
        yield return FrameScheduler.NextFrame;
        if (IsDestroyed)
            yield break;
        ResizeAfterInvalidation();
        RememberCount();
        onComplete?.Invoke();
    }

    protected override void OnCreate() => LoadTemplates();

    protected override void OnStart()
    {
        if (!isManualFill)
            return;
        Initialize();
        RecalculateSize();
    }

    protected virtual void LoadTemplates()
    {
        if (cellname.Length > 0)
            cellprefab = AResource.Load<Template>(cellname) ?? cellprefab;
    }

    protected virtual void PrepareCells()
    {
        LoadTemplates();
        if (fitCellPrefab && cellprefab != null)
            CellSize = cellprefab.Root.Size;
        if (CellSize == Vector2.Zero)
            ADebug.LogError("ListView cellSize is Zero!!!");
    }

    protected virtual void ResizeAfterInvalidation() => JustRecalculateSize();

    /// <summary>Appends an unfilled cell for the item at an index.</summary>
    protected virtual ListViewCell CreateCell(int index) => Adopt(ListCells.Create(cellprefab!, Node, ListCells.NameOf(index)));

    protected ListViewCell Adopt(Node item)
    {
        var cell = item.GetOrAddComponent<ListViewCell>();
        cell.listView = this;
        return cell;
    }

    /// <summary>
    /// Replaces all cells, one to a step. It ends unfinished when the list or the newest cell is destroyed meanwhile.
    /// </summary>
    protected IEnumerable<float> Rebuild(Action? onComplete)
    {
        Clear();
        yield return FrameScheduler.NextFrame;
        var count = HasTemplate ? ItemCount : 0;
        for (var index = 0; index < count && !IsDestroyed; index++)
        {
            var cell = CreateCell(index);
            yield return FrameScheduler.NextFrame;
            if (!cell.Exists())
                yield break;
            Adapter?.FillItemData(cell.Node, index);
        }
        yield return FrameScheduler.NextFrame;
        if (IsDestroyed)
            yield break;
        RecalculateSize();
        onComplete?.Invoke();
    }

    protected void RememberCount() => preLastCount = Adapter?.GetCount() ?? preLastCount;

    private IEnumerator<float> Run(IEnumerator<float> routine)
    {
        if (isUseCoroutine)
            return ACoroutineManager.StartCoroutineTask(routine);
        while (routine.MoveNext())
            continue;
        return routine;
    }
}
