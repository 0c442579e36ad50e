namespace Vorlund.Engine;

/// <summary>What one scene keeps for drawing and for ray casts.</summary>
internal sealed class Stage
{
    private readonly DrawList pointerList = new();

    public static Stage Current => Scene.Current.Service<Stage>();

    public List<Camera> Cameras { get; } = [];

    public HashSet<Collider> Colliders { get; } = [];

    public Dictionary<string, Color> AtlasTints { get; } = [];

    /// <summary>The scene as it would be drawn now, in a list that the next call reuses.</summary>
    public DrawList Collect()
    {
        pointerList.Collect();
        return pointerList;
    }
}
