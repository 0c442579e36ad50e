/*
 * Tests the audio mixer without a sound device: each test creates a scene, plays an AudioSource on
 * a node and checks what comes out of it. Mix fills a float buffer with samples that alternate
 * between the two sides, while scene.Run moves the scene's clock on. The tests cover the sum of
 * several sources, mixing from a foreign thread, the release of clips, and the decoding of WAV
 * bytes.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine.Tests;

public class AudioTests
{
    [Fact]
    public void SourcesAreMixedAndEndByTheClock()
    {
        using var scene = new Scene();
        // A thousand samples at 1000 a second last one second, so running the scene for 1.1
        // seconds takes the source that plays once past its end.
        var clip = new AudioClip("hum", [.. Enumerable.Repeat(0.25f, 1000)], channels: 1, frequency: 1000);
        var once = new Node("once").AddComponent(new AudioSource { Clip = clip });
        var looping = new Node("looping").AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0.5f });
        once.Play();
        looping.Play();

        // The samples are pulled before the clock runs, while both sources still sound.
        var output = new float[8];
        AudioMixer.Current.Mix(output);
        scene.Run(1.1);

        // The first source gives 0.25 and the looping one 0.25 * 0.5 = 0.125. Both are sums of
        // powers of two, so the floats compare exactly.
        Assert.All(output, sample => Assert.Equal(0.375f, sample));
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));
    }

    /// <summary>
    /// The sound device pulls the samples on a thread of its own, which knows no scene: mixing there neither throws nor
    /// drops a sound that still plays, and lets go of one whose samples are all heard.
    /// </summary>
    [Fact]
    public void TheDeviceMixesOnAThreadWithoutAScene()
    {
        using var scene = new Scene();
        var clip = new AudioClip("hum", [.. Enumerable.Repeat(0.25f, 4)], channels: 1, frequency: AudioMixer.Frequency);
        var once = new Node("once").AddComponent(new AudioSource { Clip = clip });
        once.Play();
        // The mixer is fetched here because the device's thread has no scene to find it through.
        var mixer = AudioMixer.Current;
        var (first, second) = (new float[8], new float[4]);
        Exception? failure = null;
        Thread device;
        // Keeps the ambient context of the test from flowing into the new thread, which would
        // otherwise inherit it. The thread has to be started inside this block.
        using (ExecutionContext.SuppressFlow())
        {
            device = new Thread(() =>
            {
                // An exception that escaped a thread would end the whole test process, so it is
                // kept and asserted after the join.
                try
                {
                    mixer.Mix(first);
                    mixer.Mix(second);
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
            });
            device.Start();
        }

        device.Join();
        Assert.Null(failure);
        // Four mono samples at the mixer's rate fill eight floats, one for each side. The second
        // buffer is therefore silence, though the scene's clock has not run.
        Assert.All(first, sample => Assert.Equal(0.25f, sample));
        Assert.Equal(new float[4], second);
    }

    /// <summary>A sound that is stopped, or whose speaker is gone, holds on to nothing, even before another sound plays.</summary>
    [Fact]
    public void AStoppedSoundLetsGoOfItsClip()
    {
        using var scene = new Scene();
        var (stopped, gone) = (Played(destroy: false), Played(destroy: true));
        scene.Run(0.1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal((false, false), (stopped.IsAlive, gone.IsAlive));

        // Inlined, its locals could stay alive in the caller's frame and hold the clip through the
        // collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Played(bool destroy)
        {
            var clip = new AudioClip("hum", [.. Enumerable.Repeat(0.25f, 1000)], channels: 1, frequency: 1000);
            var node = new Node("speaker");
            var source = node.AddComponent(new AudioSource { Clip = clip, Loop = true });
            source.Play();
            if (destroy)
            {
                node.DestroyNow();
            }
            else
            {
                // The stopped source lives on in the scene, so its own reference to the clip has
                // to be cleared too.
                source.Stop();
                source.Clip = null;
            }

            return new WeakReference(clip);
        }
    }

    [Fact]
    public void AWavFileIsHeardAsItsSamplesSay()
    {
        using var scene = new Scene();
        short[] pcm = [16384, -8192, short.MinValue, short.MaxValue, 0, 1];
        var data = new byte[pcm.Length * 2];
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), pcm[i]);
        }

        // Mono at the mixer's own rate, so that each sample of the file is one of the output, on both sides.
        var format = new byte[16];
        (format[0], format[2], format[14]) = (1, 1, 16);
        // Bytes 4 to 7 hold the sample rate. Those set above are the PCM tag, one channel and 16
        // bits a sample.
        BinaryPrimitives.WriteInt32LittleEndian(format.AsSpan(4), AudioMixer.Frequency);
        var clip = AudioClip.FromWav("beep", [.. "RIFF\0\0\0\0WAVE"u8, .. Chunk("fmt "u8, format), .. Chunk("data"u8, data)])!;
        // Each value is the 16-bit sample divided by 32768, so the lowest gives exactly -1 and the
        // highest stays just below 1.
        float[] expected = [0.5f, -0.25f, -1, 32767 / 32768f, 0, 1 / 32768f];
        Assert.Equal((6, 1), (clip.SampleCount, clip.Channels));

        new Node("speaker").AddComponent(new AudioSource { Clip = clip }).Play();
        var output = new float[2 * pcm.Length];
        AudioMixer.Current.Mix(output);
        Assert.Equal(expected.SelectMany(sample => (float[])[sample, sample]), output);
        Assert.Equal(expected, clip.Samples);

        // A RIFF chunk is its id, its length in four little-endian bytes, then its body. Both
        // bodies here have even lengths, so neither needs a padding byte.
        static byte[] Chunk(ReadOnlySpan<byte> id, byte[] body)
        {
            var size = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(size, body.Length);
            return [.. id, .. size, .. body];
        }
    }
}
