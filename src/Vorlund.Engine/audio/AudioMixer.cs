namespace Vorlund.Engine;

/// <summary>Mixes a scene's sounds. A host with a sound device pulls from it, on any thread; nothing depends on that.</summary>
public sealed class AudioMixer
{
    public const int Frequency = 44100;
    public const int Channels = 2;

    private readonly List<Voice> voices = [];

    public static AudioMixer Current => Scene.Current.Service<AudioMixer>();

    public float Volume { get; set; } = 1;

    /// <summary>Fills a buffer with the next stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            // The device pulls on a thread of its own, where no scene and so no clock is: a voice is spent by its samples.
            voices.RemoveAll(static voice => voice.IsSpent);
            foreach (var voice in voices)
            {
                voice.AddTo(output, Volume);
            }
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Add(Voice voice)
    {
        lock (voices)
        {
            voices.RemoveAll(static other => !other.IsPlaying);
            voices.Add(voice);
        }
    }

    /// <summary>Lets go of a voice that was stopped, and with it its source and clip.</summary>
    internal void Remove(Voice voice)
    {
        lock (voices)
        {
            voices.Remove(voice);
        }
    }

    /// <summary>One playing of a clip. Whether it still plays goes by the clock, so it is the same without a device.</summary>
    internal sealed class Voice(AudioSource source, AudioClip clip)
    {
        private readonly double endsAt = Clock.RealTime + clip.Length;
        private double position;

        public bool IsStopped { get; set; }

        public bool IsPlaying => !IsStopped && (Loops || Clock.RealTime < endsAt);

        /// <summary>Stopped, or every sample mixed; needs no clock, so it can be asked on the device's thread.</summary>
        public bool IsSpent => IsStopped || (!Loops && position >= clip.SampleCount);

        private bool Loops => source.Loop;

        public void AddTo(Span<float> output, float masterVolume)
        {
            var gain = source.Mute ? 0 : source.Volume * masterVolume;
            for (var i = 0; i + 1 < output.Length && !IsStopped && clip.SampleCount > 0; i += Channels)
            {
                if (position >= clip.SampleCount && !Loops)
                {
                    return;
                }

                position %= clip.SampleCount;
                output[i] += gain * Sample(0);
                output[i + 1] += gain * Sample(clip.Channels - 1);
                position += (double)clip.Frequency / Frequency;
            }
        }

        private float Sample(int channel)
        {
            var index = (int)position;
            var next = Math.Min(index + 1, clip.SampleCount - 1);
            return float.Lerp(
                clip.Sample(index * clip.Channels + channel), clip.Sample(next * clip.Channels + channel),
                (float)(position - index));
        }
    }
}
