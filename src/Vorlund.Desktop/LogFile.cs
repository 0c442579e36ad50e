using Vorlund.Client.Core;

namespace Vorlund.Desktop;

/// <summary>Keeps the log in the data folder. Each run, and each megabyte, begins a new file; only the one before is kept.</summary>
internal sealed class LogFile(string dataFolder) : IDisposable
{
    public const string Name = "log.txt";

    private const long MaxBytes = 1 << 20;

    private readonly string path = Path.Join(dataFolder, Name);
    private readonly Lock gate = new();
    private StreamWriter? writer;
    private bool isClosed;

    /// <summary>May be called on any thread. A file that cannot be written is given up, and the game goes on.</summary>
    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (isClosed)
                return;
            try
            {
                if (writer is null || writer.BaseStream.Position > MaxBytes)
                    writer = BeginFile();
                writer.WriteLine($"{TimeProvider.System.GetLocalNow():HH:mm:ss.fff} {GameUtils.RedactUrl(entry.ToString())}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                (writer, isClosed) = (null, true);
                Console.Error.WriteLine($"The log cannot be written: {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            writer?.Dispose();
        }
    }

    private StreamWriter BeginFile()
    {
        writer?.Dispose();
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, "previous.txt"), overwrite: true);
        return new StreamWriter(path) { AutoFlush = true };
    }
}
