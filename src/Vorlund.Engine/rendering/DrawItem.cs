namespace Vorlund.Engine;

/// <summary>A visual as one camera sees it, with all that it inherits from the nodes above. Items sort into drawing order.</summary>
internal struct DrawItem
{
    public Visual? Visual;
    public Camera? Camera;
    public int Layer;
    public int Order;
    public float Alpha;
    public bool Grey;
    public bool GroupBlocks;
    public bool CanvasReceivesInput;

    /// <summary>Whether a node above it, or its own, only drifts (<see cref="Node.Drifts"/>).</summary>
    public bool Drifts;

    /// <summary>Whether a node above it, or its own, is a veil (<see cref="Node.IsVeil"/>).</summary>
    public bool Veil;

    /// <summary>The innermost clip, as an index into <see cref="DrawList.Clips"/>.</summary>
    public int Clip;

    /// <summary>The innermost group above it, which fades and greys it with those around it, as an index into the list's groups.</summary>
    public int Group;

    /// <summary>The outermost canvas that it is sorted with. Its graphics stay together, at the canvas's distance.</summary>
    public Node? Canvas;

    /// <summary>Under a perspective camera, the greater is drawn first.</summary>
    public (float Z, float Y) Distance;

    public int TreeIndex;

    /// <summary>What it may cover on the screen, in a list collected for drawing.</summary>
    public Rect Bound;

    public readonly bool CatchesPointer => GroupBlocks && CanvasReceivesInput;

    /// <summary>
    /// Sorts items into drawing order. Items come in the tree's order, and many lists are in drawing order already: those are
    /// only read. The rest sorts the items' keys, which are small, and then moves each item once, to where its key went.
    /// </summary>
    public static void Sort(Span<DrawItem> items, ref SortKey[] keys)
    {
        if (IsInOrder(items))
            return;
        if (keys.Length < items.Length)
            keys = new SortKey[Math.Max(items.Length, keys.Length * 2)];
        var sorted = keys.AsSpan(0, items.Length);
        for (var index = 0; index < items.Length; index++)
            sorted[index] = SortKey.Of(items[index], index);
        sorted.Sort(SortKey.InOrder);

        // Each place takes the item that its key came from, one cycle of places after another; a place filled points at itself.
        for (var start = 0; start < items.Length; start++)
        {
            if (sorted[start].Index == start)
                continue;
            var first = items[start];
            var place = start;
            while (sorted[place].Index != start)
            {
                var from = sorted[place].Index;
                items[place] = items[from];
                sorted[place] = sorted[place] with { Index = place };
                place = from;
            }
            items[place] = first;
            sorted[place] = sorted[place] with { Index = place };
        }
    }

    private static bool IsInOrder(ReadOnlySpan<DrawItem> items)
    {
        var order = default(SortKey.Comparer);
        for (var index = 1; index < items.Length; index++)
        {
            if (order.Compare(SortKey.Of(items[index - 1], index - 1), SortKey.Of(items[index], index)) > 0)
                return false;
        }
        return true;
    }

    /// <summary>What an item sorts by, and where it stood.</summary>
    internal readonly record struct SortKey(int Order, (float Z, float Y) Distance, int TreeIndex, int Index)
    {
        public static SortKey Of(in DrawItem item, int index) => new(item.Order, item.Distance, item.TreeIndex, index);

        /// <summary>
        /// The comparer as one delegate made once: a span sorted by a comparer takes it as an interface, boxed, and makes a
        /// delegate of it at every sort.
        /// </summary>
        public static readonly Comparison<SortKey> InOrder = default(Comparer).Compare;

        /// <summary>Drawing order. No two items of one list are equal in it: the tree's order settles the rest.</summary>
        public readonly struct Comparer : IComparer<SortKey>
        {
            public int Compare(SortKey a, SortKey b) =>
                a.Order != b.Order ? a.Order.CompareTo(b.Order)
                : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
                : a.TreeIndex.CompareTo(b.TreeIndex);
        }
    }
}

/// <summary>A mask, and the index of the clip around it.</summary>
internal readonly record struct ClipLink(RectMask Mask, int Outer);

/// <summary>A group that fades or greys what lies below it, and the index of the group around it whose fade it takes on.</summary>
internal readonly record struct GroupLink(CanvasGroup Group, int Outer);
