/*
 * Draws the rows of a season activity, choosing the cell by the type of the record. FillSeason is
 * the way in: it fills the plain rows itself and passes targets to FillSeasonTarget and rank tiers
 * to FillSeasonReward. A record type without a case draws nothing, nor does a row whose template
 * CreateCell cannot give. Tiers show their rewards through the ShowRewards of the ordinary rows,
 * but their claim goes through ViewSeasonActivityCenterLogic.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

// The rows of a season activity.
public sealed partial class ListViewForActivityPersonalRaceInfo
{
    /// <summary>The season activities whose target is a count with no end, shown alone.</summary>
    private static readonly int[] OpenCounts = [12, 20];

    private void FillSeason(ActivityCell cell, int index)
    {
        switch (cell)
        {
            case Season_BigPic_Cell picture:
                // The template is looked up first, so a display type without one creates no cell.
                if (SeasonActivityInfoCellBigPic.TemplateOf(picture.cellType) is { } template
                    && CreateCell<SeasonActivityInfoCellBigPic>(template, index) is { } title)
                    title.Fill(picture);
                break;
            case Season_Target_Cell target:
                FillSeasonTarget(target, index);
                break;
            case Season_Reward_Cell reward:
                FillSeasonReward(reward, index);
                break;
            case Season_Desc_Cell desc:
                if (CreateCell<SeasonActivityInfoCellDesc>("SeasonCell_Description", index) is { } descCell)
                    descCell.desc.setText(AGameTools.GetStringContentFormat(desc.desc));
                break;
            case Season_CompleteRank_Cell ranked:
                if (CreateCell<SeasonActivityInfoCellRanking>("SeasonCell_completeRanking_info", index) is { } rankCell)
                {
                    rankCell.rank.setText(AGameTools.GetStringContentFormat("rankingnum", ranked.rank));
                    rankCell.allinace.setText(ranked.name);
                    rankCell.score.setText(Amounts.Format(ranked.score));
                }

                break;
            case Season_CompleteAllinace_Cell pair:
                if (CreateCell<SeasonActivityInfoCellAllinace>("SeasonCell_completeAllinace_info", index) is { } pairCell)
                {
                    pairCell.name1.setText(pair.name1);
                    pairCell.name2.setText(pair.name2);
                }

                break;
            case SeasonTitleCell:
                // Only the template differs between titles, so the new cell is left as it comes.
                // Any display type but the two named gets the reward title.
                CreateCell<SeasonActivityInfo_Title>(cell.cellType switch
                {
                    ActivityCellType.ACSeason_completeRanking_title => "SeasonCell_completeRanking_title",
                    ActivityCellType.ACSeason_completeAllinace_title => "SeasonCell_completeAllinace_title",
                    _ => "SeasonCell_rewardTitle",
                }, index);
                break;
        }
    }

    private void FillSeasonTarget(Season_Target_Cell target, int index)
    {
        if (CreateCell<SeasonActivityInfoCellTargetProgress>("SeasonCell_TargetProgress", index) is not { } cell)
            return;
        // The choice goes by the id of the current season activity, not by the target, which does
        // not say whether its count has an end.
        if (OpenCounts.Contains(activityInfo.curSeasonActivityInfo.id))
        {
            // A count of zero shows a text in place of the figure.
            cell.progress.setText(target.curValue == 0
                ? AGameTools.GetStringContentFormat("OrePurifier_paramNameList_1") : Amounts.Format(target.curValue));
            cell.progressName.setText(AGameTools.GetStringContentFormat("saiji_text8"));
            cell.bar?.Node.Parent?.SetActive(false);
        }
        else
        {
            cell.progress.setText(AGameTools.NumTotalString("/", Amounts.Format(target.targetValue), Amounts.Format(target.curValue)));
            cell.progressName.setText(AGameTools.GetStringContentFormat("saiji_text7"));
            // Switched on explicitly, as the other branch switches it off, so the result does not
            // depend on how the template was saved.
            cell.bar?.Node.Parent?.SetActive(true);
            // The cast comes before the division to keep the fraction: 300 of 1,000 fills 0.3 of
            // the bar, and 1,200 of 1,000 stops at 1. A target of 0 leaves the bar empty instead
            // of dividing by zero.
            cell.bar?.FillAmount = target.targetValue > 0 ? Math.Clamp((float)target.curValue / target.targetValue, 0, 1) : 0;
        }

        // The condition is passed as a second argument only when there is one; it may be empty but
        // not null.
        cell.target.setText(target.conditon.Length > 0
            ? AGameTools.GetStringContentFormat(target.targeDesc, target.targetValue, target.conditon)
            : AGameTools.GetStringContentFormat(target.targeDesc, target.targetValue));
    }

    /// <summary>
    /// The claim of a tier names only the activity, with no index, unlike the claims made through
    /// WireClaim.
    /// </summary>
    private void FillSeasonReward(Season_Reward_Cell tier, int index)
    {
        if (CreateCell<SeasonActivityInfoCellReward>("SeasonCell_reward", index) is not { } cell)
            return;
        // Places 0 and 0 give the description alone, 3 and 3 fill in "3", and 4 and 10 fill in
        // "4-10". A band such as 10 to 4 has no text: it is logged, the label keeps the template's
        // text, and the rest of the row is still drawn.
        if (TierText(tier) is { } text)
            cell.targetDesc.setText(text);
        else
            ADebug.LogWarning("Min :{0}  Max :{1}", tier.min, tier.max);

        var claimable = tier.rewardState == RewardState.canReceive;
        cell.redHint?.SetActive(claimable);
        if (cell.btnGetReward.Exists())
            AGameTools.MakeRectTransformGray(cell.btnGetReward, !claimable);
        // The same rule as in ShowTargetState, which takes an ActivityInfoCellMyReward; a change
        // to one look needs the other changed too if they are to match.
        var open = tier.rewardState is RewardState.notAchieve or RewardState.canReceive;
        cell.panelGo[0]?.SetActive(false);
        cell.panelGo[1]?.SetActive(open);
        cell.panelGo[2]?.SetActive(!open);
        ShowRewards(cell.slots, tier.reward, detailClick: true);
        // Taken while drawing, so that a tap claims for the record this row came from even if
        // another has been selected since.
        var (reward, activity) = (tier.reward, ShownActivityId);
        AGameTools.AddListener(cell.btnGetReward, () =>
        {
            // The reward text is stored before the claim is made, and the summary is asked for
            // only after it.
            ViewSeasonActivityCenterLogic.rewardList = reward;
            ViewSeasonActivityCenterLogic.GetActivitySeasonReward(activity);
            ViewSeasonActivityCenterLogic.GetActivitySeasonSummaryInfo(null);
        });
    }

    /// <summary>Whom a tier is for: its text alone, with one place, or with a band of places; null for a band the wrong way round.</summary>
    public static string? TierText(Season_Reward_Cell tier) => (tier.min, tier.max) switch
    {
        (0, 0) => AGameTools.GetStringContentFormat(tier.desc),
        var (min, max) when min == max => AGameTools.GetStringContentFormat(tier.desc, min),
        var (min, max) when min < max => AGameTools.GetStringContentFormat(tier.desc,
            min.ToString(CultureInfo.InvariantCulture) + "-" + max.ToString(CultureInfo.InvariantCulture)),
        _ => null,
    };
}
