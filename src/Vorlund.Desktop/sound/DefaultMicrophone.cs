/*
 * Records through an SDL audio stream that Open creates and starts, Read drains and Close
 * destroys, so Read belongs between the other two.
 */
using SDL;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>The system's default recording device, which is open only during a recording.</summary>
internal sealed unsafe class DefaultMicrophone : IMicrophoneDevice
{
    private SDL_AudioStream* stream;

    public bool Open(int frequency)
    {
        var format = Speakers.FloatFormat(channels: 1, frequency);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return true;
        // The stream may exist although the device would not start, so it is let go here.
        Close();
        return false;
    }

    public int Read(Span<float> samples)
    {
        // SDL counts in bytes and gives -1 on failure, which comes out as no samples.
        fixed (float* first = samples)
            return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)first, samples.Length * sizeof(float))) / sizeof(float);
    }

    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
