/*
 * Hands crafted replies and records to the logic behind the search, small map, radar and level
 * displays, and checks what static state or text results. Several tests send a good reply first
 * and then a refused or shortened one, so that the second must leave the first one's values
 * standing. For that, a handler has to read a reply to its end before it stores any of it.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Tests;

/// <summary>What the world map's dialogs make of answers that the local server never gives.</summary>
public sealed class WorldDialogTests : UITest
{
    private const int MapWidth = 1000;

    /// <summary>
    /// Sets the map size and a current city at (500, 500), static state shared by the tests here,
    /// before any reply is read.
    /// </summary>
    public WorldDialogTests()
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = MapWidth;
        (currentCityId, cityDic[1]) = (1, new CityInfo { position = MapTool.Coordinate2Position(500, 500) });
    }

    [Theory]
    [InlineData(0, 0, WorldObjectBelong.Emeny)]
    [InlineData(0, 6, WorldObjectBelong.Emeny)]
    [InlineData(5, 0, WorldObjectBelong.Emeny)]
    [InlineData(5, 6, WorldObjectBelong.Emeny)]
    [InlineData(5, 5, WorldObjectBelong.Team)]
    public void OnlyAnAllianceThatBothShareMakesAnAlly(long own, long theirs, WorldObjectBelong expected)
    {
        (userInfo.tavId, userInfo.unionId) = (1, own);
        // Id 0 means no alliance, so two players who both have 0 are still enemies. The player's
        // own tavId is judged first and gives Self whatever the alliances are.
        Assert.Equal(expected, new PlayerInfo { tavId = 2, unionId = theirs }.Belong);
        Assert.Equal(WorldObjectBelong.Self, new PlayerInfo { tavId = 1, unionId = theirs }.Belong);
    }

    [Fact]
    public void ARecommendedMonsterWithoutARowIsLeftOut()
    {
        ADataAtlasManager.ReplaceDataWithType<Monster>("""[{"id":"monster2","level":2},{"id":"monster1","level":1}]""");
        ViewSearchSlotLogic.OnGetSearchRecommend(Wire.Of((byte)0, (byte)3,
            "monster2", MapTool.Coordinate2Position(501, 500),
            "retired", MapTool.Coordinate2Position(502, 500),
            "monster1", MapTool.Coordinate2Position(510, 500)));

        // The entry without a row is dropped, but its position must still be read, or the one
        // behind it would be misread. The result follows neither arrival nor distance: monster2
        // came first and lies nearer the city, yet stands second.
        Assert.Equal(["monster1", "monster2"], ViewSearchSlotLogic.recommendList.Select(entry => entry.monster.id));
        Assert.Equal(new Vector2(510, 500), ViewSearchSlotLogic.recommendList[0].targetPos);
    }

    [Fact]
    public void ARefusedSearchKeepsTheLevelsKnownBefore()
    {
        ViewSearchSlotLogic.OnGetSearchInfoReceived(Wire.Of((byte)0, 2, 12, 7, 30));
        // A refusal holds only its result byte, so the handler must stop there and not read on for
        // levels.
        ViewSearchSlotLogic.OnGetSearchInfoReceived(Wire.Of((byte)1));
        Assert.Equal([12, 7], ViewSearchSlotLogic.highestLv);
        Assert.Equal(30, ViewSearchSlotLogic.count);
    }

    /// <summary>The search's replies cut off before their last field leave the levels, searches and monsters as they were.</summary>
    [Fact]
    public void SearchRepliesThatBreakOffLeaveWhatWasKnown()
    {
        ADataAtlasManager.ReplaceDataWithType<Monster>("""[{"id":"monster1","level":1}]""");
        ViewSearchSlotLogic.OnGetSearchInfoReceived(Wire.Of((byte)0, 2, 12, 7, 30));
        ViewSearchSlotLogic.OnGetSearchRecommend(Wire.Of((byte)0, (byte)1, "monster1", MapTool.Coordinate2Position(510, 500)));

        // These replies stop before the final count, inside the result, and before the second
        // monster's position. The last one has a complete first monster at (520, 500), which would
        // replace (510, 500) if entries were stored while reading.
        Assert.Throws<EndOfStreamException>(() => ViewSearchSlotLogic.OnGetSearchInfoReceived(Wire.Of((byte)0, 1, 20)));
        Assert.Throws<EndOfStreamException>(() => ViewSearchSlotLogic.OnGetSearchResultReceived(Wire.Of((byte)0, 3, 4)));
        Assert.Throws<EndOfStreamException>(() => ViewSearchSlotLogic.OnGetSearchRecommend(Wire.Of((byte)0, (byte)2,
            "monster1", MapTool.Coordinate2Position(520, 500), "monster1")));

        Assert.Equal([12, 7], ViewSearchSlotLogic.highestLv);
        Assert.Equal(30, ViewSearchSlotLogic.count);
        Assert.Equal(new Vector2(510, 500), Assert.Single(ViewSearchSlotLogic.recommendList).targetPos);
    }

    /// <summary>
    /// The small map's reply cut off in its fortresses or in its territory leaves the player's cities and the alliances'
    /// cells as they were.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASmallMapReplyThatBreaksOffLeavesItsPlaces(bool inTerritory)
    {
        // Lays out the result, one city with its position, nine zeros and then the territory,
        // whose values Wire.Of writes in place.
        object[] Reply(int city, params object[] territory) =>
            [(byte)0, 1, city, 0, 0, 0, 0, 0, 0, 0, 0, 0, territory];
        ViewSmallMapLogic.ReadLittleMapHandler(Wire.Of(Reply(300, 1, 4, 1, 77L, 6, 900L)));

        // Both cuts carry city 500 complete and break off only after it, one right behind the city
        // and the other behind alliance 88. A handler that stored cities as it read them would
        // therefore show 500 in place of 300.
        object[] cut = inTerritory ? Reply(500, 1, 4, 1, 88L) : [(byte)0, 1, 500];
        Assert.Throws<EndOfStreamException>(() => ViewSmallMapLogic.ReadLittleMapHandler(Wire.Of(cut)));

        var city = Assert.Single(ViewSmallMapLogic.myCityList);
        Assert.Equal((300, LittleTileType.City), (city.littleTilePosition, city.littleTileType));
        Assert.Equal(77L, Assert.Single(Assert.Single(LitteUnionManorManager.tiledUnionInfoMap).Value).unionId);
    }

    [Theory]
    [InlineData(0, "1", true)]
    [InlineData(1, "https://avatars.example/me.png", false)]
    [InlineData(0, "not a number", false)]
    public void AnUploadedAvatarKeepsTheDefaultPicture(int iconType, string iconId, bool isReplaced)
    {
        var head = new Node("head").AddComponent<Image>();
        RadarReading.ShowHead(head, new PlayerInfo { iconType = iconType, iconId = iconId });
        // A new Image has no sprite, so null means that ShowHead left the picture alone. Only icon
        // type 0 with a numeric id replaces it; text that is no number must not throw.
        Assert.Equal(isReplaced, head.Sprite is not null);
    }

    [Theory]
    [InlineData(ASystemLanguage.English, "3/5")]
    [InlineData(ASystemLanguage.Arabic, "5/3")]
    public void ALevelOfTheTopComesFirstInReadingOrder(ASystemLanguage language, string expected)
    {
        ALocalizeManager.Instance.SetLanguage(language);
        // The total is passed before the level. In Arabic the text is turned round to "5/3", so
        // that a reader going from right to left still meets the level first.
        Assert.Equal(expected, AGameTools.NumTotalString("/", 5, 3));
    }
}
