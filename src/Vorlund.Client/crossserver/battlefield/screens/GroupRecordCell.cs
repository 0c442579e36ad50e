/*
 * Shows entries of a team's history in two places: GroupView fills a single cell with the latest
 * entry and its arrow, while GroupRecordRow fills list rows without the arrow from
 * TeamHistoryAdapter.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>An entry of the team's history.</summary>
public sealed class GroupRecordCell : Component
{
    public Label m_contentTxt = null!, m_dateTxt = null!, m_timeTxt = null!;
    public Node? arrowFlag;

    public void SetCell(GroupRecordInfo? entry, bool showArrow)
    {
        // A null entry leaves the texts already shown in place.
        if (entry is null)
            return;
        m_contentTxt.Text = entry.recordContent;
        m_dateTxt.Text = entry.recordDate;
        m_timeTxt.Text = entry.recordTime;
        arrowFlag?.SetActive(showArrow);
    }
}

/// <summary>A row of the history list.</summary>
public sealed class GroupRecordRow : ListViewCell
{
    public override void FillData(object data, int cellIndex) => Node.Require<GroupRecordCell>().SetCell((GroupRecordInfo)data, false);
}

/// <summary>The player's team's history, latest first.</summary>
public sealed class TeamHistoryAdapter : ItemsAdapter<GroupRecordInfo>
{
    /// <summary>
    /// The entries keep the order of groupRecords, as nothing is sorted here.
    /// </summary>
    protected override IEnumerable<GroupRecordInfo> LoadItems() => BFCrossServerController.Instance.myGroup?.groupRecords ?? [];
}
