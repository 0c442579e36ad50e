using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>
/// A friend or a player who asked to become one, and the holder of both lists. Every friend operation is one sub-code of the
/// friends instruction; the server's push of the lists is what both lists follow.
/// </summary>
public partial class FriendBase : INetRecord
{
    public const int GET_LIST = 1, APPLY = 2, AGREE = 3, REFUSE = 4, DEL = 5, REWARD = 6, INVALIDE = 10;
    public const int RewardSlots = 6;

    public static readonly List<Friend> friends = [];
    public static readonly List<Applicant> applicants = [];
    public static readonly List<FriendReward> historyRewards = [];

    public GameFriend gameFriend = new();

    public virtual void ReadFromNet(NetStream stream) => gameFriend.ReadFromNet(stream);

    public static void Clear()
    {
        friends.Clear();
        applicants.Clear();
        historyRewards.Clear();
    }

    public static void RequestFriendsAndApplicants() => SendFriendOperation(GET_LIST, _ => { });

    public static void RequestAdd(string appName, string appUserID) => SendFriendOperation(APPLY, stream =>
    {
        stream.WriteString16(appName);
        stream.WriteString16(appUserID);
    });

    public static void RequestAgree(long tavID) => SendFriendOperation(AGREE, stream => stream.WriteInt64(tavID));

    public static void RequestRefuse(long tavID) => SendFriendOperation(REFUSE, stream => stream.WriteInt64(tavID));

    public static void RequestDelete(long tavID) => SendFriendOperation(DEL, stream => stream.WriteInt64(tavID));

    public static void RequestCollectingReward(long tavID, int rewardIndex) => SendFriendOperation(REWARD, stream =>
    {
        stream.WriteInt64(tavID);
        stream.WriteInt32(rewardIndex);
    });

    public static void RequestBindedAccount(int serverInstanceId, string appName, string appUserName, string appUserID) =>
        SendAccountOperation(BOUND_ACCOUNT, serverInstanceId, [appName, appUserName, appUserID]);

    public static void RequestUnbind(int serverInstanceId, string appName, string appUserName, string appUserID) =>
        SendAccountOperation(UNBIND, serverInstanceId, [appName, appUserName, appUserID]);

    /// <summary>Whether any friend has a box in the state that this check calls collectable. Nothing asks it.</summary>
    public static bool HaveCollectableRewards() => friends.Exists(friend => friend.friendRewards.Exists(box => box.state == 1));

    /// <summary>Six empty slots, as every answer of the server leaves them.</summary>
    public static void ResetHistoryRewards()
    {
        historyRewards.Clear();
        historyRewards.AddRange(Enumerable.Range(0, RewardSlots).Select(_ => new FriendReward()));
    }

    /// <summary>Reads both lists before it takes either, so that a push cut off among the applicants leaves the friends too.</summary>
    [Net(MOUDLE, DESERIALIZE, MODULE_FRIENDS)]
    public static void ReadFriends(NetStream stream)
    {
        var (friendsNow, applicantsNow) = (stream.ReadAll(NetStreamExtensions.Read<Friend>), stream.ReadAll(NetStreamExtensions.Read<Applicant>));
        friends.Clear();
        friends.AddRange(friendsNow);
        applicants.Clear();
        applicants.AddRange(applicantsNow);
        ResetHistoryRewards();
    }

    [Net(MOUDLE, DOEVNET, MODULE_FRIENDS)]
    public static void ReadFriendsEvent() => ANotifications.OnFriendsUpdated();

    private static void SendFriendOperation(int operation, Action<NetStream> write) =>
        ANetManager.SocketGameSend(INSTRUCTION_FRIENDS, stream =>
        {
            stream.WriteInt32(operation);
            write(stream);
        });
}

/// <summary>A friend, with the three boxes that the friendship gives, in their order.</summary>
public sealed class Friend : FriendBase
{
    public const int Boxes = 3;

    public readonly List<FriendReward> friendRewards = [];

    /// <summary>Three boxes follow the player, with no count before them.</summary>
    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        friendRewards.Clear();
        for (var box = 0; box < Boxes; box++)
            friendRewards.Add(stream.Read<FriendReward>());
    }
}

/// <summary>A player who asked to become a friend.</summary>
public sealed class Applicant : FriendBase;

/// <summary>The player behind a friend or an applicant.</summary>
public sealed class GameFriend : INetRecord
{
    public long tavID;
    public string name = "";
    public int iconType;

    /// <summary>For a head of type 0, the number of the built-in head.</summary>
    public string iconID = "";
    public int cityLevel;
    public int fight;

    /// <summary>The id as the friends screens write it.</summary>
    public string Id => tavID.ToString(CultureInfo.InvariantCulture);

    public void ReadFromNet(NetStream stream)
    {
        tavID = stream.ReadInt64();
        name = stream.ReadString16();
        iconType = stream.ReadInt32();
        iconID = stream.ReadString16();
        cityLevel = stream.ReadInt32();
        fight = stream.ReadInt32();
    }
}

/// <summary>A reward box. Of a friend's box, 0 is ready to open, 1 opened, and any other value not yet earned.</summary>
public sealed class FriendReward : INetRecord
{
    public const int Ready = 0, Opened = 1;

    public string rewardID = "";
    public int state;

    public void ReadFromNet(NetStream stream)
    {
        rewardID = stream.ReadString16();
        state = stream.ReadInt32();
    }
}

/// <summary>Finds friends and applicants by the text of their ids.</summary>
public static class FriendUtils
{
    public static bool ContainsID(List<Friend> list, string candidateID, out int index) => Find(list, candidateID, out index);

    public static bool ContainsID(List<Applicant> list, string candidateID, out int index) => Find(list, candidateID, out index);

    public static Friend? GetFriendByID(List<Friend> friends, string candidateID) =>
        friends.Find(friend => friend.gameFriend.Id == candidateID);

    private static bool Find<T>(List<T> list, string candidateID, out int index) where T : FriendBase
    {
        index = list.FindIndex(entry => entry.gameFriend.Id == candidateID);
        return index >= 0;
    }
}
