/*
 * Checks the world map's geometry, terrain, alliance borders, tile storage and spatial index,
 * partly against the packaged map and partly on small maps built in place. The constructor
 * initialises the world scene, and the tests of packaged data then reach it through the Instance
 * singletons. Storage and index tests build their own objects and compare the quick answer with a
 * plain scan or with the bytes they wrote. Where a test counts reads or footprint, it guards the
 * saving as well as the result.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text.Json;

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
            // Stepping a quarter tile to the left must land in the neighbouring column, which at
            // column 0 means -1. Rounding towards zero would give 0 there, so this holds
            // World2Tile to rounding down.
            Assert.Equal(tile - Vector2.UnitX, MapTool.World2Tile(MapTool.Tile2World(tile + new Vector2(-0.25f, 0.5f))));
            Assert.Equal(tile, MapTool.Position2Coordinate(MapTool.Coordinate2Position(tile)));
            Assert.Equal(tile, MapTool.GetKey(MapTool.MakeKey(tile)));
        }
        // Server keys cut the fraction off towards zero: -2.2 becomes -2, where rounding down
        // would give -3.
        Assert.Equal(new Vector2(3, -2), MapTool.GetServerKey(MapTool.MakeServerKey(3.7f, -2.2f)));
        Assert.Equal((false, true), (MapTool.IsTileOutOfBound(-0.5f, 0), MapTool.IsTileOutOfBound(1200, 0)));
    }

    /// <summary>
    /// A tile blocks where scenery stands on it or where the water reaches its middle: a water tile's id counts the depths of
    /// its four corners in threes, and the shore is drawn where they reach a half. A tile with a single wet corner is drawn as
    /// grass and beach, and is land.
    /// </summary>
    [Fact]
    public void WhatIsDrawnAsWaterOrSceneryIsWhatBlocks()
    {
        var map = ATiledMap.Instance.worldMap;
        var (water, scenery) = (map.layers.FindIndex(layer => layer.name == "water"), map.layers.FindIndex(layer => layer.name == "scenery"));
        var shores = 0;
        Assert.All(new CellRange(380, 380, 450, 450).Cells, tile =>
        {
            // The drawn layers carry a margin of circleWidth tiles, so a map tile is looked up in
            // them with that offset, while the physics takes the bare tile.
            var (x, y) = ((int)tile.X + MapTool.circleWidth, (int)tile.Y + MapTool.circleWidth);
            var depths = CornerDepths(map.GetTile(water, x, y).Id);
            // Counts tiles whose depths sum to exactly 1, the ones drawn as beach but walkable. If
            // the range held none, the comparison could not tell a threshold of 1 from one of 2,
            // hence the check after the loop.
            shores += depths is > 0 and < 2 ? 1 : 0;
            var drawnBlocked = map.GetTile(scenery, x, y).Id != 0 || depths >= 2;
            Assert.Equal(drawnBlocked, Physic.isObstruction(tile.X, tile.Y));
            Assert.Equal(drawnBlocked && depths >= 2, Physic.GetPhysicType(tile) == AMapPhysic.BLOCK_INFO.Water);
        });
        Assert.True(shores > 0, "no tile of the range lies on a shore");

        // Reads id - 1 as four base-3 digits, one per corner, and adds them; id 0 is no tile. Id
        // 14 gives 13, digits 1, 1, 1 and 0, so 3. A sum of 2 over four corners averages a half,
        // which is why 2 is the limit for blocking: id 2 sums to 1 and is land, id 3 sums to 2 and
        // blocks.
        static int CornerDepths(int id) => id == 0 ? 0 : (id - 1) % 3 + (id - 1) / 3 % 3 + (id - 1) / 9 % 3 + (id - 1) / 27;
    }

    [Fact]
    public void FreeingATileBringsItsTerrainBack()
    {
        var (sea, field) = (new Vector2(0, 300), new Vector2(600, 600));
        Physic.AddObstruction(field, new Vector2(2));
        Physic.AddObstruction(sea, Vector2.One);
        // The 2 by 2 obstruction grows from its given tile towards higher x and y. Scanning from
        // 598 to 603 also shows that no tile around it became blocked, and the expected order
        // follows Cells, which runs through y before it moves on in x.
        Assert.Equal(
            [field, field + Vector2.UnitY, field + Vector2.UnitX, field + Vector2.One],
            new CellRange(598, 598, 603, 603).Cells.Where(tile => Physic.isObstruction(tile.X, tile.Y)));

        // The sea tile is freed by itself and the field only by ClearServerBlock. The field must
        // come back as open ground, but the sea must still block as water, so freeing restores the
        // terrain below instead of just clearing the tile.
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
        // Tile (11, 11) is surrounded by its own alliance's land. Tile (12, 11) touches alliance 2
        // at (13, 11), which must not count as a neighbour, so it still gets a border piece in the
        // first layer. Pieces are read after UpdateUnionManor, which works them out from the land
        // added before.
        Assert.Equal([(0, 16), (1, 0), (4, 0)], [Pieces(11, 11), Pieces(10, 10), Pieces(12, 11)]);
        Assert.Equal([(28, 0), (29, 0), (26, 0)], [Pieces(13, 11), Pieces(14, 11), Pieces(15, 11)]);

        effect.ClearUnionManor();
        Give(1, new CellRange(11, 11, 11, 11));
        effect.UpdateUnionManor();
        // The same tile had neighbours on all sides before the clear. Getting the piece of a lone
        // tile now shows that the released land no longer counts.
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
        // Changing an id keeps the flip, so layer 2 reads (1, 8) afterwards. The second call names
        // x = 2 on a map two tiles wide and must neither throw nor alter a tile.
        map.SetUV(layer: 2, x: 0, y: 0, id: 1);
        map.SetUV(layer: 2, x: 2, y: 0, id: 1);
        // The stored 0x8000000b splits into flags 8 from its top four bits and id 11 - 10 + 1 = 2,
        // since ids count from 1 within the set.
        Assert.Equal([(2, 8), (1, 8), (2, 8), (2, 8)], Enumerable.Range(1, 4).Select(layer => map.GetTile(layer, 0, 0)));
        Assert.Equal((0, 0), map.GetTile(4, 1, 0));

        var grid = new Grid(new Node("block").AddComponent<MeshView>());
        grid.UpdateUV(layer: 4, map);
        // The set is 20 wide with tiles of 10, so its second tile spans u from 0.5 to 1; mirrored,
        // the corners start at u = 1 and end at 0.5. The fifth value is the first corner of the
        // empty tile, which stays at zero.
        Assert.Equal([new(1, 1), new(1, 0), new(0.5f, 0), new(0.5f, 1), default], grid.View.Mesh.Uvs[..5]);
    }

    [Fact]
    public void AMapPreparedAheadIsTakenOnlyForItsOwnTextAndItsFaultIsThrownAsItself()
    {
        static string Map(int factor) =>
            $$"""{ "width": 1, "height": 1, "tilewidth": 10, "tileheight": 10, "properties": { "gridRow": "1", "gridCol": "1", "factor": "{{factor}}" } }""";
        // The map prepared ahead has factor 2 but the text asked for has factor 1, so the prepared
        // one must be passed over. Assert.Throws below accepts only the exact type, so a fault
        // from preparing ahead may not arrive wrapped in an AggregateException.
        WorldMap.PrepareAhead(Map(2));
        Assert.Equal(1, WorldMap.PrepareOrTake(Map(1)).factor);
        WorldMap.PrepareAhead(Map(2));
        Assert.Equal(2, WorldMap.PrepareOrTake(Map(2)).factor);
        WorldMap.PrepareAhead("null");
        Assert.Throws<JsonException>(() => WorldMap.PrepareOrTake("null"));
    }

    [Fact]
    public void EveryTileOfThePackagedMapReadsBackAsTheFileHasIt()
    {
        var map = ATiledMap.Instance.worldMap;
        using var file = JsonDocument.Parse(TextReadUtils.LoadText("default/Game/Data/WorldMap", ".json"));
        foreach (var (index, layer) in file.RootElement.GetProperty("layers").EnumerateArray().Index())
        {
            using var stream = new ZLibStream(new MemoryStream(layer.GetProperty("data").GetBytesFromBase64()), CompressionMode.Decompress);
            var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            // GetBuffer may be longer than what was written, so it is cut to Length before the
            // bytes are viewed as one 32-bit value per tile.
            var values = MemoryMarshal.Cast<byte, uint>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
            uint firstgid = (uint)map.GetWorldMapTileSet(index).firstgid;
            int wrong = 0;
            for (int tile = 0; tile < values.Length; tile++)
            {
                // The id is the low byte after firstgid is taken off and 1 added, and the flags
                // are the top four bits; a value of 0 means no tile and must not go through the
                // subtraction. Mismatches in the first four layers are counted, so each layer
                // needs one assertion instead of one per tile.
                var expected = values[tile] == 0 ? (0, 0) : ((int)(byte)(values[tile] - firstgid + 1), (int)((values[tile] - firstgid + 1) >> 28));
                if (index < 4 && map.GetTile(index, tile % map.width, tile / map.width) != expected)
                    wrong++;
            }
            Assert.Equal(0, wrong);
        }

        var obstructions = TextReadUtils.LoadBytes(AMapPhysic.MapObstructionPath, ".bytes")!;
        // The file starts with a 32-bit tile count, followed by four bytes per tile: city, state,
        // pType and pData. Tile 1 therefore lies at offsets 8 to 11. A tile that reads back as
        // null counts as wrong too.
        Assert.Equal(0, Enumerable.Range(0, BinaryPrimitives.ReadInt32LittleEndian(obstructions)).Count(tile =>
            Physic.GetDecompressData(tile) is not { } read
            || (read.cityId, read.stateId, (byte)read.pType, (byte)read.pData) != (obstructions[4 + 4 * tile], obstructions[5 + 4 * tile], obstructions[6 + 4 * tile], obstructions[7 + 4 * tile])));

        // The packaged ground repeats, and the alliance layers start empty: less than a word to a tile for all eight layers.
        long blocks = map.compressLayerUVTileIDArr.Sum(packed => packed.Footprint);
        Assert.InRange(blocks, 1, (long)map.width * map.height * 4);
    }

    [Fact]
    public void TheTilesNearAViewAreFoundWithoutReadingTheFarOnes()
    {
        var index = new TileIndex();
        var view = Rect.FromCenter(MapTool.Tile2World(new Vector2(413, 413)), MapTool.TileSize * 12);
        Put(new CellRange(395, 395, 430, 430));
        // Keeps the number of entries read while only the near tiles exist. After some 40,000 far
        // tiles are added, the same query must read exactly as many.
        var read = index.AddKeysWithin(view, new List<long>());
        Put(new CellRange(100, 600, 300, 800));

        Assert.NotEqual(0, AssertFound(view));
        Assert.Equal(read, index.AddKeysWithin(view, new List<long>()));

        var near = index.Keys.First(key => view.Contains(MapTool.Tile2World(MapTool.GetKey(key))));
        Assert.True(index.Remove(near));
        Assert.False(index.Remove(near));
        // Tile (300, 800) is already in the index and (1199, 1199) is new. Setting a present key
        // must replace its entry, not add to Count, which is compared below with the distinct keys
        // found over the whole map.
        index[MapTool.MakeKey(1199, 1199)] = index[MapTool.MakeKey(300, 800)] = new TileInfo();
        AssertFound(view);
        // The map is a diamond in world space: its left and right ends are tiles (0, 1199) and
        // (1199, 0), and y falls from (0, 0) to (1199, 1199). One unit of margin keeps the four
        // corner tiles inside the rectangle.
        var (left, right) = (MapTool.Tile2World(0, 1199).X - 1, MapTool.Tile2World(1199, 0).X + 1);
        var (top, bottom) = (MapTool.Tile2World(0, 0).Y + 1, MapTool.Tile2World(1199, 1199).Y - 1);
        Assert.Equal(index.Count, AssertFound(Rect.FromMinMax(new Vector2(left, bottom), new Vector2(right, top))));

        index.Clear();
        Assert.Equal(0, AssertFound(view));
        Assert.Empty(index.Keys);

        void Put(CellRange tiles)
        {
            foreach (var tile in tiles.Cells)
                index[MapTool.MakeKey(tile)] = new TileInfo { tilePos = tile };
        }

        int AssertFound(Rect area)
        {
            HashSet<long> found = [];
            index.AddKeysWithin(area, found);
            Assert.Equal(index.Keys.Where(key => area.Contains(MapTool.Tile2World(MapTool.GetKey(key)))).Order(), found.Order());
            return found.Count;
        }
    }

    [Theory]
    [InlineData(380, 390, 60, 40)]
    [InlineData(384, 384, 32, 32)]
    [InlineData(395.5f, 401.2f, 0.5f, 7)]
    [InlineData(0, 0, 10, 10)]
    public void TheTilesFarFromAViewAreFoundByBlocks(float left, float bottom, float width, float height)
    {
        var index = new TileIndex();
        foreach (var tile in new CellRange(350, 350, 480, 480).Cells.Concat(new CellRange(0, 0, 12, 12).Cells))
            index[MapTool.MakeKey(tile)] = new TileInfo { tilePos = tile };

        var kept = new Rect(left, bottom, width, height);
        List<long> found = [];
        // Unlike AddKeysWithin, this takes a rectangle in tile coordinates, not world positions.
        // The result goes into a list, so a key reported twice fails the comparison.
        index.AddKeysOutside(kept, found);
        Assert.Equal(index.Keys.Where(key => !kept.Contains(MapTool.GetKey(key))).Order(), found.Order());
    }

    [Theory]
    [InlineData(3.8f, 13.5f)]
    [InlineData(12, 12)]
    [InlineData(6, 24)]
    [InlineData(0.5f, 0.5f)]
    public void AViewAmidObjectsReadsFewOfThoseAroundIt(float tilesAcross, float tilesUp)
    {
        var index = new TileIndex();
        foreach (var tile in new CellRange(350, 350, 480, 480).Cells)
            index[MapTool.MakeKey(tile)] = new TileInfo { tilePos = tile };

        // Centred on a tile's corner as well, so that edges pass through corners, and tiles lie on them.
        foreach (var centre in (Vector2[])[MapTool.Tile2World(413, 413), MapTool.Tile2World(413.3f, 412.9f)])
        {
            var view = Rect.FromCenter(centre, MapTool.TileSize * new Vector2(tilesAcross, tilesUp));
            HashSet<long> found = [];
            var read = index.AddKeysWithin(view, found);

            Assert.Equal(index.Keys.Where(key => view.Contains(MapTool.Tile2World(MapTool.GetKey(key)))).Order(), found.Order());
            // The index holds 131 * 131 = 17161 tiles, and a view that finds 10 may read at most
            // 114. The fixed 64 leaves room for views so small that they find next to nothing.
            Assert.InRange(read, found.Count, 5 * found.Count + 64);
        }
    }

    [Fact]
    public void BlocksWithTheSameTilesAreSharedUntilOneOfThemChanges()
    {
        var tiles = new CompressLayerUVTileID(width: 70, height: 40);
        foreach (int left in (int[])[0, 32])
        {
            for (int y = 0; y < 32; y++)
            {
                for (int x = 0; x < 32; x++)
                    tiles.SetRealTiledID(layer: 1, left + x + y * 70, (x * 7 + y) % 5 + 1);
            }
        }
        tiles.SetRealTiledID(layer: 2, 69 + 39 * 70, 9);
        tiles.SetRealUVFlag(layer: 2, 69 + 39 * 70, CompressLayerUVTileID.FlippedVertically);
        tiles.SetRealTiledID(layer: 3, 5, 4);
        tiles.SetRealTiledID(layer: 3, 5, 0);
        Assert.Equal(5 * 1024, tiles.Footprint);

        // Compacting saves two blocks of 32 by 32: the two equal ones of layer 1 become one, and
        // layer 3's, whose only tile was set back to 0, needs none of its own.
        tiles.Compact();
        Assert.Equal(3 * 1024, tiles.Footprint);
        tiles.SetRealTiledID(layer: 1, 32 + 3 * 70, 200);
        tiles.SetRealTiledID(layer: 5, 69 + 39 * 70, 9);

        // Each of the two writes costs a block: the first splits the shared block of layer 1, the
        // second is the first tile of layer 5. The twin at x = 0 keeps its 4, and x = 35 keeps (3
        // * 7 + 3) % 5 + 1 = 5, so the split copied the rest.
        Assert.Equal(5 * 1024, tiles.Footprint);
        Assert.Equal((200, 4, 5), (tiles.GetRealTiledID(1, 32 + 3 * 70), tiles.GetRealTiledID(1, 3 * 70), tiles.GetRealTiledID(1, 35 + 3 * 70)));
        // The flag was set through layer 2 and is read through layer 6, so these two layers share
        // their flags while keeping separate ids.
        Assert.Equal((9, CompressLayerUVTileID.FlippedVertically, 0), (tiles.GetRealTiledID(2, 69 + 39 * 70), tiles.GetRealUVFlag(6, 69 + 39 * 70), tiles.GetRealTiledID(3, 5)));
        Assert.Throws<ArgumentOutOfRangeException>(() => tiles.GetRealTiledID(0, 70 * 40));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(17)]
    [InlineData(300)]
    [InlineData(70_000)]
    public void EachTileReadsBackTheObstructionEntryOfItsFile(int kinds)
    {
        const int Tiles = 100_000;
        // Seeding with the number of kinds repeats the same file on every run. The cases go from
        // one entry for the whole file to more different entries than a byte can number.
        var random = new Random(kinds);
        var kindsOf = Enumerable.Range(0, kinds).Select(_ => (uint)random.Next()).ToArray();
        var file = new byte[sizeof(int) + 4 * Tiles];
        BinaryPrimitives.WriteInt32LittleEndian(file, Tiles);
        for (int tile = 0; tile < Tiles; tile++)
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(sizeof(int) + 4 * tile), kindsOf[(tile / 7 + tile) % kinds]);

        var physic = new AMapPhysic();
        physic.Load(file);
        // Every third tile is sampled for speed, but the last 69 are checked in full, where a
        // final, partly filled group would go wrong. The constructor takes the four bytes in the
        // reverse of their order in the file.
        Assert.All(Enumerable.Range(0, Tiles).Where(tile => tile % 3 == 0 || tile > Tiles - 70), tile =>
        {
            var entry = file.AsSpan(sizeof(int) + 4 * tile);
            Assert.Equal(
                new AMapPhysic.PhysicData((AMapPhysic.ObstructionType)entry[3], (AMapPhysic.BLOCK_INFO)entry[2], entry[1], entry[0]),
                physic.GetDecompressData(tile));
        });
        Assert.Equal((null, null), (physic.GetDecompressData(Tiles), physic.GetDecompressData(-1)));
    }
}
