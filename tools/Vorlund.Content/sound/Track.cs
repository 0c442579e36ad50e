namespace Vorlund.Content;

/// <summary>A mono sound under construction. What runs past its end wraps round to the start, so loops have no seam.</summary>
public sealed class Track(double seconds)
{
    private const int Rate = 22050;

    private readonly float[] samples = new float[(int)(seconds * Rate)];
    private readonly Random random = new(1);

    /// <summary>The frequency of a MIDI note; 60 is middle C.</summary>
    public static double Pitch(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>A tone that glides between two frequencies and dies away.</summary>
    /// <param name="brightness">0 is a pure tone, 1 a reed and 3 a buzz.</param>
    /// <param name="attack">The share of its length that it takes to swell.</param>
    public Track Sweep(double start, double length, double from, double to, double gain = 1, double brightness = 0,
        double attack = 0.02)
    {
        var phase = 0.0;
        return Mix(start, length, gain, attack, progress =>
        {
            phase += Math.Tau * double.Lerp(from, to, progress) / Rate;
            return Math.Sin(phase + brightness * (1 - progress) * Math.Sin(phase));
        });
    }

    public Track Note(double start, double length, int note, double gain = 1, double brightness = 0.8, double attack = 0.01) =>
        Sweep(start, length, Pitch(note), Pitch(note), gain, brightness, attack);

    /// <summary>Notes one after another, each ringing on under the next.</summary>
    public Track Notes(double start, double step, double length, int[] notes, double brightness = 0.8)
    {
        foreach (var (index, note) in notes.Index())
        {
            Note(start + index * step, length, note, 0.6, brightness);
        }

        return this;
    }

    /// <summary>Noise whose upper limit glides between two frequencies.</summary>
    public Track Noise(double start, double length, double from, double to, double gain = 1, double attack = 0.01)
    {
        double first = 0, second = 0;
        return Mix(start, length, gain, attack, progress =>
        {
            var follow = 1 - Math.Exp(-Math.Tau * double.Lerp(from, to, progress) / Rate);
            first += follow * (random.NextDouble() * 2 - 1 - first);
            second += follow * (first - second);
            return second / Math.Sqrt(follow);
        });
    }

    public Track Repeat(int count, double interval, Action<Track, double> sound)
    {
        for (var i = 0; i < count; i++)
        {
            sound(this, i * interval);
        }

        return this;
    }

    /// <summary>A 16-bit WAV file whose loudest sample is the given share of full scale.</summary>
    public byte[] ToWav(double peak)
    {
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        var scale = peak * short.MaxValue / samples.Max(Math.Abs);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Rate);
        writer.Write(Rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
        {
            writer.Write((short)(sample * scale));
        }

        return stream.ToArray();
    }

    private Track Mix(double start, double length, double gain, double attack, Func<double, double> wave)
    {
        var (first, count) = ((int)(start * Rate), (int)(length * Rate));
        for (var i = 0; i < count; i++)
        {
            var progress = (double)i / count;
            var level = progress < attack ? progress / attack : (1 - progress) / (1 - attack);
            samples[(first + i) % samples.Length] += (float)(gain * level * level * wave(progress));
        }

        return this;
    }
}
