namespace Vorlund.Engine;

/// <summary>
/// The parts of the screen that changed in a frame, as few rectangles: each joined with those it overlaps, and the two that
/// waste least joined while there are too many.
/// </summary>
internal static class ChangedParts
{
    /// <summary>Changes are drawn in at most this many rectangles; more are joined to their nearest.</summary>
    private const int MostParts = 16;

    /// <summary>Parts that cover more than this share of the screen are drawn as the whole screen at once.</summary>
    private const float WholeShare = 0.6f;

    /// <summary>Adds a part, joined with each that it overlaps, and joins the closest two while there are too many.</summary>
    public static void Add(List<Rect> changed, Rect part)
    {
        for (var index = changed.Count - 1; index >= 0; index--)
        {
            if (!changed[index].Intersect(part).IsEmpty)
            {
                part = part.Union(changed[index]);
                changed.RemoveAt(index);
                index = changed.Count;
            }
        }
        changed.Add(part);
        if (changed.Count > MostParts)
            JoinClosest(changed);
    }

    private static void JoinClosest(List<Rect> changed)
    {
        var (first, second, waste) = (0, 1, float.MaxValue);
        for (var a = 0; a < changed.Count; a++)
        {
            for (var b = a + 1; b < changed.Count; b++)
            {
                var union = changed[a].Union(changed[b]);
                var added = union.Width * union.Height - changed[a].Width * changed[a].Height - changed[b].Width * changed[b].Height;
                if (added < waste)
                    (first, second, waste) = (a, b, added);
            }
        }
        var joined = changed[first].Union(changed[second]);
        changed.RemoveAt(second);
        changed.RemoveAt(first);
        Add(changed, joined);
    }

    /// <summary>Whether parts cover together more than <see cref="WholeShare"/> of the screen.</summary>
    public static bool AreMostOfScreen(List<Rect> parts)
    {
        var area = 0f;
        foreach (var part in parts)
            area += part.Width * part.Height;
        return area > WholeShare * Screen.Width * Screen.Height;
    }
}
