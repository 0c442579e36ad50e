namespace Vorlund.Client.UI;

/// <summary>Keeps a scroll view as tall as its content, within limits.</summary>
public sealed class HugContent : Component
{
    public float shortest = 120;
    public float tallest = 1200;

    private Node Content => field ??= Node.Require<ScrollView>().Content!;

    protected override void OnLateUpdate() => Node.Height = Math.Clamp(Content.Height, shortest, tallest);
}
