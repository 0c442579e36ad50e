using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vorlund.Engine;

/// <summary>
/// A sound in memory: samples from -1 to 1, with the channels interleaved. A clip read from a file keeps the file's 16-bit
/// samples, half the room of its floats.
/// </summary>
public sealed class AudioClip
{
    private const int ChunkHeaderSize = 8;
    private const float Full = 32768f;

    private readonly short[]? pcm;
    private float[]? samples;
    private readonly int channels;
    private readonly int frequency;

    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency) => this.samples = samples;

    private AudioClip(string name, short[] pcm, int channels, int frequency)
        : this(name, channels, frequency) => this.pcm = pcm;

    private AudioClip(string name, int channels, int frequency) =>
        (Name, this.channels, this.frequency) = (name, channels, frequency);

    public string Name { get; }

    /// <summary>The samples to read and write. A clip read from a file makes them when first asked, and plays them from then on.</summary>
    public float[] Samples => samples ??= [.. pcm!.Select(static sample => sample / Full)];

    public int Channels => channels;

    public int Frequency => frequency;

    /// <summary>The number of samples in one channel.</summary>
    public int SampleCount => (samples?.Length ?? pcm!.Length) / channels;

    public float Length => (float)SampleCount / frequency;

    /// <summary>One sample from -1 to 1, by its place among the interleaved channels.</summary>
    public float Sample(int index) => samples is { } floats ? floats[index] : pcm![index] / Full;

    /// <summary>The sound at a resource path without its extension, or null when there is none.</summary>
    public static AudioClip? Load(string path) =>
        ContentFiles.ReadBytes(path + ".wav") is { } bytes ? FromWav(Path.GetFileName(path), bytes) : null;

    /// <summary>Reads a 16-bit PCM WAV file; null for anything else.</summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        if (!file.StartsWith("RIFF"u8) || format.Length < 16 || format[0] != 1 || format[14] != 16)
        {
            return null;
        }

        var data = Chunk(file, "data"u8);
        var samples = MemoryMarshal.Cast<byte, short>(data[..(data.Length & ~1)]).ToArray();
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(samples, samples);
        }

        var (channels, frequency) = (format[2], BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
        return channels > 0 && frequency > 0 ? new AudioClip(name, samples, channels, frequency) : null;
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[Math.Min(12, file.Length)..]; rest.Length >= ChunkHeaderSize;)
        {
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - ChunkHeaderSize);
            if (rest.StartsWith(id))
            {
                return rest.Slice(ChunkHeaderSize, size);
            }

            rest = rest[Math.Min(ChunkHeaderSize + size + size % 2, rest.Length)..];
        }

        return [];
    }
}
