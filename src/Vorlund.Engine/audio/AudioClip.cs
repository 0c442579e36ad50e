using System.Buffers.Binary;

namespace Vorlund.Engine;

/// <summary>A sound in memory: samples from -1 to 1, with the channels interleaved.</summary>
public sealed class AudioClip(string name, float[] samples, int channels, int frequency)
{
    private const int ChunkHeaderSize = 8;

    public string Name => name;

    public float[] Samples => samples;

    public int Channels => channels;

    public int Frequency => frequency;

    /// <summary>The number of samples in one channel.</summary>
    public int SampleCount => samples.Length / channels;

    public float Length => (float)SampleCount / frequency;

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
        var samples = new float[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]) / 32768f;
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
