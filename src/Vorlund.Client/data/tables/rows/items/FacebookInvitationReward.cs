#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The reward for inviting friends on the social network.</summary>
public sealed class FacebookInvitationReward : DataBase
{
    public int level;
    public int count;
    public List<string> rewardlist;
}
