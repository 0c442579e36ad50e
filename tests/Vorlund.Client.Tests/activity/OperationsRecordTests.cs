/*
 * Checks what the cross-server and operations records work out while they read: orders, filtered
 * entries, bar lengths and the fallback for a task's jump. Most tests write a body with one of the
 * private helpers, hand it to Read and compare the derived lists. Tests that depend on game tables
 * or on the player's alliance set those first, since the records look them up. A few rules, such
 * as buying limits and the reload interval, are tested on plain values without a stream.
 */
using Vorlund.Client.Activities;
using static Vorlund.Client.Activities.OperationsShopActvtInfo;

using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

/// <summary>The cross-server and operations records: what they derive while reading, their orders, and the ways a task may take.</summary>
public sealed class OperationsRecordTests : GameTest
{
    /// <summary>
    /// A way is returned unchanged when its single step is allowed and the row it names exists;
    /// otherwise Safe gives FeatJumps.BackToCity. An unknown row, a command such as
    /// DestroyAllDialogWithoutHUD, a second step chained behind a good one and an empty text all
    /// end there.
    /// </summary>
    [Theory]
    [InlineData("hud_toWorld,1,DoModule,()", true)]
    [InlineData("0,Switch2City,()", true)]
    [InlineData("0,Coordjump,()", true)]
    [InlineData("world_searchview,default,2,ShowView,()", true)]
    [InlineData("no_such_row,1,DoModule,()", false)]
    [InlineData("no_such_view,default,2,ShowView,()", false)]
    [InlineData("0,DestroyAllDialogWithoutHUD,()", false)]
    [InlineData("hud_toWorld,1,DoModule,(),0,Switch2World,()", false)]
    [InlineData("hud_toWorld,2,DoModule,()", false)]
    [InlineData("a+b,1,DoModule,()", false)]
    [InlineData("", false)]
    public void ATaskLeadsOnlyByTheWaysThatAPassMayNameAndOtherwiseToTheCity(string way, bool kept)
    {
        // The module has one operation, so "hud_toWorld,1" finds it and "hud_toWorld,2" does not:
        // the number counts from 1. The two tables hold just the rows that the accepted cases
        // name.
        ADataAtlasManager.ReplaceDataWithType<Module>("""[{"id": "hud_toWorld", "operationIf": ["0,Switch2World,()"]}]""");
        ADataAtlasManager.ReplaceDataWithType<View>("""[{"id": "world_searchview", "uID": "world_searchview", "path": "p/"}]""");
        Assert.Equal(kept ? way : FeatJumps.BackToCity, FeatJumps.Safe(way));
    }

    /// <summary>
    /// The same object is read twice to show what carries over. Place 7 lies in the band 4-10,
    /// which is index 1. Place 0 lies in no band, so the index stays 1. The bands themselves are
    /// replaced, leaving three and not six.
    /// </summary>
    [Fact]
    public void TheCrossServerRankKeepsTheLastBandOfItsPlaceAndNamesAnEmptyNamedRank()
    {
        var rank = new CrossScoreRank();
        rank.ReadFromNet(Stream(stream => Rank(stream, type: 1, place: 7)));
        // The empty name is shown as "Unranked" for type 1 but stays empty for type 0.
        Assert.Equal((1, "Unranked"), (rank.rewardIndex, rank.curName));
        rank.ReadFromNet(Stream(stream => Rank(stream, type: 0, place: 0)));
        Assert.Equal((1, ""), (rank.rewardIndex, rank.curName));
        Assert.Equal(3, rank.rewardList.Count);
    }

    /// <summary>
    /// The alliance's block carries a score of 60, and a further score of 77 follows it whether or
    /// not the block is there. The later one must win, and skipping it for a player without an
    /// alliance would shift the fields after it.
    /// </summary>
    [Fact]
    public void TheCrossServerRaceReadsTheAlliancesScoreOnceMoreWithOrWithoutAnAlliance()
    {
        var alone = Read<CrossScoreRushActivityInfo>(stream => Race(stream, withAlliance: false));
        Assert.Equal((false, 77L, 1), (alone.hasUnion, alone.unionScore, alone.unionRankList.Count));
        var member = Read<CrossScoreRushActivityInfo>(stream => Race(stream, withAlliance: true));
        Assert.Equal((true, "Ember", 77L, 4), (member.hasUnion, member.unionName, member.unionScore, member.unionRank));
    }

    /// <summary>
    /// Ruin 30 is held by alliance 5, ruin 20 by nobody (holder 0) and ruin 10 by alliance 9. A
    /// member of 5 sees 30, 20, 10. A player without an alliance has no ruin of his own, so the
    /// free 20 leads and 10 and 30 follow by id.
    /// </summary>
    [Theory]
    [InlineData(5, "30 20 10")]
    [InlineData(0, "20 10 30")]
    public void RuinsOfTheOwnAllianceComeFirstThenFreeOnesThenById(long alliance, string order)
    {
        ADataAtlasManager.ReplaceDataWithType<Remain>("""[{"id": "10", "name": "r10"}, {"id": "20", "name": "r20"}, {"id": "30", "name": "r30"}]""");
        // Only "atk" has a row. The total "other,1" is therefore left out of the values shown,
        // while "atk,0.15" becomes "15%".
        ADataAtlasManager.ReplaceDataWithType<Buff>("""[{"id": "atk", "buffName": "atk_name", "buffdatatype": 0}]""");
        ANetModulesDataAtlas.userInfo.unionId = alliance;
        var ruins = Read<CrossRuinsActivityInfo>(stream =>
        {
            stream.WriteInt32(3);
            Ruin(stream, "10", holder: 9, "atk,0.05");
            Ruin(stream, "30", holder: 5, "atk,0.1");
            Ruin(stream, "20", holder: 0, "nonsense");
            stream.WriteInt32(1);
            stream.WriteInt32(2);
            stream.WriteString16("atk,0.15");
            stream.WriteString16("other,1");
        });
        Assert.Equal(order, string.Join(" ", ruins.cityList.Select(city => city.cityId)));
        Assert.Equal(["15%"], ruins.curBuffValueList);
        // A buff text that can't be read leaves its ruin in the list, merely without buffs.
        Assert.Empty(ruins.cityList.Single(city => city.cityId == "20").BuffIdList);
    }

    /// <summary>
    /// Packs arrive in two groups and end up in one sorted list. Pack 0 is fixed but already
    /// bought, so it goes last. Of the two still on sale, fixed pack 2 goes before pack 1, which
    /// has choices.
    /// </summary>
    [Fact]
    public void GiftPacksThatCanBeBoughtComeFirstAndFixedPacksBeforeChoices()
    {
        var shop = Read<OperationsShopActvtInfo>(stream =>
        {
            stream.WriteInt32(0);
            stream.WriteInt32(1);
            Pack(stream, index: 0, bought: 1, choices: 0);
            stream.WriteInt32(1);
            stream.WriteInt32(2);
            Pack(stream, index: 1, bought: 0, choices: 2, chosen: [7, 99]);
            Pack(stream, index: 2, bought: 0, choices: 0);
        });
        Assert.Equal([2, 1, 0], shop.operationShopItems.Select(pack => pack.index));
        var choice = shop.operationShopItems[1];
        // The pack offers choices 7 and 8, so the stored selection 99 matches nothing and is
        // dropped. The goods then list the fixed food first and the chosen item after it.
        Assert.Equal([7], choice.hasSelectShopItemId);
        Assert.Equal(["item#food#3", "item#gold_7#1"], choice.goodsInfo);
    }

    /// <summary>
    /// A daily limit above zero decides alone: 2 of 2 bought today refuses the pack although 5 are
    /// allowed in total. With no daily limit the total counts, so 2 of 3 passes and 3 of 3 does
    /// not. Two zero limits mean the pack can't be bought, not that it is unlimited.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, true)]
    [InlineData(2, 2, 5, 0, false)]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(0, 0, 3, 2, true)]
    [InlineData(0, 0, 3, 3, false)]
    public void APackCanBeBoughtWithinItsDailyLimitOrElseItsLimitOfAllTime(int day, int dayBought, int all, int allBought, bool can) =>
        Assert.Equal(can, new OperationShopItem { dayLimit = day, dayBuyTime = dayBought, allLimit = all, allBuyTime = allBought }.HasBuyCount());

    /// <summary>
    /// The score is 250 and the levels need 100, 200, 200 and 300. Each bar runs from its own need
    /// to the next: (250 - 100) / 100 is held to 1, and (250 - 200) / 100 gives 0.5. The two levels
    /// at 200 leave a gap of zero, which must not be divided by, so that bar reads 1. The last
    /// level has no successor and its nextScore is 0.
    /// </summary>
    [Fact]
    public void AFeatLevelLeadsToTheNextAndItsBarNeverReadsNaN()
    {
        var pass = Read<OperationsFeatActvtInfo>(stream =>
        {
            stream.WriteInt64(0);
            stream.WriteInt64(0);
            stream.WriteString16("unlock");
            stream.WriteByte(1);
            stream.WriteByte(1);
            foreach (var figure in (int[])[10, 300, 250])
                stream.WriteInt32(figure);
            stream.WriteInt32(4);
            foreach (var (index, need) in ((int, int)[])[(0, 100), (1, 200), (2, 200), (3, 300)])
                Level(stream, index, need);
            stream.WriteInt32(2);
            Task(stream, index: 1, state: 0);
            Task(stream, index: 0, state: 1);
            stream.WriteInt64(-1);
            stream.WriteInt32(0);
        });
        Assert.Equal([200, 200, 300, 0], pass.rewardsList.Select(level => level.nextScore));
        Assert.Equal([1f, 1f, 0.5f], pass.rewardsList.Take(3).Select(level => level.Progress()));
        // The task in state 0 stays ahead of the one in state 1 although its index is higher, so
        // the list isn't ordered by index alone.
        Assert.Equal([1, 0], pass.tasksList.Select(task => task.index));
    }

    /// <summary>
    /// The rows stand on both sides of the range: 1 and 3 have a colour, while 0 and 4 give null
    /// and don't fall back to a neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void APacksColourIsOneOfThreeAndAnyOtherHasNone(int color, bool coloured) =>
        Assert.Equal(coloured, ViewOperationsShopMoreView.ColorOf(color) is not null);

    /// <summary>
    /// Each activity name has its own wait, so MechSummon passes while MechTrials is held back.
    /// </summary>
    [Fact]
    public void APanelAsksForItsActivityAgainAtMostOnceInFiveSecondsForEachActivity()
    {
        Assert.True(ActivityReloads.Allow("MechTrials"));
        Assert.False(ActivityReloads.Allow("MechTrials"));
        Assert.True(ActivityReloads.Allow("MechSummon"));
        Advance(4);
        Assert.False(ActivityReloads.Allow("MechTrials"));
        // This makes 5.5 s since the request that was allowed, but only 1.5 s since the last
        // refusal. The pass that follows shows that a refused request doesn't start the wait
        // again.
        Advance(1.5);
        Assert.True(ActivityReloads.Allow("MechTrials"));
    }

    private static void Rank(NetStream stream, int type, int place)
    {
        stream.WriteInt32(type);
        stream.WriteInt32(place);
        stream.WriteString16("");
        stream.WriteInt64(900);
        stream.WriteInt32(0);
        stream.WriteInt32(3);
        foreach (var (low, high) in ((int, int)[])[(1, 3), (4, 10), (11, 50)])
        {
            stream.WriteInt32(low);
            stream.WriteInt32(high);
            stream.WriteString16("band");
            stream.WriteString16("item#gold#1");
        }
    }

    /// <summary>
    /// The flag written before the alliance's block tells the reader whether the block follows, so
    /// the two must agree. The score of 77 stands outside the condition on purpose.
    /// </summary>
    private static void Race(NetStream stream, bool withAlliance)
    {
        stream.WriteString16("about");
        stream.WriteInt64(500);
        stream.WriteInt32(2);
        stream.WriteInt32(0);
        stream.WriteInt32(withAlliance ? 1 : 0);
        if (withAlliance)
        {
            stream.WriteString16("Ember");
            stream.WriteInt64(60);
            stream.WriteInt32(4);
        }

        stream.WriteInt64(77);
        stream.WriteInt32(1);
        stream.WriteString16("1,000");
        stream.WriteString16("item#gold#1");
        stream.WriteInt32(0);
    }

    /// <summary>
    /// A holder of 0 stands for a ruin that no alliance holds. The buff is written as an id and a
    /// fraction joined by a comma.
    /// </summary>
    private static void Ruin(NetStream stream, string id, long holder, string buff)
    {
        stream.WriteString16(id);
        stream.WriteInt32(1);
        stream.WriteString16(buff);
        stream.WriteInt64(holder);
        stream.WriteString16("holder");
        stream.WriteString16("1,2");
    }

    /// <summary>
    /// Builds a pack with one fixed item, 3 food, and as many choices as asked, with ids counting
    /// up from 7. The chosen ids come last under their own count, zero when none are given, and may
    /// name a choice that doesn't exist. One purchase uses up the pack.
    /// </summary>
    private static void Pack(NetStream stream, int index, int bought, int choices, int[]? chosen = null)
    {
        stream.WriteInt32(index);
        stream.WriteInt32(24);
        foreach (var text in (string[])["pack" + index, "product"])
            stream.WriteString16(text);
        stream.WriteInt32(0);
        stream.WriteInt32(0);
        stream.WriteString16("name");
        stream.WriteString16("icon");
        stream.WriteInt32(1);
        foreach (var text in (string[])["", "1.99", "${0}", ""])
            stream.WriteString16(text);
        stream.WriteInt32(1);
        stream.WriteInt32(0);
        stream.WriteInt32(1);
        stream.WriteString16("food");
        stream.WriteInt32(3);
        stream.WriteInt32(0);
        stream.WriteInt64(0);
        foreach (var figure in (int[])[0, 1, 0, bought, choices])
            stream.WriteInt32(figure);
        stream.WriteInt32(choices);
        for (var choice = 0; choice < choices; choice++)
        {
            stream.WriteInt32(7 + choice);
            stream.WriteString16($"item#gold_{7 + choice}#1");
            stream.WriteInt32(choice);
        }

        stream.WriteInt32(chosen?.Length ?? 0);
        foreach (var id in chosen ?? [])
            stream.WriteInt32(id);
    }

    private static void Level(NetStream stream, int index, int need)
    {
        stream.WriteInt32(index);
        stream.WriteString16("item#food#1");
        stream.WriteString16("item#gold#1");
        stream.WriteInt32(need);
        stream.WriteInt32(0);
        stream.WriteInt32(0);
    }

    private static void Task(NetStream stream, int index, int state)
    {
        stream.WriteString16("task");
        stream.WriteInt32(state);
        foreach (var figure in (int[])[5, 3, 100])
            stream.WriteInt32(figure);
        stream.WriteString16("0,Switch2City,()");
        stream.WriteInt32(index);
    }

    /// <summary>
    /// Two offers are read without a count before them and numbered 1 and 2 by position; the
    /// exchange cells follow under their own count.
    /// </summary>
    [Fact]
    public void TheScoreExchangeReadsItsOffersAndCellsAndACutOffPushLeavesTheOffersItHad()
    {
        var exchange = Read<OperationsExchangeActvtWithScoreInfo>(stream =>
        {
            ExchangeOffer(stream, "item#general_acc_1H#1", score: 120);
            ExchangeOffer(stream, "item#add_gold_100#2", score: 120);
            stream.WriteInt32(1);
            stream.WriteInt32(0);
            stream.WriteInt32(0);
        });
        Assert.Equal([(1, "general_acc_1H", 1), (2, "add_gold_100", 2)],
            exchange.DataSource.Select(offer => (offer.ExchangeType, offer.ItemId, offer.ItemCount)));
        Assert.Equal(ActivityCellType.ACExchange, Assert.Single(exchange.activityCellList).cellType);
        Assert.IsType<OperationsExchangeActvtWithScoreInfo>(ActivityDetailFactory.Create(ActivityInfo.OperationsExchangeActvtWithScore));

        Assert.ThrowsAny<Exception>(() => exchange.ReadFromNet(Stream(stream =>
        {
            // The first offer is whole and carries a score of 0, and the second ends after its
            // title. If the reader stored offers as it went, a 0 would replace one of the 120s
            // checked below.
            ExchangeOffer(stream, "item#general_acc_1H#1", score: 0);
            stream.WriteString16("cut off");
        })));
        Assert.Equal([120, 120], exchange.DataSource.Select(offer => offer.TotalScore));
        Assert.Single(exchange.activityCellList);
    }

    /// <summary>
    /// This method hides the imported Read for unqualified calls, so the inner call has to name
    /// ServerBytes.
    /// </summary>
    private static T Read<T>(Action<NetStream> write) where T : ActivityDetailInfo, new() => ServerBytes.Read<T>(write, color: "");

    /// <summary>
    /// The score becomes the offer's TotalScore. The body writes it again in each offer, so a test
    /// gives both offers the same figure.
    /// </summary>
    private static void ExchangeOffer(NetStream stream, string reward, int score)
    {
        stream.WriteString16("offer");
        stream.WriteString16(reward);
        foreach (var figure in (int[])[score, 50, 10])
            stream.WriteInt32(figure);
        stream.WriteString16("howTo");
    }
}
