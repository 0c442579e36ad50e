/*
 * Binds the widgets of the staged score row in two hooks: everything but the rank's caption in
 * StartBegin, the caption in StartEnd. Code that fills the row needs both to have run, or rankName
 * is still null.
 */
namespace Vorlund.Client.Activities;

/// <summary>The player's score and place, with the bar of the score's stages.</summary>
public sealed class ActivityInfoCellMyScore : ListViewCell
{
    public Label? scoreName;
    public Label? rankName;
    public Label? scoreValue;
    public Label? rankValue;
    public Image? scoreBar;
    public Label?[] stageScore = new Label?[6];
    public Node?[] panelStageScore = new Node?[6];

    protected override void StartBegin()
    {
        scoreName = GetDataBind("text_mypoint")?.Text;
        scoreValue = GetDataBind("num_mypoint")?.Text;
        rankValue = GetDataBind("num_myranking")?.Text;
        scoreBar = GetDataBind("point_progressBar")?.Image;
        // Stage 0 binds infonum1 and panel_1, stage 5 binds infonum6 and panel_6; both arrays must
        // keep the same length.
        for (var stage = 0; stage < stageScore.Length; stage++)
        {
            var n = (stage + 1).ToString(CultureInfo.InvariantCulture);
            stageScore[stage] = GetDataBind("infonum" + n)?.Text;
            panelStageScore[stage] = GetDataBind("panel_" + n)?.Node;
        }
    }

    protected override void StartEnd() => rankName = GetDataBind("text_myranking")?.Text;
}
