using System.Numerics;
using System.Runtime.Intrinsics;
using System.Runtime.InteropServices;

namespace Vorlund.Engine;

/// <summary>
/// The order in which a frame on a GPU draws its items: visuals of one kind one after the other, wherever nothing drawn
/// between them overlaps them, so that the drawing library joins their draws. A software driver copies its whole state for
/// each draw whose program, texture or uniforms differ from the one before, and keeps those copies until the next frame;
/// the main screen's buttons, each a panel, a border, a label and a badge, took one such draw each. Among visuals of one
/// class, those of one way of drawing come first, as pictures of one texture: where none of that way is free to be drawn,
/// another of the class is taken before a visual of another class.
/// </summary>
/// <remarks>
/// Items whose bounds overlap, a pixel's soft edge included, keep their order, so every pixel is drawn by the same visuals in
/// the same order as before. Only items next to each other under one view, one clip and one veil are moved, and none past
/// one that reads what lies beneath it or whose bound is not known.
/// </remarks>
internal sealed class DrawOrder
{
    /// <summary>Longer runs are ordered in pieces of this many, for ordering takes time that grows with the square of a run.</summary>
    private const int LongestRun = 256;

    /// <summary>Words of 64 bits that hold a bit for each item of a run.</summary>
    private const int Words = LongestRun / 64;

    /// <summary>Bounds compared at once.</summary>
    private const int Lanes = 8;

    private readonly Dictionary<(Type Type, int Kind), (int Run, int Kind)> kindIds = [];
    private readonly Dictionary<Type, (int Run, int Class)> classIds = [];
    private int[] order = [];
    private int[] kinds = [];

    /// <summary>The class of each kind of a run, numbered from 0 as they are met.</summary>
    private int[] classOfKind = [];
    private int[] waiting = [];
    private bool[] isPlaced = [];
    private float[] lefts = [], rights = [], bottoms = [], tops = [];
    private ulong[] successors = [];
    private ulong[] ready = [];
    private ulong[] readyOfClass = [];
    private int runs;

    /// <summary>The items of a range, by their index in the list, in the order in which to draw them.</summary>
    /// <param name="bounds">Each item's bound on the screen, empty where it draws nothing.</param>
    /// <param name="reach">How far a soft edge reaches beyond an item's bound, in screen units.</param>
    public ReadOnlySpan<int> Of(ReadOnlySpan<DrawItem> items, ReadOnlySpan<Rect> bounds, int first, int end, float reach)
    {
        var count = Math.Max(0, end - first);
        if (order.Length < count)
            order = new int[Math.Max(count, order.Length * 2)];
        var start = first;
        while (start < end)
        {
            var stop = RunEnd(items, start, end);
            OrderRun(items, bounds, start, stop, reach, order.AsSpan(start - first, stop - start));
            start = stop;
        }
        return order.AsSpan(0, count);
    }

    /// <summary>Where the run of items that may change places with each other, beginning at an item, ends.</summary>
    private static int RunEnd(ReadOnlySpan<DrawItem> items, int start, int end)
    {
        ref readonly var head = ref items[start];
        if (IsFixed(head))
            return start + 1;
        var stop = start + 1;
        var last = Math.Min(end, start + LongestRun);
        while (stop < last && !IsFixed(items[stop]) && items[stop].Clip == head.Clip && items[stop].Veil == head.Veil)
            stop++;
        return stop;
    }

    private static bool IsFixed(in DrawItem item) => item.Visual is not { } visual || visual.ReadsSurface;

    /// <summary>
    /// Takes, one after the other, the first item of the kind last taken whose overlapping items before it are all taken,
    /// and where there is none, the first item not yet taken, whose kind is taken from then on.
    /// </summary>
    private void OrderRun(ReadOnlySpan<DrawItem> items, ReadOnlySpan<Rect> bounds, int start, int stop, float reach, Span<int> into)
    {
        var count = stop - start;
        if (count <= 2)
        {
            for (var at = 0; at < count; at++)
                into[at] = start + at;
            return;
        }
        Prepare();
        var (kindCount, classCount) = (0, 0);
        for (var at = 0; at < count; at++)
        {
            kinds[at] = KindOf(items[start + at].Visual!, ref kindCount, ref classCount);
            var bound = bounds[start + at];
            if (bound.IsEmpty)
            {
                // Nothing overlaps it.
                (lefts[at], rights[at], bottoms[at], tops[at]) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
                continue;
            }
            (lefts[at], rights[at]) = (bound.Left - reach, bound.Right + reach);
            (bottoms[at], tops[at]) = (bound.Bottom - reach, bound.Top + reach);
        }
        FindOverlaps(count);
        Array.Clear(ready, 0, kindCount * Words);
        Array.Clear(readyOfClass, 0, classCount * Words);
        Array.Clear(waiting, 0, count);
        for (var at = 0; at < count; at++)
        {
            var after = successors.AsSpan(at * Words, Words);
            for (var word = 0; word < Words; word++)
            {
                for (var bits = after[word]; bits != 0; bits &= bits - 1)
                    waiting[word * 64 + BitOperations.TrailingZeroCount(bits)]++;
            }
        }
        for (var at = 0; at < count; at++)
        {
            if (waiting[at] == 0)
                MarkReady(at);
        }

        var next = 0;
        var kind = kinds[0];
        for (var taken = 0; taken < count; taken++)
        {
            // Every item before the first not yet taken is taken, so nothing holds it back.
            var pick = FirstReady(ready, kind);
            if (pick < 0)
                pick = FirstReady(readyOfClass, classOfKind[kind]);
            if (pick < 0)
                pick = next;
            kind = kinds[pick];
            ready[kind * Words + pick / 64] &= ~(1UL << pick);
            readyOfClass[classOfKind[kind] * Words + pick / 64] &= ~(1UL << pick);
            isPlaced[pick] = true;
            into[taken] = start + pick;
            var after = successors.AsSpan(pick * Words, Words);
            for (var word = 0; word < Words; word++)
            {
                for (var bits = after[word]; bits != 0; bits &= bits - 1)
                {
                    var later = word * 64 + BitOperations.TrailingZeroCount(bits);
                    if (--waiting[later] == 0)
                        MarkReady(later);
                }
            }
            while (next < count && isPlaced[next])
                next++;
        }
        Array.Clear(isPlaced, 0, count);
    }

    /// <summary>For each item, the later items of the run that it overlaps, as bits.</summary>
    /// <remarks>
    /// Eight later items at a time where the processor can: the world's runs are long, and item by item this took as long as
    /// all the rest of the ordering. Each group of eight starts at a multiple of eight, so that its bits lie in one word.
    /// </remarks>
    private void FindOverlaps(int count)
    {
        Array.Clear(successors, 0, count * Words);
        for (var at = 0; at < count; at++)
        {
            var (left, right, bottom, top) = (lefts[at], rights[at], bottoms[at], tops[at]);
            if (left > right)
                continue;
            var after = successors.AsSpan(at * Words, Words);
            var later = at + 1;
            if (Vector256.IsHardwareAccelerated)
            {
                for (; later < count && later % Lanes != 0; later++)
                {
                    if (Overlaps(later, left, right, bottom, top))
                        after[later / 64] |= 1UL << later;
                }
                var (toLeft, toRight) = (Vector256.Create(left), Vector256.Create(right));
                var (toBottom, toTop) = (Vector256.Create(bottom), Vector256.Create(top));
                for (; later + Lanes <= count; later += Lanes)
                {
                    var overlapping = Vector256.LessThan(Vector256.Create(lefts.AsSpan(later, Lanes)), toRight)
                        & Vector256.GreaterThan(Vector256.Create(rights.AsSpan(later, Lanes)), toLeft)
                        & Vector256.LessThan(Vector256.Create(bottoms.AsSpan(later, Lanes)), toTop)
                        & Vector256.GreaterThan(Vector256.Create(tops.AsSpan(later, Lanes)), toBottom);
                    after[later / 64] |= (ulong)overlapping.ExtractMostSignificantBits() << (later % 64);
                }
            }
            for (; later < count; later++)
            {
                if (Overlaps(later, left, right, bottom, top))
                    after[later / 64] |= 1UL << later;
            }
        }
    }

    private bool Overlaps(int later, float left, float right, float bottom, float top) =>
        lefts[later] < right && rights[later] > left && bottoms[later] < top && tops[later] > bottom;

    private void MarkReady(int at)
    {
        ready[kinds[at] * Words + at / 64] |= 1UL << at;
        readyOfClass[classOfKind[kinds[at]] * Words + at / 64] |= 1UL << at;
    }

    /// <summary>
    /// The first item of a kind, or of a class, whose overlapping items before it are all taken, from the bits of those
    /// ready by kind or by class; -1 where there is none.
    /// </summary>
    private static int FirstReady(ulong[] readyOf, int kindOrClass)
    {
        for (var word = 0; word < Words; word++)
        {
            if (readyOf[kindOrClass * Words + word] is var bits and not 0)
                return word * 64 + BitOperations.TrailingZeroCount(bits);
        }
        return -1;
    }

    /// <summary>The kinds of a run, and their classes, are numbered from 0 as they are met.</summary>
    private int KindOf(Visual visual, ref int kindCount, ref int classCount)
    {
        var type = visual.GetType();
        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(kindIds, (type, visual.DrawKind), out _);
        if (id.Run != runs)
        {
            id = (runs, kindCount++);
            ref var classId = ref CollectionsMarshal.GetValueRefOrAddDefault(classIds, type, out _);
            if (classId.Run != runs)
                classId = (runs, classCount++);
            classOfKind[id.Kind] = classId.Class;
        }
        return id.Kind;
    }

    private void Prepare()
    {
        runs++;
        if (kinds.Length > 0)
            return;
        kinds = new int[LongestRun];
        classOfKind = new int[LongestRun];
        waiting = new int[LongestRun];
        isPlaced = new bool[LongestRun];
        (lefts, rights, bottoms, tops) = (new float[LongestRun], new float[LongestRun], new float[LongestRun], new float[LongestRun]);
        successors = new ulong[LongestRun * Words];
        ready = new ulong[LongestRun * Words];
        readyOfClass = new ulong[LongestRun * Words];
    }
}
