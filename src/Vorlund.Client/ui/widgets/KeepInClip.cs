namespace Vorlund.Client.UI;

/// <summary>
/// Keeps a badge that stands out over its host's corner within the mask that clips it, so that a card flush with the side of
/// a list still shows its badge whole. Along an axis that scrolls it keeps within the content instead, so that it scrolls
/// out of sight with its card, and a card moved out of the clip takes it along. It moves the badge no further than that, and
/// back to its own place once there is room.
/// </summary>
public sealed class KeepInClip : Component
{
    /// <summary>Leaves the badge where it is for a move of less than this, so that rounding does not move it every frame.</summary>
    private const float Stillness = 0.01f;

    private Vector2 wanted;
    private Vector2? placed;

    /// <summary>
    /// The nearest mask above the badge, and the list that scrolls within it, if any: found once, and again when the badge or
    /// a node above it gets another parent, or the mask is switched off. The walk to the root would otherwise be made in
    /// every frame by every badge on the screen, and those hidden below a dialog.
    /// </summary>
    private (RectMask Mask, ScrollView? Scroll)? clip;

    private bool isClipFound;

    protected override void OnParentChanged() => isClipFound = false;

    protected override void OnLateUpdate()
    {
        // A place that the template or the game gives it is the one it keeps to.
        if (Node.AnchoredPosition != placed)
            wanted = Node.AnchoredPosition;
        // A host that has left its clip altogether, as the main screen's entries slide out while a dialog is open, takes its
        // badge along out of sight.
        if (Node.Parent is not { } host || Room() is not { } room || !host.WorldRect.Overlaps(room))
        {
            Place(wanted);
            return;
        }

        var unit = host.Width > 0 ? host.WorldRect.Width / host.Width : 1;
        var rect = Node.WorldRect;
        var shift = (wanted - Node.AnchoredPosition) * unit;
        var (left, bottom) = (rect.Left + shift.X, rect.Bottom + shift.Y);
        var inside = new Vector2(
            Inside(left, left + rect.Width, room.Left, room.Right),
            Inside(bottom, bottom + rect.Height, room.Bottom, room.Top));
        Place(wanted + inside / unit);
    }

    /// <summary>The nearest clip above the badge, as far as it can lie in it.</summary>
    private Rect? Room()
    {
        if (!isClipFound || clip is { Mask.Enabled: false } || clip?.Mask.IsDestroyed == true)
            (clip, isClipFound) = (FindClip(), true);
        if (clip is not var (mask, found))
            return null;
        var room = mask.Node.WorldRect;
        if (found is not { Content: { } content } scroll || !Node.IsUnder(content))
            return room;
        var along = content.WorldRect;
        var (x, width) = scroll.Horizontal ? (along.X, along.Width) : (room.X, room.Width);
        var (y, height) = scroll.Vertical ? (along.Y, along.Height) : (room.Y, room.Height);
        return new Rect(x, y, width, height);
    }

    private (RectMask, ScrollView?)? FindClip()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<RectMask>() is { Enabled: true } mask)
                return (mask, node.GetComponent<ScrollView>());
        }

        return null;
    }

    /// <summary>How far to move a span from low to high so that it lies between from and to, its low end first.</summary>
    private static float Inside(float low, float high, float from, float to) =>
        low < from ? from - low : high > to ? Math.Max(to - high, from - low) : 0;

    private void Place(Vector2 position)
    {
        if (Vector2.Distance(position, Node.AnchoredPosition) >= Stillness)
            Node.AnchoredPosition = position;
        placed = Node.AnchoredPosition;
    }
}
