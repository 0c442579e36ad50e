/*
 * Time runs up to duration and back down to zero, and its share of duration picks the colour
 * between the two. OnStart begins the pulse, and Stop freezes the picture at its present colour.
 */
namespace Vorlund.Client.UI;

/// <summary>Pulses the colour of its node's picture between two colours.</summary>
public sealed class ImageColorAnimation : Component
{
    public Color startColor;
    public Color endColor;
    public float duration = 1;

    private Graphic? image;
    private float timeAt;
    private bool colorTrend = true;
    private bool isStart;

    public void Stop() => (timeAt, isStart) = (0, false);

    protected override void OnCreate() => image = GetComponent<Graphic>();

    protected override void OnStart() => (timeAt, isStart) = (0, true);

    protected override void OnUpdate()
    {
        if (!isStart || !image.Exists())
            return;
        timeAt += colorTrend ? Clock.DeltaTime : -Clock.DeltaTime;
        // Overshoot is cut off at either end: with a duration of 1, 1.02 becomes 1 and the next
        // frame counts down.
        if (timeAt > duration)
            (timeAt, colorTrend) = (duration, false);
        else if (timeAt < 0)
            (timeAt, colorTrend) = (0, true);
        image.Color = Color.Lerp(startColor, endColor, Maths.InverseLerp(0, duration, timeAt));
    }
}
