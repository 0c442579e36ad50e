namespace Vorlund.Client.Hud;

// What the main screen shows across the top of the view, below its player panel: the event bars and the marches.
public sealed partial class ViewHUDLogic
{
    /// <summary>
    /// The lowest edge, in world units, of the event bars and march rows shown between two x, or null when none reaches there.
    /// A bar counts with its whole place, its folded button and that button's name; a row scrolled out of its list's window
    /// does not count, and one partly out counts to the window's edge.
    /// </summary>
    public float? BottomOfTopBand(float left, float right)
    {
        float? bottom = null;
        void Take(Rect rect)
        {
            if (rect.Right > left && rect.Left < right)
                bottom = Math.Min(bottom ?? rect.Bottom, rect.Bottom);
        }

        foreach (var bar in specialBarPanelList)
        {
            if (bar.Exists() && bar.Node.Parent is { ActiveInHierarchy: true } place)
                Take(place.WorldRect);
        }

        if (expeditionQueueListView.Exists() && expeditionQueueListView.Node.Parent is { } window)
        {
            var shown = window.WorldRect;
            foreach (var row in expeditionQueueListView.Node.Children)
            {
                if (row.ActiveInHierarchy && row.WorldRect is var rect && rect.Top > shown.Bottom)
                    Take(rect with { Y = Math.Max(rect.Y, shown.Y) });
            }
        }

        return bottom;
    }
}
