using System.Threading.Channels;

namespace Vorlund.Engine;

/// <summary>Reads pictures on other threads between their loading and their first drawing. It is off until a host starts it.</summary>
internal static class ReadAhead
{
    private static readonly Channel<Picture> Waiting = Channel.CreateUnbounded<Picture>();
    private static bool isStarted;

    public static void Start()
    {
        if (Interlocked.Exchange(ref isStarted, true))
            return;
        for (var readers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4); readers > 0; readers--)
            _ = Task.Run(ReadAsync);
    }

    public static Picture Of(Picture picture)
    {
        if (isStarted)
            Waiting.Writer.TryWrite(picture);
        return picture;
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
