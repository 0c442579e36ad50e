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
    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}
