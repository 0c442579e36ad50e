namespace Vorlund.Client.World;

// Blocks that leave the view hand their meshes to those that enter it, so their number is that of the widest view.
public partial class ATiledMap
{
    private const int MIN_VIEW_TILED_COUNT = 2500;
    private const float MapGridBuffExtend = 0.1f;

    /// <summary>By block key, the mesh of each layer.</summary>
    private readonly Dictionary<long, Grid[]> gridDic = [];

    private readonly List<Vector2> visibleGrids = [];
    private CellRange visibleRange;
    private Mesh? blockShape;
    private int viewTiledRangeX = 50;
    private int viewTiledRangeY = 50;

    /// <summary>How many blocks have meshes.</summary>
    public int BlockCount => gridDic.Count;

    /// <summary>How many layers share a mesh.</summary>
    protected virtual int LayersPerMesh => 1;

    public int GetViewTiledCount() => Math.Max(2 * viewTiledRangeX * viewTiledRangeY, MIN_VIEW_TILED_COUNT);

    public void SetUV(int layer, int x, int y, int id) => worldMap.SetUV(layer, x, y, id);

    /// <summary>Redraws one layer of a block, if the block has meshes and the layer is one of them.</summary>
    public void UpdateGirdUV(long key, int layer)
    {
        if (gridDic.GetValueOrDefault(key) is { } grids && layer >= 0 && layer < grids.Length)
            grids[layer].UpdateUV(layer, worldMap, layer % LayersPerMesh);
    }

    private static CellRange BlocksInView(float margin) => CellRange.InView(margin, MapTool.World2Grid);

    /// <summary>A fast drag can outrun the margin between two passes, which would show the bare background.</summary>
    private bool HasViewLeftBlocks() => !visibleRange.Contains(BlocksInView(0));

    private void UpdateVisibleGrid()
    {
        visibleRange = BlocksInView(MapGridBuffExtend);
        viewTiledRangeX = worldMap.gridCol * (visibleRange.MaxX - visibleRange.MinX + 1);
        viewTiledRangeY = worldMap.gridRow * (visibleRange.MaxY - visibleRange.MinY + 1);
        visibleGrids.Clear();
        visibleGrids.AddRange(visibleRange.Cells);
        foreach (var block in visibleGrids)
        {
            if (!gridDic.ContainsKey(MapTool.MakeKey(block)))
                SetEachLayerGridData(TakeSpareBlock() ?? CreateEachLayerGrid(), block);
        }
        foreach (var grids in gridDic.Values)
            Array.ForEach(grids, grid => grid.SetVisible(visibleRange.Contains(grid.gridCoordinate)));

        if (debugPhysic)
            UpdatePhysicDebugDraw();
        UpdateEffectDraw();
    }

    private Grid[]? TakeSpareBlock()
    {
        var (key, spare) = gridDic.FirstOrDefault(block => !visibleRange.Contains(block.Value[0].gridCoordinate));
        if (spare is not null)
            gridDic.Remove(key);
        return spare;
    }

    private Grid[] CreateEachLayerGrid()
    {
        var grids = new Grid[layerRoots.Count];
        for (int layer = 0; layer < grids.Length; layer++)
        {
            int channel = layer % LayersPerMesh;
            grids[layer] = channel == 0 ? CreateGrid(layer) : grids[layer - 1];
            grids[layer].View.SetTexture(channel, worldMap.layers[layer].layerTexture);
        }
        return grids;
    }

    private Grid CreateGrid(int layer)
    {
        blockShape ??= MeshHelper.CreateMesh(MapTool.TileSize, worldMap.gridCol, worldMap.gridRow);
        var view = AResource.Instantiate(TemplateFolder + "Submesh", layerRoots[layer]).GetComponent<MeshView>()!;
        view.Mesh = new Mesh { Vertices = blockShape.Vertices, Triangles = blockShape.Triangles };
        return new Grid(view);
    }

    private void SetEachLayerGridData(Grid[] grids, Vector2 block)
    {
        long key = MapTool.MakeKey(block);
        gridDic[key] = grids;
        blocksWithTerritoryDrawn.Remove(key);
        for (int layer = 0; layer < grids.Length; layer++)
        {
            grids[layer].UpdateNewData(block);
            UpdateGirdUV(key, layer);
        }
    }
}
