namespace Vorlund.Engine;

/// <summary>How a tween repeats.</summary>
public enum LoopKind
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It begins by itself in the next animation pass, reads its start value then, and ends silently
/// when its target is destroyed. Make one with <see cref="Tweens"/> or with the Tween… methods of nodes and graphics.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private Action? updated;
    private Action? completed;
    private int loops = 1;
    private LoopKind loopKind;
    private bool hasBegun;

    private protected Tween(object? target)
    {
        Target = target;
        Scene.Current.Service<TweenRunner>().Add(this);
    }

    /// <summary>What the tween belongs to, for <see cref="Tweens.Kill"/>.</summary>
    public object? Target { get; }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    /// <summary>The seconds run so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The length of one loop.</summary>
    public abstract float Duration { get; }

    internal bool IsNested { get; set; }

    /// <summary>The scene's time when the tween was made, to tell one made during a frame from one made before it.</summary>
    internal double MadeAt { get; set; }

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : Duration * loops;

    private protected Ease Curve { get; set; } = Ease.OutQuad;

    public Tween WithEase(Ease ease) => With(() => Curve = ease);

    /// <summary>An endless tween of a node or of what it shows lets it drift (<see cref="Node.Drifts"/>) until it is killed.</summary>
    public Tween WithLoops(int count, LoopKind kind = LoopKind.Restart) => With(() =>
    {
        (loops, loopKind) = (count < 0 ? Forever : Math.Max(count, 1), kind);
        if (loops == Forever)
            TargetNode?.Drifts = true;
    });

    private Node? TargetNode => Target switch
    {
        Node node => node,
        Component component => component.Node,
        _ => null,
    };

    public Tween OnUpdate(Action? action) => With(() => updated = action);

    public Tween OnComplete(Action? action) => With(() => completed = action);

    /// <summary>Ends the tween where it is, or at its end value and with its completion. An endless one just ends.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && loops != Forever)
        {
            Seek(TotalDuration);
        }
        else if (loops == Forever && IsActive && TargetNode is { } node)
        {
            node.Drifts = false;
        }

        IsActive = false;
    }

    internal void Seek(float time)
    {
        IsActive &= Target is not IDestroyable { IsDestroyed: true };
        if (!IsActive)
        {
            return;
        }

        var before = Elapsed;
        Elapsed = time;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        var isOver = time >= TotalDuration;
        ShowAt(time, before, isOver);
        updated?.Invoke();
        if (isOver && IsActive)
        {
            IsActive = false;
            completed?.Invoke();
        }
    }

    /// <summary>Readies a tween of a looping sequence to play again, from the start value that it first read.</summary>
    internal virtual void Rewind() => (IsActive, Elapsed) = (true, 0);

    /// <summary>Shows the start value that the tween first read, once it has begun; a call or a pause shows nothing.</summary>
    internal virtual void ShowStart() { }

    private protected virtual void Begin() { }

    private protected virtual void NextLoop() { }

    /// <summary>Shows the state at a progress from 0 to 1 through one loop.</summary>
    private protected abstract void Show(float progress);

    private void ShowAt(float time, float before, bool isOver)
    {
        var loop = isOver ? loops - 1 : LoopAt(time);
        if (loop > LoopAt(before))
        {
            NextLoop();
        }

        var progress = isOver || Duration <= 0 ? 1 : time / Duration - loop;
        Show(loopKind == LoopKind.Yoyo && loop % 2 == 1 ? 1 - progress : progress);
    }

    private int LoopAt(float time) => Duration > 0 && time > 0 ? (int)(time / Duration) : 0;

    private Tween With(Action change)
    {
        change();
        return this;
    }
}
