using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

public sealed class WorldObjectTests : GameTest
{
    private const long Me = 1, Stranger = 2;

    [Fact]
    public void ARecordOfThePlayersMarchesThatIsCutOffLeavesThemAsTheyWere()
    {
        var marches = WorldExpeditionTroop.myExpeditionTroopList;
        var march = new WorldExpeditionTroop { troopDataBaseId = 7 };
        marches.Add(march);

        Assert.Throws<EndOfStreamException>(() => WorldExpeditionTroop.ReadMyInfluencedExpeditionTroops(Wire.Of(1)));
        Assert.Same(march, Assert.Single(marches));

        WorldExpeditionTroop.ReadMyInfluencedExpeditionTroops(Wire.Of(0));
        Assert.Empty(marches);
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
        Assert.Equal([8, 7], land.GetGarrissonInfoList().Select(troop => troop.dataBaseId));

        tile.ReadFromNet(Record(WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND));
        Assert.Same(land, tile.worldObject);
        Assert.Equal((8, 0), (land.leaderTroop.dataBaseId, land.myTroops.Count));

        tile.ReadFromNet(Record(WorldObjectType.MAP_CELL_TYPE_CITY_MOVE, (9, Stranger, "CREATEMOVE")));
        Assert.Equal(WorldObjectBelong.Emeny, Assert.IsType<WorldMovingCity>(tile.worldObject).GetBelong());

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
        Assert.Equal(expected, record.GetCollectCount(rate: 1, delta: 10, troop));
    }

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

    [Theory]
    [InlineData("../../UIView/HUD")]
    [InlineData("monster/raiders")]
    [InlineData("a\\b")]
    [InlineData("..")]
    public void AKeyFromTheServerCannotNameATemplateElsewhere(string key)
    {
        Assert.Empty(new WorldUnionDetector { dataKey = key }.GetPrefabPath());
        Assert.Empty(new WorldCrystalField { dataKey = key }.GetPrefabPath());
    }

    [Fact]
    public void ARangeBorderRunsAroundTheBuildingInItsColoursRows()
    {
        (MapTool.tileWidth, MapTool.tileHeight) = (4, 2);
        var border = RangeBorder.CreateRangeMesh(Vector2.One, RangeColor.RangeColor_Green);

        var centres = border.Vertices.Chunk(4).Select(tile => (tile[0] + tile[2]).AsVector2() / 2);
        Assert.Equal([new(0, 2), new(2, 1), new(4, 0), new(-4, 0), new(-2, -1), new(0, -2), new(-2, 1), new Vector2(2, -1)], centres);
        Assert.Equal([2, 1, 0, 0, 1, 2, 3, 3], border.Uvs.Chunk(4).Select(piece => piece[0].X * 4));
        Assert.Equal([8, 8, 8, 9, 9, 9, 8, 9], border.Uvs.Chunk(4).Select(piece => MathF.Round(piece[0].Y * 12)));
    }

    /// <summary>The record of a kind whose body is only the troop list.</summary>
    private static NetStream Record(WorldObjectType kind, params (long Id, long Player, string State)[] troops) =>
        Stream(stream =>
        {
            stream.WriteInt64(100);
            stream.WriteInt32((int)kind);
            stream.WriteInt32(troops.Length);
            foreach (var (id, player, state) in troops)
            {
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
