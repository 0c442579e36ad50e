namespace Vorlund.Engine;

/// <summary>Advances a scene's tweens once a frame, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly FrameClock clock = Scene.Current.FrameClock;
    private readonly List<Tween> tweens = [];

    public TweenRunner() => Scene.Current.EachFrame(FramePhase.Animation, Advance);

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> FindAll(Predicate<Tween> match) =>
        tweens.FindAll(tween => tween is { IsActive: true, IsNested: false } && match(tween));

    /// <summary>Whether a running tween matches, without allocating.</summary>
    public bool Any(Func<Tween, object, bool> match, object state)
    {
        foreach (var tween in tweens)
        {
            if (tween is { IsActive: true, IsNested: false } && match(tween, state))
                return true;
        }
        return false;
    }

    private void Advance()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsNested)
                {
                    tween.Seek(tween.Elapsed + (tween.IsPaused ? 0 : clock.DeltaTime));
                }
            }
            catch (Exception exception)
            {
                tween.Kill();
                EngineLog.Exception(exception, $"A tween of {tween.Target}");
            }
        }

        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }
}
