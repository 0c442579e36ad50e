using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Plays a frame's picture on a surface in the processor's memory, in horizontal bands of its pixels, each on a thread of
/// its own. Each band draws on the whole surface, clipped to its rows, so that every pixel comes out as it would on one thread.
/// Where the bands part moves from frame to frame, so that each takes about as long as the others (<see cref="BandSplit"/>).
/// </summary>
internal sealed class Bands : IDisposable
{
    private readonly List<SKSurface> surfaces = [];
    private readonly BandSplit split = new();

    /// <summary>Set once every band of the frame being played is drawn.</summary>
    private readonly ManualResetEventSlim finished = new();
    private double[] worked = [];
    private long ended;
    private nint pixels;
    private SKImageInfo info;

    /// <summary>The frame being played, from its beginning to <see cref="Finish"/>.</summary>
    private Frame? playing;

    /// <summary>Hands a frame to another thread, which takes what bands are left of it when it comes.</summary>
    private readonly Action<IThreadPoolWorkItem> handOn;

    static Bands() => DrawingLibrary.Start();

    /// <param name="handOn">Where a frame goes to find other threads: the bands' own, unless told otherwise.</param>
    public Bands(Action<IThreadPoolWorkItem>? handOn = null) => this.handOn = handOn ?? BandThreads.Shared.Run;

    /// <summary>Whether a frame begun is not finished yet.</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>When the last band of the frame last finished ended, as a timestamp of the system's clock.</summary>
    public long Ended => Volatile.Read(ref ended);

    /// <summary>Where the bands part.</summary>
    internal BandSplit Split => split;

    /// <summary>
    /// Keeps the parts where they are rather than learning from each frame's band times. A part that moves can fall beside a
    /// soft edge, which the drawing library shades a step apart in the band on either side, so drawings that must match one
    /// drawn on one thread pixel for pixel hold it still.
    /// </summary>
    internal bool HoldsSplit { get; set; }

    /// <summary>Whether the surface lies in memory that bands can share.</summary>
    public static bool CanDraw(SKSurface surface) => surface.Context is null && surface.PeekPixels() is not null;

    /// <summary>
    /// Plays the picture, and gives the processor seconds that the bands worked together and that the slowest worked. The thread that asks plays bands
    /// too, one after another until none is left, and waits only for those that another thread has begun: a band's thread
    /// that comes to the frame after every band is taken leaves at once, and nobody waits for it to come.
    /// </summary>
    public (double Worked, double Slowest) Play(SKSurface surface, SKPicture picture, int count)
    {
        Begin(surface, count);
        var frame = playing!;
        frame.Add(picture, owned: false);
        frame.Close();
        AskForHelpers(frame, surfaces.Count - 1);
        return Finish();
    }

    /// <summary>
    /// Begins a frame whose picture is handed on in pieces while the thread that asks records the rest (<see cref="Hand"/>),
    /// so that the bands draw the first while the last is recorded. Each band plays the pieces in the order given, and
    /// waits for the next; <see cref="Finish"/> ends the frame.
    /// </summary>
    public void BeginPieces(SKSurface surface, int count) => Begin(surface, count);

    /// <summary>
    /// Hands on the next piece of the frame begun by <see cref="BeginPieces"/>, which the bands then own. The first asks as
    /// many of the bands' threads as there are bands, since the thread that records draws no band until it has handed on the
    /// last piece. After the last, the bands end once they have drawn it, rather than wait for <see cref="Finish"/>, which
    /// would then wait for each of them to wake.
    /// </summary>
    public void Hand(SKPicture piece, bool isLast = false)
    {
        var frame = playing!;
        frame.Add(piece, owned: true);
        if (isLast)
            frame.Close();
        if (frame.Handed == 1)
            AskForHelpers(frame, surfaces.Count);
    }

    /// <summary>
    /// Ends the frame: the thread that asks plays what bands no other thread has begun, and waits for those begun. Gives
    /// the processor seconds that the bands worked together and that the slowest worked, waits left out.
    /// </summary>
    public (double Worked, double Slowest) Finish()
    {
        var frame = playing!;
        playing = null;
        frame.Close();
        try
        {
            frame.Execute();
            finished.Wait();
        }
        finally
        {
            frame.Dispose();
        }
        frame.Failure?.Throw();
        if (!HoldsSplit)
            split.Took(worked);
        var (sum, slowest) = (0.0, 0.0);
        foreach (var time in worked)
            (sum, slowest) = (sum + Math.Max(time, 0), Math.Max(slowest, time));
        return (sum, slowest);
    }

    private void Begin(SKSurface surface, int count)
    {
        using (var whole = surface.PeekPixels())
            Prepare(whole, count);
        playing = new Frame(this, surfaces.Count);
        finished.Reset();
    }

    private void AskForHelpers(Frame frame, int helpers)
    {
        for (var helper = 0; helper < helpers; helper++)
            handOn(frame);
    }

    public void Dispose()
    {
        Release();
        finished.Dispose();
    }

    /// <summary>Plays every piece of a frame on a band, as each is handed on, and counts the processor time that it worked.</summary>
    private void PlayBand(int band, Frame frame)
    {
        var (surface, spent) = (surfaces[band], 0.0);
        var rows = split.Rows(band, info.Width);
        for (var index = 0; frame.Piece(index) is { } piece; index++)
        {
            var started = WorkingTime.Now;
            var canvas = surface.Canvas;
            canvas.Save();
            canvas.ClipRect(rows);
            canvas.DrawPicture(piece);
            canvas.Restore();
            spent += WorkingTime.Now - started;
        }
        var flushing = WorkingTime.Now;
        surface.Flush();
        worked[band] = spent + WorkingTime.Now - flushing;
    }

    private void Prepare(SKPixmap whole, int count)
    {
        count = BandSplit.CountFor(whole.Height, count);
        if (whole.GetPixels() == pixels && whole.Info == info && surfaces.Count == count)
            return;
        Release();
        (pixels, info) = (whole.GetPixels(), whole.Info);
        split.Start(whole.Height, count);
        worked = new double[count];
        for (var band = 0; band < count; band++)
            surfaces.Add(SKSurface.Create(info, pixels, whole.RowBytes));
    }

    private void Release()
    {
        surfaces.ForEach(surface => surface.Dispose());
        surfaces.Clear();
        pixels = 0;
    }

    /// <summary>
    /// One frame's bands, which each thread that runs it takes one after another while any is left, and the pieces of its
    /// picture. It is its own, so that a band's thread that runs it late, in a later frame, finds no band left and takes
    /// none of that frame's.
    /// </summary>
    private sealed class Frame(Bands bands, int count) : IThreadPoolWorkItem, IDisposable
    {
        /// <summary>A band that finds the next piece not handed on yet spins this often before it sleeps until it is.</summary>
        private const int Spins = 20;

        private readonly int count = count;
        private readonly List<(SKPicture Picture, bool Owned)> pieces = [];
        private int handed;
        private bool isClosed;
        private int taken = -1;
        private int left = count;

        /// <summary>How many pieces are handed on.</summary>
        public int Handed => Volatile.Read(ref handed);

        /// <summary>What a band failed with, to be thrown on the thread that plays the frame rather than on the band's.</summary>
        public ExceptionDispatchInfo? Failure { get; private set; }

        public void Add(SKPicture picture, bool owned)
        {
            lock (pieces)
            {
                pieces.Add((picture, owned));
                Volatile.Write(ref handed, pieces.Count);
                Monitor.PulseAll(pieces);
            }
        }

        /// <summary>No piece comes after those handed on.</summary>
        public void Close()
        {
            lock (pieces)
            {
                isClosed = true;
                Monitor.PulseAll(pieces);
            }
        }

        /// <summary>The piece at this place, once it is handed on; null after the last.</summary>
        public SKPicture? Piece(int index)
        {
            var spin = new SpinWait();
            while (Volatile.Read(ref handed) <= index && !Volatile.Read(ref isClosed) && spin.Count < Spins)
                spin.SpinOnce(sleep1Threshold: -1);
            lock (pieces)
            {
                while (pieces.Count <= index && !isClosed)
                    Monitor.Wait(pieces);
                return index < pieces.Count ? pieces[index].Picture : null;
            }
        }

        public void Execute()
        {
            for (var band = Interlocked.Increment(ref taken); band < count; band = Interlocked.Increment(ref taken))
            {
                try
                {
                    bands.PlayBand(band, this);
                }
                catch (Exception exception)
                {
                    Failure ??= ExceptionDispatchInfo.Capture(exception);
                }
                finally
                {
                    if (Interlocked.Decrement(ref left) == 0)
                    {
                        Volatile.Write(ref bands.ended, TimeProvider.System.GetTimestamp());
                        bands.finished.Set();
                    }
                }
            }
        }

        /// <summary>Lets go of the pieces handed on, once every band is played.</summary>
        public void Dispose()
        {
            foreach (var (picture, owned) in pieces)
            {
                if (owned)
                    picture.Dispose();
            }
            pieces.Clear();
        }
    }

    /// <summary>
    /// The processor time of the thread that asks, in seconds, where the system tells it; elsewhere the time that passes. A
    /// band that waits for a processor has worked no longer.
    /// </summary>
    private static class WorkingTime
    {
        private const int ThreadProcessorClock = 3;

        public static double Now => OperatingSystem.IsLinux() && GetTime(ThreadProcessorClock, out var time) == 0
            ? time.Seconds + time.Nanoseconds * 1e-9
            : TimeProvider.System.GetTimestamp() / (double)TimeProvider.System.TimestampFrequency;

        [DllImport("libc", EntryPoint = "clock_gettime")]
        private static extern int GetTime(int clock, out TimeSpec time);

        private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
    }
}
