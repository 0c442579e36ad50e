namespace Vorlund.Client.Hud;

// What the main screen shows across the top of the view, below its player panel: the event bars, and on the map the marches
// below them.
public sealed partial class ViewHUDLogic
{
    /// <summary>The room kept between the event bars and the march rows below them.</summary>
    private const float BandGap = 16;

    private float? marchesRestingY;

    /// <summary>
    /// The lowest edge, in world units, of the event bars and march rows shown between two x, or null when none reaches there.
    /// A bar counts with its whole place, its folded button and that button's name; a row scrolled out of its list's window
    /// does not count, and one partly out counts to the window's edge.
    /// </summary>
    public float? BottomOfTopBand(float left, float right)
    {
        var bottom = BottomOfEventBars(left, right);
        if (expeditionQueueListView.Exists() && expeditionQueueListView.Node.Parent is { } window)
        {
            var shown = window.WorldRect;
            var rows = expeditionQueueListView.Node.Children;
            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i].ActiveInHierarchy && rows[i].WorldRect is var rect && rect.Top > shown.Bottom && Across(rect, left, right))
                    bottom = Math.Min(bottom ?? rect.Bottom, Math.Max(rect.Bottom, shown.Bottom));
            }
        }

        return bottom;
    }

    /// <summary>The lowest edge of the places of the event bars that show between two x, or null.</summary>
    private float? BottomOfEventBars(float left, float right)
    {
        float? bottom = null;
        foreach (var bar in specialBarPanelList)
        {
            if (bar.Exists() && bar.Node.Parent is { ActiveInHierarchy: true } place && place.WorldRect is var rect
                && Across(rect, left, right))
                bottom = Math.Min(bottom ?? rect.Bottom, rect.Bottom);
        }

        return bottom;
    }

    private static bool Across(Rect rect, float left, float right) => rect.Right > left && rect.Left < right;

    /// <summary>
    /// Lowers the march rows below the event bars that show above them, where the bars lay over the first rows, and lets them
    /// rise to their own place again when the bars go. Only the rows' height changes; their slides in and out go across.
    /// </summary>
    private void KeepMarchesBelowTheEventBars()
    {
        if (uiNode.eventGroup.Live() is not { } group)
            return;
        var restingY = marchesRestingY ??= group.AnchoredPosition.Y;
        var rect = group.WorldRect;
        var restingTop = rect.Top - (group.AnchoredPosition.Y - restingY);
        var above = BottomOfEventBars(rect.Left, rect.Right) - BandGap;
        var y = restingY + (above < restingTop ? above.Value - restingTop : 0);
        if (Math.Abs(group.AnchoredPosition.Y - y) > 0.5f)
            group.AnchoredPosition = group.AnchoredPosition with { Y = y };
    }
}
