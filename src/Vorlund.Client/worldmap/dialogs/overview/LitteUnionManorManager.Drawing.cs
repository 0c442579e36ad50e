namespace Vorlund.Client.World;

// Colours and labels of the territory mask, and the menu of a tapped cell.
public sealed partial class LitteUnionManorManager
{
    public const string LabelTemplate = "default/Game/Prefabs/UIView/smallMapUnionLabel";

    /// <summary>The alliance that colours each cell: the one with the most tiles there.</summary>
    public readonly Dictionary<int, LitteUnionManorTiled> renderTiledIdsMap = [];

    /// <summary>One label for each alliance, at the lowest-numbered cell that it tops.</summary>
    public readonly Dictionary<int, LitteUnionManorTiled> labelTiledIdsMap = [];

    public MaskableTiled maskableTiled = null!;
    public Node tagListRoot = null!;

    private readonly List<Node> labels = [];

    private int Columns => maskableTiled.tiledCol;

    /// <summary>More tiles first, then the stronger alliance.</summary>
    public static int sortFunc(LitteUnionManorTiled a, LitteUnionManorTiled b) =>
        b.tiledCount != a.tiledCount ? b.tiledCount.CompareTo(a.tiledCount) : b.unionFight.CompareTo(a.unionFight);

    /// <summary>A second answer while the overview is open replaces the mask and its labels, rather than adding to them.</summary>
    public void OnLittleManorTiledChange()
    {
        renderTiledIdsMap.Clear();
        labelTiledIdsMap.Clear();
        labels.ForEach(label => label.Destroy());
        labels.Clear();
        UpdateManorTiledData();
        UpdateManorTiledRender();
    }

    /// <summary>The row follows the world's y, and the column its x.</summary>
    public Vector2 WorldTiled2MaskTiled(Vector2 tile)
    {
        var cell = maskableTiled.CellSize;
        return new Vector2((int)(tile.Y / cell.Y), (int)(tile.X / cell.X));
    }

    public Vector2 MaskTiled2worldTiled(Vector2 mask)
    {
        var cell = maskableTiled.CellSize;
        return new Vector2((int)(mask.Y * cell.X), (int)(mask.X * cell.Y));
    }

    /// <summary>Only while the territory layer is shown.</summary>
    public bool isInManorArea(Vector2 tile)
    {
        if (!Node.Active)
            return false;
        var mask = WorldTiled2MaskTiled(tile);
        return tiledUnionInfoMap.ContainsKey((int)(mask.X + mask.Y * Columns));
    }

    /// <summary>
    /// The alliances of every cell that the tapped cell's top alliance tops, their tiles summed, that alliance with its
    /// whole territory; or, off the territory, the overview map's own tap.
    /// </summary>
    public bool ShowClickMenu(Vector2 mask, bool showEmpty)
    {
        var key = (int)(mask.X + mask.Y * Columns);
        if (!tiledUnionInfoMap.TryGetValue(key, out var shares) || shares.Count == 0)
            return false;
        var top = shares[0].unionId;
        List<LitteUnionManorTiled> alliances = [];
        foreach (var entry in tiledUnionInfoMap.Values.Where(cell => cell.Count > 0 && cell[0].unionId == top).SelectMany(cell => cell))
        {
            if (alliances.Find(known => known.unionId == entry.unionId) is { } known)
                known.tiledCount += entry.tiledCount;
            else
                alliances.Add(entry.Clone());
        }
        if (alliances.Find(entry => entry.unionId == top) is { unionInfo: { } info } topEntry)
            topEntry.tiledCount = info.tiledSize;
        alliances.Sort(sortFunc);
        ViewSmallMapLogic.Instance?.ShowClickMenu(alliances, MaskTiled2worldTiled(mask), showEmpty);
        return true;
    }

    private void UpdateManorTiledData()
    {
        foreach (var (cell, shares) in tiledUnionInfoMap)
        {
            shares.Sort(sortFunc);
            if (shares.Count > 0)
                renderTiledIdsMap[cell] = shares[0];
        }

        HashSet<long> seen = [];
        foreach (var top in renderTiledIdsMap.Values.ToList())
        {
            if (!seen.Add(top.unionId))
                continue;
            var best = top;
            HashSet<long> present = [];
            foreach (var shares in tiledUnionInfoMap.Values.Where(cell => cell.Count > 0 && cell[0].unionId == top.unionId))
            {
                shares.ForEach(share => present.Add(share.unionId));
                if (shares[0].tiledId < best.tiledId)
                    best = shares[0];
            }
            if (!labelTiledIdsMap.ContainsKey(best.tiledId))
                labelTiledIdsMap[best.tiledId] = best.Clone(present.Count);
        }
    }

    /// <summary>The territories' labels, one an alliance.</summary>
    public IReadOnlyList<Node> Labels => labels;

    /// <summary>
    /// A shown label that would lie under a marker that must stay in sight, as the own city's pin in the middle of its
    /// alliance's land, moves to the nearest place beside it, above or below it that leaves the other markers and labels in
    /// sight too (the labels' plates let what lies under them show through), or to the nearest beside it when none does.
    /// </summary>
    public void MoveLabelsClearOf(Rect marker, IReadOnlyList<Rect> others)
    {
        const float gap = 6;
        var map = (tagListRoot.Parent ?? Node).WorldRect;
        foreach (var label in labels.Where(label => label.Exists() && label.ActiveInHierarchy))
        {
            Layout.Rebuild(label);
            var rect = label.WorldRect;
            if (!rect.Overlaps(marker))
                continue;
            // Beside the marker first, then a row higher or lower at a time, the nearest place first.
            var (sideways, step) = (new[] { marker.Left - gap - rect.Right, marker.Right + gap - rect.Left, 0 }, rect.Height + gap);
            var shifts = (from rows in new[] { 0, 1, -1, 2, -2, 3, -3 }
                          from x in sideways
                          let y = rows == 0 ? 0 : rows > 0 ? marker.Top + gap - rect.Bottom + (rows - 1) * step
                              : marker.Bottom - gap - rect.Top + (rows + 1) * step
                          let offset = new Vector2(x, y)
                          where !Moved(rect, offset).Overlaps(marker) && Contains(map, Moved(rect, offset))
                          orderby offset.Length()
                          select offset).ToList();
            if (shifts.Count == 0)
                continue;
            var taken = others.Concat(labels.Where(other => other != label && other.ActiveInHierarchy).Select(other => other.WorldRect))
                .ToList();
            var clear = shifts.FirstOrDefault(offset => !taken.Exists(Moved(rect, offset).Overlaps), shifts[0]);
            label.Position += new Vector3(clear, 0);
        }

        static Rect Moved(Rect rect, Vector2 shift) => rect with { X = rect.X + shift.X, Y = rect.Y + shift.Y };

        static bool Contains(Rect outer, Rect inner) =>
            inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;
    }

    /// <summary>An alliance whose short record is missing gets no colour and no label.</summary>
    private void UpdateManorTiledRender()
    {
        Dictionary<long, Color> colours = [];
        foreach (var (cell, top) in renderTiledIdsMap)
        {
            if (top.unionInfo is not { } info)
            {
                ADebug.LogWarning($"UpdateManorTiledRender litteUnionManorTiled.unionInfo == null tiledId {cell} unionId {top.unionId}");
                continue;
            }
            colours[cell] = info.PlotColor with { A = 0.55f };
        }
        maskableTiled.SetTiled(colours);

        foreach (var (cell, share) in labelTiledIdsMap)
        {
            if (share.unionInfo is null)
                continue;
            var mask = new Vector2(cell % Columns, cell / Columns);
            var centre = MaskTiled2worldTiled(mask) + maskableTiled.CellSize / 2;
            var label = AUIManager.InstantiatePrefab(tagListRoot, LabelTemplate);
            label.LocalPosition = new Vector3(maskableTiled.project!(MapTool.Tile2World(centre)), 0);
            var view = label.Require<ViewLittleMapUnionLabel>();
            view.FillData(share);
            view.onLabelClick = _ => ShowClickMenu(mask, showEmpty: true);
            labels.Add(label);
        }
    }
}
