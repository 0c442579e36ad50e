using System.Text.Json.Nodes;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>
/// The rewards for inviting friends from the social network: the server's records of them, and the friends from the network
/// who play too, which the client adds when it is asked for the records.
/// </summary>
public static class NewFriendManager
{
    public const string FRIEND_REWARD_TYPE_FB = "FaceBookAward";

    public static readonly List<NewFriendInfo> newFriendInfos = [];

    /// <summary>The first record, which is the only one that the screens show.</summary>
    public static NewFriendInfo? DefaultNewFriendInfo => newFriendInfos.Count > 0 ? newFriendInfos[0] : null;

    public static void GetFriendInfoNew() => ANetManager.SocketGameSend(INSTRUCTION_GET_FRIEND_INFO, _ => { });

    public static void NoticeServerInviteFriendNew(string id) => ANetManager.SocketGameSend(INSTRUCTION_INVITE_FRIEND, stream =>
    {
        stream.WriteString16(FRIEND_REWARD_TYPE_FB);
        stream.WriteString16(id);
    });

    public static void GetFriendRewardNew(string rewardId) => ANetManager.SocketGameSend(INSTRUCTION_GET_NEW_FRIEND_REWARD, stream =>
    {
        stream.WriteString16(FRIEND_REWARD_TYPE_FB);
        stream.WriteString16(rewardId);
    });

    public static bool FriendInvited(string id) => newFriendInfos.Exists(info => info.invitedFriendsId.Contains(id));

    /// <summary>Adds the friends from the network who play too to the first record, then shows them.</summary>
    public static void AddPlayingFriends(JsonArray? found)
    {
        foreach (var entry in found?.OfType<JsonObject>() ?? [])
        {
            DefaultNewFriendInfo?.AddFBFriend(new FBFriend
            {
                name = entry["name"]?.ToString() ?? "",
                id = entry["id"]?.ToString() ?? "",
                friendType = FBFriend.PlaysTheGame,
                pictureUrl = entry["picture"]?["data"]?["url"]?.ToString() ?? "",
            });
        }
        ViewFriendsLogic.Instance.Live()?.FillFacebookFriends();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_FRIEND_INFO)]
    private static void GetNewFriendInfoHandler(NetStream stream) => ADebug.Log("GetNewFriendInfoHandler");

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_FRIEND_INFO)]
    private static void GetNewFriendInfoDoEvent()
    {
        if (FacebookHelper.Instance.IsOpen)
            FacebookHelper.Instance.inappFriends(AddPlayingFriends);
        else
            ViewFriendsLogic.Instance.Live()?.FillFacebookFriends();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_INVITE_FRIEND)]
    private static void InviteFriendHandler(NetStream stream) => ADebug.Log("InviteFriendHandler");

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_INVITE_FRIEND)]
    private static void InviteFriendDoEvent() { }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_NEW_FRIEND_REWARD)]
    private static void GetNewFriendRewardHandler(NetStream stream) => ADebug.Log("GetNewFriendRewardHandler");

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_NEW_FRIEND_REWARD)]
    private static void GetNewFriendRewardDoEvent() { }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_SOCIA_DETAIL)]
    public static void GetSocialDetailHandler(NetStream stream)
    {
        ADebug.Log("GetSocialDetailHandler");
        stream.ReadRecords(newFriendInfos);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_GET_SOCIA_DETAIL)]
    private static void GetSocialDetailDoEvent() => ANotifications.OnFriendsUpdated();
}

/// <summary>One kind of invitation reward: its rewards in the order of their ids, and whom the player has invited.</summary>
public sealed class NewFriendInfo : INetRecord
{
    public string friendsType = "";
    public readonly List<FriendReward> rewards = [];
    public readonly List<string> invitedFriendsId = [];
    public int invitedFriendsCount;
    public readonly List<FBFriend> fbFriends = [];

    public void ClearFBFriends() => fbFriends.Clear();

    public void AddFBFriend(FBFriend friend) => fbFriends.Add(friend);

    /// <summary>A count of ids follows the count of invited friends only when there are any.</summary>
    public void ReadFromNet(NetStream stream)
    {
        rewards.Clear();
        invitedFriendsId.Clear();
        friendsType = stream.ReadString16();
        stream.ReadRecords(rewards);
        invitedFriendsCount = stream.ReadInt32();
        for (var index = 0; index < invitedFriendsCount; index++)
            invitedFriendsId.Add(stream.ReadString16());
        rewards.Sort((first, second) => RewardNumber(first).CompareTo(RewardNumber(second)));
    }

    private static long RewardNumber(FriendReward reward) =>
        long.TryParse(reward.rewardID, CultureInfo.InvariantCulture, out var number) ? number : long.MaxValue;
}

/// <summary>A friend on the social network.</summary>
public sealed class FBFriend
{
    public const int PlaysTheGame = 2;

    public string name = "";
    public string id = "";
    public int friendType;
    public string pictureUrl = "";
    public Sprite? texture;
}
