/*
 * Stores one account name per alliance and tells its members' games. Bind checks and saves the
 * name, rewards the caller, replies, then pushes the record to the members; at login a player with
 * an alliance gets the same record.
 */
using System.Text.RegularExpressions;

namespace Vorlund.LocalServer;

/// <summary>
/// Binds an alliance to an official account of an outside service. This server cannot reach the service, so it records the
/// name that a member gives, and rewards that member once.
/// </summary>
public static partial class AllianceAccounts
{
    public const string BindType = "wechat_union";

    private const int VerificationModule = 10092;
    private const int NotBound = 0, Bound = 1;
    private const string RewardRow = "1003";

    public static void Bind(Request request, string account)
    {
        var (player, alliance) = (request.Player, request.OwnAlliance());
        // The pattern needs 3 to 40 characters, so an empty name is refused: a binding can be
        // replaced here, not cleared.
        Refusal.Unless(AccountName().IsMatch(account), "msg_alliance_account_invalid");
        alliance.OfficialAccount = account;
        // Add is true only the first time, and the mark is the player's, so binding again or for
        // another alliance pays nothing. The split drops the text before the first colon: "a:b:c"
        // is parsed as "b:c".
        if (player.Identity().Received.Add(RewardRow))
            player.Grant(Goods.Parse(request.Realm.Tables.Get<WeixinsignrewardRow>()[RewardRow].Signreward
                .Select(entry => entry.Split(':', 2)[1])));
        request.Ok();
        request.AfterReply(() =>
        {
            foreach (var member in request.Realm.MembersOf(alliance))
                Push(member, alliance);
        });
    }

    [On]
    private static void TurnOn(Player player, ListingSwitches switches) => switches.TurnOn("allianceVerification");

    [LoginPush]
    private static void Push(Player player)
    {
        if (player.Alliance() is { } alliance)
            Push(player, alliance);
    }

    /// <summary>
    /// The bound state is derived from the stored name, so no separate flag has to be kept in step.
    /// </summary>
    private static void Push(Player player, Alliance alliance) => player.Push(VerificationModule)
        .Int32(1).String16(BindType).String16(alliance.OfficialAccount).Byte(alliance.OfficialAccount == "" ? NotBound : Bound)
        .String16("").Int64(player.Realm.Now).Int64(0).Int64(player.Realm.Now);

    [GeneratedRegex(@"^[A-Za-z0-9_.\-]{3,40}$")]
    private static partial Regex AccountName();
}
