namespace Vorlund.Client.UI;

/// <summary>The list view on a scroll view's content, seen as pages: one to a row or column.</summary>
internal readonly record struct ListPages(Node Content)
{
    public int Current => List.GetCurrentIndex();

    public int Count => List.Count;

    private ListView List => Content.Require<ListView>();

    public void GoTo(int page) => List.GotoIndex(page);

    /// <summary>The neighbour of a page, or the page itself at an end of the list.</summary>
    public int Beside(int page, bool forward) => Math.Max(0, forward ? Math.Min(page + 1, Count - 1) : page - 1);

    /// <summary>Turns one page for a turn of the wheel, unless a page is still turning.</summary>
    public void TurnByWheel(Vector2 notches)
    {
        if (notches != Vector2.Zero && !Tweens.IsTweening(Content))
            GoTo(Beside(Current, forward: notches.Y > 0 || notches.X < 0));
    }
}
