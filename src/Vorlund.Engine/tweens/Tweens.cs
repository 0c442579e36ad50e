namespace Vorlund.Engine;

/// <summary>Makes tweens of plain values and sequences, and finds the running ones by their target.</summary>
public static class Tweens
{
    private static TweenRunner Runner => Scene.Current.Service<TweenRunner>();

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Runs an action after a delay, unless the target is destroyed first.</summary>
    public static Tween After(float delay, Action action, object? target = null) =>
        new ValueTween(target, delay, () => static _ => { }).OnComplete(action);

    public static Tween Value(float from, float to, float duration, Action<float> set) => To(() => from, set, to, duration);

    public static Tween To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        To(get, set, to, duration, target, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null) =>
        To(get, set, to, duration, target, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        To(get, set, to, duration, target, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        To(get, set, to, duration, target, Color.Lerp);

    public static bool IsTweening(object target) => Runner.Any(static (tween, target) => tween.Target == target, target);

    /// <summary>
    /// A tween that ends moves a node under this one, or fades or fills what it shows: a picture still on its way. Endless
    /// and paused ones count as the node's rest, and so do those of sounds.
    /// </summary>
    public static bool IsSettling(Node node) => Runner.Any(static (tween, node) =>
        !tween.IsPaused && !float.IsPositiveInfinity(tween.TotalDuration) && tween.Target switch
        {
            Node target => target.IsUnder((Node)node),
            Visual or CanvasGroup => ((Component)tween.Target).Node.IsUnder((Node)node),
            _ => false,
        }, node);

    /// <summary>Ends the tweens of a target; asked in many frames of targets that have none, it then allocates nothing.</summary>
    public static void Kill(object target, bool complete = false)
    {
        if (IsTweening(target))
            KillEach(Runner.FindAll(tween => tween.Target == target), complete);
    }

    /// <summary>Ends every tween, by default at its end value and with its completion.</summary>
    public static void KillAll(bool complete = true) => KillEach(Runner.FindAll(_ => true), complete);

    private static void KillEach(List<Tween> tweens, bool complete) =>
        tweens.ForEach(tween => EngineLog.Guard(() => tween.Kill(complete)));

    private static ValueTween To<T>(Func<T> get, Action<T> set, T to, float duration, object? target, Func<T, T, float, T> lerp) =>
        new(target, duration, () =>
        {
            var from = get();
            return t => set(t == 1 ? to : lerp(from, to, t));
        });
}
