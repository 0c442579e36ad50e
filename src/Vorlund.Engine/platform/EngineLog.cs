using System.Diagnostics;

namespace Vorlund.Engine;

/// <summary>The scene's log stream. It keeps nothing: hosts and the game listen to it.</summary>
public static class EngineLog
{
    /// <summary>Raised at once, on the thread that wrote the entry.</summary>
    public static event Action<LogEntry> Written
    {
        add => Scene.Current.Service<Listeners>().AnyThread += value;
        remove => Scene.Current.Service<Listeners>().AnyThread -= value;
    }

    /// <summary>Raised on the main thread, in the frame after the entry was written.</summary>
    public static event Action<LogEntry> Delivered
    {
        add => Scene.Current.Service<Listeners>().OnMainThread += value;
        remove => Scene.Current.Service<Listeners>().OnMainThread -= value;
    }

    public static void Info(string message) => Write(LogLevel.Log, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the error level that reports no fault, and so fails no test.</summary>
    public static void RoutineError(string message) => Write(new LogEntry(LogLevel.Error, message, "") { IsRoutine = true });

    public static void Exception(Exception exception, string? source = null)
    {
        var message = $"{exception.GetType().Name}: {exception.Message}";
        var stack = exception.InnerException is { } inner ? $"{exception.StackTrace}\nCaused by {inner}" : exception.StackTrace;
        Write(new LogEntry(LogLevel.Exception, source is null ? message : $"{message} ({source})", stack ?? ""));
    }

    public static void Write(LogLevel level, string message) =>
        Write(new LogEntry(level, message, level >= LogLevel.Error ? new StackTrace(1).ToString() : ""));

    /// <summary>Runs an action; an exception in it is logged and goes no further.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Scene.CurrentOrNull is { } scene)
        {
            scene.Service<Listeners>().Raise(entry);
        }
        else if (entry.Level >= LogLevel.Error)
        {
            Console.Error.WriteLine(entry);
        }
    }

    private sealed class Listeners
    {
        // What a listener itself logs is not passed on, or one error could feed itself for ever.
        [ThreadStatic]
        private static bool isRaising;

        public event Action<LogEntry>? AnyThread;

        public event Action<LogEntry>? OnMainThread;

        public void Raise(LogEntry entry)
        {
            if (isRaising)
            {
                return;
            }

            Tell(AnyThread, entry);
            if (OnMainThread is not null)
            {
                MainThread.Post(() => Tell(OnMainThread, entry));
            }
        }

        private static void Tell(Action<LogEntry>? listeners, LogEntry entry)
        {
            isRaising = true;
            foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            {
                try
                {
                    listener(entry);
                }
                catch (Exception exception)
                {
                    Console.Error.WriteLine($"A log listener failed: {exception}");
                }
            }

            isRaising = false;
        }
    }
}
