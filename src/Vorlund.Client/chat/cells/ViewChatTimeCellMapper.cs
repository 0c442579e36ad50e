namespace Vorlund.Client.Chat;

/// <summary>The date between two lines that lie apart.</summary>
public sealed class ViewChatTimeCellMapper : ListViewCell
{
    public Label? time { get; private set; }

    protected override void Bind(DataBind element)
    {
        if (element.key == "they_content")
            time = element.Text;
    }
}
