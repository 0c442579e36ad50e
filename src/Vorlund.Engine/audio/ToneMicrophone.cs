namespace Vorlund.Engine;

/// <summary>A recording device for a run without one: it hears a quiet hum, as fast as the scene's clock goes.</summary>
public sealed class ToneMicrophone : IMicrophoneDevice
{
    private const float Pitch = 220, Loudness = 0.1f;

    private int frequency;
    private double owed;
    private long written;

    /// <summary>False makes it act as a device that refuses to record.</summary>
    public bool IsAvailable { get; set; } = true;

    public bool IsOpen { get; private set; }

    public bool Open(int frequency)
    {
        (this.frequency, owed, written, IsOpen) = (frequency, 0, 0, IsAvailable);
        return IsOpen;
    }

    public int Read(Span<float> samples)
    {
        if (!IsOpen)
            return 0;
        owed += Clock.UnscaledDeltaTime * frequency;
        var count = (int)Math.Min(samples.Length, Math.Floor(owed));
        owed -= count;
        for (var index = 0; index < count; index++, written++)
            samples[index] = Loudness * MathF.Sin(MathF.Tau * Pitch * written / frequency);
        return count;
    }

    public void Close() => IsOpen = false;
}
