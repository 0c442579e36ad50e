/*
 * Reads a ranked player's name and score; the place is not read here but set by ActivityRankInfo
 * from the list position.
 */
namespace Vorlund.Client.Activities;

/// <summary>One ranked player.</summary>
public sealed class ActivityRankInnerInfo : INetRecord
{
    public string playerName = "";
    public long playerScore;

    /// <summary>The place, from 1.</summary>
    public int index;

    public void ReadFromNet(NetStream stream)
    {
        playerName = stream.ReadString16();
        playerScore = stream.ReadInt64();
    }
}
