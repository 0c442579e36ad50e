namespace Vorlund.Engine;

/// <summary>How grave a log entry is, from the mildest up.</summary>
public enum LogLevel
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}

/// <summary>One message of the log stream. The stack is empty below the error level.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace)
{
    /// <summary>The entry has the error level although all is well.</summary>
    public bool IsRoutine { get; init; }

    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}
