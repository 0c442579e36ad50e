/*
 * Filters messages by level, module and author, and sends those that pass to the engine's log and,
 * with writeLog set, to a file. The static methods work through Instance, which OnCreate sets, and
 * log nothing without a live one. They end in the instance Log, where getLogStr applies the filter
 * and builds the line. With writeLog, entries of the engine's log also arrive in
 * ProcessExceptionReport, pass the same filter and go to the file only.
 */
using System.Diagnostics;

namespace Vorlund.Client.Core;

/// <summary>The toolkit's logger. A message passes when its level is on and both its module and its author are listed.</summary>
public sealed class VX3Logger : Component
{
    /// <summary>The frame that a stack text begins with, counted from the method that makes it.</summary>
    private const int FirstShownFrame = 2;

    public LogLevel CurrentLogLevels;
    public List<string> ModuleFilterList = [];
    public List<string> AuthorFilterList = [];

    /// <summary>Also writes to the day's file, and copies the engine's log there.</summary>
    public bool writeLog;

    private VX3LogWriter? logWriter;

    /// <summary>
    /// Each level is one bit, so CurrentLogLevels can combine them: 12 passes WARNING and ERROR,
    /// and 31 is the sum of all five.
    /// </summary>
    [Flags]
    public enum LogLevel { NONE = 0, DEBUG = 1, INFO = 2, WARNING = 4, ERROR = 8, EXCEPT = 16, ALL = 31 }

    public static VX3Logger? Instance { get => field.Live(); private set; }

    public static void Debug(string module, string author, object? message, bool isShowStack = false) =>
        Log(module, author, LogLevel.DEBUG, message, isShowStack);

    public static void Info(string module, string author, object? message, bool isShowStack = false) =>
        Log(module, author, LogLevel.INFO, message, isShowStack);

    public static void Warning(string module, string author, object? message, bool isShowStack = false) =>
        Log(module, author, LogLevel.WARNING, message, isShowStack);

    public static void Error(string module, string author, object? message, bool isShowStack = false) =>
        Log(module, author, LogLevel.ERROR, message, isShowStack);

    /// <summary>
    /// Joins the given exception's message to the stack trace of the innermost one, and leaves the
    /// filtering to getLogStr.
    /// </summary>
    public static void Except(string module, string author, Exception ex, object? message) =>
        Instance?.Log(module, author, LogLevel.EXCEPT, message, ex.Message + ex.GetBaseException().StackTrace);

    public static void Log(string module, string author, LogLevel level, object? message, bool isShowStack)
    {
        // Tested before the call because its arguments may walk the stack, which a filtered
        // message should not cost. Passing also means that Instance was not null. Levels below
        // ERROR show one frame, the others the whole stack from there.
        if (checkSwitch(module, author, level))
            Instance!.Log(
                module, author, level, message, !isShowStack ? "" : level < LogLevel.ERROR ? GetStackInfo() : GetStacksInfo());
    }

    public static bool checkSwitch(string module, string author, LogLevel level) =>
        Instance is { } logger && logger.CurrentLogLevels.HasFlag(level)
        && logger.ModuleFilterList.Contains(module) && logger.AuthorFilterList.Contains(author);

    /// <summary>The coloured line, or null for a message that does not pass.</summary>
    public static string? getLogStr(string module, string author, LogLevel level, object? message, string? stackTrace)
    {
        var time = Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture);
        return checkSwitch(module, author, level)
            ? $"<color=#{getColor(level)}>[{time} {module} {author}]: {message}</color>\n{stackTrace}"
            : null;
    }

    public void Log(string module, string author, LogLevel level, object? message, string? stackTrace)
    {
        if (getLogStr(module, author, level, message, stackTrace) is not { } line)
            return;
        EngineLog.Info(line);
        logWriter?.Write(line);
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Read only here, so setting writeLog later opens no file.
        if (!writeLog)
            return;
        logWriter = new VX3LogWriter();
        EngineLog.Delivered += ProcessExceptionReport;
    }

    protected override void OnDestroy()
    {
        // Unsubscribing comes first so that no entry arrives for a closed writer. Without writeLog
        // nothing was subscribed, and the removal does nothing.
        EngineLog.Delivered -= ProcessExceptionReport;
        logWriter?.Dispose();
    }

    private static string getColor(LogLevel level) => level switch
    {
        LogLevel.INFO => "00FF00FF",
        LogLevel.WARNING => "FFFF00FF",
        LogLevel.ERROR => "FF0000FF",
        LogLevel.EXCEPT => "00FFFFFF",
        _ => "FFFFFFFF",
    };

    /// <summary>
    /// Frame 0 is this method and frame 1 is Log, so a further call layer between them would shift
    /// the frame shown.
    /// </summary>
    private static string GetStackInfo() =>
        new StackFrame(FirstShownFrame).GetMethod() is { } method ? $"{method.DeclaringType?.Name}.{method.Name}(): " : "";

    private static string GetStacksInfo() => new StackTrace(FirstShownFrame).ToString();

    private void ProcessExceptionReport(LogEntry entry)
    {
        var level = entry.Level switch
        {
            Engine.LogLevel.Error => LogLevel.ERROR,
            Engine.LogLevel.Warning => LogLevel.WARNING,
            Engine.LogLevel.Exception => LogLevel.EXCEPT,
            _ => LogLevel.DEBUG,
        };
        // Passes only if the filter lists hold SYS and OSTRA; otherwise the line is null, which
        // Write ignores. Calling Log here instead would write to the engine's log while one of its
        // entries is being handled.
        logWriter?.Write(getLogStr("SYS", "OSTRA", level, entry.Message, entry.StackTrace));
    }
}
