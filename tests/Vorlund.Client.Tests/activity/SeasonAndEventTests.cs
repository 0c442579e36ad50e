/*
 * Checks the season's closing page, stage countdowns, tier texts and gift packages, along with a
 * few small rules for coordinates and price colours. The stream tests write a body by hand and
 * read it into a record. Their effects may lie outside that record: a stage starts a timer in
 * TimerManager, packages land in the shared activityInfo, and the closing page reaches its adapter
 * through a static field. The remaining tests call static functions with plain values.
 */
using Vorlund.Client.Activities;
using static Vorlund.Client.Tests.ServerBytes;

namespace Vorlund.Client.Tests;

/// <summary>The season's closing page and tiers, and the numbers that the city battle and the season's gift packs read.</summary>
public sealed class SeasonAndEventTests : GameTest
{
    /// <summary>
    /// The last line is stored as one more section without lines, so a page with no sections still
    /// counts 1 and a page with two counts 3.
    /// </summary>
    [Fact]
    public void TheClosingPageHoldsItsSectionsAndThenItsLastLine()
    {
        var empty = ReadPage(stream => stream.WriteInt32(0));
        Assert.Equal(1, empty.count);
        Assert.Equal(("bye", 0), (empty.msgList[0].desc, empty.msgList[0].count));

        var page = ReadPage(stream =>
        {
            stream.WriteInt32(2);
            stream.WriteInt32(3);
            for (var line = 0; line < 3; line++)
            {
                stream.WriteString16($"{line}");
                stream.WriteString16("item#add_gold_100#2");
                stream.WriteString16($"line {line}");
            }

            // A section's description comes after its lines on the wire, so the lines must be read
            // before the section's text is known.
            stream.WriteString16("first");
            stream.WriteInt32(0);
            stream.WriteString16("second");
        });
        Assert.Equal(3, page.count);
        Assert.Equal([("first", 3), ("second", 0), ("bye", 0)], page.msgList.Select(section => (section.desc, section.count)));

        // The adapter takes its page from this static field, so it is set before the adapter is
        // built and asked for counts.
        SeasonActivityInfo_EndAdapter.seasonInfoEndMsg = page;
        var adapter = new SeasonActivityInfo_EndAdapter();
        Assert.Equal((3, 3, 0, 0), (adapter.GetCount(), adapter.GetChildCount(0), adapter.GetChildCount(1), adapter.GetChildCount(2)));
        // A real section uses cell prefab 0, even one without lines. The closing line, at position
        // 2, uses prefab 1 and can't be expanded.
        Assert.Equal((0, 1, false), (adapter.GetMainCellPrefabIndex(1), adapter.GetMainCellPrefabIndex(2), adapter.IsCanExpandable(2)));
    }

    /// <summary>
    /// Both stages are in progress with the same 300 left and differ only in id and type, so the
    /// missing timer for 999 comes from that number and not from the state or the time.
    /// </summary>
    [Fact]
    public void TheSeasonsEndStartsNoCountdownWhileAStageInProgressDoes()
    {
        foreach (var (id, type) in new[] { (999, 999), (4, 4) })
        {
            new SeasonActivitySummaryInfo().ReadFromNet(Stream(stream =>
            {
                stream.WriteInt32(id);
                stream.WriteInt32(type);
                stream.WriteString16("name");
                stream.WriteInt32((int)SeasonActivityStateType.SeasonState_processing);
                stream.WriteInt64(300);
                stream.WriteString16("icon");
                stream.WriteInt32(0);
            }));
        }

        Assert.Null(TimerManager.GetTimerWithType(SeasonActivitySummaryInfo.TimerName(999)));
        Assert.NotNull(TimerManager.GetTimerWithType(SeasonActivitySummaryInfo.TimerName(4)));
    }

    /// <summary>
    /// Equal ends shrink to a single place, "places 3", and a band from 6 to 2 gives null instead
    /// of a text. The row with 0 and 0 uses the text that names no places.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Complete the target")]
    [InlineData(3, 3, "Complete the target in places 3")]
    [InlineData(2, 5, "Complete the target in places 2-5")]
    [InlineData(6, 2, null)]
    public void ATierNamesItsPlaceOrBandAndRefusesABandTheWrongWayRound(int min, int max, string? shown)
    {
        var text = ListViewForActivityPersonalRaceInfo.TierText(new Season_Reward_Cell { desc = min == 0 ? "season_tierAll" : "season_tierBand", min = min, max = max });
        Assert.Equal(shown, text);
    }

    /// <summary>
    /// Both halves must be whole numbers. A fraction, a letter, a missing half and a null text each
    /// give null, and no half-read position such as (12, 0) comes out.
    /// </summary>
    [Theory]
    [InlineData("600:600", 600f, 600f)]
    [InlineData("1.5:7", null, null)]
    [InlineData("12:x", null, null)]
    [InlineData("12", null, null)]
    [InlineData(null, null, null)]
    public void ACitysPlaceIsReadAsTwoWholeNumbersOrNotAtAll(string? coordinate, float? x, float? y)
    {
        var tile = ActivityCityBattle_CityInfoView.CoordinateOf(coordinate);
        Assert.Equal(x is null ? null : new Vector2(x.Value, y!.Value), tile);
    }

    /// <summary>
    /// Having exactly the price is enough: 300 gold for a price of 300 keeps the gold colour, and
    /// 299 turns it red.
    /// </summary>
    [Theory]
    [InlineData(300, 299, "bad")]
    [InlineData(300, 300, "gold")]
    [InlineData(300, 301, "gold")]
    public void AGoldPriceTurnsRedOnlyWhenThePlayerHasLessGold(float price, long gold, string tone) =>
        Assert.Equal(Theme.Color(tone), BackPackShopCellMapper.PriceColour(price, gold));

    /// <summary>
    /// Packages are sorted by tab into the gold and money lists, and both lists change only once
    /// the whole body has been read.
    /// </summary>
    [Fact]
    public void AGiftShopRecordThatBreaksOffLeavesTheSeasonsPackagesAsTheyWere()
    {
        byte[] Body(params (int Left, ShopTabType Tab, string Id)[] packages) => ServerBytes.Stream(stream =>
        {
            stream.WriteString16("");
            stream.WriteInt32(packages.Length);
            foreach (var (left, tab, id) in packages)
            {
                stream.WriteInt32(left);
                stream.WriteInt32((int)tab);
                stream.WriteString16(id);
                stream.WriteString16("");
                stream.WriteInt32(0);
                stream.WriteInt32(0);
                stream.WriteString16(id + " pack");
                stream.WriteString16("");
                stream.WriteInt32(5);
                foreach (var price in new[] { "", "9.99", "$", "" })
                    stream.WriteString16(price);
                foreach (var number in new[] { 0, 100, 0, 0 })
                    stream.WriteInt32(number);
            }
        }).GetBuffer();
        // This object is held across all three reads, so the checks below rely on the reader
        // filling it in place.
        var packages = ANetModulesDataAtlas.activityInfo.seasonPackage;

        new SeasonPackageActivityInfo().ReadFromNet(
            new NetStream(Body((3, ShopTabType.SEASON_GOLD_GIFT, "gold1"), (1, ShopTabType.SEASON_MONEY_GIFT, "money1"))));
        var cut = Body((2, ShopTabType.SEASON_GOLD_GIFT, "gold2"), (1, ShopTabType.SEASON_MONEY_GIFT, "money2"));
        // Dropping six bytes cuts into the closing numbers of the second package, after gold2 has
        // been read whole. A reader that stored packages one by one would already have put gold2
        // in place of gold1.
        Assert.Throws<EndOfStreamException>(() => new SeasonPackageActivityInfo().ReadFromNet(new NetStream(cut[..^6])));
        Assert.Equal(("gold1", 3), (Assert.Single(packages.goldGoods).goodsInfo.id, packages.goldGoods[0].state));
        Assert.Equal("money1", Assert.Single(packages.moneyGoods).goodsInfo.id);

        // The same bytes uncut now replace both lists. Assert.Single shows that the new packages
        // aren't added to the old ones.
        new SeasonPackageActivityInfo().ReadFromNet(new NetStream(cut));
        Assert.Equal(("gold2", "money2"), (Assert.Single(packages.goldGoods).goodsInfo.id, Assert.Single(packages.moneyGoods).goodsInfo.id));
    }

    /// <summary>
    /// The callback must write the section count as well as the sections; the closing line "bye" is
    /// always added after it.
    /// </summary>
    private static SeasonInfoEnd_Msg ReadPage(Action<NetStream> sections)
    {
        var page = new SeasonInfoEnd_Msg();
        page.ReadFromNet(Stream(stream =>
        {
            sections(stream);
            stream.WriteString16("bye");
        }));
        return page;
    }
}
