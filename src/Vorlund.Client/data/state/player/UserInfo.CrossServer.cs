namespace Vorlund.Client.Data;

// The player's place in the cross-server ranking, the same record for each push.
public partial class UserInfo
{
    public readonly Activities.CrossScoreRank crossScoreRankInfo = new();
}
