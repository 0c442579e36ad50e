/*
 * Paints in two ways: land pieces are tile ids written to the alliance layers, while land tints
 * and obstruction colours are set on the block meshes. Each pass of UpdateVisibleGrid ends in
 * UpdateEffectDraw, which skips the blocks listed in blocksWithTerritoryDrawn. A block leaves that
 * list when it is given meshes, when AMapEffect.Version changes or when SetPhysicDraw is called.
 */
namespace Vorlund.Client.World;

// What is painted over the tiles: alliance land, the land of neutral cities and, for debugging, the obstructions.
public partial class ATiledMap
{
    /// <summary>
    /// Equals what FindIndex returns for a missing name, so a map without unionland0 is treated
    /// like one with alliance land switched off. Only that layer is tested, so a map that has it
    /// needs the other two as well.
    /// </summary>
    private const int NoLayer = -1;

    public bool debugPhysic;

    private readonly HashSet<long> blocksWithTerritoryDrawn = [];
    private int drawnTerritoryVersion;
    private int unionLandLayer0Index = NoLayer;
    private int unionLandLayer1Index = NoLayer;
    private int unionLandLayer2Index = NoLayer;
    private BlackLand? blackLand;

    public bool isInBlackLand(float x, float y) => blackLand?.IsInLand(x, y) == true;

    public bool isInBlackLand(Vector2 tile) => isInBlackLand(tile.X, tile.Y);

    /// <summary>
    /// Does not repaint by itself: the picture follows once AMapEffect has raised its Version.
    /// </summary>
    public void SetUnion(int x, int y, long unionId) => worldMap.unionArr[MapTool.MakeKey(x, y)] = unionId;

    /// <summary>The alliance whose land is drawn on a tile: 0 for none, and -1 off the map.</summary>
    public long GetUnion(int x, int y) =>
        MapTool.IsTileOutOfBound(x, y) ? -1 : worldMap.unionArr.GetValueOrDefault(MapTool.MakeKey(x, y));

    /// <summary>Colours the terrain by what blocks it.</summary>
    public void SetPhysicDraw(bool on)
    {
        debugPhysic = on;
        // Where terrain and land layers share a mesh, the debug colours replace the land's tint,
        // so the land has to be painted again.
        blocksWithTerritoryDrawn.Clear();
        SetMapDirty();
        // Called directly because UpdateVisibleGrid does so only while debugPhysic is on;
        // switching off would otherwise leave the colours in place.
        UpdatePhysicDebugDraw();
    }

    private void AddUnionLandLayer()
    {
        if (!AMapEffect.Instance.isActiveUnionLand)
            return;

        unionLandLayer0Index = Find("unionland0");
        unionLandLayer1Index = Find("unionland1");
        unionLandLayer2Index = Find("unionland2");

        int Find(string name) => worldMap.layers.FindIndex(layer => layer.name == name);
    }

    /// <summary>Paints the alliance land of the visible blocks that are new, or of all when the land has changed.</summary>
    private void UpdateEffectDraw()
    {
        if (unionLandLayer0Index == NoLayer)
            return;

        if (drawnTerritoryVersion != AMapEffect.Instance.Version)
            blocksWithTerritoryDrawn.Clear();
        drawnTerritoryVersion = AMapEffect.Instance.Version;
        foreach (var block in visibleGrids)
        {
            if (blocksWithTerritoryDrawn.Add(MapTool.MakeKey(block)))
                DrawTerritory(block);
        }
    }

    private void DrawTerritory(Vector2 block)
    {
        var first = MapTool.Grid2Tile(block);
        for (int x = (int)first.X; x < first.X + worldMap.gridRow; x++)
        {
            for (int y = (int)first.Y; y < first.Y + worldMap.gridCol; y++)
            {
                // The layers count tiles from the edge of the whole map, the land from inside its
                // rim: with a circleWidth of 100, layer tile 105 shows land tile 5.
                var cell = AMapEffect.Instance.CellAt(x - MapTool.circleWidth, y - MapTool.circleWidth);
                // Writing 0 where there is no cell also wipes land given up since the last
                // painting.
                SetUV(unionLandLayer0Index, x, y, cell?.tiledIdLayer0 ?? 0);
                SetUV(unionLandLayer1Index, x, y, cell?.tiledIdLayer1 ?? 0);
                SetUV(unionLandLayer2Index, x, y, cell?.tiledIdLayer2 ?? 0);
            }
        }

        long key = MapTool.MakeKey(block);
        int[] layers = [unionLandLayer0Index, unionLandLayer1Index, unionLandLayer2Index];
        // SetUV changed only the map's data; this brings it to the meshes, which UpdateVisibleGrid
        // has already given to each visible block.
        Array.ForEach(layers, layer => UpdateGirdUV(key, layer));
        // Layers may share a mesh, and Distinct has it tinted just once.
        foreach (var grid in layers.Select(layer => gridDic[key][layer]).Distinct())
            grid.SetColor((x, y) => AMapEffect.Instance.CellAt(x, y)?.color ?? Color.White);
    }

    private void UpdatePhysicDebugDraw()
    {
        // Counts the layers listed before unionland0 as terrain: at index 2, layers 0 and 1 are
        // coloured.
        int terrainLayers = unionLandLayer0Index == NoLayer ? layerRoots.Count : unionLandLayer0Index;
        foreach (var grid in gridDic.Values.SelectMany(grids => grids.Take(terrainLayers)))
            grid.SetColor((x, y) => debugPhysic ? ObstructionColor(MapTool.Coordinate2Position(x, y)) : Color.White);
    }

    /// <summary>
    /// A tile without obstruction data stays white, like one of a type not named here.
    /// </summary>
    private static Color ObstructionColor(int position) => AMapPhysic.Instance.GetDecompressData(position)?.pData switch
    {
        AMapPhysic.ObstructionType.Obstruction_Block => Color.Red,
        AMapPhysic.ObstructionType.Obstruction_ReSpeed => Color.Cyan,
        AMapPhysic.ObstructionType.Obstruction_Server => Color.Yellow,
        _ => Color.White,
    };
}
