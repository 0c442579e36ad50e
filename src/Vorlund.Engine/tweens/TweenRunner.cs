namespace Vorlund.Engine;

/// <summary>Advances a scene's tweens once a frame, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    /// <summary>The most of its first frame that a tween made during it takes: more than any frame of a game that runs smoothly.</summary>
    private const float LongestFirstStep = 0.25f;

    private readonly FrameClock clock = Scene.Current.FrameClock;
    private readonly List<Tween> tweens = [];

    public TweenRunner() => Scene.Current.EachFrame(FramePhase.Animation, Advance);

    public void Add(Tween tween)
    {
        tween.MadeAt = clock.Time;
        tweens.Add(tween);
    }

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
                    tween.Seek(tween.Elapsed + (tween.IsPaused ? 0 : Step(tween)));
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

    /// <summary>
    /// The frame's time; but a tween made during the frame takes no more of it than a slow frame would give, so that what a long
    /// frame starts, as the first after the game wakes, plays from near its start rather than leaping over its run.
    /// </summary>
    private float Step(Tween tween) =>
        tween.MadeAt == clock.Time ? Math.Min(clock.DeltaTime, LongestFirstStep) : clock.DeltaTime;
}
