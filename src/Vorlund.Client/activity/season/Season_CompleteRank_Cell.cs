namespace Vorlund.Client.Activities;

/// <summary>A player who completed the season, with the place and the score.</summary>
public sealed class Season_CompleteRank_Cell : ActivityCell
{
    public int rank;
    public string name = "";
    public long score;

    public override void ReadFromNet(NetStream stream)
    {
        cellType = ActivityCellType.ACSeason_completeRanking_info;
        (rank, name, score) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadInt64());
    }
}
