namespace Vorlund.Client.Expr;

// The friends dialog's buttons, which act on the friend or applicant that the tapped cell chose, while the dialog is open.
public static partial class ACustomExpression
{
    private static bool IsFriendsOpen => ViewFriendsLogic.Instance.Live() is not null;

    [Command]
    public static void AgreeFriend()
    {
        if (IsFriendsOpen)
            ViewFriendsLogic.AgreeFriend();
    }

    [Command]
    public static void RefuseFriend()
    {
        if (IsFriendsOpen)
            ViewFriendsLogic.RefuseFriend();
    }

    [Command]
    public static void DeleteFriend()
    {
        if (IsFriendsOpen)
            ViewFriendsLogic.RemoveByCellID();
    }

    [Command]
    public static void ShowFriendsInvite() => ViewFriendsLogic.Instance.Live()?.ShowInvitePage();

    [Command]
    public static void HelpFriend()
    {
        if (IsFriendsOpen)
            ViewFriendsLogic.InviteFBFriends();
    }

    [Command]
    public static void AddFriend()
    {
        if (IsFriendsOpen)
            ViewFriendsLogic.InviteFBFriends();
    }
}
