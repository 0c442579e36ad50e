/*
 * Feeds an AudioMixer's sound to SDL's default playback device. The constructor opens a stream
 * whose callback, Refill, has the mixer fill a buffer whenever SDL asks for more; a handle passed
 * along with the callback leads Refill back to the mixer. Where no device is found or opened, the
 * stream stays null and Dispose has only the handle to free.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Plays a mixer on the default sound device. Without one the game runs silently.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int SamplesAtOnce = 2048;

    private readonly SDL_AudioStream* stream;
    private GCHandle<AudioMixer> mixer;

    public Speakers(AudioMixer source)
    {
        mixer = new GCHandle<AudioMixer>(source);
        var handle = GCHandle<AudioMixer>.ToIntPtr(mixer);
        var format = FloatFormat(AudioMixer.Channels, AudioMixer.Frequency);
        if (!SoundDevices.AnyFound())
        {
            // Opening one anyway has the sound library print its failures over several lines of the console.
            EngineLog.Info("There is no sound device, so the game plays without sound.");
            return;
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, handle);
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            EngineLog.Info($"There is no sound: {SDL_GetError()}");
    }

    public static SDL_AudioSpec FloatFormat(int channels, int frequency) =>
        new() { format = SDL_AUDIO_F32, channels = channels, freq = frequency };

    public void Dispose()
    {
        // The stream goes first, since Refill may still follow the handle until the stream is
        // destroyed.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    /// <summary>Runs on the sound device's own thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesAtOnce];
        // Cut down to whole frames, the request is then mixed in pieces that fit the buffer: 5000
        // samples go as 2048, 2048 and 904, and a request for 0 bytes mixes nothing.
        var framesWanted = bytesWanted / sizeof(float) / AudioMixer.Channels;
        for (var left = framesWanted * AudioMixer.Channels; left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
