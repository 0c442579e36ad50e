namespace Vorlund.Client.UI;

/// <summary>
/// Keeps the rows of a long list that lie far from its masked window out of view (<see cref="Node.IsOutOfView"/>), so that
/// the frames that cannot show most of them spend no hit tests, collecting or drawing on those rows.
/// </summary>
internal static class RowsNearView
{
    /// <summary>
    /// Rows within this many viewports above or below the window are in view, and those farther than
    /// <see cref="KeptReach"/> out of it.
    /// </summary>
    private const float ShownReach = 0.1f;

    /// <summary>
    /// Once a row has to be switched either way, every row within this many viewports is put in view and every other out of
    /// it: each switch has the walks for hit tests and drawing go through the whole screen again, so a list that scrolls
    /// switches a few rows at once, when it has moved by a sixth of a viewport or more. A walk costs far less than working
    /// out in every frame where each row in view but outside the window lies, and each of its parts.
    /// </summary>
    private const float SwitchedReach = 0.25f;

    /// <inheritdoc cref="ShownReach"/>
    private const float KeptReach = 0.5f;

    /// <summary>Puts the rows near the window in view and the others out of it, when any has to be switched.</summary>
    public static void Keep(ListTrack track, List<List<Node>> groups)
    {
        var viewport = track.Viewport;
        if (viewport.GetComponent<RectMask>() is not { Enabled: true })
            return;
        Layout.Flush();
        var view = viewport.WorldRect;
        if (view.Height <= 0 || !IsSwitchDue(groups, view))
            return;
        foreach (var rows in groups)
        {
            foreach (var row in rows)
                row.IsOutOfView = row.ActiveInHierarchy && ViewportsAway(row, view) > SwitchedReach;
        }
    }

    private static bool IsSwitchDue(List<List<Node>> groups, Rect view)
    {
        foreach (var rows in groups)
        {
            foreach (var row in rows)
            {
                if (!row.ActiveInHierarchy)
                    continue;
                var away = ViewportsAway(row, view);
                if (row.IsOutOfView ? away <= ShownReach : away > KeptReach)
                    return true;
            }
        }
        return false;
    }

    /// <summary>How many viewports of the window lie between it and a row; 0 or less for one that it shows.</summary>
    private static float ViewportsAway(Node row, Rect view)
    {
        var rect = row.WorldRect;
        return Math.Max(view.Bottom - rect.Top, rect.Bottom - view.Top) / view.Height;
    }
}
