/*
 * Answers a friend request or ends a friendship by sending an operation number and then the
 * player's 64-bit id; no list changes here, as ReadFriendOperationResult acts on the server's
 * answer.
 */
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Chat;

// Answers to a friend request, and the end of a friendship.
public static partial class FriendBase
{
    public const int AGREE = 3, REFUSE = 4, DELETE = 5;

    public static void RequestAgree(long id) => SendFriendOperation(AGREE, id);

    public static void RequestRefuse(long id) => SendFriendOperation(REFUSE, id);

    public static void RequestDelete(long id) => SendFriendOperation(DELETE, id);

    private static void SendFriendOperation(int operation, long id) =>
        ANetManager.SocketGameSend(INSTRUCTION_FRIENDS, stream =>
        {
            stream.WriteInt32(operation);
            stream.WriteInt64(id);
        });
}
