namespace Vorlund.Client.Tests;

/// <summary>On the packaged map.</summary>
public sealed class MapTests : UITest
{
    public MapTests() => new Node("scenes").AddComponent<ASceneManager>().WorldInitialize();

    private static AMapPhysic Physic => AMapPhysic.Instance;

    [Fact]
    public void CoordinatesConvertBackAndForth()
    {
        foreach (var tile in new Vector2[] { new(0, 0), new(413, 413), new(1199, 7), new(1199, 1199) })
        {
            Assert.Equal(tile, MapTool.World2Tile(MapTool.Tile2World(tile + new Vector2(0.5f))));
            Assert.Equal(tile - Vector2.UnitX, MapTool.World2Tile(MapTool.Tile2World(tile + new Vector2(-0.25f, 0.5f))));
            Assert.Equal(tile, MapTool.Position2Coordinate(MapTool.Coordinate2Position(tile)));
            Assert.Equal(tile, MapTool.GetKey(MapTool.MakeKey(tile)));
        }
        Assert.Equal(new Vector2(3, -2), MapTool.GetServerKey(MapTool.MakeServerKey(3.7f, -2.2f)));
        Assert.Equal((false, true), (MapTool.IsTileOutOfBound(-0.5f, 0), MapTool.IsTileOutOfBound(1200, 0)));
    }

    [Fact]
    public void WhatIsDrawnAsWaterOrSceneryIsWhatBlocks()
    {
        var map = ATiledMap.Instance.worldMap;
        int[] blocking =
            [map.layers.FindIndex(layer => layer.name == "water"), map.layers.FindIndex(layer => layer.name == "scenery")];
        Assert.All(new CellRange(390, 390, 450, 450).Cells, tile => Assert.Equal(
            blocking.Any(layer => map.GetTile(layer, (int)tile.X + MapTool.circleWidth, (int)tile.Y + MapTool.circleWidth).Id != 0),
            Physic.isObstruction(tile.X, tile.Y)));
    }

    [Fact]
    public void FreeingATileBringsItsTerrainBack()
    {
        var (sea, field) = (new Vector2(0, 300), new Vector2(600, 600));
        Physic.AddObstruction(field, new Vector2(2));
        Physic.AddObstruction(sea, Vector2.One);
        Assert.Equal(
            [field, field + Vector2.UnitY, field + Vector2.UnitX, field + Vector2.One],
            new CellRange(598, 598, 603, 603).Cells.Where(tile => Physic.isObstruction(tile.X, tile.Y)));

        Physic.RemoveObstruction(sea, Vector2.One);
        Physic.ClearServerBlock();
        Assert.True(Physic.IsNonePhysic(field.X, field.Y));
        Assert.True(Physic.isObstruction(sea.X, sea.Y));
        Assert.Equal(AMapPhysic.BLOCK_INFO.Water, Physic.GetPhysicType(sea));
    }

    [Fact]
    public void BordersFollowEachAlliancesOwnLandAndReturnWhenLandIsReleased()
    {
        var effect = AMapEffect.Instance;
        Give(1, new CellRange(10, 10, 12, 12));
        Give(2, new CellRange(13, 11, 15, 11));
        effect.UpdateUnionManor();
        Assert.Equal([(0, 16), (1, 0), (4, 0)], [Pieces(11, 11), Pieces(10, 10), Pieces(12, 11)]);
        Assert.Equal([(28, 0), (29, 0), (26, 0)], [Pieces(13, 11), Pieces(14, 11), Pieces(15, 11)]);

        effect.ClearUnionManor();
        Give(1, new CellRange(11, 11, 11, 11));
        effect.UpdateUnionManor();
        Assert.Equal((31, 0), Pieces(11, 11));

        void Give(long alliance, CellRange land) =>
            effect.addUnionManor(alliance, land.Cells.Select(MapTool.Coordinate2Position), Color.Red);

        (int, int) Pieces(int x, int y) => (effect.CellAt(x, y)!.tiledIdLayer1, effect.CellAt(x, y)!.tiledIdLayer2);
    }

    [Fact]
    public void AFlippedTileOfTheFifthLayerIsDecodedAndDrawnMirrored()
    {
        // The tile values 0x8000000b and 0: the second tile of a set that starts at 10, flipped horizontally, and no tile.
        const string Layer = """{ "data": "eJzjZmBoYAACAALgAIw=", "properties": { "imageName": "set" } }""";
        var map = WorldMap.Prepare($$"""
            {
              "width": 2, "height": 1, "tilewidth": 256, "tileheight": 128,
              "properties": { "gridRow": "1", "gridCol": "1", "factor": "10" },
              "tilesets": [{ "name": "set", "imagewidth": 20, "imageheight": 10,
                             "tilewidth": 10, "tileheight": 10, "tilecount": 2, "firstgid": 10 }],
              "layers": [{{string.Join(',', Enumerable.Repeat(Layer, 5))}}]
            }
            """);
        map.SetUV(layer: 2, x: 0, y: 0, id: 1);
        map.SetUV(layer: 2, x: 2, y: 0, id: 1);
        Assert.Equal([(2, 8), (1, 8), (2, 8), (2, 8)], Enumerable.Range(1, 4).Select(layer => map.GetTile(layer, 0, 0)));
        Assert.Equal((0, 0), map.GetTile(4, 1, 0));

        var grid = new Grid(new Node("block").AddComponent<MeshView>());
        grid.UpdateUV(layer: 4, map);
        Assert.Equal([new(1, 1), new(1, 0), new(0.5f, 0), new(0.5f, 1), default], grid.View.Mesh.Uvs[..5]);
    }
}
