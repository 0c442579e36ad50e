using System.Collections.Concurrent;

namespace Vorlund.Engine;

/// <summary>
/// Threads kept for the bands of frames drawn on the processor, each woken on its own as a frame is handed to it. The
/// runtime's pool wakes its threads one after another, each woken one waking the next as it takes its work, so on a busy
/// machine the bands' threads came a thread's wake-up after one another, and the thread that hands a frame on had mostly
/// played every band itself by then: here all that a frame asks for are woken at once.
/// </summary>
internal sealed class BandThreads
{
    /// <summary>As many as a frame asks for: one for each band.</summary>
    public const int Most = 4;

    private readonly ConcurrentQueue<IThreadPoolWorkItem> work = new();

    /// <summary>The threads that wait for work, the last to have come first.</summary>
    private readonly Stack<Waiter> idle = new();

    private int started;

    /// <summary>Those of the process, started as frames first ask for them.</summary>
    public static BandThreads Shared { get; } = new();

    /// <summary>How many threads are started.</summary>
    public int Count => Volatile.Read(ref started);

    /// <summary>Has a thread run the work: one that waits, if any, or one started for it, or the next to finish its own.</summary>
    public void Run(IThreadPoolWorkItem item)
    {
        work.Enqueue(item);
        Waiter? woken = null;
        lock (idle)
        {
            if (idle.Count > 0)
                woken = idle.Pop();
            else if (started < Most)
                started++;
            else
                return;
        }
        if (woken is not null)
            woken.Wake();
        else
            new Thread(new Waiter(this).Serve) { IsBackground = true, Name = "Band" }.Start();
    }

    /// <summary>One of the threads, and what wakes it.</summary>
    private sealed class Waiter(BandThreads threads)
    {
        private readonly SemaphoreSlim woken = new(0);

        public void Wake() => woken.Release();

        public void Serve()
        {
            while (true)
            {
                while (threads.work.TryDequeue(out var item))
                {
                    try
                    {
                        item.Execute();
                    }
                    catch (Exception exception)
                    {
                        // A thread that ended here would leave a frame's bands to the thread that asks for ever after.
                        EngineLog.Exception(exception, nameof(BandThreads));
                    }
                }
                lock (threads.idle)
                {
                    // Work handed on after the queue was found empty, and before this thread was found waiting, is taken now.
                    if (!threads.work.IsEmpty)
                        continue;
                    threads.idle.Push(this);
                }
                woken.Wait();
            }
        }
    }
}
