namespace Vorlund.Client.City;

/// <summary>Keeps an arrow of the move mode over its building or slot.</summary>
public sealed class MoveArrowFollow : Component
{
    public Node? target;
    public float UIOffset;
    public float DepthSortZ = 1;

    protected override void OnUpdate()
    {
        if (target.Exists())
            Node.Position = FollowTarget.Over(target, new Vector2(0, UIOffset), DepthSortZ);
    }
}
