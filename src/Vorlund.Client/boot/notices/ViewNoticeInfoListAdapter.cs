namespace Vorlund.Client.Boot;

/// <summary>The chosen announcement: one cell, which grows to the height of its text.</summary>
public sealed class ViewNoticeInfoListAdapter : ListViewAdapter
{
    /// <summary>The cell's side margins together, and the room above the text that its heading takes.</summary>
    public const float TextMargins = 60, HeadingRoom = 180;

    public static ViewNoticeInfoListAdapter? instance;

    public int index;
    public string content = "";

    private static List<NoticeContent> Notices => ViewGameNoticeLogic.noticeText.textNews;

    public override void Initialize()
    {
        instance = this;
        content = index < Notices.Count ? Notices[index].content : "";
    }

    public override int GetCount() => Notices.Count > 0 ? 1 : 0;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewGameNoticeTextMapper>();
        cell.title = index < Notices.Count ? Notices[index].tittle : "";
        cell.FillData(content, cellindex);
        var width = (listview.CellSize.X > 0 ? listview.CellSize.X : listview.Node.Rect.Width) - TextMargins;
        var height = cell.content.HeightAt(width);
        cell.content.Node.Size = new Vector2(width, height);
        listview.CellSize = new Vector2(listview.CellSize.X, height + HeadingRoom);
    }
}

/// <summary>The cell of an announcement: its title and its text.</summary>
public sealed class ViewGameNoticeTextMapper : ListViewCell
{
    public string title = "";

    public Label content => this["anninfo_text"].Text;

    public override void FillData(object data, int cellIndex)
    {
        this["image_title"].SetText(title);
        this["anninfo_text"].SetText((string)data);
    }
}
