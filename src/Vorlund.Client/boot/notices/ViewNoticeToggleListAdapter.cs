/*
 * Fills the tab list from the current announcements and links each tab to the board, whose Choose
 * runs when a tab is switched on.
 */
namespace Vorlund.Client.Boot;

/// <summary>A tab for each announcement.</summary>
public sealed class ViewNoticeToggleListAdapter : ItemsAdapter<NoticeContent>
{
    protected override IEnumerable<NoticeContent> LoadItems() => ViewGameNoticeLogic.noticeText.textNews;
}

/// <summary>The tab of one announcement.</summary>
public sealed class ViewGameNoticeToggleMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var (board, title) = (GetComponentInParent<ViewGameNoticeLogic>()!, ((NoticeContent)data).tittle);
        this["annbtn_name"].SetText(title);
        this["redtag"].SetActive(!ViewGameNoticeLogic.ReadTitles.Contains(title));
        var toggle = this["toggle_annbtn"].Toggle;
        // A refilled cell may carry a listener with an old index, so it is removed first. The
        // state is set without notifying, because Choose refreshes this list and would be called
        // from within its own refresh.
        toggle.OnValueChanged.RemoveAll();
        toggle.SetWithoutNotify(cellIndex == board.Chosen);
        toggle.Group = board.tGroup;
        toggle.OnValueChanged.Add(isOn =>
        {
            if (isOn)
                board.Choose(cellIndex);
        });
    }
}
