/*
 * Feeds hand-built network messages to the friend, invitation and block list readers, and checks
 * two figures drawn from such data. Wire.Of writes its arguments in order, so each argument list
 * spells out the message layout, and a reader that takes one field too many or too few goes astray
 * in what follows. The readers store into static lists, and the friend test builds on the state
 * left by its earlier steps.
 */
using static Vorlund.Client.Tests.Wire;

namespace Vorlund.Client.Tests;

public sealed class SocialTests : GameTest
{
    /// <summary>
    /// A bare 0 would be an int, whereas the status and head kind are bytes.
    /// </summary>
    private const byte Zero = 0;

    [Fact]
    public void The_friend_lists_read_three_boxes_a_friend_and_an_answer_leaves_six_empty_slots()
    {
        // Each friend is a player followed by three boxes; an applicant is a player alone. Both
        // lists start with their count.
        object[] Player(long id) => [id, "name", 0, "3", 8, 1000];
        object[] Box(string id, int state) => [id, state];
        FriendBase.ReadFriends(Of(2, Player(1), Box("1", 0), Box("2", 2), Box("3", 2), Player(2), Box("1", 1), Box("2", 0), Box("3", 2),
            1, Player(3)));
        Assert.Equal([1L, 2L], FriendBase.friends.Select(friend => friend.gameFriend.tavID));
        Assert.Equal([1, 0, 2], FriendBase.friends[1].friendRewards.Select(box => box.state));
        Assert.Equal(3, Assert.Single(FriendBase.applicants).gameFriend.tavID);

        // A push cut off among its applicants leaves the friends as well as the applicants as they were.
        var cut = Of(1, Player(4), Box("1", 0), Box("2", 0), Box("3", 0), 1, Player(5)).GetBuffer();
        // Only the last byte is missing, so both lists have to be read whole before either is
        // replaced.
        Assert.Throws<EndOfStreamException>(() => FriendBase.ReadFriends(new NetStream(cut[..^1])));
        Assert.Equal([1L, 2L], FriendBase.friends.Select(friend => friend.gameFriend.tavID));
        Assert.Equal(3, Assert.Single(FriendBase.applicants).gameFriend.tavID);

        // A friend of a refused operation changes no list; an operation the client does not know reads nothing more.
        FriendBase.ReadFriendOperationResult(Of((byte)1, FriendBase.DEL));
        FriendBase.ReadFriendOperationResult(Of(Zero, FriendBase.INVALIDE));
        Assert.Equal(2, FriendBase.friends.Count);
        Assert.Equal(FriendBase.RewardSlots, FriendBase.historyRewards.Count);

        // The answer to a deletion carries no id: the friend removed is the one selected. "02"
        // matches nobody, so ids compare as text and not as numbers.
        ViewFriendsLogic.selectedCellID = "02";
        FriendBase.ReadFriendOperationResult(Of(Zero, FriendBase.DEL));
        Assert.Equal(2, FriendBase.friends.Count);
        ViewFriendsLogic.selectedCellID = "2";
        // The reward answer brings the friend's boxes anew, turning 1, 0, 2 into 1, 1, 2. It must
        // precede the deletion, which removes this friend.
        FriendBase.ReadFriendOperationResult(Of(Zero, FriendBase.REWARD, Player(2), Box("1", 1), Box("2", 1), Box("3", 2)));
        Assert.Equal([1, 1, 2], FriendBase.friends[1].friendRewards.Select(box => box.state));
        FriendBase.ReadFriendOperationResult(Of(Zero, FriendBase.DEL));
        Assert.Equal(1L, Assert.Single(FriendBase.friends).gameFriend.tavID);
    }

    [Fact]
    public void Invitation_records_sort_their_rewards_by_number_and_carry_no_ids_when_nobody_was_invited()
    {
        // The first record has three rewards and 0 invited, so "Other" follows at once as the next
        // record's name; that one has no rewards and two invited ids.
        using var stream = Of(2, "FaceBookAward", 3, "10", 0, "2", 1, "1", 2, 0, "Other", 0, 2, "a", "b");
        // This earlier entry must be gone afterwards: a reader that appended would leave three.
        NewFriendManager.newFriendInfos.Add(new NewFriendInfo());
        NewFriendManager.GetSocialDetailHandler(stream);

        Assert.Equal(0, stream.Remaining);
        Assert.Equal(2, NewFriendManager.newFriendInfos.Count);
        // Sorted as text, "10" would come before "2".
        Assert.Equal(["1", "2", "10"], NewFriendManager.DefaultNewFriendInfo!.rewards.Select(reward => reward.rewardID));
        Assert.True(NewFriendManager.FriendInvited("b"));
        Assert.False(NewFriendManager.FriendInvited("1"));
    }

    /// <summary>
    /// Two invited stand halfway between the first and second box, adding half of a seventh: 1/7 +
    /// 1/14.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f / 7)]
    [InlineData(2, 1f / 7 + 1f / 14)]
    [InlineData(29, 6f / 7)]
    public void The_invitation_bar_fills_a_seventh_for_each_box_reached(int invited, float fill)
    {
        var info = new NewFriendInfo { invitedFriendsCount = invited };
        info.rewards.AddRange(Enumerable.Range(1, 6).Select(id => new FriendReward { rewardID = id.ToString(CultureInfo.InvariantCulture) }));
        Assert.Equal(fill, ViewFriendsLogic.InvitationProgress(info), 0.0001f);
        Assert.Equal(0, ViewFriendsLogic.InvitationProgress(new NewFriendInfo { invitedFriendsCount = 5 }));
    }

    /// <summary>
    /// The uids count from 1, so the two nines belong to 2 and 3 and the first wins. When nobody
    /// got gold, or the list is empty, the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 9, 9, 2 }, 2L)]
    [InlineData(new[] { 0, 0 }, 0L)]
    [InlineData(new int[0], 0L)]
    public void The_best_grab_is_the_first_of_the_largest_shares(int[] gold, long best) =>
        Assert.Equal(best, ViewRedPacketRecordAdapter.BestGrab(gold.Select((share, index) => new SmallRedpacket { uid = index + 1, gotGold = share })));

    [Fact]
    public void A_blocked_player_of_an_unknown_head_kind_carries_no_head_and_one_without_alliance_no_name()
    {
        // Ann's head kind 2 is followed directly by her alliance id, and that 0 by no name. Bo's
        // kind 0 is followed by the head 4, and his alliance 9 by its name.
        AModuleMessageHandlers.ReadBlackList(Of(2, 7L, "Ann", (byte)2, 0L, 8L, "Bo", Zero, (byte)4, 9L, "Pact"));
        Assert.Equal([("Ann", 0L, ""), ("Bo", 9L, "Pact")],
            ANetModulesDataAtlas.blackList.Select(blocked => (blocked.name, blocked.unionId, blocked.unionName)));
        Assert.Equal(4, ANetModulesDataAtlas.blackList[1].iconId);
    }
}
