/*
 * Sends the operations on outside sign-ins over the friends instruction, and applies the server's
 * answers to that instruction. A request writes its operation number first; an answer brings a
 * result byte and then that number, and ReadFriendOperationResult branches on the two together.
 * Answers to a refusal or a deletion are applied to ViewFriendsLogic.selectedCellID, as no id is
 * read from them, so the outcome depends on what is selected when the answer arrives.
 */
namespace Vorlund.Client.Chat;

// The friends instruction's operations on outside sign-ins, and the reading of every answer to it.
public partial class FriendBase
{
    public const int BIND = 0;
    public const int RETREIVE = 7;
    public const int BOUND_ACCOUNT = 8;
    public const int UNBIND = 9;

    public static void RequestSwitchAccount(
        int serverInstanceId, string appName, string appUserName, string appUserID, string username, string password, int param) =>
        SendAccountOperation(RETREIVE, serverInstanceId, [appName, appUserName, appUserID, username, password], param);

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_FRIENDS)]
    public static void ReadFriendOperationResult(NetStream stream)
    {
        // Tuple elements are evaluated left to right, which keeps the reads in wire order: result
        // byte first, then operation. A result of 0 means done.
        var (result, operation) = (stream.ReadByte(), stream.ReadInt32());
        switch (operation, IsDone: result == 0)
        {
            case (AGREE, true):
                Agreed(stream.Read<Friend>());
                break;
            case (REFUSE, true):
                ViewFriendsLogic.Instance.Live()?.MarkRemoved(ViewFriendsLogic.selectedCellID);
                break;
            case (DEL, true):
                Deleted(ViewFriendsLogic.selectedCellID);
                break;
            case (REWARD, true):
                Collected(stream.Read<Friend>());
                break;
            case (BIND or UNBIND, true):
                ANotifications.OnBindResultReceived((byte)(operation == BIND ? 0 : 1));
                break;
            // The guard itself takes an int from the stream. Non-zero means that an old account
            // follows; zero matches no later case, so nothing more is read. The boxes are reset
            // inside this case because the check after the switch skips a non-zero result.
            case (BIND, false) when stream.ReadInt32() != 0:
                ViewSwitchFBLogic.oldAccount = stream.Read<ViewSwitchFBLogic.OldAccount>();
                ACustomExpression.ShowView(ViewSwitchFBLogic.DialogName);
                ANotifications.OnBindResultReceived(result);
                ResetHistoryRewards();
                break;
            case (RETREIVE, true):
                ReadRetrievedAccount(stream);
                break;
            case (RETREIVE, false):
                WaitingSpinner.Hide();
                break;
            // Matches either result, but the two strings are read only on success; a failure
            // reports two empty ones.
            case (BOUND_ACCOUNT, var isKnown):
                ANotifications.OnBindedAccountReceived(isKnown ? stream.ReadString16() : "", isKnown ? stream.ReadString16() : "");
                break;
        }
        if (result == 0)
            ResetHistoryRewards();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_FRIENDS)]
    public static void ReadFriendOperationResultEvent() => ANotifications.OnFriendOperationsUpdated();

    /// <summary>
    /// Texts go out in array order with no count before them, so each caller must pass exactly what
    /// its operation expects: RETREIVE sends five and then a number, BOUND_ACCOUNT three and no
    /// number.
    /// </summary>
    internal static void SendAccountOperation(int operation, int serverInstanceId, string[] texts, int? last = null) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_FRIENDS, stream =>
        {
            stream.WriteInt32(operation);
            stream.WriteInt32(serverInstanceId);
            foreach (var text in texts)
                stream.WriteString16(text);
            if (last is { } number)
                stream.WriteInt32(number);
        });

    /// <summary>The new friend counts at once; the applicant stays until the server's next lists.</summary>
    private static void Agreed(Friend friend)
    {
        friends.Add(friend);
        ViewFriendsLogic.Instance.Live()?.MarkAdded(friend.gameFriend.Id);
    }

    private static void Deleted(string id)
    {
        if (!FriendUtils.ContainsID(friends, id, out var index))
            return;
        friends.RemoveAt(index);
        ViewFriendsLogic.Instance.Live()?.MarkRemoved(id);
    }

    /// <summary>The friend comes back with the boxes as they now stand.</summary>
    private static void Collected(Friend friend)
    {
        var id = ViewFriendsLogic.selectedCellID;
        if (FriendUtils.ContainsID(friends, id, out var index))
            friends[index] = friend;
        ViewFriendsLogic.Instance.Live()?.RefreshByCellID(id);
    }

    private static void ReadRetrievedAccount(NetStream stream)
    {
        WaitingSpinner.Hide();
        // Non-zero ends as a completed bind does, with result 0, and closes the dialog; zero is
        // followed by the two strings of the credentials, adopted before the return to login is
        // posted.
        if (stream.ReadInt32() != 0)
        {
            ANotifications.OnBindResultReceived(0);
            AUIManager.CloseDialog(ViewSwitchFBLogic.DialogName);
            return;
        }

        AccountSwitch.Adopt(new Credentials(stream.ReadString16(), stream.ReadString16()));
        MainThread.Post(Global.instance.GoBackLogin);
    }
}
