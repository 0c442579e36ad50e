using System.Collections;

namespace Vorlund.Engine;

/// <summary>A piece of behaviour on a node. Its callbacks run on the main thread; one that throws is logged and skipped.</summary>
public abstract partial class Component : IDestroyable
{
    private bool enabled = true;
    private bool isCreated;
    private bool isRunning;
    private bool isDying;

    protected Component() => DrawRole = this switch
    {
        Canvas => DrawRole.Canvas,
        CanvasGroup => DrawRole.Group,
        RectMask => DrawRole.Mask,
        Visual => DrawRole.Visual,
        _ => DrawRole.None,
    };

    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value != enabled && DrawRole != DrawRole.None)
                NotePointerTreeChanged();
            enabled = value;
            Refresh();
        }
    }

    public bool IsActiveAndEnabled => enabled && !isDying && Node is { ActiveInHierarchy: true };

    internal bool HasStarted { get; private set; }

    /// <summary>What the walks for drawing and hit tests make of it, found once from its type: they visit every node in every frame.</summary>
    internal DrawRole DrawRole { get; }

    internal ComponentPasses.Pass EnlistedIn { get; set; }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();

    /// <summary>Removes this component, not its node, at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0) => Node.Scene.Doomed.Add(DestroyNow, Node.Scene.FrameClock.Time + delay);

    /// <summary>Removes this component, not its node, at once.</summary>
    public void DestroyNow()
    {
        if (!isDying)
        {
            RunDestroy();
            MarkDestroyed();
            Node.Remove(this);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    /// <summary>Tells the walks for hit tests and drawing that a setting of this component that they read has changed.</summary>
    private protected void NotePointerTreeChanged()
    {
        if (Node is { } node)
            node.NoteBranchChanged();
    }

    /// <summary>Tells the drawing's walk that a setting of this component that only it reads has changed.</summary>
    private protected void NoteLookChanged()
    {
        if (Node is { } node)
            node.Scene.NoteLookChanged(node);
    }

    /// <summary>Sets a field that the drawing's walk reads.</summary>
    private protected void SetForLook<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            NoteLookChanged();
        field = value;
    }

    /// <summary>Runs once, when the node is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, after the first enable and before the first per-frame call.</summary>
    protected virtual void OnStart() { }

    /// <summary>A start that takes several frames.</summary>
    protected virtual IEnumerator? OnStartRoutine() => null;

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The program went to the background, or came back.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>The node's size or pivot changed. Like the two below, this also runs on an inactive node.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>The node, or one above it, got another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child was added, removed, moved among its siblings, or switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>Runs whichever of create, enable and disable the present state calls for.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isDying && Node is { ActiveInHierarchy: true })
        {
            isCreated = true;
            Guard(static self => self.OnCreate());
        }

        if (isRunning == IsActiveAndEnabled)
        {
            return;
        }

        isRunning = !isRunning;
        if (isRunning)
        {
            Node.Scene.Passes.Enlist(this);
            Guard(static self => self.OnEnable());
        }
        else
        {
            Guard(static self => self.OnDisable());
        }
    }

    internal void RunStart()
    {
        if (HasStarted || !IsActiveAndEnabled)
        {
            return;
        }

        HasStarted = true;
        Guard(static self =>
        {
            self.OnStart();
            if (self.OnStartRoutine() is { } routine)
            {
                self.StartRoutine(routine);
            }
        });
    }

    internal void RunPass(ComponentPasses.Pass pass) => Guard(pass switch
    {
        ComponentPasses.Pass.Update => static self => self.OnUpdate(),
        ComponentPasses.Pass.Late => static self => self.OnLateUpdate(),
        _ => static self => self.OnFixedUpdate(),
    });

    internal void RunPause(bool paused) => Guard(self => self.OnPause(paused));

    internal void RunQuit() => Guard(static self => self.OnQuit());

    internal void RunDestroy()
    {
        if (isDying)
        {
            return;
        }

        isDying = true;
        Refresh();
        StopAllRoutines();
        if (isCreated)
        {
            Guard(static self => self.OnDestroy());
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = isDying = true;
        InstanceField.Release(this);
    }

    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, ToString());
        }
    }
}

/// <summary>The kinds of component that the walks for drawing and hit tests look at.</summary>
internal enum DrawRole : byte { None, Canvas, Group, Mask, Visual }
