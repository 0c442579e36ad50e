namespace Vorlund.Client.Core;

/// <summary>Shows a node only while its collider lies within a camera's view.</summary>
public sealed class RendererVisible : Component
{
    public BoxCollider2D boxCollider2D = null!;
    public Node renderGameObj = null!;

    public void updateActive(Plane[] planes) => renderGameObj.SetActive(boxCollider2D.Bounds.Touches(planes));

    protected override void OnStart() => RendererVisibleMgr.Instance.onEnter(this);

    protected override void OnDestroy() => RendererVisibleMgr.Instance.onLeave(this);
}
