using System.Runtime.InteropServices;

namespace Vorlund.Engine;

/// <summary>An object in the scene: a place in the tree, a transform with a UI rectangle, and components.</summary>
public sealed partial class Node : IDestroyable
{
    private int layer;

    private readonly List<Node> children = [];
    private bool active = true;
    private bool isDormantRoot;
    private bool isDying;

    /// <summary>Makes a node as the last child of <paramref name="parent"/>, whose layer it takes, or as a root.</summary>
    public Node(string name, Node? parent = null) : this(name, parent?.Scene ?? Scene.Current)
    {
        Layer = parent?.Layer ?? 0;
        Attach(parent);
        ActiveInHierarchy = ShouldBeActive;
        parent?.NotifyChildrenChanged();
    }

    private Node(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The layer, 0 to 31, by which cameras and ray casts choose this node. Children have their own.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value == layer)
                return;
            if (IsOwnLayer(value) != IsOwnLayer(layer))
                CountOwnLayers(IsOwnLayer(value) ? 1 : -1);
            layer = value;
            NoteBranchChanged();
        }
    }

    /// <summary>Whether <see cref="Scene.Unload"/> spares this root.</summary>
    public bool SurvivesUnload { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The children in draw order. Copy the list before a loop that moves them or destroys them at once.</summary>
    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The children in draw order, for walks of the whole scene in every frame that change nothing.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own switch; it runs and shows only if those of all its parents are on too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                NoteBranchChanged();
                RefreshActivity();
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// Whether this node only drifts: it moves on by itself for as long as it shows, as a bob, a walk, a spin or a march on
    /// its way. When nothing else on the screen changes, it and all below it are drawn at a lower rate than the game's.
    /// Looping clips, endless tweens and spins set it on what they move.
    /// </summary>
    public bool Drifts
    {
        get;
        set
        {
            if (value != field)
                Scene.NoteLookChanged(this);
            field = value;
        }
    }

    /// <summary>
    /// Whether this branch lies so far outside the window of a list that holds it that none of it can show there, as the
    /// list judges: the walks for drawing and hit tests pass over it, while it stays active, laid out and stepped.
    /// </summary>
    public bool IsOutOfView
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            NoteBranchChanged();
        }
    }

    /// <summary>
    /// Whether this node is a veil that drifts over all that is drawn before it, as rain does. While only the veil and what
    /// comes after it change, what lies below it is kept as it was drawn, and only the veil and what lies over it are drawn.
    /// </summary>
    public bool IsVeil
    {
        get;
        set
        {
            if (value != field)
                Scene.NoteLookChanged(this);
            field = value;
        }
    }

    /// <summary>
    /// The graphics on this node and below it that are raycast targets, whether enabled or not. The pointer's hit tests pass
    /// over branches without any, which are most of a scene.
    /// </summary>
    internal int PointerTargets { get; private set; }

    /// <summary>
    /// The nodes from this one down whose layer is their own, neither the default nor the hidden one. Drawing passes over
    /// a hidden branch without any, for nothing in it can show.
    /// </summary>
    internal int OwnLayers { get; private set; }

    private static bool IsOwnLayer(int layer) => layer is not (Layers.Default or Layers.UIHide);

    private void CountOwnLayers(int change)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            // Drawing passes over a hidden branch by this count being none, so a branch whose count leaves or reaches none changed.
            if ((node.OwnLayers == 0) != (node.OwnLayers + change == 0))
                Scene.NoteLookChanged(node);
            node.OwnLayers += change;
        }
    }

    /// <summary>Tells this node and those above it that graphics below became raycast targets, or stopped being.</summary>
    internal void CountPointerTargets(int change)
    {
        if (change == 0)
            return;
        Scene.NotePointerTargetsChanged();
        for (var node = this; node is not null; node = node.Parent)
            node.PointerTargets += change;
    }

    /// <summary>
    /// Tells the walks that something of this branch that they read has changed: its shape, order, activity or layer, or a
    /// component on it. The pointer's walk passes over a branch without raycast targets, so its targets stay as they were
    /// found unless the branch holds some: the world's march lines and the boxes that switch their content, taken on and off
    /// as a drag goes, had it walk the whole scene again in most frames.
    /// </summary>
    internal void NoteBranchChanged()
    {
        if (PointerTargets > 0)
            Scene.NoteTreeChanged(this);
        else
            Scene.NoteLookChanged(this);
    }

    /// <summary>
    /// Where the drawing's kept walk last had this node (<see cref="DrawList"/>), or none: a hint, for later changes move it.
    /// </summary>
    internal int WalkSlot { get; set; } = -1;

    /// <summary>The scene's count of splices at the last one that found this node's branch changed.</summary>
    internal int WalkMark { get; set; }

    /// <summary>The place among the siblings; later ones draw on top. A value out of range goes to the nearer end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                NoteBranchChanged();
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<Node> Siblings => Parent?.children ?? Scene.RootList;

    private bool ShouldBeActive => active && !isDying && (Parent?.ActiveInHierarchy ?? !isDormantRoot);

    /// <summary>Makes a root outside the scene, on which a tree can be built without any callback running.</summary>
    public static Node CreateDormant(string name) => new(name, Scene.Current) { isDormantRoot = true };

    public void SetActive(bool value) => Active = value;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>
    /// Moves the node to the end of another parent's children, or of the roots. This also brings a dormant tree alive.
    /// Local values stay as they are, unless <paramref name="keepWorldPosition"/> keeps the world position and scale.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (isDying || (parent == Parent && !isDormantRoot))
        {
            return;
        }

        if (parent?.IsUnder(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}, which is under it.");
        }

        var (oldParent, position, scale) = (Parent, Position, WorldScale);
        oldParent?.CountPointerTargets(-PointerTargets);
        oldParent?.CountOwnLayers(-OwnLayers);
        Siblings.Remove(this);
        isDormantRoot = false;
        Attach(parent);
        if (keepWorldPosition)
        {
            Position = position;
            WorldScale = scale;
        }

        NotifyParentChanged();
        RefreshActivity();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>The child with that name, or the node at that path of names, active or not.</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path.AsSpan(0, slash);
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first node with that name anywhere below, depth first, active or not.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This node and those below it, depth first.</summary>
    public List<Node> SelfAndDescendants(bool includeInactive = true)
    {
        var nodes = new List<Node>();
        Collect(nodes, includeInactive);
        return nodes;
    }

    /// <summary>Destroys the node and all below it at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0) => Scene.Doomed.Add(DestroyNow, Scene.FrameClock.Time + delay);

    public void DestroyNow()
    {
        if (isDying)
        {
            return;
        }

        var doomed = SelfAndDescendants();
        doomed.ForEach(static node => node.isDying = true);
        RefreshActivity();
        doomed.ForEach(static node => node.ForEachComponent(static component => component.RunDestroy()));

        // The callbacks may have added nodes.
        foreach (var node in SelfAndDescendants())
        {
            node.IsDestroyed = node.isDying = true;
            node.ForEachComponent(static component => component.MarkDestroyed());
        }

        var oldParent = Parent;
        oldParent?.CountPointerTargets(-PointerTargets);
        oldParent?.CountOwnLayers(-OwnLayers);
        Siblings.Remove(this);
        Parent = null;
        NoteBranchChanged();
        oldParent?.NotifyChildrenChanged();
    }

    /// <summary>Destroys all children at the frame's end.</summary>
    public void DestroyChildren() => children.ForEach(static child => child.Destroy());

    public override string ToString() => Path;

    private void Attach(Node? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        NoteBranchChanged();
        parent?.CountPointerTargets(PointerTargets);
        parent?.CountOwnLayers(OwnLayers);
        InvalidateMatrix();
        UpdateSize();
    }

    private void Collect(List<Node> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.active)
            {
                child.Collect(nodes, includeInactive);
            }
        }
    }

    // The whole branch is switched before any callback runs, so that each callback sees the final state.
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
        {
            return;
        }

        var changed = SelfAndDescendants(includeInactive: false);
        changed.ForEach(static node => node.ActiveInHierarchy = node.ShouldBeActive);
        changed.ForEach(static node => node.ForEachComponent(static component =>
        {
            if (!component.Node.ActiveInHierarchy)
            {
                component.StopAllRoutines();
            }

            component.Refresh();
        }));
    }

    private void NotifyChildrenChanged() => Notify(static component => component.OnChildrenChanged());

    private void NotifyParentChanged() =>
        SelfAndDescendants().ForEach(static node => node.Notify(static component => component.OnParentChanged()));
}
