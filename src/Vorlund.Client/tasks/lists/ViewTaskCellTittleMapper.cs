namespace Vorlund.Client.Tasks;

/// <summary>The title of a group of tasks.</summary>
public sealed class ViewTaskCellTittleMapper : ListViewCell
{
    public Label? title;

    public void Show(string textId) => title?.Text = textId.ToI18NString();

    protected override void StartBegin() => title = GetDataBind("title")?.Text;
}
