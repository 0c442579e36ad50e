/*
 * Supplies the list rows of the ranking that rankIndex selects. OnCreate calls Initialize, which
 * takes the first players into a list of its own; GetCount and FillItemData work from that list,
 * so a later change of rankIndex shows only after Initialize runs again.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The ranked players of one ranking of the selected activity, in the server's order, a hundred at most.</summary>
public sealed class ViewActivityRankAdapter : ListViewAdapter
{
    public const int Most = 100;

    /// <summary>The ranking shown: 0 the player's, 1 the alliance's.</summary>
    public static int rankIndex;

    public List<ActivityRankInnerInfo> activityRankInnerInfoList = [];

    /// <summary>
    /// A ranking that was not pushed gives an empty list and so a count of 0; of 250 players the
    /// first 100 are kept.
    /// </summary>
    public override void Initialize() =>
        activityRankInnerInfoList = activityInfo.activityRankInfoList.ElementAtOrDefault(rankIndex)?.activityRankInnerInfoList.Take(Most).ToList() ?? [];

    public override int GetCount() => activityRankInnerInfoList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var row = item.Require<ViewActivityRankCellMapper>();
        if (!row.playerName.Exists() || !row.playerScore.Exists())
        {
            ADebug.LogWarning("some component is miss");
            return;
        }

        var ranked = activityRankInnerInfoList[cellindex];
        row.playerName.Text = ListViewForActivityPersonalRaceInfo.RankedName(ranked.playerName);
        row.playerScore.Text = ranked.playerScore.ToString(CultureInfo.InvariantCulture);
        row.rankNum?.Text = ranked.index.ToString(CultureInfo.InvariantCulture);
        // The cell index counts from 0, so the first row shows bg_Singular and the second
        // bg_Complex.
        row.bg_Singular?.SetActive(cellindex % 2 == 0);
        row.bg_Complex?.SetActive(cellindex % 2 == 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }
}
