/*
 * Turns an entry of a ranking into a list cell, filled from data already received instead of from
 * the stream.
 */
namespace Vorlund.Client.Activities;

/// <summary>A ranked player, copied from the first ranking of the selected activity.</summary>
public sealed class ACRankMsg : ActivityCell
{
    public int rankIndex;
    public long score;
    public string name = "";

    public static ACRankMsg From(ActivityRankInnerInfo ranked, string colorKey) => new()
    {
        cellType = ActivityCellType.ACPowerTargetCell,
        colorKey = colorKey,
        rankIndex = ranked.index,
        score = ranked.playerScore,
        name = ranked.playerName,
    };

    /// <summary>
    /// Refills an existing cell and leaves its cellType and colorKey as they were.
    /// </summary>
    public void ReadFromData(ActivityRankInnerInfo ranked) =>
        (rankIndex, score, name) = (ranked.index, ranked.playerScore, ranked.playerName);

    /// <summary>
    /// Consumes nothing, so the stream's position stays unchanged.
    /// </summary>
    public override void ReadFromNet(NetStream stream)
    {
    }
}
