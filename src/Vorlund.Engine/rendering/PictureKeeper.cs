using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// The pictures that hold pixels which they could make again. One that has not been drawn for <see cref="Life"/> gives them
/// up; the window's copy goes with them. After <see cref="Forget"/>, those that the next frame does not draw give up at once,
/// and those not drawn since give up sooner. What a picture read from its file to make them goes once it has been neither
/// drawn nor read for <see cref="SourceLife"/>.
/// </summary>
internal static class PictureKeeper
{
    public static readonly TimeSpan Life = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Reading a file again takes several times as long as making pixels from what was read, so this is far longer than
    /// <see cref="Life"/>: what a dialog shows stays read while the player goes back and forth, and a sprite that a dialog
    /// loads and never shows is not kept for good.
    /// </summary>
    public static readonly TimeSpan SourceLife = TimeSpan.FromMinutes(1);

    /// <summary>How long after <see cref="Forget"/> the pictures not drawn since then give up.</summary>
    public static readonly TimeSpan ShortLife = TimeSpan.FromSeconds(1);

    private const double SweepSeconds = 1;

    /// <summary>A longer pause between frames, as between the clocks of two scenes, counts as this long.</summary>
    private const double LongestRest = 1;

    private static readonly List<Picture> Holding = [];
    private static readonly ConcurrentQueue<SKImage> Released = new();
    private static readonly ConcurrentQueue<SKImage> Retired = new();
    private static readonly List<Picture> Leaving = [];

    /// <summary>
    /// The pictures that keep what they read from their files, with the time of the first sweep after they last read it: a
    /// picture may read while no frame is drawn for a long time, as ahead of a dialog's first frame, and the clock that it
    /// would read then is that of the last frame drawn.
    /// </summary>
    private static readonly Dictionary<Picture, double> Sources = [];

    private static readonly List<Picture> Unread = [];
    private static readonly List<Picture> JustRead = [];

    /// <summary>Renderers draw under its read lock, and pictures are given up only under its write lock, when none draws.</summary>
    private static readonly ReaderWriterLockSlim Drawing = new();
    private static double now;
    private static double lastRead;
    private static double rested;
    private static double lastSwept;
    private static int givenUp;
    private static int frame;

    /// <summary>The first frame after the last <see cref="Forget"/>, and when those not drawn since give up.</summary>
    private static int forgetBefore;

    private static double forgetAt = double.PositiveInfinity;

    /// <summary>Whether the next frame is to find what it draws before it draws, since <see cref="Forget"/>.</summary>
    private static bool isFinding;

    /// <summary>The time of the frame being drawn, in seconds.</summary>
    public static double Now => Volatile.Read(ref now);

    /// <summary>Counts the frames drawn, the one being drawn included.</summary>
    public static int Frame => Volatile.Read(ref frame);

    /// <summary>Grows each time a picture gives up its pixels, so that what was made from them can be let go as well.</summary>
    public static int GivenUpCount => Volatile.Read(ref givenUp);

    /// <summary>The pictures that hold pixels, and the bytes of those that lie in memory rather than on a GPU.</summary>
    public static (int Count, long Bytes) Held()
    {
        Picture[] held;
        lock (Holding)
            held = [.. Holding];

        // A picture's bytes are read under its own lock, which it holds as it calls <see cref="Holds"/>.
        return (held.Length, held.Sum(picture => picture.BytesInMemory));
    }

    public static void Holds(Picture picture)
    {
        lock (Holding)
        {
            if (!picture.IsHeld)
            {
                picture.IsHeld = true;
                Holding.Add(picture);
            }
        }
    }

    /// <summary>Notes that a picture has just read its file, and keeps what it read; called with the picture's own lock held.</summary>
    public static void KeepsSource(Picture picture)
    {
        lock (Sources)
            Sources[picture] = double.NaN;
    }

    /// <summary>
    /// Called by a renderer before it draws: sets the time and, about once a second, lets the old pictures go. Until
    /// <see cref="EndDrawing"/>, no image that it is given is disposed.
    /// </summary>
    public static void BeginDrawing(TimeProvider time)
    {
        var seconds = Read(time);
        Volatile.Write(ref now, seconds);
        Interlocked.Increment(ref frame);
        var isDue = Math.Abs(seconds - Volatile.Read(ref lastSwept)) >= SweepSeconds || seconds >= Volatile.Read(ref forgetAt);
        if ((isDue || !Retired.IsEmpty) && Drawing.TryEnterWriteLock(0))
        {
            try
            {
                while (Retired.TryDequeue(out var pixels))
                    pixels.Dispose();
                if (isDue)
                    Sweep(seconds);
            }
            finally
            {
                Drawing.ExitWriteLock();
            }
        }
        Drawing.EnterReadLock();
    }

    public static void EndDrawing() => Drawing.ExitReadLock();

    /// <summary>
    /// Has the pictures that no frame from now on draws give up their pixels within <see cref="ShortLife"/>, rather than
    /// <see cref="Life"/>: what a screen showed before it changed wholly, as the city's while the world shows.
    /// </summary>
    public static void Forget()
    {
        lock (Holding)
        {
            forgetBefore = Frame + 1;
            Volatile.Write(ref forgetAt, Now + ShortLife.TotalSeconds);
            Volatile.Write(ref isFinding, true);
        }
        ReadAhead.Hold();
    }

    /// <summary>
    /// Whether the renderer that asks is to find what its next frame draws, without making it, in a frame of its own before
    /// that one, and then to call <see cref="LetGoOfUnfound"/>: once after each <see cref="Forget"/>. The pictures of the
    /// screen before would otherwise lie beside those of the new one while that frame makes them, as the world's beside the
    /// city's after a switch.
    /// </summary>
    public static bool TakeFinding() => Interlocked.Exchange(ref isFinding, false);

    /// <summary>
    /// Has the pictures that the frame since <see cref="Forget"/> did not draw give up their pixels now, unless a renderer
    /// draws; <see cref="ShortLife"/> lets them go later then.
    /// </summary>
    public static void LetGoOfUnfound()
    {
        if (!Drawing.TryEnterWriteLock(0))
            return;
        try
        {
            if (Frame >= forgetBefore)
                Sweep(Now, forgetBefore);
        }
        finally
        {
            Drawing.ExitWriteLock();
        }
    }

    /// <summary>
    /// Called by a renderer that leaves a frame undrawn, since it would look as the last: time passes for the pictures only
    /// while frames are drawn, so that those on a screen at rest keep their pixels.
    /// </summary>
    public static void Rest(TimeProvider time)
    {
        lock (Holding)
        {
            var seconds = time.GetTimestamp() / (double)time.TimestampFrequency;
            rested += Math.Clamp(seconds - lastRead, 0, LongestRest);
            lastRead = seconds;
        }
    }

    /// <summary>The seconds of the keeper's clock, which stands while frames rest.</summary>
    private static double Read(TimeProvider time)
    {
        lock (Holding)
        {
            lastRead = time.GetTimestamp() / (double)time.TimestampFrequency;
            return lastRead - rested;
        }
    }

    /// <summary>
    /// Disposes pixels that a picture no longer hands out, as it has sent them to a GPU: at once when the renderer that calls is
    /// the only one drawing, for they would otherwise lie beside their texture for the rest of the frame, and else once no
    /// renderer draws, as another may be drawing them now. A renderer that starts later gets the texture, or pixels made again.
    /// </summary>
    public static void Retire(SKImage pixels)
    {
        if (Drawing.IsReadLockHeld && Drawing.CurrentReadCount == 1)
            pixels.Dispose();
        else
            Retired.Enqueue(pixels);
    }

    /// <summary>Hands a texture that a picture has let go to the renderer of its GPU, which disposes it on its own thread.</summary>
    public static void Release(SKImage texture) => Released.Enqueue(texture);

    /// <summary>Called by a renderer that draws on a GPU, before it draws. Says whether it disposed any.</summary>
    public static bool DisposeReleased()
    {
        var any = false;
        while (Released.TryDequeue(out var texture))
        {
            texture.Dispose();
            any = true;
        }
        return any;
    }

    /// <summary>A picture takes its own lock to give up, and calls <see cref="Holds"/> with it, so the list's lock is let go first.</summary>
    /// <param name="forgotten">Those last drawn before this frame give up, whenever they were drawn.</param>
    private static void Sweep(double seconds, int forgotten = 0)
    {
        lastSwept = seconds;
        lock (Holding)
        {
            // Until a frame has been drawn since, nothing tells what the screen shows now.
            if (seconds >= forgetAt && Frame > forgetBefore)
                (forgotten, forgetAt) = (forgetBefore, double.PositiveInfinity);
            for (var index = Holding.Count - 1; index >= 0; index--)
            {
                var picture = Holding[index];
                if (seconds - picture.LastDrawn < Life.TotalSeconds && picture.LastFrame >= forgotten)
                    continue;
                picture.IsHeld = false;
                Holding.RemoveAt(index);
                Leaving.Add(picture);
            }
        }
        foreach (var picture in Leaving)
        {
            if (picture.GiveUp())
                Interlocked.Increment(ref givenUp);
        }
        Leaving.Clear();
        ForgetSources(seconds);
    }

    /// <summary>Like <see cref="Sweep"/>, lets go of the list's lock before a picture takes its own.</summary>
    private static void ForgetSources(double seconds)
    {
        lock (Sources)
        {
            foreach (var (picture, read) in Sources)
            {
                if (double.IsNaN(read))
                    JustRead.Add(picture);
                else if (seconds - Math.Max(read, picture.LastDrawn) >= SourceLife.TotalSeconds)
                    Unread.Add(picture);
            }
            foreach (var picture in JustRead)
                Sources[picture] = seconds;
            JustRead.Clear();
            foreach (var picture in Unread)
                Sources.Remove(picture);
        }

        // One that holds pixels again keeps what it read for another while. A sweep falls in a drawn frame, so it allocates
        // nothing: no closure and no query.
        foreach (var picture in Unread)
        {
            if (!picture.LetGoOfSource())
                KeepsSource(picture);
        }
        Unread.Clear();
    }
}
