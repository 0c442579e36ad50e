namespace Vorlund.LocalServer;

/// <summary>Whether an account belongs to the realm's staff. No account does unless the realm's keeper says so.</summary>
public sealed class StaffRole
{
    public bool IsStaff { get; set; }
}

/// <summary>
/// The staff tool: a staff account's requests may act for another account. Any other account's requests act for itself only.
/// </summary>
public static class StaffTool
{
    private const int UserInfoWithActedFor = 67108865;

    /// <summary>The account that a request acts for, or null when the sender may not act for that one.</summary>
    public static Player? ActedFor(Player sender, long actingAccount) =>
        actingAccount == 0 || actingAccount == sender.Id ? sender
        : sender.State<StaffRole>().IsStaff ? sender.Realm.FindPlayer(actingAccount)
        : null;

    /// <summary>
    /// The staff client's opening of its acting for an account: the session has checked the sender by now, so it is answered
    /// with success; a sender who may not act for that account has been refused already.
    /// </summary>
    [Instruction(UserInfoWithActedFor)]
    private static void OnUserInfo(Request request) => request.Ok();
}
