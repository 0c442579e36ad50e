using System.Threading.Channels;

namespace Vorlund.Engine;

/// <summary>
/// Reads pictures on other threads between their loading and their first drawing. It is off until a host starts it. After
/// the screen has changed wholly it holds what it is given until the first frame has let go of what the screen before
/// showed and made what it shows (<see cref="Hold"/>): the new view's pixels would otherwise be made beside the old view's
/// textures, as the city's were beside the world's while the clouds of a switch covered the screen.
/// </summary>
internal static class ReadAhead
{
    /// <summary>Held longer, as where no frame is drawn, it reads what it was given all the same.</summary>
    private static readonly TimeSpan LongestHeld = TimeSpan.FromSeconds(1);

    private static readonly Channel<Picture> Waiting = Channel.CreateUnbounded<Picture>();
    private static readonly List<Picture> Held = [];
    private static bool isStarted;
    private static long heldSince = -1;

    public static void Start()
    {
        if (Interlocked.Exchange(ref isStarted, true))
            return;
        for (var readers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4); readers > 0; readers--)
            _ = Task.Run(ReadAsync);
    }

    /// <summary>How many pictures it holds now.</summary>
    public static int HeldCount
    {
        get
        {
            lock (Held)
                return Held.Count;
        }
    }

    public static Picture Of(Picture picture)
    {
        lock (Held)
        {
            if (heldSince >= 0 && TimeProvider.System.GetElapsedTime(heldSince) < LongestHeld)
            {
                Held.Add(picture);
                return picture;
            }
            ResumeHeld();
        }
        Read(picture);
        return picture;
    }

    /// <summary>Holds what it is given from now on, until <see cref="Resume"/> or for <see cref="LongestHeld"/>.</summary>
    public static void Hold()
    {
        lock (Held)
            heldSince = TimeProvider.System.GetTimestamp();
    }

    /// <summary>Reads what it held, and what it is given from now on.</summary>
    public static void Resume()
    {
        lock (Held)
            ResumeHeld();
    }

    /// <summary>Called with the lock held.</summary>
    private static void ResumeHeld()
    {
        heldSince = -1;
        foreach (var picture in Held)
            Read(picture);
        Held.Clear();
    }

    private static void Read(Picture picture)
    {
        if (Volatile.Read(ref isStarted))
            Waiting.Writer.TryWrite(picture);
    }

    private static async Task ReadAsync()
    {
        await foreach (var picture in Waiting.Reader.ReadAllAsync())
        {
            try
            {
                picture.Read();
            }
            catch (Exception)
            {
                // The picture throws it again when it is drawn, where it is reported with its node.
            }
        }
    }
}
