/*
 * Builds each tween from a getter and a setter on the component, which is also handed over as the
 * tween's target.
 */
namespace Vorlund.Engine;

/// <summary>Tweens of colour, opacity and fill. Their target is the component.</summary>
public static class GraphicTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, to, duration, graphic);

    /// <summary>
    /// Takes the current colour at each step, so changes made meanwhile to its other channels
    /// survive.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), to, duration, graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, to, duration, group);
}
