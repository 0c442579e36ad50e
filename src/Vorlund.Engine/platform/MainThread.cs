using System.Collections.Concurrent;

namespace Vorlund.Engine;

/// <summary>Hands work from other threads to the scene, which runs it at the beginning of its next frame.</summary>
public static class MainThread
{
    /// <summary>Whether nothing is posted and no tracked work is under way. A host without a window waits for this.</summary>
    public static bool IsQuiet => Current is { Tracked: 0, Actions.IsEmpty: true };

    /// <summary>Whether tracked work is still running on another thread.</summary>
    public static bool HasBackgroundWork => Current.Tracked > 0;

    private static Inbox Current => Scene.Current.Service<Inbox>();

    public static void Post(Action action) => Current.Actions.Enqueue(action);

    /// <summary>Runs work on the thread pool and counts it as under way. An exception in it is logged.</summary>
    public static Task RunInBackground(Func<Task> work)
    {
        var inbox = Current;
        Interlocked.Increment(ref inbox.Tracked);
        return Task.Run(async () =>
        {
            try
            {
                await work().ConfigureAwait(false);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, "Background work");
            }
            finally
            {
                Interlocked.Decrement(ref inbox.Tracked);
            }
        });
    }

    /// <inheritdoc cref="RunInBackground(Func{Task})"/>
    public static Task RunInBackground(Action work) => RunInBackground(() =>
    {
        work();
        return Task.CompletedTask;
    });

    internal sealed class Inbox
    {
        public int Tracked;

        public ConcurrentQueue<Action> Actions { get; } = new();

        // What these actions post in turn waits for the next frame.
        public void Drain()
        {
            for (var left = Actions.Count; left > 0 && Actions.TryDequeue(out var action); left--)
            {
                EngineLog.Guard(action);
            }
        }
    }
}
