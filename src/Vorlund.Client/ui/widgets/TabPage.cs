namespace Vorlund.Client.UI;

/// <summary>Shows the page of the chosen tab, and hides the others.</summary>
public sealed class TabPage : Component
{
    public List<TabToggleObject> pageList = [];
    public int startPageIndex;

    /// <summary>Told the chosen tab and its index.</summary>
    public Action<Node, int>? OnPageIndexChange;

    private bool isSwitching;

    public int pageIndex { get; private set; } = -1;

    public Node? foucsPage => pageList.ElementAtOrDefault(pageIndex)?.Node;

    public void SetPageIndex(int index)
    {
        if (index == pageIndex)
            return;
        (pageIndex, isSwitching) = (index, true);
        foreach (var (number, tab) in pageList.Index())
            tab.Show(number == index);
        isSwitching = false;
        if (foucsPage is { } chosen)
            OnPageIndexChange?.Invoke(chosen, index);
    }

    /// <summary>Shows the start page and reports it, even if it is shown already.</summary>
    public void Reload()
    {
        pageIndex = -1;
        SetPageIndex(startPageIndex);
    }

    public int FindeToggleObjectIndex(Node toggle) => pageList.FindIndex(tab => tab.Node == toggle);

    /// <summary>For the value event of every tab's toggle.</summary>
    public void OnToolgeValueChange(bool isOn)
    {
        if (isOn && !isSwitching && pageList.FindIndex(tab => tab.Toggle.IsOn && tab.Node != foucsPage) is >= 0 and var index)
            SetPageIndex(index);
    }

    public void LoadPage() => pageList.ForEach(tab => tab.Load(Node));

    protected override void OnStart()
    {
        LoadPage();
        Reload();
    }
}
