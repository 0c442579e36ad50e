namespace Vorlund.Engine;

/// <summary>What one scene keeps for drawing and for ray casts.</summary>
internal sealed class Stage
{
    private readonly DrawList pointerList = new();
    private readonly DrawList shownList = new();

    /// <summary>Whether the pointer's targets were found in this frame's input, which uses them until it ends.</summary>
    private bool pointerTargetsHeld;

    public static Stage Current => Scene.Current.Service<Stage>();

    public List<Camera> Cameras { get; } = [];

    public HashSet<Collider> Colliders { get; } = [];

    public Dictionary<string, Color> AtlasTints { get; } = [];

    /// <summary>Grows each time an atlas's tint is set.</summary>
    public int AtlasTintsVersion { get; set; }

    /// <summary>The scene as it would be drawn now, in a list that the next call reuses.</summary>
    public DrawList Collect()
    {
        shownList.Collect();
        return shownList;
    }

    /// <summary>
    /// While the frame's input is handled, the pointer is hit-tested more than once: by the event system and by the gestures.
    /// Between these the list is kept, since walking the whole scene costs more than all the tests together.
    /// </summary>
    public bool HoldsPointerTargets
    {
        get;
        set => (field, pointerTargetsHeld) = (value, false);
    }

    /// <summary>
    /// The same, with only those graphics that catch the pointer; their order is the same as in the whole. What the walk found
    /// is kept while nothing that it reads changes (<see cref="DrawList.Collect"/>).
    /// </summary>
    public DrawList CollectPointerTargets()
    {
        if (!pointerTargetsHeld)
            pointerList.Collect(pointerOnly: true, keepsWalk: true);
        pointerTargetsHeld = HoldsPointerTargets;
        return pointerList;
    }

    /// <summary>At a frame's end, lets go of what was collected for other uses than drawing.</summary>
    public void LetGoOfShown() => shownList.Clear();
}
