/*
 * Carries an alliance's invitation from sending to answer. Invite notes the player's id in the
 * alliance's Invited list and mails a JSON body that describes the alliance and the inviter; the
 * seed step sends a beginner one by the same path. The answer brings back only an alliance id, so
 * OnAnswer relies on the Invited list, not on the mail, to decide whether the invitation still
 * stands.
 */
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>
/// An alliance's invitation reaches a player as a mail, which the player answers by joining or refusing. Only an invitation that
/// the alliance still holds open is answered; a beginner finds one from a computer-run alliance in the mail box.
/// </summary>
public static class InvitationMail
{
    private const int Answer = 22;
    private const int Join = 0;
    private const int PortraitByNumber = 0;

    /// <summary>Writes the invitation of an officer to a player who has no alliance.</summary>
    public static void Invite(this Player invited, Alliance alliance, Player inviter)
    {
        // The id is held once, so that the single Remove on a refusal withdraws the invitation,
        // however many mails were sent.
        if (!alliance.Invited.Contains(invited.Id))
            alliance.Invited.Add(invited.Id);
        invited.Send(new MailLine { Kind = Mail.AllianceInvitation, Title = "Alliance_from", Body = Body(alliance, inviter) });
    }

    [Seed(SampleAlliances.SeedOrder + 3)]
    private static void InviteBeginner(Player player)
    {
        var realm = player.Realm;
        if (player.Kind == AccountKind.Neighbour || player.Alliance() is not null)
            return;
        // Takes the first alliance with an empty join rule, a free seat and a neighbour as leader;
        // if none fits, no mail is sent.
        var open = realm.AllAlliances().FirstOrDefault(alliance => alliance.JoinRule.Length == 0
            && alliance.Members.Count < realm.Seats(alliance) && LeaderOf(realm, alliance) is { Kind: AccountKind.Neighbour });
        if (open is not null)
            player.Invite(open, LeaderOf(realm, open)!);
    }

    [Instruction(Alliances.Instruction, ByteOperation = Answer)]
    private static void OnAnswer(Request request)
    {
        var (answer, _, allianceId) = (request.Int32(), request.Int64(), request.Int64());
        var player = request.Player;
        var alliance = request.Realm.AllAlliances().Find(alliance => alliance.Id == allianceId);
        // An unknown alliance and a missing invitation get the same refusal; both branches below
        // rely on the alliance being found here.
        Refusal.If(alliance is null || !alliance.Invited.Contains(player.Id), "msg_invitation_gone");
        // Only 0 joins; any other number counts as refusing.
        if (answer == Join)
        {
            Refusal.If(player.Alliance() is not null, "msg_invitation_in_alliance");
            AllianceCooldown.RefuseWhileCooling(player);
            // Seats are counted again now, since the alliance may have filled after the mail: with
            // 50 seats, a 50th member already bars the way.
            Refusal.If(alliance!.Members.Count >= request.Realm.Seats(alliance), "msg_alliance_full");
            player.Enter(alliance);
            player.Tip("msg_joined_in_union");
        }
        else
        {
            alliance!.Invited.Remove(player.Id);
            player.Tip("msg_invitation_refused", alliance.Name);
        }
        request.OkOperation();
    }

    /// <summary>
    /// Null when no member holds the leader's rank, or when the realm doesn't find that player.
    /// </summary>
    private static Player? LeaderOf(Realm realm, Alliance alliance) =>
        alliance.Members.Find(member => member.Rank == AllianceMember.Leader) is { } leader ? realm.FindPlayer(leader.PlayerId) : null;

    /// <summary>
    /// Member count, seats and summed might are fixed as the mail is written, and don't follow
    /// later changes.
    /// </summary>
    private static string Body(Alliance alliance, Player inviter)
    {
        var realm = inviter.Realm;
        return new JsonObject
        {
            ["inviteRoleId"] = inviter.Id,
            ["inviteRoleName"] = inviter.Name,
            ["unionCurrentMemberNum"] = alliance.Members.Count,
            ["unionIcon"] = alliance.Banner,
            ["unionId"] = alliance.Id,
            ["unionLanguage"] = alliance.CountryFlag,
            ["unionMemberMaxNum"] = realm.Seats(alliance),
            ["unionName"] = alliance.Name,
            ["unionfight"] = realm.MembersOf(alliance).Sum(member => member.Might()),
            ["inviteIcon"] = new JsonObject
            {
                ["iconId"] = inviter.Profile().Portrait,
                ["iconName"] = "",
                ["iconType"] = PortraitByNumber,
            },
        }.ToJsonString();
    }
}
