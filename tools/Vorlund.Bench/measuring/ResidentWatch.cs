using System.Buffers.Text;
using System.Runtime.InteropServices;
using CancellationTokenSource = System.Threading.CancellationTokenSource;
using Thread = System.Threading.Thread;

namespace Vorlund.Bench;

/// <summary>
/// Reads this process's resident size every few milliseconds on a thread of its own, and keeps what it was made of when it
/// was highest: the collector's heap, the C library's heap, mapped files and shared memory, and what the bench was doing.
/// It reads the system's files into buffers of its own and makes no strings of their lines: while the resident size
/// rises it takes a reading every 10 ms, and each reading of the process's two thousand mappings made some 1.3 MB of
/// strings, which filled the collector's youngest generation within a tenth of a second and were part of what it measured.
/// </summary>
internal sealed unsafe class ResidentWatch : IDisposable
{
    private const double Megabyte = 1024 * 1024;
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(10);
    private static readonly nint HeapInfo = Export("mallinfo2");
    private static readonly nint PagesInMemory = Export("mincore");
    private static readonly SystemFile Sizes = new("/proc/self/statm");
    private static readonly SystemFile Status = new("/proc/self/status");
    private static readonly SystemFile Mappings = new("/proc/self/maps");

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
        lock (Status)
        {
            foreach (var line in Lines(Status.Read()))
            {
                if (line.StartsWith("RssFile:"u8))
                    mapped = Kilobytes(line) / 1024;
                else if (line.StartsWith("RssShmem:"u8))
                    shared = Kilobytes(line) / 1024;
            }
        }
        return new Reading(resident, GC.GetTotalMemory(forceFullCollection: false) / Megabyte,
            GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte, NativeHeap(), mapped, shared, stage);
    }

    /// <summary>"RssFile:\t  1234 kB": the number after the colon.</summary>
    private static double Kilobytes(ReadOnlySpan<byte> line) => Number(Field(line[(line.IndexOf((byte)':') + 1)..], 0));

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
        lock (Mappings)
        {
            foreach (var line in Lines(Mappings.Read()))
            {
                // start-end perms offset device inode [path]
                var range = Field(line, 0);
                var dash = range.IndexOf((byte)'-');
                var (start, end) = (Hexadecimal(range[..dash]), Hexadecimal(range[(dash + 1)..]));
                var path = Field(line, 5);
                var isHeap = !path.IsEmpty ? path.SequenceEqual("[heap]"u8)
                    : Field(line, 1).SequenceEqual("rw-p"u8) && Field(line, 4).SequenceEqual("0"u8) && start % ThreadHeap == 0
                        && end - start <= ThreadHeap && ReadWord(memory, start) is { } state && state > start && state < start + pageSize;
                if (isHeap)
                    bytes += ResidentBytes(start, end, pageSize);
            }
        }
        return bytes;
    }

    /// <summary>The bytes of a mapping that lie in memory, by the system's mark for each page.</summary>
    private static ulong ResidentBytes(ulong start, ulong end, ulong pageSize)
    {
        var bytes = 0UL;
        var pages = (int)((end - start) / pageSize);
        var marks = System.Buffers.ArrayPool<byte>.Shared.Rent(pages);
        fixed (byte* mark = marks)
        {
            if (((delegate* unmanaged<nuint, nuint, byte*, int>)PagesInMemory)((nuint)start, (nuint)(end - start), mark) == 0)
                bytes = (ulong)marks.AsSpan(0, pages).Count((byte)1) * pageSize;
        }
        System.Buffers.ArrayPool<byte>.Shared.Return(marks);
        return bytes;
    }

    /// <summary>The lines of a file of the system, without their ends.</summary>
    private static SpanLines Lines(ReadOnlySpan<byte> text) => new(text);

    /// <summary>The field of a line at this place, fields lying between spaces or tabs; the last is the rest of the line, trimmed.</summary>
    private static ReadOnlySpan<byte> Field(ReadOnlySpan<byte> line, int place, int last = 5)
    {
        for (var field = 0; ; field++)
        {
            line = line.TrimStart(" \t"u8);
            if (field == last)
                return line.TrimEnd(" \t"u8);
            var gap = line.IndexOfAny(" \t"u8);
            if (field == place)
                return gap < 0 ? line : line[..gap];
            if (gap < 0)
                return [];
            line = line[gap..];
        }
    }

    private static ulong Hexadecimal(ReadOnlySpan<byte> digits) =>
        Utf8Parser.TryParse(digits, out ulong value, out _, 'x') ? value : 0;

    private static long Number(ReadOnlySpan<byte> digits) => Utf8Parser.TryParse(digits, out long value, out _) ? value : 0;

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

    /// <summary>The second number of "size resident shared text 0 data 0", in pages.</summary>
    private static double ResidentMegabytes()
    {
        lock (Sizes)
            return Number(Field(Sizes.Read(), 1)) * Environment.SystemPageSize / Megabyte;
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

    /// <summary>A file of the system, read whole into a buffer that it keeps: such a file is made anew each time that it is read.</summary>
    private sealed class SystemFile(string path)
    {
        private byte[] buffer = new byte[16 * 1024];

        /// <summary>What it holds now, until it is read again; the caller holds its lock.</summary>
        public ReadOnlySpan<byte> Read()
        {
            using var file = File.OpenHandle(path);
            var length = 0;
            while (RandomAccess.Read(file, buffer.AsSpan(length), length) is var read and > 0)
            {
                length += read;
                if (length == buffer.Length)
                    Array.Resize(ref buffer, buffer.Length * 2);
            }
            return buffer.AsSpan(0, length);
        }
    }

    private ref struct SpanLines(ReadOnlySpan<byte> text)
    {
        private ReadOnlySpan<byte> rest = text;

        public ReadOnlySpan<byte> Current { get; private set; }

        public readonly SpanLines GetEnumerator() => this;

        public bool MoveNext()
        {
            if (rest.IsEmpty)
                return false;
            var end = rest.IndexOf((byte)'\n');
            if (end < 0)
            {
                Current = rest;
                rest = [];
            }
            else
            {
                Current = rest[..end];
                rest = rest[(end + 1)..];
            }
            return true;
        }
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
