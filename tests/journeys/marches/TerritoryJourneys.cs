/*
 * Pushes tile owners from the local server and checks what the client's one shared manor manager
 * then answers about a footprint of four by four. Each step builds on the tiles given before, so
 * their order matters.
 */
namespace Vorlund.Journeys;

public sealed class TerritoryJourneys
{
    private const long Own = 7001, Rival = 7002;

    private static UnionManorManager Land => UnionManorManager.Instance;

    [Fact]
    public void TilesChangeHandsAndEvenFootprintsUseTheirThreeBoxes()
    {
        using var pilot = GamePilot.Start("new");
        ANetModulesDataAtlas.userInfo.unionId = Own;
        var (centre, size) = (new Vector2(100, 100), new Vector2(4));
        Assert.Equal((true, false), (Land.isInManor(centre, size), Land.isCanExtend(centre, size)));

        Give(Own, [.. from x in Enumerable.Range(100, 3) from y in Enumerable.Range(100, 3) select (x, y)]);
        Assert.Equal((true, false), (Land.isInManor(centre, size), Land.isInManor(centre - Vector2.One, size)));
        // The extension box reaches three tiles past its centre: from 97 it touches the owned 100,
        // from 96 it ends at 99.
        Assert.Equal((true, false), (Land.isCanExtend(new Vector2(97), size), Land.isCanExtend(new Vector2(96), size)));

        // Columns 98 and 103 lie outside the box tested for foreign land, while (102, 102) below
        // lies within it.
        Give(Rival, (98, 100), (103, 100));
        Assert.False(Land.isCoverOtherManorOrBlackLand(centre, size));
        Give(Rival, (102, 102));
        Assert.Equal(Rival, Land.GetManorUnionId(102, 102));
        Assert.Equal((true, false), (Land.isCoverOtherManorOrBlackLand(centre, size), Land.isInManor(centre, size)));
        // Land handed to the system's id no longer counts as another union's.
        Give(UnionManorManager.CELL_SYSTEM, (102, 102));
        Assert.False(Land.isCoverOtherManorOrBlackLand(centre, size));

        ASceneManager.Instance.ResetWorldMap();
        Assert.Equal(0, Land.GetManorUnionId(100, 100));

        void Give(long owner, params (int X, int Y)[] tiles) => pilot.OnServer(player => player.Push(ANetCode.NTC_DTCD_GRID_CELL_DATA)
            .Int32(1).Int64(owner).List(tiles, (writer, tile) => writer.Int32(MapTool.Coordinate2Position(tile.X, tile.Y))));
    }
}
