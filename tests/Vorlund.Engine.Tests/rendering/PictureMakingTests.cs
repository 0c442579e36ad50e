/*
 * Checks that Picture.Make sends pictures to the GPU while others are still being made, so that
 * few lie in memory together. Slow pictures report to one shared Ledger when they are made and
 * when they are sent, and the test reads its counts once Make has returned.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public sealed class PictureMakingTests
{
    [Fact]
    public void PicturesMadeForAGpuGoThereAsEachIsMadeNotOnceAllAre()
    {
        const int Threads = 2;
        var ledger = new Ledger();
        // The picture at index 5 throws while it is made, so 15 of the 16 can be sent.
        List<(Picture Picture, float Scale)> wanted = [.. Enumerable.Range(0, 16).Select(index => ((Picture)new Slow(ledger, fails: index == 5), 1f))];
        using var gpu = new SoftwareGpu();

        Picture.Make(wanted, Threads, gpu.Context);

        // Made first and sent as drawn, all sixteen would lie in memory at once; the one that failed is left to fail where drawn.
        Assert.Equal(15, ledger.Sent);
        Assert.Equal(0, ledger.InMemory);
        // With two threads the peak must stay between 1 and 8; making all before sending any would
        // bring it to 15.
        Assert.InRange(ledger.MostInMemory, 1, wanted.Count / 2);
        Assert.All(wanted.Where(one => ((Slow)one.Picture).Fails), one => Assert.False(((Slow)one.Picture).IsSent));
    }

    /// <summary>
    /// Pictures are made on several threads, so the counts change only through Interlocked.
    /// </summary>
    private sealed class Ledger
    {
        private int inMemory;
        private int mostInMemory;
        private int sent;

        public int InMemory => Volatile.Read(ref inMemory);

        public int MostInMemory => Volatile.Read(ref mostInMemory);

        public int Sent => Volatile.Read(ref sent);

        public void Made()
        {
            var now = Interlocked.Increment(ref inMemory);
            // Raises the peak without a lock. If now is 3 and most is 2 but another thread stores
            // 4 first, the exchange fails, most is read again as 4 and the loop ends.
            for (var most = MostInMemory; now > most; most = MostInMemory)
                _ = Interlocked.CompareExchange(ref mostInMemory, now, most);
        }

        public void SentOne()
        {
            _ = Interlocked.Decrement(ref inMemory);
            _ = Interlocked.Increment(ref sent);
        }
    }

    /// <summary>Takes a while to make, as a detailed drawing does, and counts its pixels in memory until it is sent.</summary>
    private sealed class Slow(Ledger ledger, bool fails) : Picture
    {
        private static readonly TimeSpan Making = TimeSpan.FromMilliseconds(30);
        private static readonly SKImage Texture = SKImage.Create(new SKImageInfo(1, 1));

        public bool Fails => fails;

        public bool IsSent { get; private set; }

        public override long BytesInMemory => 0;

        protected override void MakeAt(float scale)
        {
            using var pause = new ManualResetEventSlim();
            // Nothing sets the event, so the wait lasts its full 30 milliseconds.
            _ = pause.Wait(Making);
            if (fails)
                throw new InvalidDataException("A broken file.");
            // Comes after the throw, so a failed picture never counts as in memory.
            ledger.Made();
        }

        protected override SKImage MakeImageAt(float scale) => throw new InvalidOperationException("Made only for the GPU here.");

        protected override SKImage TextureAt(float scale, GRContext gpu)
        {
            IsSent = true;
            ledger.SentOne();
            return Texture;
        }
    }
}
