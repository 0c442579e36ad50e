namespace Vorlund.Client.UI;

/// <summary>
/// Items on pages of a fixed grid, turned by a swipe or by buttons. Only the current page and its two neighbours exist.
/// It lies on the node of a sideways scroll view.
/// </summary>
public sealed class QVGridPackage : Component, IEndDragHandler
{
    private const string NoAdapter = "QVGridPackage Must setDataAdapter";

    public int startIndex;
    public float animationTime = 2;

    /// <summary>The strip that holds the pages: the scroll view's content.</summary>
    public Node scrollView = null!;
    public QVGridPageItem[] pageItem = [];
    public Vector2 packageSize = new(400);
    public Vector2 spaceSize;
    public int column = 4;
    public int row = 4;
    public Template? cellItem;

    /// <summary>Told the current page and its index after each initialisation and turn.</summary>
    public Action<Node, int>? OnPageChange;

    private int dataCount;
    private float aniTimeIndex;

    /// <summary>Where the strip is gliding to: -1 the page before, 0 back to the current one, 1 the next. Null at rest.</summary>
    private int? turn;

    public QVGridPackageAdapter? Adapter
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Initialize();
        }
    }

    public int pageIndex { get; private set; }

    public int pageCount => (dataCount + PerPage - 1) / PerPage;

    public Vector2 cellSize => (packageSize + spaceSize) / new Vector2(column, row) - spaceSize;

    public QVGridPageItem centerPage => Array.Find(pageItem, page => page.order == PagePosition.Pos_Center)!;

    private int PerPage => column * row;

    private float StripX { get => scrollView.LocalPosition.X; set => scrollView.SetLocalPositionX(value); }

    public void Initialize() => RefreshGridPackage(reset: true, startIndex);

    public void RefreshGridPackage(bool reset, int startindex = 0)
    {
        if (reset)
        {
            pageIndex = startindex;
            Adapter?.gridPackage = this;
            Adapter?.initialize();
        }
        InvalidAdapter();
        Node.Size = packageSize;
        scrollView.Size = packageSize with { X = packageSize.X * pageCount };
        (StripX, turn) = (RestX(pageIndex), null);
        foreach (var (order, page) in pageItem.Index())
        {
            page.order = (PagePosition)order;
            FillItem(page);
        }
        if (reset)
            OnPageChange?.Invoke(centerPage.Node, pageIndex);
    }

    /// <summary>Counts the items again.</summary>
    public void InvalidAdapter()
    {
        if (Adapter is null)
            ADebug.Log(NoAdapter);
        dataCount = Adapter?.getCount() ?? dataCount;
    }

    public void FrontPage() => Turn(-1);

    public void NextPage() => Turn(1);

    /// <summary>For the scroll view's value event: keeps a drag within one page either way.</summary>
    public void OnScrollValueChange(Vector2 position) => StripX = Math.Clamp(StripX, RestX(pageIndex + 1), RestX(pageIndex - 1));

    public void OnEndDrag(PointerEvent pointer)
    {
        GetComponent<ScrollView>()?.StopMovement();
        var pull = RestX(pageIndex) - StripX;
        (turn, aniTimeIndex) = (null, 0);
        Turn(MathF.Abs(pull) <= packageSize.X / 2 ? 0 : Math.Sign(pull));
    }

    /// <summary>The index of the item that a cell of the current page shows, or -1.</summary>
    public int GetItemIndex(Node item) => item.Parent == centerPage.Node ? PerPage * pageIndex + item.SiblingIndex : -1;

    protected override void OnStart() => Initialize();

    protected override void OnUpdate()
    {
        if (turn is not { } step || GetComponent<ScrollView>() is { IsDragging: true })
            return;
        aniTimeIndex += Clock.DeltaTime;
        StripX = Maths.Lerp(StripX, RestX(pageIndex + step), aniTimeIndex / animationTime);
        if (aniTimeIndex < animationTime)
            return;
        (turn, aniTimeIndex) = (null, 0);
        if (step != 0)
            PageExchage(step);
    }

    private void Turn(int step)
    {
        if (pageIndex + step >= 0 && pageIndex + step < pageCount)
            turn = step;
    }

    /// <summary>The strip's x that shows a page.</summary>
    private float RestX(int page) => packageSize.X * ((pageCount - 1) / 2f - page);

    /// <summary>The pages swap roles, and the one that fell out of reach becomes the one that came into it.</summary>
    private void PageExchage(int step)
    {
        pageIndex += step;
        foreach (var page in pageItem)
        {
            page.order = (PagePosition)(((int)page.order - step + pageItem.Length) % pageItem.Length);
            if (page.order == PagePosition.Pos_Center + step)
                FillItem(page);
        }
        OnPageChange?.Invoke(centerPage.Node, pageIndex);
        EngineLog.Info($"PageIndex:{pageIndex}");
    }

    private void FillItem(QVGridPageItem page)
    {
        var number = pageIndex + (page.order - PagePosition.Pos_Center);
        ListCells.Place(page.Node, new Vector2(-RestX(number), 0), packageSize);
        var grid = page.Node.Require<GridLayout>();
        (grid.CellSize, grid.Spacing) = (cellSize, spaceSize);
        GameUtility.RemoveAllChildren(page.Node);
        if (cellItem is null)
        {
            ADebug.Log("QVGridPackage Must Set a cellItem");
            return;
        }
        for (var index = Math.Max(0, PerPage * number); index < Math.Min(dataCount, PerPage * (number + 1)); index++)
        {
            var cell = ListCells.Create(cellItem, page.Node);
            cell.Name += index;
            Adapter?.FillItemData(cell, index);
        }
    }
}
