/*
 * Reads one ranking from the server's stream: its texts, the player's own score and place, then
 * the ranked players, whose places follow from their order.
 */
namespace Vorlund.Client.Activities;

/// <summary>A ranking of the selected activity, with the player's own score and place.</summary>
public sealed class ActivityRankInfo : INetRecord
{
    public string scoreDesc = "";

    /// <summary>Already localized.</summary>
    public string rankDesc = "";
    public long myScore;
    public int myRank;
    public string desc = "";
    public readonly List<ActivityRankInnerInfo> activityRankInnerInfoList = [];

    public void ReadFromNet(NetStream stream)
    {
        scoreDesc = stream.ReadString16();
        rankDesc = stream.ReadString16().ToI18NString();
        myScore = stream.ReadInt64();
        myRank = stream.ReadInt32();
        desc = stream.ReadString16();
        stream.ReadRecords(activityRankInnerInfoList);
        // The stream carries no place for a player, so it is counted here: the first gets 1, the
        // third 3.
        foreach (var (position, player) in activityRankInnerInfoList.Index())
            player.index = position + 1;
    }
}
