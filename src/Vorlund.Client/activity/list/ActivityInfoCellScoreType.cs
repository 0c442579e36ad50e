namespace Vorlund.Client.Activities;

/// <summary>Two ways of scoring side by side, parted by a rule that a way alone leaves undrawn, keeping its room.</summary>
public sealed class ActivityInfoCellScoreType : ListViewCell
{
    public Label? desc1;
    public Label? score1;
    public Label? desc2;
    public Label? score2;
    public Shape? split;

    protected override void StartBegin()
    {
        desc1 = GetDataBind("text_nameleft")?.Text;
        score1 = GetDataBind("text_numleft")?.Text;
        desc2 = GetDataBind("text_nameright")?.Text;
        score2 = GetDataBind("text_numright")?.Text;
    }
}
