using System.Buffers.Binary;
using System.IO.Compression;

namespace Vorlund.Client.UI;

/// <summary>Records voice messages, and converts clips to and from their payload: one zlib stream of little-endian floats.</summary>
public static class ASoundRecord
{
    public const int maxRecordTime = 20;

    /// <summary>Not 22050.</summary>
    public const int samplingRate = 22100;

    private const int MaxSamples = maxRecordTime * samplingRate;
    private const int MaxChannels = 2;

    private static AudioClip? clip;

    public static bool TryStartRecording()
    {
        clip = Microphone.Current.Start(maxRecordTime, samplingRate);
        return clip != null;
    }

    /// <summary>Gives the whole seconds recorded, and no clip for less than one or after a start that failed.</summary>
    public static void EndRecording(out int length, out AudioClip? recording)
    {
        var microphone = Microphone.Current;
        length = clip is null ? 0 : microphone.IsRecording ? microphone.Position / samplingRate : maxRecordTime;
        microphone.End();
        recording = length >= 1 ? clip : null;
    }

    /// <summary>
    /// An empty clip for the numbers that a peer's message names, held to what a recording can be: the longest recording, at our
    /// rate at most, in two channels at most.
    /// </summary>
    public static AudioClip CreateClip(int sampleCount, int channels, int frequency)
    {
        channels = Math.Clamp(channels, 1, MaxChannels);
        frequency = frequency > 0 ? Math.Min(frequency, samplingRate) : samplingRate;
        var samples = new float[Math.Clamp(sampleCount, 0, maxRecordTime * frequency) * channels];
        return new AudioClip("clip", samples, channels, frequency);
    }

    /// <summary>All samples of the clip, of every channel.</summary>
    public static byte[] GetData(AudioClip source) =>
        SVZip.ConvertBytesZlib(FloatsToBytes(source.Samples), CompressionMode.Compress);

    /// <exception cref="InvalidDataException">The payload is corrupt, or inflates past what the clip holds.</exception>
    public static void SetData(AudioClip target, byte[] payload)
    {
        var limit = Math.Min(target.Samples.Length, MaxSamples * MaxChannels) * sizeof(float);
        var samples = BytesToFloat(SVZip.ConvertBytesZlib(payload, CompressionMode.Decompress, limit));
        Array.Copy(samples, target.Samples, Math.Min(samples.Length, target.Samples.Length));
    }

    public static byte[] FloatsToBytes(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * sizeof(float)];
        for (var index = 0; index < samples.Length; index++)
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(index * sizeof(float)), samples[index]);
        return bytes;
    }

    public static float[] BytesToFloat(byte[] bytes) =>
        [.. Enumerable.Range(0, bytes.Length / sizeof(float))
            .Select(index => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(index * sizeof(float))))];
}
