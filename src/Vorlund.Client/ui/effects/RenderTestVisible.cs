namespace Vorlund.Client.UI;

/// <summary>Switches its content off while its box lies outside the UI camera's view.</summary>
public sealed class RenderTestVisible : Component
{
    private const float Interval = 0.15f;

    public static readonly List<RenderTestVisible> renderTestVisibles = [];

    public Collider2D? box;
    public Node? firstChild;

    /// <summary>Tests now, without waiting for the next regular test.</summary>
    public void Test()
    {
        if (box.Exists() && firstChild.Exists())
            firstChild.Active = box.Bounds.Touches(AUIManager.instance.planes);
    }

    protected override void OnCreate()
    {
        box ??= GetComponent<Collider2D>();
        firstChild ??= Node;
        renderTestVisibles.Add(this);
    }

    // On the scheduler, since a routine of its own would end when it switches its own node off.
    protected override void OnStart() => FrameScheduler.Run(Watch(), Segment.SlowUpdate);

    protected override void OnDestroy() => renderTestVisibles.Remove(this);

    private IEnumerator<float> Watch()
    {
        while (this.Exists() && AUIManager.instance.Exists() && AUIManager.instance.uiRoot.Exists())
        {
            Test();
            yield return FrameScheduler.WaitSeconds(Interval);
        }
    }
}
