namespace Vorlund.Client.UI;

/// <summary>A grouped list in which a click on a header opens or closes its group.</summary>
public class ListViewPro : GroupedListView
{
    private const float RevealSeconds = 0.2f;

    /// <summary>False keeps every group open.</summary>
    public bool expandable = true;

    private bool openingAll;

    protected override bool StartsOpen => !expandable;

    public override void RefreshMinorCells(Action? onComplete = null)
    {
        base.RefreshMinorCells();
        onComplete?.Invoke();
        AutoOpen();
    }

    /// <summary>
    /// Clicks every header, so a second call closes the groups again. The list stays where it was, at its top after a fill,
    /// rather than following each group as it opens and coming to rest at the last.
    /// </summary>
    public void AutoOpenAll()
    {
        openingAll = true;
        try
        {
            for (var group = 0; group < mainCount && openAll; group++)
                ClickHeader(group);
        }
        finally
        {
            openingAll = false;
        }
    }

    public void AutoOpenFirst()
    {
        if (openFisrt && mainCount > 0)
            ClickHeader(0);
    }

    protected override void Link(ListViewAdapter adapter) => adapter.listviewPro = this;

    protected override void WireHeader(int group, Button button)
    {
        if (!expandable)
            return;

        // The header remembers its own clicks, whatever SwitchMinorGroup does in between.
        var isOpen = false;
        button.OnClick.Add(() =>
        {
            if (OnItemExtendChange?.Invoke(itemMainList, group, !isOpen) == false)
                return;
            isOpen = !isOpen;
            SwitchMinorGroup(group, isOpen);
        });
    }

    protected override void FinishFill(Action? onComplete)
    {
        RecalculateSizeAndGoBegin();
        onComplete?.Invoke();
        AutoOpen();
    }

    protected override void Reveal(int group, float start, bool isShortLast)
    {
        if (openingAll)
            return;
        var glides = isShortLast || (group > 0 && triggerArray[group] && start <= Track.MaxOffset);
        Track.ScrollTo(start, glides ? RevealSeconds : 0);
    }

    private void AutoOpen()
    {
        if (openAll)
            AutoOpenAll();
        else
            AutoOpenFirst();
    }

    private void ClickHeader(int group) => itemMainList[group].GetComponentInChildren<Button>(includeInactive: true)?.OnClick.Invoke();
}
