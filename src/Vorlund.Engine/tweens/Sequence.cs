namespace Vorlund.Engine;

/// <summary>Tweens, pauses and calls on one time line. Set a tween's loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float length;
    private float lastStart;

    internal Sequence(object? target) : base(target) => Curve = Ease.Linear;

    public override float Duration => length;

    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Adds a tween that starts together with the one last appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(Tweens.After(0, action));

    public Sequence InsertCallback(float at, Action action) => Insert(at, Tweens.After(0, action));

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.Start <= at) + 1, (at, tween));
        length = Math.Max(length, at + (float.IsFinite(tween.TotalDuration) ? tween.TotalDuration : tween.Duration));
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        steps.ForEach(static step => step.Tween.Rewind());
    }

    private protected override void NextLoop()
    {
        Show(1);
        steps.ForEach(static step => step.Tween.Rewind());
        ShowStart();
    }

    /// <summary>
    /// A loop starts over from what the time line showed at its start: each step that has played goes back to its start
    /// value, the latest first, so that a pause at the head of the loop holds where the first step starts, not where the
    /// last one ended.
    /// </summary>
    internal override void ShowStart()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
            steps[i].Tween.ShowStart();
    }

    private protected override void Show(float progress)
    {
        var time = Curve.At(progress) * length;
        for (var i = 0; i < steps.Count && IsActive && steps[i].Start <= time; i++)
        {
            var (start, tween) = steps[i];

            // Rounding must not leave a step a hair short of its end.
            tween.Seek(time >= start + tween.TotalDuration ? tween.TotalDuration : time - start);
        }
    }
}
