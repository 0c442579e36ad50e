/*
 * Takes a clip from a fake microphone through ASoundRecord: record, turn into bytes, and read back
 * into a second clip made by CreateClip. The rest checks the limits on size, rate and channels,
 * and recording without a device.
 */
using System.IO.Compression;

namespace Vorlund.Client.Tests;

/// <summary>Voice clips: recorded from the microphone, copied through their bytes, and held to a sane size.</summary>
public sealed class VoiceClipTests : GameTest
{
    [Fact]
    public void AVoiceClipSurvivesItsPayloadAndBadInputIsRefused()
    {
        var device = new Hum();
        Microphone.Current.Device = device;
        Assert.True(ASoundRecord.TryStartRecording());
        Advance(2.5);
        ASoundRecord.EndRecording(out var length, out var clip);
        var copy = ASoundRecord.CreateClip(int.MaxValue, 1, clip!.Frequency);
        ASoundRecord.SetData(copy, ASoundRecord.GetData(clip));
        // The length is in whole seconds, so 2.5 s of recording gives 2.
        Assert.Equal(2, length);
        Assert.True(clip.Samples.SequenceEqual(copy.Samples));
        // Four little-endian bytes per float: 1 is 0000803F and -2 is 000000C0.
        Assert.Equal("0000803F000000C0", Convert.ToHexString(ASoundRecord.FloatsToBytes([1, -2])));

        // Packs small but unpacks to 500,000 floats, more than the 442,000 samples of 20 s at
        // 22100, so SetData must refuse it.
        var bomb = SVZip.ConvertBytesZlib(new byte[2_000_000], CompressionMode.Compress);
        Assert.Throws<InvalidDataException>(() => ASoundRecord.SetData(copy, bomb));

        // A peer's line names the clip's size: it is held to 20 s at our rate in two channels, and a stereo clip keeps both.
        var huge = ASoundRecord.CreateClip(int.MaxValue, 9, 1_000_000_000);
        Assert.Equal((2, 22100, 20 * 22100), (huge.Channels, huge.Frequency, huge.SampleCount));
        Assert.Equal(20 * 8000, ASoundRecord.CreateClip(int.MaxValue, 1, 8000).SampleCount);
        var stereo = new AudioClip("stereo", [0.5f, -0.5f, 0.25f, -0.25f], 2, 22100);
        var stereoCopy = ASoundRecord.CreateClip(2, 2, 22100);
        ASoundRecord.SetData(stereoCopy, ASoundRecord.GetData(stereo));
        Assert.Equal(stereo.Samples, stereoCopy.Samples);
        // The target has room for one sample per channel and the data brings two, so it is refused
        // and not cut.
        Assert.Throws<InvalidDataException>(() => ASoundRecord.SetData(ASoundRecord.CreateClip(1, 2, 22100), ASoundRecord.GetData(stereo)));
        Microphone.Current.Device = null;
        Assert.False(ASoundRecord.TryStartRecording());
        ASoundRecord.EndRecording(out _, out clip);
        Assert.Null(clip);
    }

    private sealed class Hum : IMicrophoneDevice
    {
        public bool Open(int frequency) => true;

        public int Read(Span<float> samples)
        {
            // Delivers as many samples as the frame's time is worth, but no more than the buffer
            // holds.
            var count = Math.Min(samples.Length, (int)(Clock.DeltaTime * ASoundRecord.samplingRate));
            samples[..count].Fill(0.25f);
            return count;
        }

        public void Close() { }
    }
}
