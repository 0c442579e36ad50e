namespace Vorlund.Engine;

/// <summary>Tweens of a node's place, size, scale and turn.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.Position, value => node.Position = value, to, duration, node);

    public static Tween TweenX(this Node node, float to, float duration) =>
        Tweens.To(() => node.Position.X, x => node.Position = node.Position with { X = x }, to, duration, node);

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.LocalPosition, value => node.LocalPosition = value, to, duration, node);

    public static Tween TweenLocalX(this Node node, float to, float duration) =>
        Tweens.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration, node);

    public static Tween TweenLocalY(this Node node, float to, float duration) =>
        Tweens.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration, node);

    public static Tween TweenAnchoredPosition(this Node node, Vector2 to, float duration) =>
        Tweens.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, duration, node);

    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        Tweens.To(() => node.LocalScale, value => node.LocalScale = value, to, duration, node);

    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the node against its parent to these angles, in degrees, taking the short way round about each axis.</summary>
    public static Tween TweenLocalRotation(this Node node, Vector3 toEuler, float duration) =>
        new ValueTween(node, duration, () =>
        {
            var from = node.LocalEulerAngles;
            var turn = new Vector3(Shortest(toEuler.X - from.X), Shortest(toEuler.Y - from.Y), Shortest(toEuler.Z - from.Z));
            return t => node.LocalEulerAngles = t >= 1 ? toEuler : from + turn * t;
        });

    /// <summary>Moves by a local offset, on top of whatever else moves the node meanwhile.</summary>
    public static Tween TweenMoveBy(this Node node, Vector3 offset, float duration) => node.TweenOffset(duration, t => offset * t);

    /// <summary>Moves from where the node is through the points, in world space or in its parent's.</summary>
    public static Tween TweenPath(this Node node, IReadOnlyList<Vector3> points, float duration, bool curved = true, bool local = false) =>
        new ValueTween(node, duration, () =>
        {
            var path = new TweenPath([local ? node.LocalPosition : node.Position, .. points], curved);
            return local ? t => node.LocalPosition = path.At(t) : t => node.Position = path.At(t);
        });

    /// <summary>
    /// Shakes the node about where it is, <paramref name="vibrato"/> times a second, each jolt within
    /// <paramref name="randomness"/> degrees of turning back, smaller towards the end, and leaves it where it was.
    /// </summary>
    public static Tween TweenShakePosition(this Node node, float duration, float strength, int vibrato, float randomness)
    {
        var jolts = Math.Max(2, (int)MathF.Round(vibrato * duration));
        var random = new Random(jolts);
        var points = new Vector3[jolts + 1];
        var heading = (float)(random.NextDouble() * MathF.Tau);
        for (var i = 1; i < jolts; i++)
        {
            heading += MathF.PI + (float)((random.NextDouble() * 2 - 1) * randomness * MathF.PI / 180);
            var reach = strength * (1 - (float)i / jolts);
            points[i] = new Vector3(MathF.Cos(heading) * reach, MathF.Sin(heading) * reach, 0);
        }

        return node.TweenOffset(duration, t =>
        {
            var at = Math.Clamp(t, 0, 1) * jolts;
            var i = Math.Min((int)at, jolts - 1);
            return Vector3.Lerp(points[i], points[i + 1], at - i);
        });
    }

    public static void KillTweens(this Node node, bool complete = false) => Tweens.Kill(node, complete);

    private static float Shortest(float degrees) => degrees - 360 * MathF.Round(degrees / 360);

    private static ValueTween TweenOffset(this Node node, float duration, Func<float, Vector3> offsetAt) => new(node, duration, () =>
    {
        var applied = Vector3.Zero;
        return t =>
        {
            var offset = offsetAt(t);
            node.LocalPosition += offset - applied;
            applied = offset;
        };
    });
}
