using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Core;

/// <summary>
/// The game's logger; safe on any thread. A format is filled only when there are arguments. Messages go to the engine's log
/// on the desktop or with the switch "WriteLog", which also copies that log into a file of this run's own.
/// </summary>
public static class ADebug
{
    private const long LogFileLimit = 32 * 1024 * 1024;

    private static readonly bool writeLog;
    private static readonly FileInfo? logFile;

    static ADebug()
    {
        writeLog = AppConfig.GetBoolValue(AppConfig.Key.WriteLog);
        if (writeLog)
        {
            logFile = new FileInfo(Path.Join(Platform.DataFolder, $"Log_{Clock.LocalNow:yyy-MM-dd-HH-mm-ss}.txt"));
            EngineLog.Delivered += logMessageReceived;
        }
    }

    private static bool IsOn => Platform.IsEditor || writeLog;

    public static void Log(string? format, params object?[]? args) => Write(LogLevel.Log, format, args);

    public static void LogWarning(string? format, params object?[]? args) => Write(LogLevel.Warning, format, args);

    public static void LogError(string? format, params object?[]? args) => Write(LogLevel.Error, format, args);

    /// <summary>Writes a line at the error level that reports no fault, and so fails no test.</summary>
    public static void LogRoutineError(string? format, params object?[]? args)
    {
        if (IsOn)
            EngineLog.RoutineError(getStr(format, args));
    }

    /// <exception cref="InvalidOperationException">The condition is false.</exception>
    public static void Assert([DoesNotReturnIf(false)] bool condition, string failedReason = "", params object?[] args)
    {
        if (!condition)
            throw new InvalidOperationException("Assert failed, " + Fill(failedReason, args));
    }

    public static string getStr(string? format, params object?[]? args) => $"{Clock.LocalNow:HH-mm-ss}  {Fill(format ?? "", args)}";

    private static string Fill(string format, object?[]? args) => args is null or [] ? format : string.Format(format, args);

    private static void Write(LogLevel level, string? format, object?[]? args)
    {
        if (IsOn)
            EngineLog.Write(level, getStr(format, args));
    }

    private static void logMessageReceived(LogEntry entry)
    {
        logFile!.Refresh();
        if (!logFile.Exists || logFile.Length < LogFileLimit)
            File.AppendAllText(logFile.FullName, $"[{entry.Level}]{entry.Message} -- {entry.StackTrace}\r\n");
    }
}
