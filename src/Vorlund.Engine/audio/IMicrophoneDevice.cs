namespace Vorlund.Engine;

/// <summary>The host's recording device, which gives mono samples.</summary>
public interface IMicrophoneDevice
{
    /// <summary>Starts recording; false when there is no device or it is refused.</summary>
    bool Open(int frequency);

    /// <summary>Takes as many of the samples recorded so far as fit, without waiting, and says how many.</summary>
    int Read(Span<float> samples);

    void Close();
}
