namespace Vorlund.Client.UI;

/// <summary>
/// Keeps a scroll view as tall as its content, within limits. With a <see cref="room"/>, it grows no taller than lets its
/// parent fit in that node, which should be a plain column that grows.
/// </summary>
public sealed class HugContent : Component
{
    public float shortest = 120;
    public float tallest = 1200;
    public Node? room;

    private Node Content => field ??= Node.Require<ScrollView>().Content!;

    /// <summary>
    /// A list's content is never shorter than its viewport, so a list is measured by its items: by its own height it could
    /// only grow, and kept the room of rows that had gone.
    /// </summary>
    private float ContentHeight => (list ??= Content.GetComponent<ListView>()) is { } items && items.Direction == Axis.Vertical
        ? items.ContentLength
        : Content.Height;

    private ListView? list;

    protected override void OnLateUpdate()
    {
        var tallest = room is null ? this.tallest : Math.Min(this.tallest, room.Height - (Node.Parent!.Height - Node.Height));
        Node.Height = Math.Clamp(ContentHeight, shortest, Math.Max(shortest, tallest));
    }
}
