using System.Runtime.InteropServices;
using CancellationTokenSource = System.Threading.CancellationTokenSource;
using Thread = System.Threading.Thread;

namespace Vorlund.Bench;

/// <summary>
/// Reads this process's resident size every few milliseconds on a thread of its own, and keeps what it was made of when it
/// was highest: the collector's heap, the C library's heap, mapped files and shared memory, and what the bench was doing.
/// </summary>
internal sealed unsafe class ResidentWatch : IDisposable
{
    private const double Megabyte = 1024 * 1024;
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(10);
    private static readonly nint HeapInfo = Export("mallinfo2");
    private static readonly nint PagesInMemory = Export("mincore");

    private readonly Thread thread;
    private readonly CancellationTokenSource stop = new();
    private volatile string stage = "starting";
    private volatile string? detail;
    private Reading highest;

    public ResidentWatch()
    {
        thread = new Thread(Watch) { IsBackground = true, Name = "Resident watch" };
        thread.Start();
    }

    /// <summary>What the bench does from now on, for the reading at the peak.</summary>
    public string Stage
    {
        set => (stage, detail) = (value, null);
    }

    /// <summary>What within the stage, as the dialog being opened.</summary>
    public string? Detail { set => detail = value; }

    /// <summary>What the bench does now.</summary>
    public string Doing => detail is { } within ? $"{stage} ({within})" : stage;

    /// <summary>The reading at the highest resident size so far, in megabytes.</summary>
    public Reading Highest
    {
        get
        {
            lock (stop)
                return highest;
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        thread.Join();
        stop.Dispose();
    }

    private void Watch()
    {
        while (!stop.Token.WaitHandle.WaitOne(Interval))
        {
            var resident = ResidentMegabytes();
            if (resident <= highest.Resident)
                continue;
            var reading = Read(resident);
            lock (stop)
                highest = reading;
        }
    }

    /// <summary>What the process holds now, as a reading taken while it does this.</summary>
    public static Reading Now(string stage) => Read(ResidentMegabytes(), stage);

    private Reading Read(double resident) => Read(resident, Doing);

    private static Reading Read(double resident, string stage)
    {
        var (mapped, shared) = (0.0, 0.0);
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                mapped = Kilobytes(line) / 1024;
            else if (line.StartsWith("RssShmem:", StringComparison.Ordinal))
                shared = Kilobytes(line) / 1024;
        }
        return new Reading(resident, GC.GetTotalMemory(forceFullCollection: false) / Megabyte,
            GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte, NativeHeap(), mapped, shared, stage);
    }

    private static double Kilobytes(string line) => double.Parse(line[(line.IndexOf(':') + 1)..].Trim().Split(' ')[0]);

    /// <summary>The C library's heap now; not known where the C library is not the GNU one.</summary>
    private static HeapReading NativeHeap()
    {
        if (HeapInfo == 0)
            return new HeapReading(double.NaN, double.NaN, double.NaN, double.NaN, double.NaN);
        var info = ((delegate* unmanaged<HeapCounts>)HeapInfo)();
        return new HeapReading((info.InUse + info.Mapped) / Megabyte, info.Mapped / Megabyte, info.Free / Megabyte,
            (info.InUse + info.Free) / Megabyte, ResidentOfHeaps() / Megabyte);
    }

    /// <summary>
    /// The resident bytes of the C library's heaps: the main thread's, which the system calls the heap, and those of the
    /// other threads, each in a mapping of at most 64 MB on a 64 MB boundary that begins with a pointer to its heap's state,
    /// which lies within its first page (no heap here grows past one mapping).
    /// </summary>
    private static double ResidentOfHeaps()
    {
        const ulong ThreadHeap = 64 << 20;
        if (PagesInMemory == 0)
            return double.NaN;
        var pageSize = (ulong)Environment.SystemPageSize;
        var bytes = 0UL;

        // Read through the system, which fails where a mapping has gone since the list was read, rather than by a pointer.
        using var memory = File.OpenHandle("/proc/self/mem");
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset device inode [path]
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            var (start, end) = (Convert.ToUInt64(range[0], 16), Convert.ToUInt64(range[1], 16));
            var isHeap = fields.Length > 5 ? fields[5].Trim() == "[heap]"
                : fields[1] == "rw-p" && fields[4] == "0" && start % ThreadHeap == 0 && end - start <= ThreadHeap
                    && ReadWord(memory, start) is { } state && state > start && state < start + pageSize;
            if (!isHeap)
                continue;
            var pages = (int)((end - start) / pageSize);
            var marks = System.Buffers.ArrayPool<byte>.Shared.Rent(pages);
            fixed (byte* mark = marks)
            {
                if (((delegate* unmanaged<nuint, nuint, byte*, int>)PagesInMemory)((nuint)start, (nuint)(end - start), mark) == 0)
                    bytes += (ulong)marks.AsSpan(0, pages).Count((byte)1) * pageSize;
            }
            System.Buffers.ArrayPool<byte>.Shared.Return(marks);
        }
        return bytes;
    }

    private static ulong? ReadWord(Microsoft.Win32.SafeHandles.SafeFileHandle memory, ulong address)
    {
        Span<byte> word = stackalloc byte[sizeof(ulong)];
        try
        {
            return RandomAccess.Read(memory, word, (long)address) == word.Length ? BitConverter.ToUInt64(word) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static nint Export(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address) ? address : 0;

    private static double ResidentMegabytes()
    {
        var fields = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(fields[1]) * Environment.SystemPageSize / Megabyte;
    }

    /// <summary>The sizes in megabytes: <paramref name="Managed"/> as allocated, with what no collection has found dead yet.</summary>
    public readonly record struct Reading(
        double Resident, double Managed, double Committed, HeapReading Native, double Mapped, double Shared, string Stage)
    {
        public override string ToString() => $"{Resident:0} MB while {Stage}: {Parts}";

        /// <summary>What the resident size is made of.</summary>
        public string Parts =>
            $"managed {Managed:0} MB ({Committed:0} MB committed at the last collection), the C library's heap {Native}, "
            + $"files {Mapped:0} MB, shared {Shared:0} MB";
    }

    /// <summary>
    /// In megabytes, what the C library has handed out and not had back, in its heaps and in blocks of pages of their
    /// own; of that, the blocks, where large pixels and textures lie; what lies free in its heaps; what the heaps span, what
    /// is in use in them and free together; and how much of that span is resident. Free pages stay resident until the
    /// library gives them back, and blocks handed out but never written are not, so resident less in use is only a bound on
    /// the free pages that are.
    /// </summary>
    public readonly record struct HeapReading(double InUse, double OwnPages, double Free, double Spanned, double Resident)
    {
        public override string ToString() =>
            $"{InUse:0} MB ({OwnPages:0} MB of it in blocks of their own pages, {Free:0} MB free beside it; its heaps span "
            + $"{Spanned:0} MB, {Resident:0} MB of them resident)";
    }

    /// <summary>
    /// The GNU C library's ten counters, in its order: of them, the bytes in use in its heaps are the eighth, those free in
    /// them the ninth, and those in blocks with pages of their own the fifth.
    /// </summary>
    private struct HeapCounts
    {
        public fixed ulong Values[10];

        public readonly ulong InUse => Values[7];

        public readonly ulong Free => Values[8];

        public readonly ulong Mapped => Values[4];
    }
}
