namespace Vorlund.LocalServer;

/// <summary>A reward for inviting friends from the social network, earned at a number of invited friends.</summary>
public sealed record FacebookInvitationRewardRow(int Count, List<string> Rewardlist) : Row;

/// <summary>The invitation rewards that a player has taken.</summary>
public sealed class InvitationState
{
    public List<string> Taken { get; set; } = [];
}

/// <summary>
/// Tells a player how far their invitations of social-network friends have come. This server reaches no social network, so
/// nobody counts as invited, and an invitation that the client reports is not taken on its word.
/// </summary>
public static class Invitations
{
    private const int Details = 237, Invite = 238, Claim = 239;
    private const int DetailsModule = 10111;
    private const string RewardKind = "FaceBookAward";
    private const int Ready = 0, Taken = 1, Locked = 2;

    /// <summary>Without the social network no invitation can be confirmed.</summary>
    private const int NobodyInvited = 0;

    [Instruction(Details)]
    private static void OnDetails(Request request)
    {
        PushDetails(request.Player);
        request.Reply();
    }

    [Instruction(Invite)]
    private static void OnInvite(Request request)
    {
        request.SkipRest();
        request.Reply();
    }

    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var (_, rewardId, player) = (request.String16(), request.String16(), request.Player);
        if (StateOf(player, rewardId) == Ready && request.Realm.Tables.Get<FacebookInvitationRewardRow>().Find(rewardId) is { } row)
        {
            player.State<InvitationState>().Taken.Add(rewardId);
            player.Grant(Goods.Parse(row.Rewardlist.Select(entry => entry.Split(':', 2)[1])));
            PushDetails(player);
        }
        request.Reply();
    }

    private static int StateOf(Player player, string rewardId)
    {
        if (player.State<InvitationState>().Taken.Contains(rewardId))
            return Taken;
        var needed = player.Realm.Tables.Get<FacebookInvitationRewardRow>().Find(rewardId)?.Count ?? int.MaxValue;
        return NobodyInvited >= needed ? Ready : Locked;
    }

    private static void PushDetails(Player player)
    {
        var rewards = player.Realm.Tables.Get<FacebookInvitationRewardRow>().Select(row => row.Id).ToList();
        player.Push(DetailsModule).Int32(1).String16(RewardKind)
            .List(rewards, (writer, id) => writer.String16(id).Int32(StateOf(player, id)))
            .Int32(NobodyInvited);
    }
}
