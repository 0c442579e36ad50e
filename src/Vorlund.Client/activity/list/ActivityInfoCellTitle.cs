namespace Vorlund.Client.Activities;

/// <summary>A heading of an activity's list.</summary>
public sealed class ActivityInfoCellTitle : ListViewCell
{
    public Label? title;
    public Label? desc;

    protected override void StartBegin() => (title, desc) = (GetDataBind("text_title")?.Text, GetDataBind("text_desc")?.Text);
}
