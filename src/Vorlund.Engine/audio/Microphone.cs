namespace Vorlund.Engine;

/// <summary>Records from the default microphone into a clip of fixed length, and stops when that is full.</summary>
public sealed class Microphone : IDisposable
{
    private AudioClip? recording;

    public Microphone() => Scene.Current.EachFrame(FramePhase.Input, Collect);

    public static Microphone Current => Scene.Current.Service<Microphone>();

    /// <summary>Set by a host that can record.</summary>
    public IMicrophoneDevice? Device { get; set; }

    public bool IsRecording => recording is not null;

    /// <summary>How many samples the present or last recording holds.</summary>
    public int Position { get; private set; }

    /// <summary>Starts a recording and gives the clip that it fills, or null when the device fails.</summary>
    public AudioClip? Start(int seconds, int frequency)
    {
        End();
        Position = 0;
        return recording = Device?.Open(frequency) == true
            ? new AudioClip("Microphone", new float[seconds * frequency], 1, frequency)
            : null;
    }

    public void End()
    {
        if (IsRecording)
        {
            recording = null;
            Device?.Close();
        }
    }

    public void Dispose() => End();

    private void Collect()
    {
        if (recording is null || Device is null)
        {
            return;
        }

        Position += Device.Read(recording.Samples.AsSpan(Position));
        if (Position >= recording.SampleCount)
        {
            End();
        }
    }
}
