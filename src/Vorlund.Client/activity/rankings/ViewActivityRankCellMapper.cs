namespace Vorlund.Client.Activities;

/// <summary>A ranked player: place, name and score, on a backdrop that alternates from row to row.</summary>
public sealed class ViewActivityRankCellMapper : ListViewCell
{
    public Label? rankNum;
    public Label? playerName;
    public Label? playerScore;
    public Node? bg_Singular;
    public Node? bg_Complex;

    protected override void StartBegin()
    {
        rankNum = GetDataBind("text_ranking")?.Text;
        playerName = GetDataBind("text_name")?.Text;
        playerScore = GetDataBind("text_num")?.Text;
        bg_Singular = GetDataBind("bg_Singular")?.Node;
        bg_Complex = GetDataBind("bg_Complex")?.Node;
    }
}
