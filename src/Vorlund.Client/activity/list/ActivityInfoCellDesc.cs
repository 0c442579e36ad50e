namespace Vorlund.Client.Activities;

/// <summary>The description of an activity.</summary>
public sealed class ActivityInfoCellDesc : ListViewCell
{
    public Label? desc;

    protected override void StartBegin() => desc = GetDataBind("point_info")?.Text;
}
