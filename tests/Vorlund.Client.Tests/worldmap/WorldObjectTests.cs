/*
 * Feeds byte streams shaped like the server's records into the handlers for cities, marches and
 * map tiles, and checks the objects, lists and keys that result. MyTiles and Record build those
 * streams, and OpenMap supplies a small map without obstacles for the tests that need one. The
 * cut-off tests load a good state, send a shortened stream and expect the very same objects
 * afterwards, then mostly send the whole stream to show that it would have changed them. The
 * remaining tests set up world objects directly and check what they work out, such as gathering,
 * status, names and border meshes.
 */
using System.Buffers.Binary;
using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

public sealed class WorldObjectTests : GameTest
{
    private const long Me = 1, Stranger = 2;

    /// <summary>The neutral cities' list cut off in its second city leaves the cities that the map knew.</summary>
    [Fact]
    public void AListOfNeutralCitiesThatIsCutOffLeavesThemAsTheyWere()
    {
        NPCCity.ReadNPCCities(Wire.Of(2, "npccity1", 720600, (byte)0, 0L, "npccity2", 497242, (byte)1, 1463L));
        // Both owners differ from the first list, and only the last byte is missing. The first
        // city is thus complete with alliance 1466, which would show up if cities were updated one
        // by one while reading.
        var cut = Wire.Of(2, "npccity1", 720600, (byte)1, 1466L, "npccity2", 497242, (byte)0, 0L).GetBuffer();
        Assert.Throws<EndOfStreamException>(() => NPCCity.ReadNPCCities(new NetStream(cut[..^1])));

        Assert.Equal([("npccity1", 0L), ("npccity2", 1463L)], NPCCity.NPCCities.Select(city => (city.fixedID, city.unionID)));
    }

    [Fact]
    public void ARecordOfThePlayersMarchesThatIsCutOffLeavesThemAsTheyWere()
    {
        var marches = WorldExpeditionTroop.myExpeditionTroopList;
        var march = new WorldExpeditionTroop { troopDataBaseId = 7 };
        marches.Add(march);

        // Announces one march and sends none, so the old list may be emptied only once the new one
        // has been read. The reply with a count of 0 below is complete and does empty it.
        Assert.Throws<EndOfStreamException>(() => WorldExpeditionTroop.ReadMyInfluencedExpeditionTroops(Wire.Of(1)));
        Assert.Same(march, Assert.Single(marches));

        WorldExpeditionTroop.ReadMyInfluencedExpeditionTroops(Wire.Of(0));
        Assert.Empty(marches);
    }

    /// <summary>A push of the player's tiles that breaks off in its tiles or in the marches behind them changes neither.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APushOfThePlayersTilesThatBreaksOffLeavesTheTilesAndTroopsAsTheyWere(bool inTheMarches)
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1000;
        (ANetModulesDataAtlas.currentCityId, ANetModulesDataAtlas.cityDic[1]) =
            (1, new CityInfo { position = MapTool.Coordinate2Position(500, 500) });
        // Puts one tile with the player's own troop in place, so that both the tile and the troop
        // list have something to lose.
        AModuleMessageHandlers.MapTroopsHandler(MyTiles(((3, 4), Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (8, Me, "MAPSTATION")))));
        var tiles = AWorldMapLogic.myTileInfoDic;
        var held = tiles[MapTool.MakeKey(3, 4)];
        var troop = Assert.Single(WorldTroop.myStaticTroops);
        var march = new WorldExpeditionTroop { troopDataBaseId = 7 };
        WorldExpeditionTroop.myExpeditionTroopList.Add(march);

        var whole = MyTiles(
            ((3, 4), Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND)),
            ((5, 6), Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (9, Me, "MAPSTATION")))).GetBuffer();
        // A whole push ends with a 4-byte march count of 0. One cut replaces it with a count that
        // is not 0 and has no march behind it; the other drops it and the last 6 of the 24 time
        // bytes of the second tile's troop. In the first case the tiles are complete, yet must
        // still not be stored.
        var cut = inTheMarches ? [.. whole[..^4], .. new byte[] { 0, 0, 0, 1 }] : whole[..^10];
        Assert.Throws<EndOfStreamException>(() => AModuleMessageHandlers.MapTroopsHandler(new NetStream(cut)));
        // The dictionary holds one entry besides the pushed tiles, so one tile gives 2 here and
        // two give 3 after the whole push.
        Assert.Equal(2, tiles.Count);
        Assert.Same(held, tiles[MapTool.MakeKey(3, 4)]);
        Assert.Same(troop, Assert.Single(WorldTroop.myStaticTroops));
        Assert.Same(march, Assert.Single(WorldExpeditionTroop.myExpeditionTroopList));

        AModuleMessageHandlers.MapTroopsHandler(new NetStream(whole));
        Assert.Equal(3, tiles.Count);
        Assert.Equal(9, Assert.Single(WorldTroop.myStaticTroops).dataBaseId);
        Assert.Empty(WorldExpeditionTroop.myExpeditionTroopList);
    }

    /// <summary>
    /// The map's push of tiles that breaks off in its tiles, or its reply for the area in view that breaks off in the marches
    /// behind the tiles, changes neither the tiles, the objects on them nor the marches.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMapsTilesThatBreakOffLeaveTheMapAsItWas(bool inTheReply)
    {
        var map = OpenMap();
        AInstructionMessageHandlers.WorldObjectChangeHander(
            MyTiles(((3, 4), Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (8, Stranger, "MAPGARRISON")))));
        var held = map.tileInfoDic[MapTool.MakeKey(3, 4)];
        var entry = held.worldObject!;
        var march = new WorldExpeditionTroop { troopDataBaseId = 7 };
        WorldExpeditionTroop.worldExpeditionTroopList.Add(march);

        var tiles = MyTiles(
            ((3, 4), Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND)),
            ((5, 6), Record(101, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (9, Stranger, "MAPGARRISON")))).GetBuffer();
        // The reply for the area in view has two bytes ahead of the same tile list that the push
        // consists of, so both cases share one set of records.
        byte[] whole = inTheReply ? [0, 0, .. tiles] : tiles;
        byte[] cut = inTheReply ? [.. whole[..^4], 0, 0, 0, 1] : whole[..^10];
        Assert.Throws<EndOfStreamException>(() => Read(new NetStream(cut)));
        Assert.Same(held, Assert.Single(map.tileInfoDic.Values));
        Assert.Same(entry, Assert.Single(map.worldObejctDic.Values));
        Assert.Equal(8, Assert.Single(entry.GetGarrissonInfoList()).dataBaseId);
        Assert.Same(march, Assert.Single(WorldExpeditionTroop.worldExpeditionTroopList));

        Read(new NetStream(whole));
        Assert.Equal((2, 2), (map.tileInfoDic.Count, map.worldObejctDic.Count));
        // Record 100 comes again for the same tile and kind, so its object is kept and only its
        // garrison is emptied. A new object here would break whatever still holds the old one.
        Assert.Same(entry, map.tileInfoDic[MapTool.MakeKey(3, 4)].worldObject);
        Assert.Empty(entry.GetGarrissonInfoList());
        // Only the reply for the area in view replaces the marches. The push of changed tiles
        // leaves the march added above in the list.
        Assert.Equal(inTheReply, WorldExpeditionTroop.worldExpeditionTroopList.Count == 0);

        void Read(NetStream stream)
        {
            if (inTheReply)
                AInstructionMessageHandlers.WorldMapObjectHandler(stream);
            else
                AInstructionMessageHandlers.WorldObjectChangeHander(stream);
        }
    }

    /// <summary>
    /// Out of the world view no removal reaches the map, so a tile that the player's tiles no longer list, as a fortress whose
    /// removal ended meanwhile, leaves the map with them; in the world view the removal's own push takes it away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATileThatIsNoLongerThePlayersLeavesTheMapOutOfTheWorldView(bool inTheWorld)
    {
        var map = OpenMapAroundMyCity(inTheWorld);
        // Needs an id other than the default 100 of the second tile, because worldObejctDic is
        // keyed by object id and two tiles with one id would share an entry.
        var kept = ((5, 6), Record(101, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (9, Me, "MAPSTATION")));
        AModuleMessageHandlers.MapTroopsHandler(
            MyTiles(((3, 4), Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (8, Me, "MAPSTATION"))), kept));
        Assert.True(map.tileInfoDic.ContainsKey(MapTool.MakeKey(3, 4)));

        AModuleMessageHandlers.MapTroopsHandler(MyTiles(kept));

        Assert.Equal(inTheWorld, map.tileInfoDic.ContainsKey(MapTool.MakeKey(3, 4)));
        // Out of the world view, the tile and its object 100 must go together; an object left in
        // the dictionary would have no tile. The tile still listed keeps its object 101 either
        // way.
        Assert.Equal(inTheWorld ? new long[] { 100, 101 } : [101], map.worldObejctDic.Keys.Order());
        Assert.True(map.tileInfoDic.ContainsKey(MapTool.MakeKey(5, 6)));
        Assert.Equal(9, Assert.Single(WorldTroop.myStaticTroops).dataBaseId);
    }

    /// <summary>
    /// A record whose place lies off the map, in the map's push or in the player's tiles, is read past, once logged: it
    /// neither takes the real tile whose key it shares ((2, 65540) has that of (3, 4)) nor, where nothing is, leaves a tile
    /// behind that fails when the map lets it go.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATileRecordOffTheMapIsPassedOverAndTheRecordsAroundItAreRead(bool playersTiles)
    {
        var map = OpenMapAroundMyCity(inTheWorld: true);
        Read(MyTiles(((3, 4), Record(100, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND))));
        var held = map.tileInfoDic[MapTool.MakeKey(3, 4)];
        List<string> warnings = [];
        void Heard(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning && entry.Message.Contains("off the map"))
                warnings.Add(entry.Message);
        }

        EngineLog.Written += Heard;
        try
        {
            // The first place collides because 2 * 65536 + 65540 = 3 * 65536 + 4, the second is
            // far outside where nothing stands, and (10, 2) is the first column past a map ten
            // wide. A good record stands between them, so a bad one must be read to its end for
            // the next to start at the right byte.
            Read(MyTiles(
                ((2, 65540), Record(101, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (8, Stranger, "MAPGARRISON"))),
                ((414, -503316064), Record(102, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND)),
                ((5, 6), Record(103, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND)),
                ((10, 2), Record(104, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND))));
        }
        finally
        {
            // Written is a static event, so the handler is taken off even when reading throws;
            // otherwise it would go on listening during other tests.
            EngineLog.Written -= Heard;
        }

        // Three records lie off the map but one push logs a single warning, which keeps a bad push
        // from flooding the log.
        Assert.Single(warnings);
        Assert.Equal([MapTool.MakeKey(3, 4), MapTool.MakeKey(5, 6)], map.tileInfoDic.Keys.Order());
        Assert.Equal([100L, 103L], map.worldObejctDic.Keys.Order());
        Assert.Same(held, map.tileInfoDic[MapTool.MakeKey(3, 4)]);
        // The bad record with the shared key brought id 101 and a stranger's troop. The real tile
        // must show neither that place, that id nor that garrison.
        Assert.Equal((new Vector2(3, 4), 100L), (held.tilePos, held.worldObject!.dataBaseId));
        Assert.Empty(held.worldObject.GetGarrissonInfoList());

        // The keys are copied first because removing changes the dictionary that is being walked.
        foreach (var key in map.tileInfoDic.Keys.ToList())
            map.RemoveWorldObjectByKey(key);
        Assert.Empty(map.worldObejctDic);

        void Read(NetStream stream)
        {
            if (playersTiles)
                AModuleMessageHandlers.MapTroopsHandler(stream);
            else
                AInstructionMessageHandlers.WorldObjectChangeHander(stream);
        }
    }

    [Fact]
    public void ARecordIsReadIntoTheSameObjectUntilItsKindChanges()
    {
        var tile = new TileInfo();
        Assert.True(tile.ReadFromNet(
            Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND, (7, Stranger, "MAPGARRISON"), (8, Me, "MAPSTATION"))));
        var land = tile.worldObject!;
        Assert.Equal((8, 7, 8),
            (land.leaderTroop!.dataBaseId, land.zhuFangTroopList.Single().dataBaseId, land.myTroops.Single().dataBaseId));
        // The leader, troop 8, comes first although the record lists it second, and it appears
        // only once.
        Assert.Equal([8, 7], land.GetGarrissonInfoList().Select(troop => troop.dataBaseId));

        tile.ReadFromNet(Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND));
        Assert.Same(land, tile.worldObject);
        // An empty troop list clears the player's troops, but leaderTroop still holds troop 8, so
        // it alone does not tell whether anyone is on the tile.
        Assert.Equal((8, 0), (land.leaderTroop.dataBaseId, land.myTroops.Count));

        // Another kind needs another class, so the object is replaced. The moving city takes its
        // side from its troop, whose player is the stranger.
        tile.ReadFromNet(Record(WorldObjectType.MAP_CELL_TYPE_CITY_MOVE, (9, Stranger, "CREATEMOVE")));
        Assert.Equal(WorldObjectBelong.Emeny, Assert.IsType<WorldMovingCity>(tile.worldObject).GetBelong());

        // For this kind ReadFromNet returns false and drops the former object, so callers must
        // expect worldObject to be null afterwards.
        Assert.False(tile.ReadFromNet(Record(WorldObjectType.MAP_CELL_TYPE_NPC)));
        Assert.Null(tile.worldObject);
    }

    [Theory]
    [InlineData(false, 0, 275)]
    [InlineData(false, 30, 185)]
    [InlineData(false, 95, 5)]
    [InlineData(true, 0, 5)]
    public void GatheringGoesOnFromTheLastSettlement(bool isWorldCrystal, int settledAfter, float expected)
    {
        Global.serverTime = AGameTools.ServerTime2HUDTime(5100);
        var troop = new WorldTroop { countdownInfo = { start = 5000 } };
        var record =
            new ResourceCollection { collectSpeed = 2, collectBuffEffect = 0.5f, collectedCount = 5, collectedTime = settledAfter };
        if (isWorldCrystal)
            record.worldObjectType = WorldObjectType.MAP_CELL_TYPE_WORLD_CRYSTAL;
        // The troop started 100 seconds ago, delta takes off 10, and the speed is 2 * (1 + 0.5) =
        // 3. Unsettled, that gives 5 + 90 * 3 = 275; settled after 30 seconds, 5 + 60 * 3 = 185.
        // After 95 the time would be negative and counts as 0, leaving the 5 already collected. A
        // world crystal shows just those 5.
        Assert.Equal(expected, record.GetCollectCount(rate: 1, delta: 10, troop));
    }

    /// <summary>
    /// The third and fourth rows differ only in the protection countdown, so protection is judged
    /// before the fight. An occupier on a relic without an owner is taking it; with an owner, the
    /// same occupier is fighting for it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "Relic_CanOccupy")]
    [InlineData(0, 6, 1, 0, "Relic_InTheOccupation")]
    [InlineData(5, 6, 1, 1, "Relic_Protected")]
    [InlineData(5, 6, 1, 0, "Relic_Fight")]
    [InlineData(5, 0, 0, 0, "Relic_Occupied")]
    public void ARelicsStateFollowsItsOwnersAndCountdowns(long owner, long occupier, int occupations, int protections, string expected)
    {
        var relic = new WorldRelic
        {
            belongUnionId = owner,
            occupyingUnionId = occupier,
            occupyTimeSize = occupations,
            protectedTimerSize = protections
        };
        relic.UpdateStatus();
        Assert.Equal(expected, $"{relic.status}");
    }

    /// <summary>
    /// A crystal or a relic names the alliance of the troops on it while they take it, and else the one that holds it; a site
    /// with no troops on it, or a holder without a tag, names none.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "[ATK]Attackers")]
    [InlineData(true, true, false, "[HLD]Holders")]
    [InlineData(true, false, true, "[HLD]Holders")]
    [InlineData(false, true, true, "[ATK]Attackers")]
    [InlineData(false, true, false, "[HLD]Holders")]
    [InlineData(false, false, true, "[HLD]Holders")]
    public void AContestedSiteNamesItsOccupierWhileTakenAndItsHolderOtherwise(
        bool isCrystal, bool beingTaken, bool hasTroops, string expected)
    {
        WorldBaseObject site = isCrystal
            ? new WorldCrystalField
            {
                unionShortName = "HLD",
                unionName = "Holders",
                status = beingTaken
                    ? WorldCrystalField.WorldCrystalFieldState.Crystal_InTheOccupation
                    : WorldCrystalField.WorldCrystalFieldState.Crystal_Occupied,
            }
            : new WorldRelic
            {
                belongUnionShortName = "HLD",
                belongUnionName = "Holders",
                status = beingTaken ? WorldRelic.WorldRelicState.Relic_InTheOccupation : WorldRelic.WorldRelicState.Relic_Occupied,
            };
        // The nested braces fill the army and player info that a new WorldTroop already has; they
        // do not create new ones, so the constructor must supply both.
        if (hasTroops)
            site.troopList.Add(new WorldTroop { playerArmy = { playerInfo = { shortName = "ATK", unionName = "Attackers" } } });

        Assert.Equal(expected, site.GetUnionName());
        if (site is WorldCrystalField crystal)
            crystal.unionShortName = "";
        else
            ((WorldRelic)site).belongUnionShortName = "";
        // Emptying the holder's tag leaves only the occupier to be named. A site being taken with
        // no troops on it therefore changes from "[HLD]Holders" to an empty text, never to a bare
        // pair of brackets.
        Assert.Equal(beingTaken && hasTroops ? expected : "", site.GetUnionName());
    }

    [Theory]
    [InlineData("../../UIView/HUD")]
    [InlineData("monster/raiders")]
    [InlineData("a\\b")]
    [InlineData("..")]
    public void AKeyFromTheServerCannotNameATemplateElsewhere(string key)
    {
        // A key becomes part of a template's path, so one holding a slash, a backslash or ".."
        // must give an empty path instead of one that leads out of its folder.
        Assert.Empty(new WorldUnionDetector { dataKey = key }.GetPrefabPath());
        Assert.Empty(new WorldCrystalField { dataKey = key }.GetPrefabPath());
    }

    [Fact]
    public void ARangeBorderRunsAroundTheBuildingInItsColoursRows()
    {
        (MapTool.tileWidth, MapTool.tileHeight) = (4, 2);
        // With tiles of 4 by 2 and a building one tile large at the origin, the border consists of
        // the eight tiles around it, four vertices each. The midpoint of two opposite vertices is
        // the tile's centre.
        var border = RangeBorder.CreateRangeMesh(Vector2.One, RangeColor.RangeColor_Green);

        var centres = border.Vertices.Chunk(4).Select(tile => (tile[0] + tile[2]).AsVector2() / 2);
        Assert.Equal([new(0, 2), new(2, 1), new(4, 0), new(-4, 0), new(-2, -1), new(0, -2), new(-2, 1), new Vector2(2, -1)], centres);
        // Multiplying by 4 and 12 turns the texture coordinates into the column and row of a 4 by
        // 12 sheet. Green uses rows 8 and 9; the rows are rounded because a twelfth has no exact
        // float value.
        Assert.Equal([2, 1, 0, 0, 1, 2, 3, 3], border.Uvs.Chunk(4).Select(piece => piece[0].X * 4));
        Assert.Equal([8, 8, 8, 9, 9, 9, 8, 9], border.Uvs.Chunk(4).Select(piece => MathF.Round(piece[0].Y * 12)));
    }

    /// <summary>A map of ten by ten open tiles.</summary>
    private static AWorldMapLogic OpenMap()
    {
        const int Side = 10;
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = Side;
        // A count of 100 and then four zero bytes for each tile, 404 bytes in all, which loads as
        // a map where nothing blocks. It replaces the obstructions of the shared AMapPhysic
        // instance.
        var open = new byte[sizeof(int) + 4 * Side * Side];
        BinaryPrimitives.WriteInt32LittleEndian(open, Side * Side);
        AMapPhysic.Instance.Load(open);
        return new Node("map").AddComponent<AWorldMapLogic>();
    }

    /// <summary>The open map, with the player's city at (1, 1), seen from the world view or from the city.</summary>
    private static AWorldMapLogic OpenMapAroundMyCity(bool inTheWorld)
    {
        var map = OpenMap();
        (ANetModulesDataAtlas.currentCityId, ANetModulesDataAtlas.cityDic[1]) =
            (1, new CityInfo { position = MapTool.Coordinate2Position(1, 1) });
        // This static flag decides whether the handler for the player's tiles removes those no
        // longer listed, so it must be set before a push is read.
        ASceneManager.isInWorld = inTheWorld;
        return map;
    }

    /// <summary>The push of the player's tiles, each after its place, and no marches.</summary>
    private static NetStream MyTiles(params ((int X, int Y) Place, NetStream Record)[] tiles) =>
        Stream(stream =>
        {
            stream.WriteInt32(tiles.Length);
            foreach (var ((x, y), record) in tiles)
            {
                stream.WriteInt32(x);
                stream.WriteInt32(y);
                stream.WriteBytes(record.GetBuffer());
            }
            // The march count of 0 forms the last four bytes of the stream. The cut-off tests
            // count back from the end and rely on that.
            stream.WriteInt32(0);
        });

    /// <summary>The record of a kind whose body is only the troop list.</summary>
    private static NetStream Record(WorldObjectType kind, params (long Id, long Player, string State)[] troops) =>
        Record(100, kind, troops);

    private static NetStream Record(long id, WorldObjectType kind, params (long Id, long Player, string State)[] troops) =>
        Stream(stream =>
        {
            stream.WriteInt64(id);
            stream.WriteInt32((int)kind);
            stream.WriteInt32(troops.Length);
            // Inside the loop, id is the troop's own id and hides the object's id written above.
            foreach (var (id, player, state) in troops)
            {
                // Sizes in bytes of the stretches filled with zeros, which must match what the
                // troop reader consumes. A wrong size would shift the state text and the records
                // behind it.
                const int restOfPlayer = 40, noSoldiers = 4, times = 24;
                stream.WriteInt64(id);
                stream.WriteString16("");
                stream.WriteByte(1);
                stream.WriteInt64(player);
                stream.WriteBytes(new byte[restOfPlayer + noSoldiers]);
                stream.WriteString16(state);
                stream.WriteBytes(new byte[times]);
            }
        });
}
