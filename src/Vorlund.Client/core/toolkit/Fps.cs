/*
 * Averages the frame rate over short intervals and shows it in a draggable window. OnUpdate adds
 * each frame's rate to accum and counts it in frames; the start routine turns the two into a
 * reading, clears them and calls Show, which creates the window when none exists. Drags reach
 * MoveWindow through Grip, and startRect keeps the position, so a window created again opens where
 * the last one stood.
 */
namespace Vorlund.Client.Core;

/// <summary>Shows the frame rate in a small window that can be dragged, coloured by how good the rate is.</summary>
public sealed class Fps : Component
{
    private const int MaxDecimals = 10;

    /// <summary>The window, from the screen's upper left corner.</summary>
    public Rect startRect = new(10, 20, 170, 60);
    public bool updateColor = true;
    public bool allowDrag = true;

    /// <summary>Seconds between readings.</summary>
    public float frequency = 0.5f;
    public int nbDecimal = 1;

    private float accum;
    private int frames;
    private string sFPS = "";
    private Node? window;

    /// <summary>
    /// Parsed back from the shown text, so it carries the rounding to nbDecimal places.
    /// </summary>
    public float CurrFPS => sFPS.Length == 0 ? 0 : float.Parse(sFPS, CultureInfo.InvariantCulture);

    protected override IEnumerator OnStartRoutine()
    {
        Node.SurvivesUnload = true;
        while (true)
        {
            // The mean of the per-frame rates: frames of 0.02 s and 0.04 s at time scale 1 give
            // (50 + 25) / 2 = 37.5. With no frame counted, the float division yields NaN instead
            // of throwing.
            var reading = accum / frames;
            sFPS = reading.ToString($"f{Math.Clamp(nbDecimal, 0, MaxDecimals)}", CultureInfo.InvariantCulture);
            (accum, frames) = (0, 0);
            Show(reading);
            yield return Wait.Seconds(frequency);
        }
    }

    protected override void OnUpdate()
    {
        if (Clock.DeltaTime <= 0)
            return;
        accum += Clock.TimeScale / Clock.DeltaTime;
        frames++;
    }

    protected override void OnDestroy() => window.Live()?.Destroy();

    private static Color ColorOf(float reading) => reading switch
    {
        >= 30 => new Color(0, 1, 0, 1),
        > 10 => new Color(1, 0, 0, 1),
        _ => new Color(1, 0.92156863f, 0.015686275f, 1),
    };

    private void Show(float reading)
    {
        if (!AUIManager.instance.Exists())
            return;
        if (!window.Exists())
        {
            window = AResource.Instantiate("Framework/Prefabs/FpsWindow", AUIManager.instance.uiRoot);
            window.AddComponent(new Grip(this));
            MoveWindow(Vector2.Zero);
        }
        var label = window.GetComponentInChildren<Label>()!;
        (label.Text, label.Color) = (sFPS + " FPS", updateColor ? ColorOf(reading) : Color.White);
    }

    private void MoveWindow(Vector2 delta)
    {
        // Y is subtracted because startRect counts downwards: from (10, 20), a delta of (5, 3)
        // gives (15, 17), anchored at (15, -17).
        startRect = startRect with { X = startRect.X + delta.X, Y = startRect.Y - delta.Y };
        (window!.Size, window.AnchoredPosition) = (startRect.Size, new Vector2(startRect.X, -startRect.Y));
    }

    private sealed class Grip(Fps meter) : Component, IDragHandler
    {
        public void OnDrag(PointerEvent pointer) => meter.MoveWindow(meter.allowDrag ? pointer.Delta : Vector2.Zero);
    }
}
