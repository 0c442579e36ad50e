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

    protected override void OnLateUpdate()
    {
        var tallest = room is null ? this.tallest : Math.Min(this.tallest, room.Height - (Node.Parent!.Height - Node.Height));
        Node.Height = Math.Clamp(Content.Height, shortest, Math.Max(shortest, tallest));
    }
}
