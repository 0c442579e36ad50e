namespace Vorlund.Engine;

/// <summary>What one scene keeps for drawing and for ray casts.</summary>
internal sealed class Stage
{
    private readonly DrawList pointerList = new();

    public static Stage Current => Scene.Current.Service<Stage>();

    public List<Camera> Cameras { get; } = [];

    public HashSet<Collider> Colliders { get; } = [];

    public Dictionary<string, Color> AtlasTints { get; } = [];

    /// <summary>Grows each time an atlas's tint is set.</summary>
    public int AtlasTintsVersion { get; set; }

    /// <summary>The scene as it would be drawn now, in a list that the next call reuses.</summary>
    private bool pointerTargetsHeld;

    public DrawList Collect()
    {
        pointerTargetsHeld = false;
        pointerList.Collect();
        return pointerList;
    }

    /// <summary>
    /// While the frame's input is handled, the pointer is hit-tested more than once: by the event system and by the gestures.
    /// Between these the list is kept, since walking the whole scene costs more than all the tests together.
    /// </summary>
    public bool HoldsPointerTargets
    {
        get;
        set
        {
            (field, pointerTargetsHeld) = (value, false);
            if (!value)
                pointerList.Clear();
        }
    }

    /// <summary>The same, with only those graphics that catch the pointer; their order is the same as in the whole.</summary>
    public DrawList CollectPointerTargets()
    {
        if (!pointerTargetsHeld)
            pointerList.Collect(pointerOnly: true);
        pointerTargetsHeld = HoldsPointerTargets;
        return pointerList;
    }
}
