using System.Runtime.InteropServices;

namespace Vorlund.Engine;

// The kept walk brought up to date by walking again only the branches that changed. Each node that the walk visits has an
// entry, in the walk's order: its depth, how many entries its branch holds, where its visuals start among those found, and
// the state that its children inherit. A changed branch's old entries and visuals go, and the branch is walked again from
// its parent's state at the place where it now stands; the clips, groups and states are then numbered in the walk's order,
// so that the list is the one a walk of the whole tree makes.
internal sealed partial class DrawList
{
    private static readonly DrawItem RootState = new() { GroupBlocks = true, CanvasReceivesInput = true, Clip = NoClip, Group = NoGroup };

    private List<WalkEntry> entries = [];
    private readonly List<DrawItem> states = [];

    /// <summary>Whether this list places the nodes that it visits (<see cref="Node.WalkSlot"/>): the scene's splicing list.</summary>
    private bool ownsSlots;

    private readonly List<Node> changedNodes = [];
    private readonly List<(int Start, int End)> removals = [];
    private readonly List<Insertion> insertions = [];
    private readonly List<Node> path = [];
    private readonly Stack<int> open = new();
    private List<WalkEntry> spareEntries = [];
    private List<DrawItem> spareFound = [];
    private readonly List<DrawItem> spareStates = [];
    private readonly List<ClipLink> spareClips = [];
    private readonly List<GroupLink> spareGroups = [];
    private int[] stateMap = [];
    private int[] clipMap = [];
    private int[] groupMap = [];

    /// <summary>How many times the list was brought up to date without a walk of the whole tree.</summary>
    internal int SpliceCount { get; private set; }

    /// <summary>How many times the list walked the whole tree.</summary>
    internal int WalkCount { get; private set; }

    /// <summary>The visuals that the walk found, in the tree's order, for tests.</summary>
    internal ReadOnlySpan<DrawItem> Found => CollectionsMarshal.AsSpan(found);

    internal int GroupCount => groups.Count;

    internal GroupLink GroupAt(int index) => groups[index];

    private struct WalkEntry(Node node, int depth, int foundStart)
    {
        public readonly Node Node = node;
        public readonly int Depth = depth;

        /// <summary>Entries in the branch, this one's own included.</summary>
        public int Size = 1;

        /// <summary>The first visual found in the branch, or where it would stand.</summary>
        public int FoundStart = foundStart;

        /// <summary>The state that the children inherit, or none where the walk went no further.</summary>
        public int State = -1;
    }

    /// <summary>A branch walked again, to stand before the old entry at <see cref="Place"/>; its entries follow the old ones.</summary>
    private readonly record struct Insertion(int Place, int Start, int End, Node Node);

    /// <summary>
    /// Brings the kept walk up to the scene's tree as it is, where the walk is still current or the scene has logged every
    /// branch that changed since; false where only a walk of the whole tree can.
    /// </summary>
    private bool BringUpToDate()
    {
        if (walk is not var (scene, version, pointerOnly, onScreenOnly))
            return false;
        var now = pointerOnly ? scene.PointerTreeVersion : scene.DrawTreeVersion;
        if (version == now)
            return true;
        if (!CanSplice(scene) || !Splice(scene, scene.BranchesSince(logPosition)))
            return false;
        walk = (scene, now, pointerOnly, onScreenOnly);
        logPosition = scene.BranchLogEnd;
        SpliceCount++;
        return true;
    }

    /// <summary>Whether the scene has logged every branch that changed since the walk, for this list to splice them.</summary>
    private bool CanSplice(Scene scene) =>
        !pointerOnly && ownsSlots && scene.SpliceOwner == this && logPosition >= scene.WholeChangeAt && logPosition >= scene.BranchLogStart;

    private bool Splice(Scene scene, ReadOnlySpan<Node> changed)
    {
        if (changed.IsEmpty)
            return true;
        var mark = ++scene.Splices;
        changedNodes.Clear();
        foreach (var node in changed)
        {
            if (node.WalkMark != mark)
            {
                node.WalkMark = mark;
                changedNodes.Add(node);
            }
        }
        var oldCount = entries.Count;
        var oldFound = found.Count;

        // The old branches of the changed nodes go, each once: one within another goes with it.
        removals.Clear();
        foreach (var node in changedNodes)
        {
            var at = Locate(node, oldCount);
            if (at >= 0)
                removals.Add((at, at + entries[at].Size));
        }
        MergeRemovals();
        foreach (var (start, end) in removals)
        {
            for (var index = start; index < end; index++)
                entries[index].Node.WalkSlot = -1;
        }

        // Each changed branch that shows now, below none that changed too, is walked again.
        insertions.Clear();
        foreach (var node in changedNodes)
        {
            if (!FindPlace(scene, node, mark, oldCount, out var place, out var stateIndex, out var depth))
            {
                Abandon(oldCount, oldFound);
                LetGoOfChanged();
                return false;
            }
            if (place < 0)
                continue;
            var start = entries.Count;
            Visit(node, states[stateIndex], stateIndex, depth);
            insertions.Add(new Insertion(AfterRemovals(place), start, entries.Count, node));
        }
        if (insertions.Count > 1)
            insertions.Sort(static (a, b) => a.Place != b.Place ? a.Place.CompareTo(b.Place) : CompareInTree(a.Node, b.Node));
        Rebuild(oldCount, oldFound);
        Renumber();
        LetGoOfChanged();
        return true;
    }

    /// <summary>Keeps none of the changed nodes, which may have been destroyed, past the splice.</summary>
    private void LetGoOfChanged()
    {
        changedNodes.Clear();
        insertions.Clear();
        path.Clear();
    }

    /// <summary>Leaves the walk as it was before a splice that could not be made, for a walk of the whole tree to follow.</summary>
    private void Abandon(int oldCount, int oldFound)
    {
        entries.RemoveRange(oldCount, entries.Count - oldCount);
        found.RemoveRange(oldFound, found.Count - oldFound);
    }

    /// <summary>The node's entry among the first <paramref name="count"/>, found from its slot outwards, or none.</summary>
    private int Locate(Node node, int count)
    {
        var hint = node.WalkSlot;
        if (hint < 0)
            return -1;
        var span = CollectionsMarshal.AsSpan(entries)[..count];
        hint = Math.Min(hint, count - 1);
        for (var distance = 0; hint - distance >= 0 || hint + distance < count; distance++)
        {
            if (hint - distance >= 0 && span[hint - distance].Node == node)
                return hint - distance;
            if (distance > 0 && hint + distance < count && span[hint + distance].Node == node)
                return hint + distance;
        }
        node.WalkSlot = -1;
        return -1;
    }

    /// <summary>Sorts the ranges to remove and drops those within another.</summary>
    private void MergeRemovals()
    {
        if (removals.Count < 2)
            return;
        removals.Sort();
        var kept = 0;
        for (var index = 1; index < removals.Count; index++)
        {
            if (removals[index].Start < removals[kept].End)
                removals[kept] = (removals[kept].Start, Math.Max(removals[kept].End, removals[index].End));
            else
                removals[++kept] = removals[index];
        }
        removals.RemoveRange(kept + 1, removals.Count - kept - 1);
    }

    /// <summary>A place at or within a removed range stands where the range ends.</summary>
    private int AfterRemovals(int place)
    {
        foreach (var (start, end) in removals)
        {
            if (place >= start && place < end)
                return end;
        }
        return place;
    }

    /// <summary>
    /// Where a changed node's branch goes among the old entries, the state that it inherits and its depth; no place where it
    /// does not show or a branch above it that changed too walks it. False where the kept walk does not hold the node's
    /// parent as it should, which a walk of the whole tree settles.
    /// </summary>
    private bool FindPlace(Scene scene, Node node, int mark, int oldCount, out int place, out int stateIndex, out int depth)
    {
        (place, stateIndex, depth) = (-1, 0, 0);
        if (!node.Active || node.IsOutOfView || node.IsDestroyed)
            return true;

        // The branch shows only if every node above it is walked into: active, in view, not hidden, no canvas switched off.
        path.Clear();
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.WalkMark == mark)
                return true;
            if (!above.Active || above.IsOutOfView)
                return true;
            path.Add(above);
        }
        var root = path.Count > 0 ? path[^1] : node;
        if (!scene.RootList.Contains(root))
            return true;
        var layer = Layers.Default;
        for (var index = path.Count - 1; index >= 0; index--)
        {
            var above = path[index];
            if (above.Layer != Layers.Default)
                layer = above.Layer;
            if ((layer == Layers.UIHide && above.OwnLayers == 0) || HasCanvasSwitchedOff(above))
                return true;
        }

        var span = CollectionsMarshal.AsSpan(entries)[..oldCount];
        int first, end;
        ReadOnlySpan<Node> siblings;
        if (node.Parent is { } parent)
        {
            var at = Locate(parent, oldCount);
            if (at < 0 || span[at].State < 0)
                return false;
            (first, end, stateIndex, depth) = (at + 1, at + span[at].Size, span[at].State, span[at].Depth + 1);
            siblings = parent.ChildSpan;
        }
        else
        {
            (first, end) = (0, oldCount);
            siblings = CollectionsMarshal.AsSpan(scene.RootList);
        }

        // The siblings' entries that did not change are in the order of the siblings: the branch goes before the first that
        // follows it there.
        var sibling = 0;
        for (var child = first; child < end; child += span[child].Size)
        {
            var other = span[child].Node;
            if (other.WalkMark == mark)
                continue;
            while (true)
            {
                if (sibling >= siblings.Length)
                    return false;
                var next = siblings[sibling++];
                if (next == node)
                {
                    place = child;
                    return true;
                }
                if (next == other)
                    break;
            }
        }
        place = end;
        return true;
    }

    private static bool HasCanvasSwitchedOff(Node node)
    {
        if (node.DrawingComponents == 0)
            return false;
        foreach (var component in node.Components)
        {
            if (component.DrawRole == DrawRole.Canvas && !component.Enabled)
                return true;
        }
        return false;
    }

    /// <summary>Which of two nodes, neither below the other, comes first in the tree.</summary>
    /// <remarks>
    /// A node is equal to itself: the sort compares its pivot with itself, and a node that came before itself had the
    /// partition run past the pivot and leave a branch of a later place before one of an earlier place. Rebuilding then went
    /// back to the earlier place and copied every old entry after it again, removed branches included.
    /// </remarks>
    private static int CompareInTree(Node a, Node b)
    {
        if (a == b)
            return 0;
        var (aDepth, bDepth) = (DepthOf(a), DepthOf(b));
        for (; aDepth > bDepth; aDepth--)
            a = a.Parent!;
        for (; bDepth > aDepth; bDepth--)
            b = b.Parent!;
        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);
        var siblings = a.Parent is { } parent ? parent.ChildSpan : CollectionsMarshal.AsSpan(a.Scene.RootList);
        foreach (var sibling in siblings)
        {
            if (sibling == a)
                return -1;
            if (sibling == b)
                return 1;
        }
        return 0;
    }

    private static int DepthOf(Node node)
    {
        var depth = 0;
        for (var above = node.Parent; above is not null; above = above.Parent)
            depth++;
        return depth;
    }

    /// <summary>Makes the entries and visuals again: the old ones kept, in order, with the new branches in their places.</summary>
    private void Rebuild(int oldCount, int oldFound)
    {
        var old = CollectionsMarshal.AsSpan(entries);
        var oldItems = CollectionsMarshal.AsSpan(found);
        var newEntries = spareEntries;
        var newFound = spareFound;
        newEntries.Clear();
        newFound.Clear();
        var (removal, insertion, at) = (0, 0, 0);
        while (true)
        {
            var next = oldCount;
            if (removal < removals.Count)
                next = removals[removal].Start;
            if (insertion < insertions.Count)
                next = Math.Min(next, insertions[insertion].Place);
            CopyEntries(old, oldItems, at, next, oldCount, oldFound, newEntries, newFound, setsSlots: false);
            at = next;
            while (insertion < insertions.Count && insertions[insertion].Place == at)
            {
                var (_, start, end, _) = insertions[insertion++];
                CopyEntries(old, oldItems, start, end, old.Length, oldItems.Length, newEntries, newFound, setsSlots: ownsSlots);
            }
            if (removal < removals.Count && removals[removal].Start == at)
                at = removals[removal++].End;
            else if (at >= oldCount && insertion >= insertions.Count)
                break;
        }
        (entries, spareEntries) = (newEntries, entries);
        (found, spareFound) = (newFound, found);
        spareEntries.Clear();
        spareFound.Clear();
        CountBranches();
    }

    /// <summary>Counts again the entries of each branch, which those around a changed one do not hold any more.</summary>
    private void CountBranches()
    {
        var span = CollectionsMarshal.AsSpan(entries);
        open.Clear();
        for (var index = 0; index < span.Length; index++)
        {
            while (open.Count > 0 && span[open.Peek()].Depth >= span[index].Depth)
            {
                var done = open.Pop();
                span[done].Size = index - done;
            }
            open.Push(index);
        }
        while (open.Count > 0)
        {
            var done = open.Pop();
            span[done].Size = span.Length - done;
        }
    }

    /// <summary>Copies the entries from one to before another and the visuals of their branches, placed where they now stand.</summary>
    private static void CopyEntries(ReadOnlySpan<WalkEntry> from, ReadOnlySpan<DrawItem> items, int first, int end, int count, int itemCount,
        List<WalkEntry> newEntries, List<DrawItem> newFound, bool setsSlots)
    {
        if (first >= end)
            return;
        var itemsStart = from[first].FoundStart;
        var itemsEnd = end < count ? from[end].FoundStart : itemCount;
        var shift = newFound.Count - itemsStart;
        for (var index = first; index < end; index++)
        {
            var entry = from[index];
            entry.FoundStart += shift;
            if (setsSlots)
                entry.Node.WalkSlot = newEntries.Count;
            newEntries.Add(entry);
        }
        for (var index = itemsStart; index < itemsEnd; index++)
        {
            var item = items[index];
            item.TreeIndex = newFound.Count;
            newFound.Add(item);
        }
    }

    /// <summary>
    /// Numbers the states, clips and groups in the order in which the entries first name them, as a walk of the whole tree
    /// makes them, and lets go of those that no entry names any more. A clip is made where its mask's node is walked, and
    /// its children inherit it, so this is the walk's order, each clip after those around it.
    /// </summary>
    private void Renumber()
    {
        stateMap = Prepared(stateMap, states.Count);
        clipMap = Prepared(clipMap, Clips.Count);
        groupMap = Prepared(groupMap, groups.Count);
        spareStates.Clear();
        spareClips.Clear();
        spareGroups.Clear();
        MapState(0);
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
        {
            if (entry.State >= 0)
                entry.State = MapState(entry.State);
        }
        foreach (ref var item in CollectionsMarshal.AsSpan(found))
        {
            item.Clip = item.Clip == NoClip ? NoClip : clipMap[item.Clip];
            item.Group = item.Group == NoGroup ? NoGroup : groupMap[item.Group];
        }
        Replace(states, spareStates);
        Replace(Clips, spareClips);
        Replace(groups, spareGroups);

        // Kept, the copies would hold the canvases, masks and groups that they name past the next walk of the whole tree,
        // which renumbers nothing: a return to login left the first game's screens alive behind them for good.
        spareStates.Clear();
        spareClips.Clear();
        spareGroups.Clear();
    }

    private static int[] Prepared(int[] map, int count)
    {
        if (map.Length < count)
            map = new int[Math.Max(count, map.Length * 2)];
        map.AsSpan(0, count).Fill(-1);
        return map;
    }

    private static void Replace<T>(List<T> list, List<T> with)
    {
        list.Clear();
        list.AddRange(with);
    }

    private int MapState(int index)
    {
        if (stateMap[index] >= 0)
            return stateMap[index];
        var state = states[index];
        state.Clip = MapClip(state.Clip);
        state.Group = MapGroup(state.Group);
        stateMap[index] = spareStates.Count;
        spareStates.Add(state);
        return stateMap[index];
    }

    private int MapClip(int index)
    {
        if (index == NoClip || clipMap[index] >= 0)
            return index == NoClip ? NoClip : clipMap[index];
        var link = Clips[index];
        var outer = MapClip(link.Outer);
        clipMap[index] = spareClips.Count;
        spareClips.Add(link with { Outer = outer });
        return clipMap[index];
    }

    private int MapGroup(int index)
    {
        if (index == NoGroup || groupMap[index] >= 0)
            return index == NoGroup ? NoGroup : groupMap[index];
        var link = groups[index];
        var outer = MapGroup(link.Outer);
        groupMap[index] = spareGroups.Count;
        spareGroups.Add(link with { Outer = outer });
        return groupMap[index];
    }
}
