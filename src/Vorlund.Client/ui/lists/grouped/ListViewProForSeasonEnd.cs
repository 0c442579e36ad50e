namespace Vorlund.Client.UI;

/// <summary>The grouped list of the season-end panel. A click only changes the open flags, and the panel then applies them.</summary>
public sealed class ListViewProForSeasonEnd : GroupedListView
{
    /// <summary>Opening a group closes the others.</summary>
    public bool openJustOne;

    private Action? onCompleteAction;

    /// <summary>What each header does. The adapter appends an action as it fills a main cell.</summary>
    public List<Action> switchBtnAction { get; } = [];

    protected override Action? StartCompletion => onCompleteAction;

    public override void Clear()
    {
        base.Clear();
        switchBtnAction.Clear();
    }

    /// <summary>
    /// Flips a group's flag, and has the panel apply the flags by the completion action that it filled the list with.
    /// </summary>
    public void SwitchClick(int mainIndex)
    {
        SetFlag(mainIndex, !triggerArray[mainIndex]);
        onCompleteAction?.Invoke();
    }

    public void AutoOpenAll()
    {
        if (openAll)
            Array.Fill(triggerArray, true);
    }

    public void AutoOpenFirst()
    {
        if (openFisrt && mainCount > 0)
            SetFlag(0, true);
    }

    protected override void Link(ListViewAdapter adapter) => adapter.listviewProForSeasonEnd = this;

    protected override void WireHeader(int group, Button button)
    {
        if (!Adapter!.IsCanExpandable(group))
            return;
        button.OnClick.Set(() => switchBtnAction[group]());
    }

    protected override void FinishFill(Action? onComplete)
    {
        AutoOpenFirst();
        AutoOpenAll();
        onCompleteAction = onComplete ?? onCompleteAction;
        onComplete?.Invoke();
        RecalculateSizeAndGoBegin();
    }

    protected override void Reveal(int group, float start, bool isShortLast) => Track.ScrollTo(isShortLast ? 0 : start);

    private void SetFlag(int group, bool isOpen)
    {
        if (openJustOne)
            Array.Clear(triggerArray);
        triggerArray[group] = isOpen;
    }
}
