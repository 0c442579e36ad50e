namespace Vorlund.Client.UI;

/// <summary>Loads the next page of a list; the routine ends when the adapter holds it.</summary>
public delegate IEnumerator OnLoadPostDelegate();

/// <summary>
/// A list that asks for more items when it is pulled past its end and let go, or when the wheel turns on at its end.
/// </summary>
public class DynamicListView : ListView, IWheelHandler
{
    private const float PullDistance = 5;

    /// <summary>Views switch this off when there is nothing more to load.</summary>
    public bool dynamicOpen = true;
    public OnLoadPostDelegate? OnLoadPostFunc;
    public Node? FooterLabel;

    /// <summary>Text ids that replace the footer's built-in wording.</summary>
    public string releaseTextId = "";
    public string loadingTextId = "";

    private bool dynamicLock;
    private bool startEndDrag;
    private bool isLoading;

    private bool IsPulled
    {
        get
        {
            var track = Track;
            return track.Axis == Axis.Horizontal
                ? track.Offset > track.MaxOffset + CellSize.X
                : LengthOf(Node.ChildCount) >= track.ViewLength && track.Offset > track.MaxOffset + Spacing.Y + PullDistance;
        }
    }

    /// <summary>
    /// Leaves a search, whose results load no further pages, for the list's own pages again: the search field emptied and
    /// the mark that the search found nothing hidden. The adapter has been told what to show before.
    /// </summary>
    public void LeaveSearch(TextField field, Node nothingFound)
    {
        field.Text = "";
        nothingFound.SetActive(false);
        dynamicOpen = true;
        RefreshData();
    }

    public override void Initialize()
    {
        base.Initialize();
        FooterLabel?.SetActive(false);
    }

    /// <summary>For the scroll view's value event.</summary>
    public void OnScrollValueChange()
    {
        if (!dynamicOpen || dynamicLock)
            return;
        if (IsPulled)
        {
            ShowFooter(releaseTextId, "松开加载");
            startEndDrag = true;
        }
        else if (startEndDrag)
        {
            startEndDrag = false;
            LoadWithFooter();
        }
    }

    public void OnWheel(PointerEvent pointer)
    {
        PointerDispatch.Send<IWheelHandler>(PointerDispatch.FindHandler<IWheelHandler>(Node.Parent), outer => outer.OnWheel(pointer));
        if (dynamicOpen && !isLoading && pointer.Wheel.Y < 0 && Track.MaxOffset > 0 && Track.Offset >= Track.MaxOffset - 1)
            LoadWithFooter();
    }

    /// <summary>Loads a page as if the player had pulled.</summary>
    public void OnLoadPost() => StartRoutine(DynamicInvalid(OnLoadPostFunc));

    /// <summary>Runs the loader, then appends a cell a frame for the new items. Resizing the list is left to the view.</summary>
    public IEnumerator DynamicInvalid(OnLoadPostDelegate? onEndPostFunc = null)
    {
        isLoading = true;
        if (onEndPostFunc != null)
            yield return StartRoutine(onEndPostFunc());
        while (HasTemplate && Node.ChildCount < ItemCount)
        {
            dynamicLock = true;
            var index = Node.ChildCount;
            var cell = CreateCell(index);
            yield return null;
            if (cell.Exists())
                Adapter?.FillItemData(cell.Node, index);
        }
        dynamicLock = false;
        yield return null;
        RememberCount();
        EndLoading();
    }

    /// <summary>Hiding the list stops its routines.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        EndLoading();
    }

    private void EndLoading()
    {
        isLoading = dynamicLock = false;
        FooterLabel.Live()?.SetActive(false);
    }

    private void LoadWithFooter()
    {
        ShowFooter(loadingTextId, "加载数据中。。。。");
        OnLoadPost();
    }

    private void ShowFooter(string textId, string builtIn)
    {
        FooterLabel?.SetActive(true);
        FooterLabel?.GetComponentInChildren<Label>()?.Text = textId.Length > 0 ? textId.ToI18NString() : builtIn;
    }
}
