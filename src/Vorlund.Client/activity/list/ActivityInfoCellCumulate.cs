/*
 * Looks up four labels and the avatar picture by their bind names and keeps them for the code that
 * fills the row; a lookup that finds nothing leaves its field null.
 */
namespace Vorlund.Client.Activities;

/// <summary>What the player has paid in so far.</summary>
public sealed class ActivityInfoCellCumulate : ListViewCell
{
    public Label? desc1;
    public Label? score;
    public Label? desc2;
    public Label? desc3;
    public Image? avatar;

    protected override void StartBegin()
    {
        desc1 = GetDataBind("text_mypoint")?.Text;
        score = GetDataBind("num_mypoint")?.Text;
        desc2 = GetDataBind("text_myranking")?.Text;
        desc3 = GetDataBind("num_myranking")?.Text;
        avatar = GetDataBind("avatar")?.Image;
    }
}
