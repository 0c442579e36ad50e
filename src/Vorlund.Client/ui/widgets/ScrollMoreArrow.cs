namespace Vorlund.Client.UI;

/// <summary>
/// An arrow under a list that scrolls, beside it in the template: it shows while the list holds more below its window than
/// the window shows, and a tap on it brings the rest into sight. The main screen's entries on the right outgrow their column,
/// and those at its foot, the season's merge among them, lay out of sight with nothing to say so. The arrow keeps level with
/// the list's content across, so that it slides out and in with the entries.
/// </summary>
public sealed class ScrollMoreArrow : Component
{
    /// <summary>The name of the list's scroll view, a node beside the arrow's.</summary>
    public string scroll = "";

    /// <summary>What shows and takes the tap; the arrow's own node stays on to watch the list.</summary>
    public Node arrow = null!;

    private ScrollView? view;
    private float restX;

    protected override void OnStart()
    {
        view = Node.Parent?.Find(scroll)?.GetComponent<ScrollView>();
        restX = arrow.AnchoredPosition.X;
        arrow.Live()?.GetComponent<Button>()?.OnClick.Add(ShowTheRest);
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var more = view is not null && view.HasMoreBelow;
        if (arrow.Active != more)
            arrow.SetActive(more);
        if (!more)
            return;
        var across = restX + view!.Content.AnchoredPosition.X;
        if (arrow.AnchoredPosition.X != across)
            arrow.AnchoredPosition = arrow.AnchoredPosition with { X = across };
    }

    private void ShowTheRest()
    {
        if (view is null)
            return;
        view.StopMovement();
        view.VerticalPosition = 0;
    }
}
