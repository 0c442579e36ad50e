/*
 * Ties a mail sign-in or a phone number to an account by means of a short code that is shown as a
 * tip in the game. For mail, one web call makes the code and a second redeems it and notes the
 * moment; the bind and retrieve instructions then rely on that moment while it is fresh. A phone
 * number needs no such moment, since redeeming its code binds it at once. Pending codes and
 * moments are kept once for the realm, the results in the identity of the account's owner, so all
 * its roles share them.
 */
using System.Security.Cryptography;

namespace Vorlund.LocalServer;

/// <summary>The reward for binding a contact.</summary>
public sealed record WeixinsignrewardRow(List<string> Signreward) : Row;

/// <summary>The codes that are waiting to be typed, and the sign-ins that were verified, with the moment.</summary>
public sealed class ContactChecks
{
    /// <summary>
    /// Keyed by the contact exactly as it was given, mail and phone alike. A new code for a contact
    /// replaces the one before.
    /// </summary>
    public Dictionary<string, string> Codes { get; set; } = [];
    /// <summary>
    /// Keyed by the sign-in's id, which is the mail account with its prefix, not by the bare
    /// account.
    /// </summary>
    public Dictionary<string, long> VerifiedAt { get; set; } = [];
}

/// <summary>Binds mail addresses and phone numbers. This server can reach neither, so it shows their codes in the game.</summary>
internal static class Bindings
{
    private const int Friends = 196;
    private const int SendCode = 198;
    private const int CheckCode = 199;
    private const int SignInModule = 10086;
    private const int VerificationModule = 10092;
    private const int BindOperation = 0;
    private const int RetrieveOperation = 7;
    private const int UnbindOperation = 9;
    private const int HeldElsewhere = 1, Switched = 0;
    private const int NothingPending = 0, CodeSent = 1, Bound = 2;
    private const int ResendSeconds = 30;
    private const int VerifiedSeconds = 600;
    private const string MailSignInPrefix = "uid";
    private const string WrongCode = "msg_bind_valid_fail";

    /// <summary>
    /// The age must be below the limit: a moment 599 seconds old still counts, one of 600 does not.
    /// </summary>
    public static bool IsVerified(Realm realm, string signInId) =>
        realm.State<ContactChecks>().VerifiedAt.TryGetValue(signInId, out var moment) && realm.Now - moment < VerifiedSeconds;

    [On]
    private static void TurnOn(Player player, ListingSwitches switches)
    {
        switches.TurnOn("FBMODE");
        switches.TurnOn("certification", order: 10);
    }

    [LoginPush]
    private static void Push(Player player)
    {
        PushSignIn(player);
        PushPhone(player, player.Identity().Phone, player.Identity().Phone == "" ? NothingPending : Bound);
    }

    [Web("/mail/code", ConfigKey = "getvertifycode")]
    private static object SendMailCode(WebCall call)
    {
        // The web request does not say who is asking.
        Deliver(call.Realm, call["account"], call.Realm.Players.Where(player => player.IsOnline));
        return new { status = 0 };
    }

    [Web("/mail/check", ConfigKey = "vertifycode")]
    private static object CheckMailCode(WebCall call)
    {
        if (!Redeem(call.Realm, call["account"], call["vcode"]))
            return new { status = 1 };

        // Stored under the prefixed id, so a bind for account "ann" must ask for "uidann" to find
        // it.
        call.Realm.State<ContactChecks>().VerifiedAt[MailSignInPrefix + call["account"]] = call.Realm.Now;
        return new { status = 0 };
    }

    [Instruction(Friends, Int32Operation = BindOperation)]
    private static void Bind(Request request)
    {
        request.Int32();
        var (kind, name, id) = (request.String16(), request.String16(), request.String16());
        request.SkipRest();
        // Set before the checks below, so that a refusal by any of them is answered in this shape.
        request.OnRefusal(reply => reply.Byte(1).Int32(BindOperation).Int32(0));
        // The sign-in is pushed as kind, id and name joined by '#', so a '#' inside one of them
        // would shift the parts.
        Refusal.If(!IsVerified(request.Realm, id) || $"{kind}{id}{name}".Contains('#'), WrongCode);
        if (request.Realm.FindSignIn(id) is { } holder)
        {
            // A verified sign-in that another account holds: the player is offered that account rather than told the code
            // was wrong. This account's own sign-in is not bound again.
            Refusal.If(holder == request.Player.Owner(), WrongCode);
            OfferHolder(request.Reply().Byte(1).Int32(BindOperation).Int32(HeldElsewhere), holder.CurrentRole());
            return;
        }

        // Replaces any earlier sign-in of the account, whichever of its roles asks.
        request.Player.Identity().SignIn = new SignIn(kind, id, name);
        Reward(request.Player, "9999");
        PushSignIn(request.Player);
        request.Ok().Int32(BindOperation);
    }

    /// <summary>Changes to the account that holds the sign-in, which only a player who has just verified it may do.</summary>
    [Instruction(Friends, Int32Operation = RetrieveOperation)]
    private static void Retrieve(Request request)
    {
        request.Int32();
        var (_, _, id) = (request.String16(), request.String16(), request.String16());
        request.SkipRest();
        request.OnRefusal(reply => reply.Byte(1).Int32(RetrieveOperation));
        // An unverified id and one that nobody holds both end as null, and so get the same
        // refusal.
        var holder = IsVerified(request.Realm, id) ? request.Realm.FindSignIn(id) : null;
        Refusal.If(holder is null, WrongCode);
        // The realm does not know the password, so a newly issued key goes out with the login in
        // its place.
        request.Ok().Int32(RetrieveOperation).Int32(Switched).String16(holder.Login).String16(holder.IssueKey());
    }

    [Instruction(Friends, Int32Operation = UnbindOperation)]
    private static void Unbind(Request request)
    {
        request.SkipRest();
        Forget(request.Player);
        request.Ok().Int32(UnbindOperation);
    }

    /// <summary>
    /// Status 1 means success here, whereas the mail check answers 1 for a wrong code.
    /// </summary>
    [Web("HttpUntyingFB")]
    private static object UnbindByWeb(WebCall call)
    {
        Forget(Roles.Find(call, "uid") ?? throw new Refusal(Refusal.Invalid));
        return new { status = 1 };
    }

    [Instruction(SendCode)]
    private static void SendPhoneCode(Request request)
    {
        var (kind, number) = (request.String16(), request.String16());
        if (kind == AllianceAccounts.BindType)
        {
            AllianceAccounts.Bind(request, number);
            return;
        }
        // Counts digits only and lets other characters pass: "+49 1234" has six and is accepted,
        // "12345" is refused.
        Refusal.If(kind != "phone" || number.Count(char.IsAsciiDigit) < 6, "msg_phone_invalid");
        Deliver(request.Realm, number, [request.Player]);
        // The number is only shown as pending; the identity takes it once the code is redeemed.
        PushPhone(request.Player, number, CodeSent);
    }

    [Instruction(CheckCode)]
    private static void CheckPhoneCode(Request request)
    {
        var (_, number, code) = (request.String16(), request.String16(), request.String16());
        Refusal.If(!Redeem(request.Realm, number, code), WrongCode);
        request.Player.Identity().Phone = number;
        Reward(request.Player, "1000");
        PushPhone(request.Player, number, Bound);
    }

    private static void Deliver(Realm realm, string contact, IEnumerable<Player> readers)
    {
        // Four digits from 1 to 9, never 0. The code is kept even when there are no readers to
        // show it to.
        var code = realm.State<ContactChecks>().Codes[contact] = RandomNumberGenerator.GetString("123456789", 4);
        foreach (var player in readers)
            player.Tip("msg_local_code", code);
    }

    /// <summary>
    /// The removal runs only after a match, so a wrong guess leaves the code in place and a right
    /// one uses it up.
    /// </summary>
    private static bool Redeem(Realm realm, string contact, string code) =>
        realm.State<ContactChecks>().Codes is var codes && codes.GetValueOrDefault(contact) == code && codes.Remove(contact);

    private static void Reward(Player player, string rowId)
    {
        // Add is false for a row the account has already had, so binding again after an unbind
        // pays nothing. Each entry loses its part up to the first colon, "a:b:c" becoming "b:c",
        // and must therefore contain one.
        if (player.Identity().Received.Add(rowId))
            player.Grant(Goods.Parse(player.Realm.Tables.Get<WeixinsignrewardRow>()[rowId].Signreward.Select(entry =>
                entry.Split(':', 2)[1])));
    }

    private static void Forget(Player player)
    {
        player.Identity().SignIn = null;
        PushSignIn(player);
    }

    /// <summary>
    /// Might is capped before the cast, as a larger value would not fit the 32-bit field:
    /// 3,000,000,000 is sent as 2,147,483,647.
    /// </summary>
    private static void OfferHolder(WireWriter reply, Player role) => reply
        .String16(role.ServerName()).String16(role.Name)
        .Int32(role.Profile().Level).Int32(role.LevelOf(BuildingKind.Centre)).Int32((int)Math.Min(role.Might(), int.MaxValue));

    /// <summary>
    /// An empty list reports that nothing is bound, which is how an unbind reaches the client.
    /// </summary>
    private static void PushSignIn(Player player) => player.Push(SignInModule).List(
        player.Identity().SignIn is { } bound ? new[] { bound } : [], (writer, each) =>
            writer.String16($"{each.Kind}#{each.Id}#{each.Name}"));

    private static void PushPhone(Player player, string number, int state) => player.Push(VerificationModule)
        .Int32(1).String16("phone").String16(number).Byte(state)
        .String16("").Int64(player.Realm.Now).Int64(state == CodeSent ? ResendSeconds : 0).Int64(player.Realm.Now);
}
