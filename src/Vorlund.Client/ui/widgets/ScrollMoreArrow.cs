namespace Vorlund.Client.UI;

/// <summary>
/// An arrow under a list that scrolls, beside it in the template: it shows while the list holds more below its window than
/// the window shows, and a tap on it brings the rest into sight. The main screen's entries on the right outgrow their column,
/// and those at its foot, the season's merge among them, lay out of sight with nothing to say so. The arrow keeps level with
/// the list's content across, so that it slides out and in with the entries.
/// The list's foot is lengthened just enough that, scrolled to its end, the window's top meets the top of an entry: at the
/// content's own end the window's top cut the first gift's button away and left its caption, which hangs below the button,
/// alone at the column's head over the entry under it.
/// </summary>
public sealed class ScrollMoreArrow : Component
{
    /// <summary>The name of the list's scroll view, a node beside the arrow's.</summary>
    public string scroll = "";

    /// <summary>What shows and takes the tap; the arrow's own node stays on to watch the list.</summary>
    public Node arrow = null!;

    private ScrollView? view;
    private LayoutGroup? entries;
    private float restX;
    private float footPad;

    protected override void OnStart()
    {
        view = Node.Parent?.Find(scroll)?.GetComponent<ScrollView>();
        entries = view?.Content?.GetComponent<LayoutGroup>();
        footPad = entries?.Padding.Bottom ?? 0;
        restX = arrow.AnchoredPosition.X;
        arrow.Live()?.GetComponent<Button>()?.OnClick.Add(ShowTheRest);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        KeepTheEndOnAnEntry();
        var more = view is not null && view.HasMoreBelow;
        if (arrow.Active != more)
            arrow.SetActive(more);
        if (!more)
            return;
        var across = restX + view!.Content.AnchoredPosition.X;
        if (arrow.AnchoredPosition.X != across)
            arrow.AnchoredPosition = arrow.AnchoredPosition with { X = across };
    }

    /// <summary>
    /// Sets the padding under the entries so that the content's end, scrolled to, puts the top of the first entry that starts
    /// at or below the window's top there, badge and all, not part way down it. An entry is a button among the content.
    /// </summary>
    private void KeepTheEndOnAnEntry()
    {
        if (view is null || entries is null || view.Content.WorldRect is not { Height: > 0 } content)
            return;
        var scale = view.Content.Size.Y / content.Height;
        var tops = view.Content.GetComponentsInChildren<Button>()
            .Select(button => content.Top - button.Node.SelfAndDescendants(includeInactive: false).Max(part => part.WorldRect.Top))
            .Select(depth => depth * scale)
            .ToList();
        // The entries' foot, measured from their top as the tops are, does not move with the padding under it.
        var foot = view.Content.Children.Where(child => child.Active)
            .Select(child => (content.Top - child.WorldRect.Bottom) * scale).DefaultIfEmpty(0).Max();
        var extra = 0f;
        var end = foot + footPad - view.Viewport.Size.Y;
        if (end > 0 && tops.Where(top => top >= end - 0.5f).DefaultIfEmpty(end).Min() is var next)
            extra = next - end;
        if (Math.Abs(footPad + extra - entries.Padding.Bottom) > 0.5f)
            entries.Padding = entries.Padding with { Bottom = footPad + extra };
    }

    private void ShowTheRest()
    {
        if (view is null)
            return;
        view.StopMovement();
        view.VerticalPosition = 0;
    }
}
