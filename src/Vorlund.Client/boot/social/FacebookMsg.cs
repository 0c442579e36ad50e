/*
 * Sends the game server the player's like and the binding or unbinding of outside accounts, and
 * decides whether the invitation is due. The like goes straight to the game socket, while bind and
 * unbind share FriendBase.SendAccountOperation and differ in the operation code and the texts.
 */
namespace Vorlund.Client.Boot;

/// <summary>The game server's requests about outside sign-ins.</summary>
public static class FacebookMsg
{
    private const int InvitationLevel = 5;

    public static void sendLikeRequest(bool isLiked) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_LIKE_FACEBOOK, stream => stream.WriteInt32(isLiked ? 1 : 0));

    public static void sendBindRequest(
        int serverInstanceId, string bindKey, string platName, string platId, string username, string password)
    {
        // A key that is already bound is answered here: listeners get the result 0 and no request
        // goes out.
        if (ExternalAccount.externalAccounts.ContainsKey(bindKey))
        {
            ADebug.Log("{0} sendBindRequest bindKey = {1}, already bind", nameof(FacebookHelper), bindKey);
            ANotifications.OnBindResultReceived(0);
            return;
        }

        ADebug.Log("sendBindRequest bindKey = {0}, platName = {1}, platId = {2}", bindKey, platName, platId);
        // The texts are told apart by position. An unbind sends the same first three.
        FriendBase.SendAccountOperation(FriendBase.BIND, serverInstanceId, [bindKey, platName, platId, username, password]);
    }

    public static void sendUnbindRequest(int serverInstanceId, string bindKey, string platName, string platId) =>
        FriendBase.SendAccountOperation(FriendBase.UNBIND, serverInstanceId, [bindKey, platName, platId]);

    /// <summary>Only notes that a new account was started for this sign-in.</summary>
    public static void RequestBind(string bindKey, string platName, string platId) =>
        ADebug.LogRoutineError("RequestBind bindKey = {0}, platName = {1}, platId = {2}", bindKey, platName, platId);

    /// <summary>Whether the player is due for the invitation. It opens unless a guide is in the way.</summary>
    public static bool checkShowInvitationUI()
    {
        // Level 5 already qualifies and level 4 does not.
        if (ANetModulesDataAtlas.userInfo.baseLevel < InvitationLevel || ExternalAccount.IsFaceBookBinded())
            return false;

        if (!BGuide.Instance.IsGuideRunning() && !BGuide.Instance.IsGuideTriggering() && BGuide.Instance.IsForceGuideOver())
            AGameTools.OpenFBInvDialog();
        // True means due, not opened: a guide that kept the dialog closed still gives true.
        return true;
    }
}
