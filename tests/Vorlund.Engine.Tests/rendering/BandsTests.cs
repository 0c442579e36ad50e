using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class BandsTests
{
    /// <summary>The library's stages for this processor shade some pixels a step apart from those that it starts with.</summary>
    public BandsTests() => DrawingLibrary.Start();


    [Theory]
    [InlineData(960, 3)]
    [InlineData(1280, 3)]
    [InlineData(1000, 4)]
    [InlineData(40, 3)]
    public void BandsCoverEveryRowOnceInWholeBlocks(int height, int count)
    {
        var split = new BandSplit();
        split.Start(height, count);
        Assert.Equal(Math.Min(count, (height + BandSplit.RowStep - 1) / BandSplit.RowStep), split.Count);
        AssertCovers(split, height);

        // However unevenly the bands took, each keeps a block and all rows stay covered.
        for (var frame = 0; frame < 30; frame++)
        {
            split.Took([.. Enumerable.Range(0, split.Count).Select(band => band == 0 ? 1.0 : 0.0)]);
            AssertCovers(split, height);
        }
    }

    [Fact]
    public void TheBandsPartWhereEachTakesAboutAsLongAsTheOthers()
    {
        // A crowd in the middle third costs four times what the rest does, and the bars at the top and bottom nothing.
        const int Height = 1280;
        Func<int, double> costOf = row => row < 60 || row >= Height - 110 ? 0 : row is >= 430 and < 850 ? 4 : 1;
        var split = new BandSplit();
        split.Start(Height, 3);
        double[] Times() => [.. Enumerable.Range(0, split.Count).Select(band =>
        {
            var rows = split.Rows(band, 720);
            return Enumerable.Range(rows.Top, rows.Height).Sum(costOf) / 1000;
        })];

        var even = Times();
        Assert.True(even.Max() > 1.5 * even.Min(), "the even split is not balanced to begin with");
        for (var frame = 0; frame < 20; frame++)
            split.Took(Times());
        var balanced = Times();
        Assert.True(balanced.Max() < 1.15 * balanced.Min(), $"the bands took {string.Join(", ", balanced)}");
        Assert.True(balanced.Max() < 0.8 * even.Max(), "the slowest band is not much faster");

        // Frames so short that moving the parts gains nothing leave them where they are.
        var kept = Enumerable.Range(0, split.Count).Select(band => split.Rows(band, 720)).ToList();
        split.Took([BandSplit.LeastWorthMoving / 2, 0, 0]);
        Assert.Equal(kept, Enumerable.Range(0, split.Count).Select(band => split.Rows(band, 720)));

        // The crowd moves to the top, and the split follows.
        costOf = row => row < 400 ? 4 : 1;
        for (var frame = 0; frame < 20; frame++)
            split.Took(Times());
        var moved = Times();
        Assert.True(moved.Max() < 1.15 * moved.Min(), $"the bands took {string.Join(", ", moved)}");
    }

    [Fact]
    public void AFramePlayedInBandsThatHaveMovedShowsThePixelsOfOneDrawnOnOneThread()
    {
        using var picture = Picture();
        using var alone = SKSurface.Create(new SKImageInfo(270, 480));
        alone.Canvas.DrawPicture(picture);
        using var bands = new Bands();
        using var banded = SKSurface.Create(new SKImageInfo(270, 480));
        for (var frame = 0; frame < 8; frame++)
        {
            banded.Canvas.Clear(SKColors.Transparent);
            bands.Play(banded, picture, 3);
            AssertSame(alone, banded, $"frame {frame}");

            // As if the first band had taken far longer: the next frame parts the rows elsewhere.
            bands.Split.Took([1.0, 0.1, 0.1]);
        }
        Assert.True(bands.Split.Rows(0, 270).Height < 160, "the split did not move");
    }

    [Fact]
    public void AFrameWaitsForNoThreadThatHasNotBegunItsBands()
    {
        using var picture = Picture();
        using var alone = SKSurface.Create(new SKImageInfo(270, 480));
        alone.Canvas.DrawPicture(picture);

        // Threads that come only after the frame: it is played whole by the thread that asks, and they take nothing of it.
        List<IThreadPoolWorkItem> late = [];
        using var bands = new Bands(late.Add);
        using var banded = SKSurface.Create(new SKImageInfo(270, 480));
        var (worked, _) = bands.Play(banded, picture, 3);
        Assert.Equal(2, late.Count);
        Assert.True(worked > 0, "the bands worked for no time");
        AssertSame(alone, banded, "played by the thread that asks");

        banded.Canvas.Clear(SKColors.Transparent);
        late.ForEach(helper => helper.Execute());
        Assert.True(banded.PeekPixels().GetPixelSpan<uint>().IndexOfAnyExcept(0u) < 0, "a late thread drew a band again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrameHandedOnInPiecesShowsThePixelsOfOneDrawnOnOneThread(bool threadsCome)
    {
        using var first = Picture();
        using var alone = SKSurface.Create(new SKImageInfo(270, 480));
        alone.Canvas.DrawPicture(first);
        using var second = Over();
        alone.Canvas.DrawPicture(second);

        // Without threads that come, the thread that hands the pieces on plays every band once it has handed the last.
        List<IThreadPoolWorkItem> late = [];
        using var bands = threadsCome ? new Bands() : new Bands(late.Add);
        using var banded = SKSurface.Create(new SKImageInfo(270, 480));
        for (var frame = 0; frame < 3; frame++)
        {
            banded.Canvas.Clear(SKColors.Transparent);
            bands.BeginPieces(banded, 3);
            bands.Hand(Picture());

            // The bands that have begun wait for the next piece.
            Thread.Sleep(5);
            var ended = bands.Ended;
            bands.Hand(Over(), isLast: true);
            if (threadsCome)
            {
                // Once they have the last piece, the bands end by themselves: the frame is drawn before it is finished.
                Assert.True(SpinWait.SpinUntil(() => bands.Ended != ended, TimeSpan.FromSeconds(10)), "the bands waited for the finish");
                AssertSame(alone, banded, $"frame {frame} before it was finished");
            }
            var (worked, slowest) = bands.Finish();
            Assert.True(worked >= slowest && slowest > 0, $"the bands worked {worked} s, the slowest {slowest} s");
            AssertSame(alone, banded, $"frame {frame}");
        }
        Assert.False(bands.IsPlaying);
        if (threadsCome)
            return;

        // Each frame asked for a thread for each band; coming late, they find nothing to draw.
        Assert.Equal(9, late.Count);
        banded.Canvas.Clear(SKColors.Transparent);
        late.ForEach(helper => helper.Execute());
        Assert.True(banded.PeekPixels().GetPixelSpan<uint>().IndexOfAnyExcept(0u) < 0, "a late thread drew a band again");
    }

    [Fact]
    public void TheBandsThreadsRunAllThatIsHandedToThemOnNoMoreThreadsThanAFrameAsksFor()
    {
        // Twice as much work as there are threads, all of it held up at first: what finds every thread busy waits for one.
        var threads = new BandThreads();
        using var held = new ManualResetEventSlim();
        var (ran, runners) = (0, new System.Collections.Concurrent.ConcurrentDictionary<int, bool>());
        for (var item = 0; item < 2 * BandThreads.Most; item++)
        {
            threads.Run(new Work(() =>
            {
                held.Wait();
                runners[Environment.CurrentManagedThreadId] = true;
                Interlocked.Increment(ref ran);
            }));
        }
        Assert.Equal(BandThreads.Most, threads.Count);
        held.Set();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref ran) == 2 * BandThreads.Most, TimeSpan.FromSeconds(10)), $"{ran} ran");

        // Later work, handed on one piece at a time, finds threads waiting and starts none.
        for (var item = 0; item < 20; item++)
        {
            var before = Volatile.Read(ref ran);
            threads.Run(new Work(() => Interlocked.Increment(ref ran)));
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref ran) > before, TimeSpan.FromSeconds(10)), $"item {item} did not run");
        }
        Assert.Equal(BandThreads.Most, threads.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, runners.Keys);
    }

    private sealed class Work(Action run) : IThreadPoolWorkItem
    {
        public void Execute() => run();
    }

    /// <summary>
    /// What a frame draws after <see cref="Picture"/>: translucent bars over all of its bands, their soft edges inside blocks
    /// of rows as that picture's.
    /// </summary>
    private static SKPicture Over()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(270, 480));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(200, 30, 60, 120) };
        for (var row = 8; row < 480; row += 48)
            canvas.DrawRect(new SKRect(40.3f + row % 70, row + 0.4f, 230.6f, row + 30.7f), paint);
        return recorder.EndRecording();
    }

    /// <summary>What frames of a scene cost, in milliseconds, each way: recorded and played in bands, or drawn straight.</summary>
    private sealed record Costs(double Recording, double Playing, double BandsWorked, double Slowest, double Straight);

    [Fact]
    public void AFrameIsPlayedInBandsOnlyWhileThatCostsLessThanDrawingItStraight()
    {
        // A heavy frame whose bands share the work never leaves them.
        var heavy = new Costs(Recording: 1, Playing: 4, BandsWorked: 14, Slowest: 3.6, Straight: 13);
        var choice = new BandChoice();
        Assert.Equal(200, Banded(choice, heavy, frames: 200));

        // A light one whose bands wait for processors goes straight after its first frame, and tries bands now and then.
        var waiting = new Costs(Recording: 0.3, Playing: 1.2, BandsWorked: 0.8, Slowest: 0.4, Straight: 0.9);
        choice = new BandChoice();
        Assert.Equal(1 + 199 / BandChoice.TriedEvery, Banded(choice, waiting, frames: 200));

        // One that costs about the same either way keeps its bands, but for a frame straight now and then.
        var even = new Costs(Recording: 0.3, Playing: 0.7, BandsWorked: 0.75, Slowest: 0.3, Straight: 0.95);
        Assert.Equal(200 - 1 - 199 / BandChoice.TriedEvery, Banded(new BandChoice(), even, frames: 200));

        // Once the other programs are gone, its bands share the work again, and it goes back to them.
        var freed = waiting with { Playing = 0.25, BandsWorked = 1.0 };
        Banded(choice, freed, frames: 10 * BandChoice.TriedEvery);
        Assert.Equal(50, Banded(choice, freed, frames: 50));

        // A heavy frame whose bands wait for processors as long as one thread would take, after one that made its pictures
        // as it was recorded: it keeps its bands.
        choice = new BandChoice();
        var crowded = new Costs(Recording: 0.4, Playing: 38, BandsWorked: 30, Slowest: 8, Straight: 30);
        Assert.Equal(201, Banded(choice, crowded with { Recording = 60 }, frames: 1) + Banded(choice, crowded, frames: 200));
    }

    [Fact]
    public void FramesDrawnInPartsAndWholeLearnEachTheirOwnWay()
    {
        var choice = new BandChoice();
        var whole = new Costs(Recording: 0.5, Playing: 1.5, BandsWorked: 5, Slowest: 1.4, Straight: 4.5);
        var part = new Costs(Recording: 0.05, Playing: 0.15, BandsWorked: 0.1, Slowest: 0.07, Straight: 0.08);
        var (wholeBanded, partsBanded) = (0, 0);
        for (var frame = 0; frame < 100; frame++)
        {
            wholeBanded += Banded(choice, whole, frames: 1, isWhole: true);
            partsBanded += Banded(choice, part, frames: 1, isWhole: false);
        }
        Assert.Equal(100, wholeBanded);
        Assert.True(partsBanded <= 1 + 99 / BandChoice.TriedEvery, $"{partsBanded} parts were played in bands");
    }

    /// <summary>Draws frames of one cost as the choice tells, and counts those played in bands.</summary>
    private static int Banded(BandChoice choice, Costs costs, int frames, bool isWhole = true)
    {
        var banded = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            if (choice.InBands(isWhole))
            {
                banded++;
                choice.Banded(isWhole, costs.Recording / 1000, costs.Playing / 1000, costs.BandsWorked / 1000, costs.Slowest / 1000);
            }
            else
            {
                choice.Straight(isWhole, costs.Straight / 1000);
            }
        }
        return banded;
    }

    private static void AssertCovers(BandSplit split, int height)
    {
        var top = 0;
        for (var band = 0; band < split.Count; band++)
        {
            var rows = split.Rows(band, 100);
            Assert.Equal(top, rows.Top);
            Assert.True(rows.Height > 0, $"band {band} is empty");
            Assert.True(rows.Top % BandSplit.RowStep == 0, $"band {band} starts within a block");
            top = rows.Bottom;
        }
        Assert.Equal(height, top);
    }

    /// <summary>
    /// Ground as the world's: a smooth texture on triangles seen in perspective; a picture grown by a fraction, soft-edged
    /// translucent bars and a text, across the rows where bands part. The bars' soft edges lie inside blocks of rows: one in
    /// the row beside a part comes out a step apart in the drawing library, wherever the bands part.
    /// </summary>
    private static SKPicture Picture()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(270, 480));
        using var stripes = SKSurface.Create(new SKImageInfo(16, 16));
        stripes.Canvas.Clear(SKColors.Olive);
        using (var teal = new SKPaint { Color = SKColors.Teal })
            stripes.Canvas.DrawRect(0, 0, 8, 16, teal);
        using var image = stripes.Snapshot();
        using var paint = new SKPaint { IsAntialias = true };
        using (var texture = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear)))
        using (var ground = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [new(-100, 0), new(370, 0), new(370, 480), new(-100, 0), new(370, 480), new(-100, 480)],
            [new(0, 0), new(160, 0), new(160, 160), new(0, 0), new(160, 160), new(0, 160)],
            null))
        {
            canvas.Save();
            canvas.Concat(new SKMatrix(1, 0.2f, 0, 0, 1.1f, 0, 0, 0.0013f, 1));
            paint.Shader = texture;
            canvas.DrawVertices(ground, SKBlendMode.Modulate, paint);
            paint.Shader = null;
            canvas.Restore();
        }
        canvas.DrawImage(image, new SKRect(30.3f, 140.6f, 200.7f, 350.2f), new SKSamplingOptions(SKFilterMode.Linear), paint);
        for (var row = 3; row < 480; row += 40)
        {
            paint.Color = new SKColor((byte)(row / 2), 90, 200, 160);
            canvas.DrawRect(new SKRect(10.5f + row % 90, row + 0.4f, 250.2f, row + 24.7f), paint);
        }
        using var font = new SKFont(SKTypeface.Default, 41);
        paint.Color = SKColors.Yellow;
        canvas.DrawText("Bands", 20.5f, 161.3f, SKTextAlign.Left, font, paint);
        return recorder.EndRecording();
    }

    private static void AssertSame(SKSurface expected, SKSurface actual, string what)
    {
        using var wanted = expected.PeekPixels();
        using var seen = actual.PeekPixels();
        var a = wanted.GetPixelSpan();
        var b = seen.GetPixelSpan();
        var rows = new SortedSet<int>();
        for (var at = 0; at < a.Length; at++)
        {
            if (a[at] != b[at])
                rows.Add(at / wanted.RowBytes);
        }
        Assert.True(rows.Count == 0, $"{what} differs from one thread in rows {string.Join(", ", rows.Take(10))}");
    }
}
