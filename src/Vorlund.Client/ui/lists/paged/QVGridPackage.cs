namespace Vorlund.Client.UI;

/// <summary>
/// Items on pages of a fixed grid, turned by a swipe or by buttons. Only the current page and its two neighbours exist.
/// It lies on the node of a sideways scroll view, and moves the strip itself: each frame of a motion closes a growing share
/// of the distance that remains.
/// </summary>
public sealed partial class QVGridPackage : Component, IEndDragHandler
{
    public enum InvalidDataType { InvalidDataType_FrontPage, InvalidDataType_NextPage, InvalidDataType_All }

    public delegate void OnPageChangeDelegate(Node pageview, int pageindex);

    private const string NoAdapter = "QVGridPackage Must setDataAdapter";
    private const string NoCellItem = "QVGridPackage Must Set a cellItem";

    public int startIndex;
    public float animationTime = 2;

    /// <summary>The strip that holds the pages: the scroll view's content.</summary>
    public Node? scrollView;
    public QVGridPageItem[] pageItem = [];
    public Vector2 packageSize = new(400);
    public Vector2 cellSize = new(100);
    public Vector2 spaceSize;
    public int column = 4;
    public int row = 4;
    public Template? cellItem;
    public int pageIndex;
    public int pageCount;

    /// <summary>Told the current page and its index after each initialisation and turn.</summary>
    public OnPageChangeDelegate? OnPageChange;

    public QVGridPageItem? frontPage;
    public QVGridPageItem? centerPage;
    public QVGridPageItem? behindPage;

    /// <summary>The strip's x that shows page 0.</summary>
    public float scrollZeroOffest;

    /// <summary>The x of page 0 within the strip.</summary>
    public float gridZeroOffest;
    public float aniTimeIndex;
    public int dataCount;

    /// <summary>The strip's places that show the page after and the page before: a drag goes no further.</summary>
    public Vector3 behindBounds;
    public Vector3 frontBounds;

    /// <summary>A snap after a drag is running. A new grid first snaps to its page.</summary>
    public bool animateScroll = true;

    /// <summary>A turn asked for by a page button is running, toward the page before when <see cref="autoPageFront"/>.</summary>
    public bool animatePage;
    public bool autoPageFront;

    private QVGridPackageAdapter? _adapter;

    public QVGridPackageAdapter? Adapter
    {
        get => _adapter;
        set
        {
            _adapter = value;
            if (value != null)
                Initialize();
        }
    }

    private float PageWidth => packageSize.X;

    private int PerPage => column * row;

    private float StripX => scrollView?.LocalPosition.X ?? 0;

    public void Initialize() => Initialize(startIndex);

    public void RefreshGridPackage(bool reset, int startindex = 0)
    {
        if (reset)
        {
            Initialize(startindex);
            return;
        }
        Recount();
        PlaceStrip();
        PlacePage(frontPage, pageIndex - 1);
        PlacePage(centerPage, pageIndex);
        PlacePage(behindPage, pageIndex + 1);
        UpdateBounds();
        InvalidPageData(InvalidDataType.InvalidDataType_All);
    }

    /// <summary>Counts the items again.</summary>
    public void InvalidAdapter() => Recount();

    public void FrontPage()
    {
        if (pageIndex > 0)
            (animatePage, autoPageFront) = (true, true);
    }

    public void NextPage()
    {
        if (pageIndex < pageCount - 1)
            (animatePage, autoPageFront) = (true, false);
    }

    /// <summary>For the scroll view's value event.</summary>
    public void OnScrollValueChange(Vector2 v) => CheckAnimateBounds();

    public void OnEndDrag(PointerEvent pointer)
    {
        // The scroll view's own glide would pull against the snap.
        GetComponent<ScrollView>()?.StopMovement();
        (animateScroll, animatePage, aniTimeIndex) = (true, false, 0);
    }

    /// <summary>The data index of a cell of the current page, or -1.</summary>
    public int GetItemIndex(Node item) =>
        centerPage is not null && item.Parent == centerPage.Node ? item.SiblingIndex + PerPage * pageIndex : -1;

    protected override void OnStart() => Initialize();

    protected override void OnUpdate()
    {
        if (GetComponent<ScrollView>() is { IsDragging: true })
            return;
        if (animatePage)
            AnimatePageView();
        if (animateScroll)
            AnimateScrollView();
    }

    private void Initialize(int firstPage)
    {
        pageIndex = firstPage;
        if (_adapter != null)
        {
            _adapter.gridPackage = this;
            _adapter.initialize();
        }
        Recount();
        PlaceStrip();
        foreach (var (order, page) in pageItem.Index())
        {
            page.order = (PagePosition)order;
            PlacePage(page, pageIndex + order - 1);
        }
        ClearAll();
        InvalidPageView();
        UpdateBounds();
        InvalidPageData(InvalidDataType.InvalidDataType_All);
        if (centerPage is not null)
            OnPageChange?.Invoke(centerPage.Node, pageIndex);
    }

    private void Recount()
    {
        if (_adapter is null)
            ADebug.Log(NoAdapter);
        else
            dataCount = _adapter.getCount();
        cellSize = (packageSize - spaceSize * new Vector2(column - 1, row - 1)) / new Vector2(column, row);
        pageCount = (dataCount + PerPage - 1) / PerPage;
    }

    /// <summary>Sizes the grid and the strip, and moves the strip to the current page.</summary>
    private void PlaceStrip()
    {
        Node.Size = packageSize;
        scrollZeroOffest = PageWidth * (pageCount - 1) / 2;
        gridZeroOffest = -scrollZeroOffest;
        if (scrollView is null)
            return;
        scrollView.Size = packageSize with { X = PageWidth * pageCount };
        scrollView.SetLocalPositionX(RestX(pageIndex));
    }

    private void PlacePage(QVGridPageItem? page, int number)
    {
        if (page is null)
            return;
        ListCells.Place(page.Node, new Vector2(gridZeroOffest + PageWidth * number, 0), packageSize);
        var grid = page.Node.Require<GridLayout>();
        (grid.CellSize, grid.Spacing) = (cellSize, spaceSize);
    }

    /// <summary>The strip's x that shows a page.</summary>
    private float RestX(int page) => scrollZeroOffest - PageWidth * page;

    private QVGridPageItem? getPageItem(PagePosition pos) => Array.Find(pageItem, page => page.order == pos);

    private void InvalidPageView() =>
        (frontPage, centerPage, behindPage) =
        (getPageItem(PagePosition.Pos_Front), getPageItem(PagePosition.Pos_Center), getPageItem(PagePosition.Pos_Behind));

    private void ClearAll()
    {
        foreach (var (order, page) in pageItem.Index())
        {
            page.order = (PagePosition)order;
            ClearPage(page);
        }
    }

    private static void ClearPage(QVGridPageItem? page) => GameUtility.RemoveAllChildren(page?.Node);

    /// <summary>Fills again the pages that a turn brought into reach, or all three.</summary>
    private void InvalidPageData(InvalidDataType type)
    {
        if (type != InvalidDataType.InvalidDataType_NextPage)
            Refill(frontPage, pageIndex - 1);
        if (type == InvalidDataType.InvalidDataType_All)
            Refill(centerPage, pageIndex);
        if (type != InvalidDataType.InvalidDataType_FrontPage)
            Refill(behindPage, pageIndex + 1);
    }

    private void Refill(QVGridPageItem? page, int number)
    {
        ClearPage(page);
        if (page is not null && number >= 0 && number < pageCount)
            FillItem(page, number);
    }

    private void FillItem(QVGridPageItem page, int number)
    {
        if (cellItem is null)
        {
            ADebug.Log(NoCellItem);
        }
        else
        {
            var end = number == pageCount - 1 ? dataCount : PerPage * (number + 1);
            for (var index = PerPage * number; index < end; index++)
                FillCell(page, index);
        }
        Layout.Rebuild(page.Node);
    }

    private void FillCell(QVGridPageItem page, int index)
    {
        var cell = ListCells.Create(cellItem!, page.Node);
        cell.Size = cellSize;
        cell.Name += index.ToString(CultureInfo.InvariantCulture);
        if (_adapter is null)
            ADebug.Log(NoAdapter);
        else
            _adapter.FillItemData(cell, index);
    }
}
