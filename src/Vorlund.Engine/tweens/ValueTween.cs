namespace Vorlund.Engine;

/// <summary>A tween of one value. <paramref name="begin"/> reads the start and gives what shows an eased progress.</summary>
internal sealed class ValueTween(object? target, float duration, Func<Action<float>> begin) : Tween(target)
{
    private Action<float>? show;

    public override float Duration => Math.Max(duration, 0);

    private protected override void Begin() => show = begin();

    private protected override void Show(float progress) => show?.Invoke(Curve.At(progress));

    internal override void ShowStart()
    {
        if (Duration > 0)
            show?.Invoke(Curve.At(0));
    }
}
