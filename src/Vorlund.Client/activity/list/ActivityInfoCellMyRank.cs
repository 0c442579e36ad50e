/*
 * Binds three labels of a ranking row in one tuple assignment, whose order must match on both
 * sides.
 */
namespace Vorlund.Client.Activities;

/// <summary>A ranked player.</summary>
public sealed class ActivityInfoCellMyRank : ListViewCell
{
    public Label? score;
    public Label? rank;
    public Label? name;

    protected override void StartBegin() =>
        (score, rank, name) = (GetDataBind("text_num")?.Text, GetDataBind("text_ranking")?.Text, GetDataBind("text_name")?.Text);
}
