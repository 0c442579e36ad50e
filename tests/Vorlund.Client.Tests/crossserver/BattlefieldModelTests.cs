/*
 * Checks how BFCrossServerController turns the server's records into the team list, the own team,
 * its history and the ranks, and how the team views limit what is typed. Wire.Of writes the values
 * in the order in which the controller's Read methods take them, and the tests then look at the
 * controller's properties. Those are held by one shared instance, so within a test each record
 * builds on the ones before it, and the order of the reads matters.
 */
using Vorlund.Client.CrossServer;

namespace Vorlund.Client.Tests;

public class BattlefieldModelTests : GameTest
{
    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>A team record after its id: names, flags, notice, condition, power, members, capacity, type and the leader.</summary>
    private static object[] Team(long id, string name, int type, int members, int capacity, long power, string recruits = "") =>
        [id, name, "T" + id, "lanse", "UN", "", recruits, power, members, capacity, type, Member(id * 10, "Lead" + id)];

    /// <summary>
    /// The suffix and the casts fix the type of each boxed value, and with it the width at which it
    /// can be written; a bare 0 would be an int.
    /// </summary>
    private static object[] Member(long id, string name) => [id, name, "Saltwind", "head3", 1000L, (byte)0, (byte)2];

    /// <summary>
    /// The text is "level;power". A part that is missing, is no number or does not fit an int, as
    /// 99999999999, reads as 0 without spoiling the other.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("20;150", 20, 150)]
    [InlineData("20", 20, 0)]
    [InlineData("x;99999999999", 0, 0)]
    public void TheRecruitConditionReadsAsLevelAndPower(string recruits, int level, int power)
    {
        var team = new GroupInfo { groupRecruits = recruits };
        Assert.Equal((level, power), (team.needBaseLv, team.needFightPower));
    }

    /// <summary>
    /// Half full still shows image 3, 51 of 100 shows image 2 and 81 shows image 1. A capacity of 0
    /// gives image 1 too, rather than a failed division.
    /// </summary>
    [Theory]
    [InlineData(50, 100, "fwqzhuangtai3")]
    [InlineData(51, 100, "fwqzhuangtai2")]
    [InlineData(81, 100, "fwqzhuangtai1")]
    [InlineData(0, 0, "fwqzhuangtai1")]
    public void ABattlefieldShowsHowFullItIs(int now, int capacity, string light) =>
        Assert.Equal(light, new BattleFieldInfo { currMemCount = now, maxMemCount = capacity }.StateImg);

    [Fact]
    public void OpenTeamsComeInTheTiersOrderThenWithRoomThenLargerThenStronger()
    {
        // Without a base the player is of the lower tier.
        var order = new List<long>();
        // The order is taken inside the callback, which proves that the list is already sorted
        // when the views are told of it.
        Controller.SetOperateCallback(GroupOperate.GROUP_UI_GROUP_LIST, () => order = Controller.canApplingGroups!.ConvertAll(team => team.groupId));
        // Type 0 is the player's tier, so team 3 comes last for all its power. Within the tier, 5
        // leads with 12 members, 4 beats 2 by power 500 to 100 at 10 members each, and the full
        // team 1 closes.
        Controller.ReadGroupInfos(Wire.Of(5,
            Team(1, "Full", 0, 30, 30, 900), Team(2, "Small", 0, 10, 30, 100), Team(3, "Other", 1, 5, 30, 999),
            Team(4, "Strong", 0, 10, 30, 500), Team(5, "Large", 0, 12, 30, 1)));
        Assert.Equal([5, 4, 2, 1, 3], order);
        Assert.Equal("Lead4", Controller.canApplingGroups![1].groupLeader!.memberName);

        // A broken list leaves the last one as it was.
        Assert.Throws<EndOfStreamException>(() => Controller.ReadGroupInfos(Wire.Of(2, Team(6, "Cut", 0, 1, 30, 1))));
        Assert.Equal(5, Controller.canApplingGroups!.Count);
    }

    [Fact]
    public void TheOwnTeamIsReadInPlaceAndDecidesTheScreenAndTheOtherTeams()
    {
        var changes = 0;
        // The count ends at 4, the number of own-team records read below; the list of teams read
        // first does not add to it.
        Controller.SetOperateCallback(GroupOperate.NOMATTER, () => changes++);
        Controller.ReadGroupInfos(Wire.Of(2, Team(7, "Mine", 0, 3, 30, 10), Team(8, "Theirs", 0, 3, 30, 10)));
        Controller.bFApplyState = BFApplyState.APPLLIED;
        Assert.Equal(BFCrossServerController.ChooseTeamTemplate, Controller.TemplateName);
        // Without an own team there is nothing to leave out, so the very same list is handed on.
        Assert.Same(Controller.canApplingGroups, Controller.otherGroups);

        // The leading 1 says that there is a team. Its id follows separately, which is why the
        // record is sliced from its second value, and the last 1 says that the player is in the
        // field.
        Controller.ReadMyGroup(Wire.Of(1, 7L, Team(7, "Mine", 0, 3, 30, 10)[1..], 1));
        var mine = Controller.myGroup!;
        Assert.Equal((7L, true, BFCrossServerController.TeamMainTemplate), (mine.groupId, Controller.IamField, Controller.TemplateName));
        Assert.Equal([8L], Controller.otherGroups!.ConvertAll(team => team.groupId));

        // A record of the same team updates it in place.
        Controller.ReadMyGroup(Wire.Of(1, 7L, Team(7, "Renamed", 0, 4, 30, 10)[1..], 1));
        Assert.Same(mine, Controller.myGroup);
        Assert.Equal((7L, "Renamed", true), (mine.groupId, mine.groupName, Controller.IamField));

        // A record of another team replaces the held one, whose members and chat lines were not the new team's.
        mine.groupMembers = [new GroupMemberInfo { memberId = 70, memberName = "Gone" }];
        AChatManager.TeamChatInfo.chatMsgs.Add(new ChatInfo.Chat());
        Controller.ReadMyGroup(Wire.Of(1, 9L, Team(9, "Other", 0, 4, 30, 10)[1..], 0));
        var other = Controller.myGroup!;
        Assert.NotSame(mine, other);
        Assert.Equal((9L, "Other", false, null), (other.groupId, other.groupName, Controller.IamField, other.groupMembers));
        Assert.Empty(AChatManager.TeamChatInfo.chatMsgs);
        // Team 7 is back among the others now that the player belongs to team 9, which the list
        // does not hold.
        Assert.Equal([7L, 8L], Controller.otherGroups!.ConvertAll(team => team.groupId));

        // A leading 0 means no team, and the figure after it goes into createGroupCosume instead
        // of a team's fields.
        Controller.ReadMyGroup(Wire.Of(0, 500));
        Assert.Equal((null, 500, 4), (Controller.myGroup, Controller.createGroupCosume, changes));
        Controller.bFApplyState = BFApplyState.OVER;
        Assert.Equal(BFCrossServerController.OverTemplate, Controller.TemplateName);
    }

    /// <summary>A record of the own team cut off before its last field leaves the team and whether it is in the field alone.</summary>
    [Fact]
    public void AnOwnTeamRecordThatBreaksOffLeavesTheTeamAsItWas()
    {
        Controller.ReadMyGroup(Wire.Of(1, 7L, Team(7, "Mine", 0, 3, 30, 10)[1..], 1));
        var mine = Controller.myGroup!;

        // Type, member count, power and name all differ from those held and arrive whole, so a
        // reader that stored them as it went would be caught by the comparison below.
        Assert.Throws<EndOfStreamException>(() => Controller.ReadMyGroup(Wire.Of(1, 7L, Team(7, "Renamed", 1, 4, 30, 99)[1..])));
        Assert.Same(mine, Controller.myGroup);
        Assert.Equal(("Mine", 0, 3, 10L, "Lead7", true),
            (mine.groupName, mine.groupType, mine.groupMemberCount, mine.groupFightPower, mine.groupLeader!.memberName, Controller.IamField));

        // A whole record takes the new leader into the record held, which the team's views go on reading.
        var leader = mine.groupLeader;
        var handedOver = Team(7, "Renamed", 1, 4, 30, 99);
        handedOver[^1] = Member(71, "Lead71");
        Controller.ReadMyGroup(Wire.Of(1, 7L, handedOver[1..], 0));
        // The leader's object is kept and refilled, and it still points back to its team.
        Assert.Same(leader, mine.groupLeader);
        Assert.Equal(("Renamed", 71L, "Lead71", mine, false),
            (mine.groupName, leader.memberId, leader.memberName, leader.group, Controller.IamField));
    }

    [Fact]
    public void HistoryKeepsWholeSecondsAndAPageOfModeOneReplacesIt()
    {
        // The history is kept on the own team, so a team has to be read before any record of it.
        Controller.ReadMyGroup(Wire.Of(1, 3L, Team(3, "Mine", 0, 1, 30, 10)[1..], 0));
        object[] Entry(string name, long milliseconds) => ["Saltwind", name, GroupRecordInfo.Joined, milliseconds];
        // The first number is the mode and the second the count of entries. Mode 1 starts the list
        // over and mode 0 adds to its end. The time comes in milliseconds and is cut down, not
        // rounded: 2999 gives 2.
        Controller.ReadGroupRecords(Wire.Of(1, 1, Entry("Ann", 2999)));
        Controller.ReadGroupRecords(Wire.Of(0, 1, Entry("Bo", 5000)));
        var history = Controller.myGroup!.groupRecords!;
        Assert.Equal([("Ann", 2L), ("Bo", 5L)], history.ConvertAll(entry => (entry.playerName, entry.recordTimeInt)));
        // The latest record is the first of the list, so adding Bo behind it does not change it.
        Assert.Equal("Ann", Controller.myGroup.latestRecord!.playerName);
        Controller.ReadGroupRecords(Wire.Of(1, 1, Entry("Cy", 1000)));
        // The list fetched earlier shows the new page, so it is emptied and refilled in place.
        Assert.Equal(["Cy"], history.ConvertAll(entry => entry.playerName));
    }

    [Fact]
    public void RanksAreKeptByKindAndTheOwnRowBeyondTheRankedPlacesIsUnranked()
    {
        object[] Row(int rank, string name) => [rank, "Frostmarch", name, (byte)0, (byte)1, rank * 10L, 3];
        // The own row comes first, then the count and the ranked rows, the count and the awards,
        // and last the seconds to the next refresh. Rank 101 reads as unranked.
        Controller.ReadRankerList(Wire.Of(Row(101, "Me"), 2, Row(1, "Ann"), Row(101, "Me"), 1, new object[] { 1, 3, "0#add_gold_100#2" }, 60L));
        var ranks = Controller.GetRanks(BFCrossServerController.matchType)!;
        Assert.Equal(("1", "noRanking".ToI18NString()), (ranks[0].playerRankStr, ranks[1].playerRankStr));
        // The kinds are 0 and 1, and a push for one must not fill the other.
        Assert.Null(Controller.GetRanks(1 - BFCrossServerController.matchType));
        var award = Controller.GetRankAwards(BFCrossServerController.matchType)![0];
        // The own rank of 101 lies outside places 1 to 3.
        Assert.Equal(("1~3", false), (award.rankSection, award.includeMe));
        Assert.Equal(60, Controller.rankRefreshTimer!.last);

        BFCrossServerController.ClearSession();
        Assert.Equal((null, null, CrossServerState.None), (Controller.GetRanks(0), Controller.myRankInfo, Controller.crossServerState));
    }

    /// <summary>
    /// Type 0 spans levels 14 to 24 and type 1 levels 25 to 30. What is typed is moved to the
    /// nearer end, and text that is no number gives the lowest level.
    /// </summary>
    [Theory]
    [InlineData(0, "9", 14)]
    [InlineData(0, "40", 24)]
    [InlineData(0, "x", 14)]
    [InlineData(1, "9", 25)]
    [InlineData(1, "40", 30)]
    public void TheConditionsLevelStaysWithinTheTeamsTier(int type, string typed, int level) =>
        Assert.Equal(level, GroupEditRecuritView.ClampLevel(new GroupInfo { groupType = type }, typed));

    [Fact]
    public void ANoticeWeighsWideCharactersTwice()
    {
        var wide = new string('\u661f', 70);
        // Seventy wide characters weigh 140 and leave no room, so the typed letter is refused with
        // '\0'. With 69 the weight is 138, and the letter brings it to 139, which still fits.
        Assert.Equal('\0', GroupEditDeclarationView.FilterNotice(wide, wide.Length, 'a'));
        Assert.Equal('a', GroupEditDeclarationView.FilterNotice(wide[..69], 69, 'a'));
    }
}
