namespace Vorlund.Client.Activities;

/// <summary>Two of the alliances that completed the season, side by side.</summary>
public sealed class Season_CompleteAllinace_Cell : ActivityCell
{
    public string name1 = "";
    public string name2 = "";

    public override void ReadFromNet(NetStream stream)
    {
        cellType = ActivityCellType.ACSeason_completeAllinace_info;
        (name1, name2) = (stream.ReadString16(), stream.ReadString16());
    }
}
