namespace Vorlund.Client.Core;

/// <summary>Appends to the log file of the day on which it was made. Each entry is on disk when its call returns.</summary>
public sealed class VX3LogWriter : IDisposable
{
    private StreamWriter? currentStreamWriter;

    /// <summary>A failure's report comes back through the engine's log, so a run of failures is reported once.</summary>
    private bool isFailing;

    public VX3LogWriter() => Attempt(() =>
    {
        Directory.CreateDirectory(LogPath);
        var file = new FileStream(logFilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        currentStreamWriter = new StreamWriter(file) { AutoFlush = true, NewLine = "\n" };
    });

    public static string LogPath => Platform.DataFolder + "/log/";

    public string logFilePath { get; } = string.Create(CultureInfo.InvariantCulture, $"{LogPath}log_{Clock.LocalNow:yyyyMMdd}.txt");

    public void Write(string? msg)
    {
        if (currentStreamWriter is { } writer && !string.IsNullOrEmpty(msg))
            Attempt(() => writer.WriteLine(msg));
    }

    public void Dispose()
    {
        Attempt(() => currentStreamWriter?.Dispose());
        currentStreamWriter = null;
    }

    private void Attempt(Action access)
    {
        try
        {
            access();
            isFailing = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (isFailing)
                return;
            isFailing = true;
            EngineLog.Error(failure.Message);
        }
    }
}
