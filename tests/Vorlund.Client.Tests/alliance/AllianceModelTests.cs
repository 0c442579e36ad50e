/*
 * Feeds the alliance's pushes and replies to their static readers and checks the shared state they
 * leave in UserUnion, the union lists and the timers. Wire.Of turns a row of values into a stream,
 * and the builders at the end of the class lay out the longer records in the reader's field order.
 * Many tests send a good record first and a cut-off one after it, because a reader must take in
 * the whole message before it stores any of it.
 */
using static Vorlund.Client.Alliances.UnionInfo;
using static Vorlund.Client.Tests.Wire;

namespace Vorlund.Client.Tests;

public sealed class AllianceModelTests : GameTest
{
    /// <summary>
    /// The id that the client takes for its own player, as ContainsMe shows in the rally test.
    /// </summary>
    private const long Me = 1;
    /// <summary>
    /// Typed as a byte because a bare 0 in an object array would be boxed as an int.
    /// </summary>
    private const byte Zero = 0;

    [Fact]
    public void Members_are_replaced_removed_and_ordered_by_rank_then_score_then_power()
    {
        // Sent in reverse of the expected order. Member 5 has the highest score but the lowest
        // standing, so rank decides first. Members 3 and 4 tie on rank and score, so power
        // decides, and 1L << 40 lies beyond the range of an int, where its low 32 bits alone would
        // read as 0.
        UserUnion.ReadMemberFromNet(
            Of(3, 4, Member(5, rank: 5, score: 900), Member(4, 4, 1), Member(3, 4, 1, fight: 1L << 40), Member(Me, 1, 0)));
        Assert.Equal([Me, 3, 4, 5], UserUnion.memberList.Select(member => member.tavId));
        // The helper sends "1|a|b": just the first bar separates, so the name keeps its own.
        Assert.Equal("a|b", UserUnion.memberList[0].officialName);

        // The leading number selects the action. 2 replaces member 5, whose new rank 2 lifts it
        // above the two of rank 4, and 1 removes the member sent, after which this player no
        // longer leads.
        UserUnion.ReadMemberFromNet(Of(2, 1, Member(5, rank: 2, score: 0)));
        UserUnion.ReadMemberFromNet(Of(1, 1, Member(Me, rank: 1, score: 0)));
        Assert.Equal([5, 3, 4], UserUnion.memberList.Select(member => member.tavId));
        Assert.False(UserUnion.IamLeader());
    }

    [Fact]
    public void Donation_options_replace_those_of_the_sciences_sent_and_a_push_cut_off_leaves_every_science_as_it_was()
    {
        UserUnion.ReadScienceDonationInfo(Of(2, "tech_a", 2, 11, 12, "tech_b", 1, 21));
        // This push names tech_b alone: its 21 gives way to 22 and 0, while tech_a, which is not
        // mentioned, keeps its options.
        UserUnion.ReadScienceDonationInfo(Of(1, "tech_b", 2, 22, 0));
        Assert.Equal(["tech_a 11,12", "tech_b 22,0"], DonationOptions());

        // Cut off in the second science's options.
        Assert.Throws<EndOfStreamException>(() => UserUnion.ReadScienceDonationInfo(Of(2, "tech_a", 1, 13, "tech_b", 3, 23)));
        // The new tech_a with option 13 was complete before the failure in tech_b, so the old
        // 11,12 shows that no science is stored until the entire push has been read.
        Assert.Equal(["tech_a 11,12", "tech_b 22,0"], DonationOptions());

        static IEnumerable<string> DonationOptions() =>
            UserUnion.scienceDonationDict.OrderBy(science => science.Key).Select(science => $"{science.Key} {string.Join(',', science.Value)}");
    }

    [Fact]
    public void Battle_counts_are_replaced_whole_and_a_push_cut_off_leaves_them_as_they_were()
    {
        Net.AModuleMessageHandlers.ReadUnionFightNumHandler(Of(3, 2, 70L, 1, 5, 0, (byte)1));
        AssertBattles();

        // Cut off before the fortress's flag.
        Assert.Throws<EndOfStreamException>(() => Net.AModuleMessageHandlers.ReadUnionFightNumHandler(Of(2, 2, 80L, 1, 6)));
        // Each figure of the second push differs from the first, so any of them stored before the
        // missing flag would show up here.
        AssertBattles();

        static void AssertBattles()
        {
            Assert.Equal((3, true), (UnionBattleNum, UnionFortressBeAttacked));
            Assert.Equal([70L], unionNormalBattles);
            Assert.Equal([5], unionJiJieBattles);
        }
    }

    /// <summary>
    /// Zeros are passed over when the numbers are picked: the quoted '0' does not become the level,
    /// and in "0 7 ..." the level is 7. A number too large for an int is held at int.MaxValue, and
    /// a rule without numbers sets no limits.
    /// </summary>
    [Theory]
    [InlineData("getBuilding('uid','0','CityCenter')>=10&&getFight('uid')>=5000", 10, 5000)]
    [InlineData("GuideSendEnemyReport()", 0, 0)]
    [InlineData("0 7 99999999999999999999", 7, int.MaxValue)]
    public void A_join_rule_is_only_searched_for_its_numbers(string rule, int level, int fight)
    {
        var union = Of(Summary(7, "ABC", rule)).Read<UnionBriefInfo>();
        Assert.Equal((level, fight), (union.recruitLimitLevel, union.recruitLimitFight));
        // The second rule names a function that would send a report. No message in the chat list
        // shows that rule text is read and not run.
        Assert.Empty(Chat.AChatManager.ReportInfo.chatMsgs);
    }

    [Fact]
    public void Recommendations_are_folded_in_by_short_name_and_a_refusal_changes_nothing()
    {
        var raised = 0;
        OnUnionListDataUpdate += () => raised++;
        // Set before the replies, so that the alliance with id 2 is recognised as the player's own
        // and left out.
        ANetModulesDataAtlas.userInfo.unionId = 2;
        Reply(Zero, Zero, 2, Summary(1, "A"), Summary(2, "OWN"));
        Reply(Zero, Zero, 2, Summary(3, "B"), Summary(4, "A"));
        Reply((byte)1);
        // The second "A" has id 4 and takes the place of id 1, while "B" is new and follows it.
        // The refusal neither clears the list nor raises the event, hence two raises for three
        // replies.
        Assert.Equal([4, 3], recommendUnionList.Select(union => union.unionId));
        Assert.Equal(2, raised);
    }

    [Fact]
    public void Records_are_filed_newest_first_and_an_empty_push_keeps_the_news()
    {
        static object[] Record(byte type, string arguments = "") => [type, Zero, "text", arguments, 60L];
        // Types are sent in rising order, so purchases of types 1 and 4 coming out as 4, 1 shows
        // the reversal. The battle report is picked from the colon-separated arguments by
        // position: Ann is the fourth and BBB the sixth.
        ReadUnionRecords(Of(6, Record(1), Record(2), Record(3, "1:false:AAA:Ann:x:BBB:Bob"), Record(4), Record(5), Record(9)));
        Assert.Equal([4, 1], UserUnion.memberBuyRecordList.Select(record => (int)record.recordType));
        Assert.True(battleReportList is [{ result: true, attackUserName: "Ann", defenseUnionAbb: "BBB", battleTime: 60 }]);

        // A push with no records empties the purchases, but the news entry from the push before
        // stays.
        ReadUnionRecords(Of(0));
        Assert.Empty(UserUnion.unionBuyRecordList);
        Assert.Single(unionNewsList);
    }

    [Fact]
    public void A_rally_counts_its_slots_and_a_battle_without_a_leader_ends_the_list()
    {
        static object[] Player(long id) => [id, 1, 9L, "name", 1, 0, Zero, Zero, "", "", "", 0L, ""];
        // The slots begin with their number and are written into the record where the nested array
        // stands. A lone 0 is an empty slot, while an arrived one starts with 1.
        static object[] Rally(params object[] slots) => [(byte)1, (byte)1, 1000, 0, Zero, Player(8), slots, 0];
        object[] arrived = [1, 1, 77L, "", (byte)1, Player(Me), 0, "MAP_MASS", 0L, 60L, 0L];
        // The handler fails the test if it runs, as the second battle below has no player in its
        // slot and the list must not be announced as complete.
        OnUserUnionBattleInfoUpdate += () => Assert.Fail("The list is incomplete.");

        ReadUnionBattleInfoHander(Of(Zero, 2, Rally(2, arrived, 0), Rally(1, 0)));

        var rally = Assert.Single(battleInfoList);
        Assert.Equal(
            ("1", 1, true, 1000), (rally.GetBattleID(), rally.GetAttackerCount(), rally.ContainsMe(), rally.GetRemainingSpace()));
        // A single rally starts two countdowns, so the later count of 2 means that the cut-off
        // reply added none.
        Assert.Equal(["AllianceJiJie", "AllianceJiJie2"], GameTimerManager.AddList.Select(timer => timer.timerType));

        // A reply cut off in its second battle lists no battle of its own and starts no countdown.
        var whole = Of(Zero, 2, Rally(1, arrived), Rally(1, arrived)).GetBuffer();
        Assert.Throws<EndOfStreamException>(() => ReadUnionBattleInfoHander(new NetStream(whole[..^2])));
        // Compares the object itself, because a list rebuilt from the same data would hold an
        // equal but different battle.
        Assert.Same(rally, Assert.Single(battleInfoList));
        Assert.Equal(2, GameTimerManager.AddList.Count);
    }

    /// <summary>
    /// Each of the alliance's records that a push or reply brings, once whole and then in another form cut off just before its
    /// end: the cut-off one leaves everything that the client shows of it as the whole one left it.
    /// </summary>
    [Theory]
    [InlineData("alliance")]
    [InlineData("lands")]
    [InlineData("gifts")]
    [InlineData("store")]
    [InlineData("profile")]
    public void A_record_cut_off_before_its_end_leaves_what_the_client_had(string record)
    {
        var (read, whole, other, shown) = CutOffCases[record];
        read(Of(whole));
        // Taken as text, since the readers change the same static objects in place and a kept
        // reference would change with them.
        var before = shown();

        var cut = Of(other).GetBuffer();
        Assert.Throws<EndOfStreamException>(() => read(new NetStream(cut[..^1])));
        Assert.Equal(before, shown());
        // Reading the other record whole must change what is shown. Without this, the check above
        // would also pass for a record whose differences are not visible in the text.
        read(Of(other));
        Assert.NotEqual(before, shown());
    }

    /// <summary>
    /// Each entry holds the reader, two complete records and a text of the state they fill. The
    /// keys must match the InlineData names, and the two records must differ in what the text
    /// prints.
    /// </summary>
    private static readonly Dictionary<string, (Action<NetStream> Read, object[] Whole, object[] Other, Func<string> Shown)> CutOffCases = new()
    {
        ["alliance"] = (ReadUserUnionInfo, Union("North", "Hold the line", 3, "Lord"), Union("South", "Fall back", 4, "Duke"),
            () => $"{UserUnion.unionName} {UserUnion.notice} {UserUnion.level} {UnionParams.unionCurrentLevel} {UserUnion.nationalFlag} " +
                $"{string.Join(',', UserUnion.applyInfoList.Select(applicant => applicant.name))} {string.Join(',', UserUnion.rankNameDic.Values)}"),
        ["lands"] = (ReadUnionBuildInfo, [1, "npccity2", 497242, "npccity2", 2, 2, (byte)1, (byte)0, 1],
            [2, "npccity6", 533212, "npccity3", 840300, "npccity3", 3, 1, (byte)0, (byte)1, 2],
            () => $"{string.Join(',', UserUnion.occupiedCitys)} {UserUnion.mainCityID} {UserUnion.NPCCityLevel} {UserUnion.UnionWarehouseLevel} " +
                $"{UserUnion.hasCanOperateBuild} {UserUnion.hasCanApportTax} {UserUnion.UnionLandsCount}"),
        ["gifts"] = (UnionGiftSet.UnionGiftUpdate, [5, 40, 1, 7L, 0], [6, 10, 2, 8L, 9L, 0],
            () => $"{UserUnion.unionGiftSet.level} {UserUnion.unionGiftSet.exp} {string.Join(',', UserUnion.unionGiftSet.upgradeRewardRoles)}"),
        ["store"] = (ReadUnionGoods, [1, "add_metal_10K", Zero, 6, Timer(100)], [1, "add_oil_2500", Zero, 2, Timer(200)],
            () => $"{string.Join(',', shopGoodsInfoList.Select(goods => $"{goods.id}:{goods.count}"))} {UserUnion.resetStoreTimer?.start}"),
        ["profile"] = (GetOtherPlayerDetail, Profile("Astrid", 15, "Lord"), Profile("Borodin", 16, "Duke"),
            () => $"{selectedUnionPlayerInfo.playerName} {selectedUnionPlayerInfo.playerLevel} {selectedUnionPlayerInfo.unionRank} " +
                $"{string.Join(',', selectedUnionPlayerInfo.equipIDList)} {string.Join(',', selectedUnionPlayerInfo.medalList)} {selectedUnionPlayerInfo.flag}"),
    };

    /// <summary>
    /// Flag, abbreviation and applicant are derived from the name, so a different name changes them
    /// too. The name needs at least three characters, or the slice throws.
    /// </summary>
    private static object[] Union(string name, string notice, int level, string title) =>
        [1463L, name, name[..3], 0, 0, name + "Flag", 100, "flag_1", notice, "", level, 0L, 0L, "", 50, 0, 9L,
            1, 5L, name + "Applicant", Zero, Zero, 9L, 1, 0, 1, 1, title];

    private static object[] Timer(long start) => ["UnionStoreRefreshTimer", start, 3600L, start];

    private static object[] Profile(string name, byte level, string rank) =>
        [Zero, name, Zero, (byte)3, level, (byte)10, 0L, 1463L, "North", rank, 1, name + "Helmet", 9L, 0, "50%", 1, 0, 1, name + "Medal", name + "Flag", 2];

    /// <summary>
    /// Passes the reply to the reader and then runs the overload without arguments, so the
    /// assertions see the state after both.
    /// </summary>
    private static void Reply(params object[] fields)
    {
        ReadUnionUI(Of(fields));
        ReadUnionUI();
    }

    /// <summary>
    /// Only the fields that decide order and rank are parameters; the rest are fillers whose types
    /// keep the following fields in position.
    /// </summary>
    private static object[] Member(long id, int rank, long score, long fight = 0) =>
        [id, 9L, "name", 1, 1, score, 0L, 0L, 0L, 0L, 0L, 0L, 0, 0, "1|a|b", rank, 0, fight, Zero, Zero, 0, 0, Zero, 0L];

    /// <summary>
    /// An empty rule, the default, sets no join limits.
    /// </summary>
    private static object[] Summary(long id, string tag, string rule = "") =>
        [id, 0, "name", tag, "", "", "leader", Zero, Zero, "", "", rule, 1, 20, 0L, 1, 0];
}
