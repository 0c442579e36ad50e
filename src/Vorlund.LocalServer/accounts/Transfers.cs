/*
 * Redeems a player's transfer code in two ways: the instruction answers with the account's login
 * and an issued key, leaving the code valid until a second request acknowledges it, while the web
 * call copies resource amounts to another player and clears the code at once.
 */
namespace Vorlund.LocalServer;

/// <summary>What a transfer code gives: the account itself, or once a copy of its resources. A code serves only once.</summary>
internal static class Transfers
{
    private const int Transfer = 6737150;
    private const int Acknowledgement = 1;

    [Instruction(Transfer)]
    private static void OnTransfer(Request request)
    {
        var (source, step) = (FindCode(request.Realm, request.String16()), request.Byte());
        if (step == Acknowledgement)
        {
            source?.Identity().TransferCode = "";
            request.NoReply();
            return;
        }

        Refusal.If(source is null, "CDKEY_Fail");
        request.Ok().String16(source!.Login).String16(source.IssueKey());
    }

    [Web("/copy?", ConfigKey = "copyOldAccountUrl")]
    private static object Copy(WebCall call)
    {
        // Received.Add stands last because it records the copy: an attempt that fails an earlier
        // test leaves the target's mark unused.
        if (FindCode(call.Realm, call["code"]) is not { } source || Roles.Find(call, "tavId") is not { } target
            || target.Owner() == source || !target.Identity().Received.Add(nameof(Copy)))
        {
            return new { Status = 0 };
        }

        source.Identity().TransferCode = "";
        target.Grant(Goods.Resources.Select(id => new Goods(id, source.Owned(id))).ToList());
        return new { Status = 1 };
    }

    /// <summary>
    /// Clearing stores an empty string, so empty input must match nobody.
    /// </summary>
    private static Player? FindCode(Realm realm, string code) => realm.Players.FirstOrDefault(
        player => code != "" && player.State<Identity>().TransferCode.Equals(code, StringComparison.OrdinalIgnoreCase));
}
