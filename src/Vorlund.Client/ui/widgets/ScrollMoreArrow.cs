namespace Vorlund.Client.UI;

/// <summary>
/// An arrow under a list that scrolls, beside it in the template: it shows while the list holds more below its window than
/// the window shows, and a tap on it brings the rest into sight. The main screen's entries on the right outgrow their column,
/// and those at its foot, the season's merge among them, lay out of sight with nothing to say so. The arrow keeps level with
/// the list's content across, so that it slides out and in with the entries.
/// The list's foot is lengthened just enough that, scrolled to its end, the window's top meets the top of an entry: at the
/// content's own end the window's top cut the first gift's button away and left its caption, which hangs below the button,
/// alone at the column's head over the entry under it. Where the player's drag leaves the list at rest part way down an entry,
/// it glides on to the next entry's top, or back to the last one's for a list dragged back, so that the window cuts no entry's
/// caption away from its button: a window whose top met the first gift part way down its button left the gift's caption cut in
/// half at the window's foot, over the arrow. A list scrolled to an entry by the game stays where that put it, for a lesson
/// that points at the entry has placed its hole there.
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

    /// <summary>How far the list was scrolled down in the last frame, in the content's units.</summary>
    private float lastDepth;

    /// <summary>Whether the list last moved back toward its start.</summary>
    private bool movedBack;

    /// <summary>Whether the player has dragged the list since it last came to rest on an entry.</summary>
    private bool dragged;

    /// <summary>How long an entry takes to glide onto the window's top.</summary>
    private const float GlideSeconds = 0.15f;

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
        RestOnAnEntry();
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
    /// It runs in every frame, so it walks the entries in plain loops and builds no lists.
    /// </summary>
    private void KeepTheEndOnAnEntry()
    {
        if (view is null || entries is null || view.Content.WorldRect is not { Height: > 0 } content)
            return;
        var scale = view.Content.Size.Y / content.Height;
        // The entries' foot, measured from their top as the tops are, does not move with the padding under it.
        var foot = 0f;
        var children = view.Content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                foot = Math.Max(foot, (content.Top - children[i].WorldRect.Bottom) * scale);
        }
        var extra = 0f;
        var end = foot + footPad - view.Viewport.Size.Y;
        if (end > 0)
        {
            var next = float.PositiveInfinity;
            NextEntryTop(view.Content, content.Top, scale, end, ref next);
            extra = float.IsPositiveInfinity(next) ? 0 : next - end;
        }
        if (Math.Abs(footPad + extra - entries.Padding.Bottom) > 0.5f)
            entries.Padding = entries.Padding with { Bottom = footPad + extra };
    }

    /// <summary>Once the list stands still part way down an entry, glides it to the top of the next one, or of the last.</summary>
    private void RestOnAnEntry()
    {
        if (view is null || view.Content.WorldRect is not { Height: > 0 } content)
            return;
        var scale = view.Content.Size.Y / content.Height;
        var depth = (content.Top - view.Viewport.WorldRect.Top) * scale;
        var still = Math.Abs(depth - lastDepth) < 0.5f;
        if (!still)
            movedBack = depth < lastDepth;
        lastDepth = depth;
        dragged |= view.IsDragging;
        if (!dragged || !still || view.IsDragging || view.Velocity != Vector2.Zero || Tweens.IsTweening(view.Content))
            return;

        var (before, after, on) = (float.NegativeInfinity, float.PositiveInfinity, false);
        EntryTopsAround(view.Content, content.Top, scale, depth, ref before, ref after, ref on);
        // At the start, before the first entry's top, or on an entry's top, the window cuts no entry.
        dragged = false;
        if (on || float.IsNegativeInfinity(before) || float.IsPositiveInfinity(after))
            return;
        view.StopMovement();
        // The content's units are those of the window that holds it, and its y runs up as the depth grows.
        view.Content.TweenLocalY(view.Content.LocalPosition.Y + (movedBack ? before : after) - depth, GlideSeconds)
            .WithEase(Ease.OutCubic).OnComplete(view.StopMovement);
    }

    /// <summary>
    /// The depths below the content's top of the shown buttons' highest parts that lie nearest a depth, before and after it,
    /// and whether one lies on it.
    /// </summary>
    private static void EntryTopsAround(Node node, float contentTop, float scale, float depth, ref float before, ref float after,
        ref bool on)
    {
        if (node.GetComponent<Button>() is not null)
        {
            var top = (contentTop - HighestTop(node)) * scale;
            if (Math.Abs(top - depth) < 0.5f)
                on = true;
            else if (top < depth)
                before = Math.Max(before, top);
            else
                after = Math.Min(after, top);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                EntryTopsAround(children[i], contentTop, scale, depth, ref before, ref after, ref on);
        }
    }

    /// <summary>The least depth below the content's top, at or past the end, of a shown button's highest part.</summary>
    private static void NextEntryTop(Node node, float contentTop, float scale, float end, ref float next)
    {
        if (node.GetComponent<Button>() is not null && (contentTop - HighestTop(node)) * scale is var depth
            && depth >= end - 0.5f && depth < next)
            next = depth;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                NextEntryTop(children[i], contentTop, scale, end, ref next);
        }
    }

    private static float HighestTop(Node node)
    {
        var top = node.WorldRect.Top;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                top = Math.Max(top, HighestTop(children[i]));
        }
        return top;
    }

    private void ShowTheRest()
    {
        if (view is null)
            return;
        view.StopMovement();
        view.VerticalPosition = 0;
    }
}
