/*
 * Draws one tab of the welfare list and answers a tap on it. ViewNewActivitysListAdapter calls
 * SetItem at each fill, so the tab is set anew from the summary, the red hints and the centre's
 * static selection. A tap on another tab moves that selection, asks the centre for the panel and
 * has the list refreshed, which moves the highlight.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>A tab of the welfare centre: the activity's icon and name, its red point, and its "new" flag.</summary>
public sealed class NewActivitysTagListTileItem : ActivityTab
{
    private const float SelectedScale = 1.2f;

    private NewActivitySummaryInfo? summary;

    public void SetItem(NewActivitySummaryInfo shown, int index)
    {
        summary = shown;
        cellIndex = index;
        ShowName(shown);
        ShowWelfareRedPoint(shown);

        var selected = shown.id == ViewNewActivityCenterLogic.activityId;
        // Comes after ShowWelfareRedPoint, which may have switched the flag on.
        if (selected)
        {
            newFlag?.SetActive(false);
            ViewNewActivityCenterLogic.activityType = shown.type;
        }

        m_seleceImg?.SetActive(selected);
        m_icon?.Node.LocalScale = Vector3.One * (selected ? SelectedScale : 1);
        OnTapped(OnTap);
        Node.SetActive(true);
    }

    private void ShowWelfareRedPoint(NewActivitySummaryInfo shown)
    {
        if (shown.IsBuiltIn)
        {
            ShowRedPoint(shown.HasReward ? 1 : 0);
            newFlag?.SetActive(false);
            return;
        }

        // A type without a hint counts as no reward and not new.
        var hint = activityInfo.activityRedHintInfoMapper.GetValueOrDefault(shown.type);
        ShowRedPoint(hint?.rewardCount ?? 0);
        newFlag?.SetActive(hint?.isNewActivity == true);
    }

    private void OnTap()
    {
        if (summary is null)
            return;
        var centre = ViewNewActivityCenterLogic.instance.Live();
        if (summary.id != ViewNewActivityCenterLogic.activityId)
        {
            (ViewNewActivityCenterLogic.activityId, ViewNewActivityCenterLogic.activityType) = (summary.id, summary.type);
            centre?.RefreshSingleActivityDialog(summary.id);
            centre?.alistView?.RefreshData();
            return;
        }

        // A tap on the selected tab shows its panel again without asking for the details.
        ViewNewActivityCenterLogic.activityType = summary.type;
        if (summary.type != "LuckyTurntable")
            ViewNewActivityCenterLogic.GetNewActivityDetailInfoHandlerDoEvent();
    }
}
